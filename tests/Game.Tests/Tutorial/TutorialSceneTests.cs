/*
 * Loads the registered tutorial scene into a fresh game world and checks it as built, as paused,
 * as flown and as restarted. Loaded prepares the world, and Fly then advances it frame by frame,
 * reading the static counters of Tut_SetEnemyWave to note which wave went out and when. Much of
 * what is checked is static and outlives a single object, so each test starts from its own new
 * world, and the shared "Game" collection keeps these tests from running in parallel with its
 * others.
 */
using PandaSky.Game.Content;
using PandaSky.Platform;

namespace PandaSky.Game.Tests;

/// <summary>The "TutorialLevel" scene: laid out from the tutorial's classes, and its flight sends the eight waves in order.</summary>
[Collection("Game")]
public class TutorialSceneTests
{
    static World Loaded()
    {
        // RegisterAll has to come before Load, which asks for the scene by name; the step runs a
        // frame before a test searches the world.
        var w = GameWorld.New();
        GameContent.RegisterAll(w);
        w.Scenes.Load(TutorialScene.Name);
        w.Step();
        return w;
    }

    [Fact]
    public void TheSceneHasItsNamedObjectsWiredToTheTutorialsClasses()
    {
        var w = Loaded();
        var generator = SceneObject.Find("LevelGenerator").GetComponent<Tut_LevelGenerator>();
        var piece = generator.transform.Find("TerrainPreset3");
        Assert.Same(piece, generator.activeTerrain.transform);
        Assert.Same(piece.Find("SnapObject"), generator.snapObject);
        Assert.Equal(1, generator.transform.childCount);
        // Passing true counts inactive objects as well, so the eight triggers are found whatever
        // their state.
        Assert.Equal(8, piece.GetComponentsInChildren<Tut_SetEnemyWave>(true).Length);

        var pool = SceneObject.Find("EnemyBulletPool");
        Assert.NotNull(pool.GetComponentInChildren<Tut_EnemyBullet>(true));
        var ui = SceneObject.Find("Interface").GetComponent<Tut_Interface>();
        Assert.Equal("Arrow", ui.StartArrow.name);
        Assert.True(ui.StartArrow.activeSelf);                         // shown until the start circle is tapped
        var plane = Tut_Ardvane.Instance as Tut_Ardvane;
        Assert.NotNull(plane.startarrow);
        Assert.False(plane.startarrow.activeSelf);
        Assert.NotNull(SceneObject.Find("CheckpointHolder"));
        Assert.NotNull(SceneObject.Find("Tutorial"));
        Assert.Equal(2000, Tut_Ardvane.health);
        Assert.Equal(0, Ardvane.health);                               // the stages' plane is not in play
    }

    [Fact]
    public void TheWayFromTheSplashGoesThroughTheTutorial()
    {
        var w = GameWorld.New();
        GameContent.RegisterAll(w);
        // Resolve handing back the same name shows that the flow does not redirect the tutorial to
        // another scene.
        Assert.True(w.Scenes.Has(SceneFlow.Tutorial));
        Assert.Equal(SceneFlow.Tutorial, SceneFlow.Resolve(SceneFlow.Tutorial));
    }

    // The waves a flight of `seconds` sends, with when.
    static List<(int wave, float seconds)> Fly(World w, float seconds)
    {
        // The flag is set directly, with no tap on the start circle; the count below assumes that
        // waveCounter stands at 0 here.
        Tut_GameManager.canMove = true;
        var sent = new List<(int wave, float seconds)>();
        int counted = 0;
        for (int frame = 1; frame <= seconds * 60; frame++)
        {
            w.Step();
            // A changed counter means that a trigger fired in this frame, so waveNumber is read at
            // once, before a later trigger overwrites it.
            if (Tut_SetEnemyWave.waveCounter == counted) continue;
            counted = Tut_SetEnemyWave.waveCounter;
            sent.Add((Tut_SetEnemyWave.waveNumber, frame / 60f));
        }
        return sent;
    }

    [Fact]
    public void TheFlightSendsTheEightWavesInTheirOrderAtTheirSeconds()
    {
        var w = Loaded();
        var sent = Fly(w, 62f);
        Assert.Equal(new[] { 2, 1, 3, 4, 5, 6, 7, 8 }, sent.Select(s => s.wave));
        // WaveSeconds follows the order of sending, not the wave's number: entry 0 belongs to wave
        // 2. Half a second allows 30 frames either way, and the list compared above already fixes
        // the count.
        for (int i = 0; i < sent.Count; i++) Assert.InRange(sent[i].seconds, TutorialTerrain.WaveSeconds[i] - 0.5f, TutorialTerrain.WaveSeconds[i] + 0.5f);
    }

    [Fact]
    public void TheTutorialsPauseShowsTheSteeringChoiceAndItsSettingsSteerTheTutorialsPlane()
    {
        var w = Loaded();
        var popups = (Tut_PopUpHandler)Tut_PopUpHandler.Instance;
        // Kept from before the pause, to be compared at the end with the stages' own static.
        int stagesKind = PopUpHandler.popupType;
        var menu = SceneObject.Find("Interface").transform.Find("MenuHolder/Menu").GetComponent<Animator>();
        // With no game time passing, the menu still has to reach its new state within two steps.
        Time.timeScale = 0f;
        popups.ShowPauseScreen();
        w.Step(2);
        Assert.Equal(PopUpType.Pause, Tut_PopUpHandler.popupType);
        Assert.Equal("PauseGame", menu.GetCurrentAnimatorStateInfo().name);   // the choice slides in

        var settings = SceneObject.Find("Canvas").transform.Find("SettingsPopUp").GetComponent<SettingsScreen>();
        settings.Open();
        Assert.Equal(PopUpType.Settings, Tut_PopUpHandler.popupType);       // the back key closes the settings first
        w.Step(2);
        Assert.Equal("UnPauseGame", menu.GetCurrentAnimatorStateInfo().name);
        settings.NextSteering();
        Assert.Equal((ControlType.Parallel, ControlType.Finger), (Tut_PlaneManager.controlType, PlaneManager.controlType));
        settings.Close();
        Assert.Equal(PopUpType.Pause, Tut_PopUpHandler.popupType);
        Assert.Equal(stagesKind, PopUpHandler.popupType);                   // the stages' state is not touched
    }

    [Fact]
    public void ARestartedTutorialFliesItsWavesFromTheFirstAgain()
    {
        var w = Loaded();
        // Twenty seconds cover the first four waves, so the restart comes in mid-flight with the
        // counter at 4.
        Assert.Equal(4, Fly(w, 20f).Count);
        ((Tut_PopUpHandler)Tut_PopUpHandler.Instance).RestartGame();
        w.Step(3 * 60);
        Assert.Equal(TutorialScene.Name, SceneManager.CurrentSceneName);
        // Were the counter still 4 after the restart, Fly would log a stale wave in its first
        // frame and the list would begin with 4 instead of 2.
        Assert.Equal(new[] { 2, 1, 3, 4, 5, 6, 7, 8 }, Fly(w, 62f).Select(s => s.wave));
    }
}

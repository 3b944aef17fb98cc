/*
 * Runs the main and the tutorial variants of the game's classes side by side and checks what they
 * share and what they keep apart. Most tests make a world, attach components to bare scene
 * objects, step some frames and read the result from statics or transforms. Those statics outlive
 * a single test, so a test depends on the reset at its start, and the shared "Game" collection
 * keeps these tests from running in parallel with the others in it.
 */
using System.Numerics;
using PandaSky.Platform;

namespace PandaSky.Game.Tests;

/// <summary>
/// The tutorial's variants share their main classes' body: the main behaviour runs the same over
/// both modes, each mode keeps its own statics and finds its own siblings, and the listed
/// differences hold only in the tutorial's class.
/// </summary>
[Collection("Game")]
public class VariantCoreTests
{
    [Fact]
    public void EachModeKeepsItsOwnStaticsAndTheResetPutsBothBack()
    {
        GameStatics.ResetAll();
        // Each value written here differs from its reset value, such as stage 5 against 1 or speed
        // 1 against 70, so a leak into the tutorial's copy would show below.
        PlaneManager.controlType = ControlType.Parallel;
        Ardvane.health = 7;
        LevelGenerator.currentStage = 5;
        GameManager.canMove = true;
        Bullet.speed = 1;
        MoveBg.hasBridge = true;
        // A static field of a generic class exists once per type argument, so the tutorial's copy
        // is a different field from the one written above.
        Assert.Equal(ControlType.Finger, PlaneManagerCore<TutorialPlay>.controlType);
        Assert.NotEqual(7, ArdvaneCore<TutorialPlay>.health);
        Assert.Equal(1, LevelGeneratorCore<TutorialPlay>.currentStage);
        Assert.False(Tut_GameManager.canMove);
        Assert.Equal(70, Tut_Bullet.speed);
        Assert.False(Tut_MoveBg.hasBridge);

        // Now the tutorial's side is dirtied too, while the main side still holds the values from
        // above: one reset has to clear both.
        Tut_GameManager.canMove = true;
        Tut_Bullet.speed = 2;
        GameStatics.ResetAll();
        Assert.Equal(ControlType.Finger, PlaneManager.controlType);
        Assert.Equal(1, LevelGenerator.currentStage);
        Assert.False(GameManager.canMove || Tut_GameManager.canMove);
        Assert.Equal((70, 70), (Bullet.speed, Tut_Bullet.speed));
    }

    [Fact]
    public void EachModesSingletonFindsOnlyItsOwnClass()
    {
        var w = GameWorld.New();
        // Both rigs stand in one world, so a lookup through a type they share could return either
        // of them.
        var main = new SceneObject("Rig").AddComponent<GameManager>();
        var tut = new SceneObject("TutRig").AddComponent<Tut_GameManager>();
        w.Step();
        Assert.Same(main, GameManager.Instance);
        Assert.Same(tut, Tut_GameManager.Instance);
    }

    // The rig climbs at its speed while its mode lets it move; a wave root rides with its own mode's rig
    // and is removed once its (empty) flight is over.
    static void RigAndWave<TRig, TSpawn>(Action<bool> canMove)
        where TRig : Behaviour, new() where TSpawn : Behaviour, new()
    {
        var w = GameWorld.New();
        var rig = new SceneObject("Rig").AddComponent<TRig>();
        var wave = new SceneObject("Wave").AddComponent<TSpawn>();
        w.Step();
        // A static can't be reached through a type parameter, so the caller passes a setter for
        // its own mode's flag.
        canMove(true);
        float y0 = rig.transform.position.Y, w0 = wave.transform.position.Y;
        w.Step(10);
        Assert.True(rig.transform.position.Y > y0 + 0.3f);
        // The rises are compared, not the positions, so the two objects may start at different
        // heights.
        Assert.Equal(rig.transform.position.Y - y0, wave.transform.position.Y - w0, 2);
        w.Step(60);
        // The local is never reassigned, so it can equal null only through the type's own ==,
        // which treats a removed component as null. Assert.Null would look at the bare reference.
        Assert.True(wave == null);
    }

    [Fact]
    public void TheRigClimbsAndAWaveRidesWithItInBothModes()
    {
        // This run leaves GameManager.canMove true, so the last assertion also needs the flag to
        // be cleared during the second run.
        RigAndWave<GameManager, EnemySpawn>(v => GameManager.canMove = v);
        Assert.False(Tut_GameManager.canMove);
        RigAndWave<Tut_GameManager, Tut_EnemySpawn>(v => Tut_GameManager.canMove = v);
        Assert.False(GameManager.canMove);
    }

    [Fact]
    public void TheTutorialInterfaceShowsTheStartArrowWhenItStarts()
    {
        var w = GameWorld.New();
        var arrow = new SceneObject("Arrow");
        // Hidden first, so that being active after the step has to come from the interface.
        arrow.SetActive(false);
        var ui = new SceneObject("Interface").AddComponent<Tut_Interface>();
        ui.StartArrow = arrow;
        var mainArrow = new SceneObject("MainArrow");
        mainArrow.SetActive(false);
        new SceneObject("MainInterface").AddComponent<Interface>();
        w.Step();
        Assert.True(arrow.activeSelf);
        Assert.False(mainArrow.activeSelf);
    }

    [Fact]
    public void TheTutorialRigAsksForTheBannerAndTheMainRigDoesNot()
    {
        foreach (bool tutorial in new[] { false, true })
        {
            // The world is made directly in this loop, so what the first pass left in the statics
            // is cleared by hand.
            GameStatics.ResetAll();
            var w = new World(new WorldOptions { RethrowExceptions = true, Log = new Logger(null) { ToConsole = false } });
            var net = new HouseAdNetwork(new AdSettings { LoadSeconds = 1f }, w.Log) { World = w };
            net.Presenter = new ScriptedAdPresenter();
            // The network is registered before the ads manager and the rig exist, so it is in
            // place whenever they first ask for it.
            w.Services.Set<IAdNetwork>(net);
            AdsManager.EnsureExists();
            var rig = new SceneObject("Rig");
            if (tutorial) rig.AddComponent<Tut_GameManager>(); else rig.AddComponent<GameManager>();
            w.Step();
            Assert.Equal(tutorial ? 1 : 0, net.Banners.Count);
        }
    }

    [Fact]
    public void TheTutorialTerrainPieceNeverReportsItsPassage()
    {
        var w = GameWorld.New();
        var cam = new SceneObject("Main Camera") { tag = "MainCamera" };
        cam.AddComponent<Camera>().orthographicSize = 16f;
        var piece = new SceneObject("TerrainPreset3");
        var end = new SceneObject("EndPos");
        end.transform.SetParent(piece.transform);
        new SceneObject("SnapObject").transform.SetParent(piece.transform);
        var bg = piece.AddComponent<Tut_MoveBg>();
        bg.isAvailable = false;
        piece.transform.position = new Vector3(0f, -100f, 0f);   // far below the view
        w.Step(3);
        // Both the passage counter and the piece's flag must be unchanged after three frames out
        // of view.
        Assert.Equal(0, LevelGeneratorCore<TutorialPlay>.terrainsPassed);
        Assert.False(bg.isAvailable);
    }
}

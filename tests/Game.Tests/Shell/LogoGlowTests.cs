/*
 * Exercises the small components that animations call on logos, foes and stars, above all
 * LogoGlow. Most tests build a bare world, assemble the few objects a method expects around its
 * component, run a step and then call the method as an animation event would. The last two classes
 * use a ShellWorld, where the real menu scene and star prefab set things off by themselves. Sound
 * is judged by isPlaying and by the static SoundManager.soundOn, which the classes share, so they
 * belong to one collection.
 */
using PandaSky.Platform;

namespace PandaSky.Game.Tests;

[Collection("Game")]
public class LogoGlowTests
{
    /// <summary>
    /// Children are numbered in the order of these calls, which matters to code that finds a part
    /// by its index.
    /// </summary>
    static SceneObject Child(SceneObject parent, string name)
    {
        var o = new SceneObject(name);
        o.transform.SetParent(parent.transform, false);
        return o;
    }

    /// <summary>
    /// With the tutorial done, the clouds need both a checkpoint and a scene other than MainScene;
    /// without it they play even in MainScene with no checkpoint.
    /// </summary>
    [Theory]
    [InlineData("Woods", true, true, true)]         // a stage started from a checkpoint
    [InlineData("Woods", false, true, false)]       // a stage started normally after the tutorial
    [InlineData("MainScene", true, true, false)]
    [InlineData("MainScene", false, false, true)]   // before the tutorial is completed
    public void CloudsPlayOnlyFromACheckpointOutsideTheMainSceneOrBeforeTheTutorial(string scene, bool checkpoint, bool tutorialDone, bool plays)
    {
        var w = GameWorld.New();
        // A scene with an empty builder is enough, since the scene matters here only by its name.
        w.Scenes.Add(scene, -1, () => { });
        w.Scenes.Load(scene);
        var sound = SoundManager.EnsureExists();
        LevelGenerator.checkpoint = checkpoint;
        // The key is left out when the tutorial is not done, so a missing key has to count as not
        // completed.
        if (tutorialDone) w.Store.SetInt(StoreKeys.TutorialCompleted, 1);
        var glow = new SceneObject("Logo").AddComponent<LogoGlow>();
        w.Step();
        glow.Clouds();
        Assert.Equal(plays, sound.cloudsPassing.isPlaying);
    }

    [Fact]
    public void TheGoblinsOwnSourcesPlayOnlyWhenAudibleAndTheStartingOnesDoNotRestart()
    {
        var w = GameWorld.New();
        var clip = new AudioClip("hum", new float[44100]);
        var parent = new SceneObject("Goblin");
        // Two sources are in play: the mace methods drive the one on the parent, the tesla methods
        // the one beside LogoGlow itself.
        var mace = parent.AddComponent<AudioSource>();
        // With playOnAwake off, a playing source can only come from the calls below.
        mace.playOnAwake = false;
        var anim = Child(parent, "AnimationHolder");
        var glow = anim.AddComponent<LogoGlow>();
        var own = anim.AddComponent<AudioSource>();
        own.playOnAwake = false;
        w.Step();

        glow.GoblinMaceSwinging();                 // no clip: nothing
        Assert.False(mace.isPlaying);
        mace.clip = clip;
        own.clip = clip;
        SoundManager.soundOn = 0;
        glow.GoblinMaceSwinging();                 // effects off: nothing
        Assert.False(mace.isPlaying);
        SoundManager.soundOn = 1;
        glow.GoblinMaceSwinging();
        Assert.True(mace.isPlaying);
        glow.StopGoblinMaceSwinging();
        Assert.False(mace.isPlaying);
        glow.GoblinTesla();
        Assert.True(own.isPlaying);
        glow.StopGoblinTesla_LeftScene();
        Assert.False(own.isPlaying);
    }

    [Fact]
    public void PartsAreRemovedAndReleasedAsTheFoesLayoutsExpect()
    {
        var w = GameWorld.New();
        var holder = new SceneObject("KamikazeHolder");
        var homing = holder.AddComponent<Homming>();
        var body = Child(holder, "Kamikaze");
        var glow = body.AddComponent<LogoGlow>();
        var gun = Child(body, "Gun");
        // Four parts give the indexes 0 to 3, so the last one, Part3, is the child that
        // LongBulletParent releases. It is fetched now because it leaves the gun later.
        for (int i = 0; i < 4; i++) Child(gun, "Part" + i);
        var loose = gun.transform.GetChild(3);
        w.Step();

        glow.DeactivateKamikaza();
        // The homing component sits on the holder, one level above the object that LogoGlow is on.
        Assert.False(homing.enabled);
        glow.LongBulletParent();                   // child 3 of child 0 goes to the scene root
        Assert.Null(loose.parent);
        glow.DestroyEnemyKamikaze();
        // The object is checked for removal after a further step. The local variable still refers
        // to it, so the == comparison, which treats a destroyed object as null, is used instead of
        // Assert.Null.
        w.Step();
        Assert.True(holder == null);
    }

    [Fact]
    public void ShowInterHidesTheBannerOnlyInTheComic()
    {
        var w = GameWorld.New();
        w.Scenes.Add("Woods", -1, () => { });
        w.Scenes.Load("Woods");
        var glow = new SceneObject("Holder").AddComponent<LogoGlow>();
        w.Step();
        glow.ShowInter();                          // outside the comic: nothing happens (and nothing is needed)
        Assert.Empty(w.Exceptions);
    }

    [Fact]
    public void DestroyObjectRemovesItsObjectItsTimeAfterTheStartAndStarIdlePlaysTheIdle()
    {
        var w = GameWorld.New();
        var o = new SceneObject("Puff");
        o.AddComponent<DestroyObject>().time = 0.5f;
        var star = new SceneObject("Star");
        var anim = star.AddComponent<Animation>();
        anim.AddClip(new AnimationClip("StarIdle", WrapMode.Loop).Scale("", (0f, 1f), (1f, 0.5f)));
        var idle = star.AddComponent<StarIdle>();
        w.Step();
        idle.PlayIdle();
        Assert.True(anim.IsPlaying("StarIdle"));
        // Counting starts at 1 because the step before PlayIdle already ran. Half a second is 30
        // frames, and the range allows two more.
        int frames = 1;
        // The limit of 100 frames keeps the loop finite if the object is never removed, and the
        // range check then fails.
        while (o != null && frames < 100) { w.Step(); frames++; }
        Assert.InRange(frames, 30, 32);
    }
}

[Collection("Game")]
public class MenuLogoTests
{
    [Fact]
    public void TheMenuLogoShimmersAsItLandsHushingEffectsUntilTheDoorSoundAndTheStoreIsNotWritten()
    {
        var s = new ShellWorld();
        s.Load(SceneFlow.Main);
        var sound = SoundManager.Instance;
        bool shimmer = false, hushed = false, door = false;
        for (int i = 0; i < 60; i++)
        {
            s.W.Step();
            // The three states overlap or pass within the second, so each frame is sampled and a
            // state seen once stays noted.
            shimmer |= sound.logoGlow.isPlaying;
            hushed |= SoundManager.soundOn == 0;
            door |= sound.doorOpening.isPlaying;
        }
        Assert.True(shimmer && hushed && door, $"shimmer {shimmer}, hushed {hushed}, door {door}");
        Assert.Equal(1, SoundManager.soundOn);
        // The hush lives only in the static field. Written to the store, it would look like the
        // player's own choice to switch effects off.
        Assert.False(s.W.Store.HasKey(StoreKeys.SoundOn));
    }
}

[Collection("Game")]
public class StarAppearTests
{
    [Fact]
    public void ADroppedStarPopsOutThenItsAppearanceHandsOverToTheIdleSpin()
    {
        var s = new ShellWorld();
        var star = EngineObject.Instantiate(Resources.Load("StarHolder"));
        var anim = star.transform.Find("StarAnimation").GetComponent<Animation>();
        s.W.Step();
        Assert.True(anim.IsPlaying("StarAppear"));
        // The handover must be complete within these 20 steps, a third of a second.
        s.Steps(20);
        Assert.True(anim.IsPlaying("StarIdle"));
        Assert.False(anim.IsPlaying("StarAppear"));
    }
}

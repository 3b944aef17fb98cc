/*
 * Checks the tutorial plane's state without a full level: its static tables against the main
 * plane's, then loading, ramming and being hit, each driven by a direct call. OpenTutArdvane
 * empties the lifecycle methods and opens the inherited steps, so health, damage and kills change
 * when a test asks for it and not from frame to frame. Those values are static and outlive a
 * world, so each test begins with a reset or a new world.
 */
using PandaSky.Platform;

namespace PandaSky.Game.Tests;

/// <summary>The tutorial plane state: its own tables and plain values, and the secret weapon's hit that always ends in the comic.</summary>
[Collection("Game")]
public class TutorialPlaneStateTests
{
    /// <summary>The tutorial plane state with its waking off and its start-up step open to the test.</summary>
    sealed class OpenTutArdvane : Tut_Ardvane
    {
        public override void Awake() { }
        public override void Start() { }
        public override void Update() { }
        public override void LateUpdate() { }
        public void Load() => LoadPlaneState();
        public bool Touch(SceneObject o) => TakenFirst(o);
        public int Ram(int foeHealth) => RammingDamage(foeHealth);
    }

    /// <summary>
    /// Awake is left to the base class; the start-up and per-frame work is off.
    /// </summary>
    sealed class TutPlane : Tut_PlaneManager
    {
        public override void Start() { }
        public override void Update() { }
        public override void LateUpdate() { }
    }

    [Fact]
    public void TheTutorialsTablesAreItsOwnAndTheMainOnesStay()
    {
        GameStatics.ResetAll();
        Assert.Equal((2000, 0, 500, 150, 100, 100), (Tut_Ardvane.healthValues[0], Tut_Ardvane.armorValues[0], Tut_Ardvane.bombDamageValues[0],
            Tut_Ardvane.laserDamageValues[0], Tut_Ardvane.teslaDamageValues[0], Tut_Ardvane.bladesDamageValues[0]));
        Assert.Equal((3f, 5f, 7f), (Tut_Ardvane.teslaDuration, Tut_Ardvane.laserDuration, Tut_Ardvane.bladesDuration));
        Assert.Equal((100, 200, 150, 300), (Tut_Ardvane.teslaWeaponPrice, Tut_Ardvane.laserWeaponPrice, Tut_Ardvane.bladesWeaponPrice, Tut_Ardvane.bombWeaponPrice));
        Assert.Equal((1000, 0, 2.3f, 400), (Ardvane.healthValues[0], Ardvane.bombDamageValues[0], Ardvane.teslaDuration, Ardvane.teslaWeaponPrice));
        // This writes into the array itself, so the reset has to restore the entries and not just
        // the field that holds them.
        Tut_Ardvane.healthValues[0] = 1;
        GameStatics.ResetAll();
        Assert.Equal(2000, Tut_Ardvane.healthValues[0]);
    }

    [Fact]
    public void AFirstTimePlayerStartsTheTutorialStrongWithoutArmorAndWithStrongCharges()
    {
        var w = GameWorld.New();
        var plane = new SceneObject("Plane").AddComponent<OpenTutArdvane>();
        w.Step();
        // Start is empty here, so stepping the world loads nothing and the first load happens on
        // this call.
        plane.Load();
        Assert.Equal((2000, 0), (Tut_Ardvane.health, Tut_Ardvane.armor));
        Assert.Equal((500, 150, 100, 100), (Tut_Ardvane.bombDamage, Tut_Ardvane.laserDamage, Tut_Ardvane.teslaDamage, Tut_Ardvane.bladesDamage));
        Assert.Equal(50, Tut_Ardvane.mainGunDamage);   // the plain table entry
        Assert.True(Store.HasKey(StoreKeys.Sarma));
        Assert.Equal(0, Ardvane.health);               // the main plane is untouched
        // A second pass reads the record it wrote, still plain, whatever the stage.
        LevelGeneratorCore<TutorialPlay>.currentStage = 4;
        // A health of 1 would remain if the second load did nothing. Getting 2000 back shows it
        // was written again, and 500 shows that stage 4 added nothing to the bomb.
        Tut_Ardvane.health = 1;
        plane.Load();
        Assert.Equal((2000, 500), (Tut_Ardvane.health, Tut_Ardvane.bombDamage));
    }

    [Fact]
    public void RammingAFoeInTheTutorialCostsFifty()
    {
        GameStatics.ResetAll();
        var w = GameWorld.New();
        var plane = new SceneObject("Plane").AddComponent<OpenTutArdvane>();
        w.Step();
        // The foe's 3000 health plays no part in the cost.
        Assert.Equal(50, plane.Ram(3000));
    }

    [Fact]
    public void TheSecretWeaponDestroysThePlaneThroughAnyHealthAndShieldAndTheComicFollowsSevenSecondsLater()
    {
        var w = GameWorld.New();
        w.Scenes.Add("TutorialLevel", 0, () => { });
        w.Scenes.Add("ComicScene", 1, () => new SceneObject("Comic"));
        // The tutorial scene's builder makes nothing, so the plane is put together by hand below.
        w.Scenes.Load("TutorialLevel");
        var o = new SceneObject("ArdvaneGameplayHOLDER");
        new SceneObject("ArdvaneHolder").transform.SetParent(o.transform);
        o.AddComponent<TutPlane>();
        var state = o.AddComponent<OpenTutArdvane>();
        w.Step();
        // The state loads nothing by itself here, so health is given by hand. Ending at 0 from
        // 2000 with the shield up means the hit passed both.
        Tut_Ardvane.health = Tut_Ardvane.healthStart = 2000;
        state.shieldActive = true;
        // Both flags are lowered first, so finding them raised later shows that the plane's
        // destruction gave them back.
        DialogPanda.pandaCanSpeak = DialogPanda.noTutorial = false;
        PopUpHandlerCore<TutorialPlay>.popupType = PopUpType.Playing;
        // Time is almost stopped, so the scale of 1 checked after the strike can only come from
        // the strike.
        Time.timeScale = 0.01f;

        // An object without a special tag is not taken, so the tag decides and not the mere touch.
        Assert.False(state.Touch(new SceneObject("Bullet") { tag = "Untagged" }));
        Assert.True(state.Touch(new SceneObject("Strike") { tag = "SecretWeapon" }));
        Assert.Equal((0, 1), (Tut_Ardvane.health, Tut_Ardvane.numberOfKills));
        Assert.Equal(1f, Time.timeScale);
        Assert.Equal(PopUpType.Playing, PopUpHandlerCore<TutorialPlay>.popupType);   // no keep-playing, no game over

        w.Step(60 * 6);
        Assert.Equal("TutorialLevel", SceneManager.CurrentSceneName);
        Assert.True(DialogPanda.pandaCanSpeak && DialogPanda.noTutorial);
        // 360 steps and 70 more make 430, just past the 420 steps of seven seconds.
        w.Step(60 * 1 + 10);
        Assert.Equal("ComicScene", SceneManager.CurrentSceneName);
    }
}

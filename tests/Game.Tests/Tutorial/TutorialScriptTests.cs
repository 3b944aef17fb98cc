/*
 * Builds a small tutorial world by hand and runs the script's clock through it, checking what each
 * time mark does to the dialogue boxes, the weapon lesson, the boss and the time scale. Scene is
 * the fixture: its constructor makes the objects under the names they are looked up by, builds the
 * script and steps once before it fetches the dialogue box. A test usually sets
 * TutorialEvents.timeCountStarted, calls RunTo to reach a mark, then steps more frames so that
 * typing and animations can progress. Script progress, plane health and time scale are static, so
 * each test makes a new Scene instead of sharing one.
 */
using PandaSky.Game.Content;
using PandaSky.Platform;

namespace PandaSky.Game.Tests;

/// <summary>
/// The tutorial's script on a small scene: its dialogue boxes as the tutorial builds them, the
/// slow-time screen's four weapon rows, a plane and pop-ups of the tutorial's mode, and a boss that
/// records what the clock sends it.
/// </summary>
[Collection("Game")]
public class TutorialScriptTests
{
    /// <summary>
    /// With Start and both frame updates emptied, no flight or input code runs from them, so
    /// menuIsActive and dontSlowTime show what the script and the pop-ups do.
    /// </summary>
    sealed class Plane : Tut_PlaneManager
    {
        public override void Start() { }
        public override void Update() { }
        public override void LateUpdate() { }
    }

    /// <summary>
    /// Awake is emptied here too, so the component sets nothing up by itself; Scene's constructor
    /// assigns the health by hand.
    /// </summary>
    sealed class State : Tut_Ardvane
    {
        public override void Awake() { }
        public override void Start() { }
        public override void Update() { }
    }

    /// <summary>
    /// The script cannot know this private class, so its calls can only arrive by method name, and
    /// the three names must match what it sends. The list keeps them in order of arrival, repeats
    /// included, which lets a test compare the whole history.
    /// </summary>
    sealed class Boss : Behaviour
    {
        public readonly List<string> heard = new();
        public void FirstPositionBoss() => heard.Add(nameof(FirstPositionBoss));
        public void FireAway() => heard.Add(nameof(FireAway));
        public void LaunchSecretWeapon() => heard.Add(nameof(LaunchSecretWeapon));
    }

    sealed class Scene
    {
        public readonly World w;
        public readonly TutorialEvents script;
        public readonly Tut_DialogBossAndSensei dialog;
        public readonly Plane plane;
        public readonly Tut_PopUpHandler popups;
        public readonly SceneObject bossObject, rows;
        public readonly Animation bossClips;
        public Boss boss => bossObject.GetComponent<Boss>();

        public Scene()
        {
            // The world is made first, since the objects created after it are never handed a world
            // explicitly.
            w = GameWorld.New();
            var holder = new SceneObject("ArdvaneGameplayHOLDER");
            new SceneObject("ArdvaneHolder").transform.SetParent(holder.transform);
            plane = holder.AddComponent<Plane>();
            new SceneObject("PlaneState").AddComponent<State>();
            var canvas = new SceneObject("Canvas");
            popups = canvas.AddComponent<Tut_PopUpHandler>();
            var screen = new SceneObject("SlowTimeScreen");
            screen.transform.SetParent(canvas.transform);
            popups.slowTimeMenu = screen.AddComponent<Menu>();
            Child(screen, Tut_PopUpHandler.FlyOnHint);
            rows = new SceneObject("PowerUpsHolder");
            rows.transform.SetParent(screen.transform);
            // Each row gets the button, price and count objects that the lesson changes. It starts
            // inactive with a count of "0", so an activated row reading "1" can only be the
            // lesson's work.
            foreach (var (row, count) in TutorialEvents.WeaponRows)
            {
                var r = Child(rows, row);
                var body = Child(r, "AnimationHolder");
                Child(body, "ButtonUse").AddComponent<Image>();
                Child(body, "ButtonBuy");
                Child(body, "PriceHolder");
                Child(Child(body, "NumberHolder"), count).AddComponent<Text>().text = "0";
                r.SetActive(false);
            }
            bossObject = new SceneObject(TutorialEvents.BossName);
            bossObject.AddComponent<Boss>();
            var body2 = Child(bossObject, "Body");
            // The clips sit on the child Body, not on the boss object itself. The arrival is a
            // single four-second run, while the movement loops and so is still playing whenever a
            // test looks.
            bossClips = ObjectKit.Clips(body2, false, new AnimationClip("Tut_BossPlaneArrival").Position("", (0f, new System.Numerics.Vector2(0, 0)), (4f, new System.Numerics.Vector2(0, 1))),
                new AnimationClip("BossPlaneMovement1", WrapMode.Loop).Position("", (0f, new System.Numerics.Vector2(0, 0)), (1f, new System.Numerics.Vector2(1, 0))));
            bossObject.SetActive(false);                             // as the scene builds it: handed to the clock
            script = TutorialScript.Build(bossObject);
            // The dialogue box is not among the objects made above, so it can be looked up only
            // after the script has been built and a frame has run.
            w.Step();
            dialog = SceneObject.Find(Tut_DialogBossAndSensei.BoxPath).GetComponent<Tut_DialogBossAndSensei>();
            // The health must be above zero for the full script: at 95 seconds a plane with none
            // gets neither the last line nor the secret weapon.
            ArdvaneCore<TutorialPlay>.health = 2000;
        }

        /// <summary>
        /// Returns the new child, so that calls can be nested to build a deeper path in one
        /// expression.
        /// </summary>
        static SceneObject Child(SceneObject parent, string name)
        {
            var o = new SceneObject(name);
            o.transform.SetParent(parent.transform);
            return o;
        }

        /// <summary>Runs until the clock reads <paramref name="seconds"/> (in game seconds) and a frame more.</summary>
        public void RunTo(float seconds)
        {
            // The clock stands still until timeCountStarted is set and creeps in slow time, so the
            // number of steps per second varies. The guard ends a loop whose clock never arrives,
            // without throwing, and the test's next assertion then fails. If the clock is already
            // past the mark, just the one extra step below is run.
            for (int guard = 0; script.timeElapsed < seconds && guard < 2_000_000; guard++) w.Step();
            w.Step();
        }

        // What the boxes show so far: a line is laid out whole and revealed letter by letter.
        public string Typed => Shown(SceneObject.Find("BossMessageText")?.GetComponent<Text>());
        public string Reminder => Shown(SceneObject.Find(Tut_DialogBossAndSensei.ReminderTextName)?.GetComponent<Text>());
        /// <summary>
        /// Null means that no such text was found, while an empty string means that nothing has
        /// been revealed yet.
        /// </summary>
        static string Shown(Text t) => t == null ? null : new string(t.visibleChars);
        public string Name => dialog.transform.FindDeep("BossNameText").gameObject.GetComponent<Text>().text;
        public Transform Row(int i) => rows.transform.Find(TutorialEvents.WeaponRows[i].row);

        /// <summary>Lifts the finger as the tutorial's plane turns it into the lesson.</summary>
        public void LiftFinger()
        {
            // The order matters: the weapon screen is open and the flag is up before the message
            // reaches the script, so ForceClickedYES finds both in place.
            popups.ShowSlowTimeScreen();
            TutorialEvents.releasedFinger = true;
            SceneObject.Find("Tutorial").SendMessage("ForceClickedYES", SendMessageOptions.DontRequireReceiver);
        }

        /// <summary>Runs in real frames until the reminder's line is typed whole and has left.</summary>
        public void SitThroughReminder() => w.Step(60 * 8);
    }

    [Fact]
    public void TheClockStandsUntilTheStartAndTheFirstLineComesAtTwoSecondsInTheInstructorsBox()
    {
        var s = new Scene();
        Assert.False(s.bossObject.activeSelf);                      // the boss waits out of play
        Assert.False(DialogPanda.pandaCanSpeak);
        // Five seconds of frames would carry a running clock well past the first mark at two
        // seconds, so a reading of 0 proves that it waits for the flag.
        s.w.Step(300);
        Assert.Equal(0f, s.script.timeElapsed);
        Assert.Equal(0, TutorialEvents.tutorialNo);

        TutorialEvents.timeCountStarted = true;
        s.RunTo(2f);
        Assert.Equal(1, TutorialEvents.tutorialNo);
        Assert.Equal("Rikuto-Sensei", s.Name);
        s.w.Step(60);                                               // the panel and the box arrive, typing begins
        Assert.StartsWith("Tap,", s.Typed);
        s.w.Step(60 * 5);
        Assert.Equal("Tap, hold & move your finger to navigate the plane!", s.Typed);
        Assert.Equal(1, TutorialEvents.tutorialNo);                 // each mark fires once
    }

    [Fact]
    public void TheClockBetweenItsMarksAndTheTypingOfALineMakeNoGarbage()
    {
        var s = new Scene();
        TutorialEvents.timeCountStarted = true;
        // Past the first line's mark and its re-arm (a scene built by hand binds its calls by name on first use).
        s.RunTo(3.6f);
        // Typing is checked before and after the measured frames; otherwise a finished line would
        // leave just idle frames to measure.
        Assert.True(s.dialog.Typing);
        // The counter covers this thread alone, so allocations made by other threads during the
        // run do not disturb the result.
        long before = GC.GetAllocatedBytesForCurrentThread();
        s.w.Step(80);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.True(s.dialog.Typing);                                // still letters to go
    }

    [Fact]
    public void LiftingTheFingerBeforeThirtySecondsGivesTheLessonAndTheMildReminder()
    {
        var s = new Scene();
        TutorialEvents.timeCountStarted = true;
        s.RunTo(23f);
        // At 23 seconds the script asks for the finger and then waits; the state moves on when the
        // finger is lifted or when the 30 second mark comes.
        Assert.Equal(TutorialEvents.LessonAwaitsRelease, TutorialEvents.expectingRelease);
        s.w.Step(60 * 4);
        Assert.Equal("Release finger to use super weapons!", s.Typed);
        Assert.True(s.dialog.gameObject.activeInHierarchy);          // the box stays while the lesson waits
        Assert.False(s.dialog.GetComponent<Animation>().IsPlaying(Tut_DialogBossAndSensei.Departing));

        s.RunTo(25f);
        s.LiftFinger();
        s.script.ForceClickedYES();                                  // a second call does nothing more
        // LiftFinger has already called ForceClickedYES through its message. The line number of 5
        // and the single weapon of each kind checked below show that the direct second call
        // counted nothing twice.
        Assert.Equal(TutorialEvents.LessonAwaitsWeapon, TutorialEvents.expectingRelease);
        Assert.Equal(5, TutorialEvents.tutorialNo);
        Assert.Equal(TutorialEvents.LessonTimeScale, Time.timeScale);
        Assert.True(s.plane.menuIsActive);
        for (int i = 0; i < 4; i++)
        {
            var row = s.Row(i);
            Assert.True(row.gameObject.activeSelf);
            Assert.Equal(TutorialEvents.HighlightColor, row.Find("AnimationHolder/ButtonUse").gameObject.GetComponent<Image>().color);
            Assert.False(row.Find("AnimationHolder/ButtonBuy").gameObject.activeSelf);
            Assert.False(row.Find("AnimationHolder/PriceHolder").gameObject.activeSelf);
            // The label has gone from the fixture's "0" to "1", in step with the static weapon
            // numbers compared below.
            Assert.Equal("1", row.FindDeep(TutorialEvents.WeaponRows[i].count).gameObject.GetComponent<Text>().text);
        }
        Assert.Equal((1, 1, 1, 1), (ArdvaneCore<TutorialPlay>.teslaWeaponNumber, ArdvaneCore<TutorialPlay>.laserWeaponNumber,
            ArdvaneCore<TutorialPlay>.bladesWeaponNumber, ArdvaneCore<TutorialPlay>.bombWeaponNumber));
        // The instructor's box gives way to the separate reminder panel for as long as the weapon
        // is awaited.
        Assert.False(s.dialog.gameObject.activeSelf);
        Assert.True(SceneObject.Find(TutorialEvents.ReminderPanel).activeSelf);
        var hint = s.popups.slowTimeMenu.transform.Find(Tut_PopUpHandler.FlyOnHint).gameObject;
        Assert.False(hint.activeSelf);                               // a touch does not fly on in the lesson

        // The game all but stands still, yet the reminder types in real time and then leaves.
        s.w.Step(60 * 3);
        Assert.Equal("Click on weapon to use it!", s.Reminder);
        s.w.Step(60 * 3);
        var reminder = SceneObject.Find(Tut_DialogBossAndSensei.ReminderBoxPath).GetComponent<Animator>();
        Assert.True(reminder.GetCurrentAnimatorStateInfo(0).IsName(Tut_DialogBossAndSensei.Departing));

        // Still waiting for the weapon: the clock creeps, the 30 s mark brings nothing new.
        s.popups.UseTesla();
        // Using a weapon is what closes the lesson; it also restores full speed, so the run to 31
        // seconds takes an ordinary number of frames.
        Assert.Equal(TutorialEvents.LessonDone, TutorialEvents.expectingRelease);
        Assert.Equal(1f, Time.timeScale);
        s.RunTo(31f);
        // With the lesson already done, passing the 30 second mark neither starts it again nor
        // counts another line.
        Assert.Equal(5, TutorialEvents.tutorialNo);
        s.popups.ShowSlowTimeScreen();                               // a later lift of the finger: the hint is back
        Assert.True(hint.activeSelf);
    }

    [Fact]
    public void KeepingTheFingerDownUntilThirtySecondsBringsTheLessonWithTheSternReminder()
    {
        var s = new Scene();
        TutorialEvents.timeCountStarted = true;
        // No finger is lifted here, so the mark at 30 seconds starts the lesson itself. Since
        // releasedFinger is still false, the reminder is the stern one.
        s.RunTo(30f);
        Assert.False(TutorialEvents.releasedFinger);
        Assert.Equal(TutorialEvents.LessonAwaitsWeapon, TutorialEvents.expectingRelease);
        Assert.Equal(TutorialEvents.LessonTimeScale, Time.timeScale);
        s.w.Step(60 * 6);
        Assert.Equal("You didn't release your finger, I don't have time for this. Now click on weapon to use it!", s.Reminder);
        Assert.Equal(TutorialEvents.LessonAwaitsWeapon, TutorialEvents.expectingRelease);   // nothing goes on without a weapon
        // Six seconds of frames have passed, which at full speed would put the clock near 36;
        // staying below 31 shows how far the lesson slows it.
        Assert.InRange(s.script.timeElapsed, 30f, 31f);
    }

    [Fact]
    public void ALineDueWhileTheLessonStillWaitsBringsTheReminderBackInsteadOfAnEmptyBox()
    {
        var s = new Scene();
        TutorialEvents.timeCountStarted = true;
        s.RunTo(25f);
        s.LiftFinger();
        // The reminder has to be gone before the next line falls due, or its return could not be
        // told from its first showing.
        s.SitThroughReminder();
        var reminder = SceneObject.Find(Tut_DialogBossAndSensei.ReminderBoxPath).GetComponent<Animator>();
        Assert.True(reminder.GetCurrentAnimatorStateInfo(0).IsName(Tut_DialogBossAndSensei.Departing));
        Time.timeScale = 0.1f;                                       // as after a pause left back into slow time
        // At a tenth of the speed, the twelve seconds from 25 to 37 take about 120 seconds of
        // frames, some 7200 steps.
        s.RunTo(37f);
        // The frame in which the arrival starts is not fixed, so it is polled for up to ten
        // seconds; the assertion after the loop tells success from running out.
        for (int i = 0; i < 600 && !reminder.GetCurrentAnimatorStateInfo(0).IsName("DialogArrivalBoss"); i++) s.w.Step();
        Assert.True(reminder.GetCurrentAnimatorStateInfo(0).IsName("DialogArrivalBoss"), "the reminder did not come back");
        Assert.True(s.dialog.GetComponent<Animation>().IsPlaying(Tut_DialogBossAndSensei.Departing));
        s.w.Step(60 * 2);
        Assert.StartsWith("Click on", s.Reminder);
        // The returning reminder repeats the request without moving the lesson on.
        Assert.Equal(TutorialEvents.LessonAwaitsWeapon, TutorialEvents.expectingRelease);
    }

    [Fact]
    public void AfterTheLessonTheLinesTheBossAndTheSecretWeaponComeAtTheirMarks()
    {
        var s = new Scene();
        TutorialEvents.timeCountStarted = true;
        s.RunTo(25f);
        s.LiftFinger();
        // Using the bomb straight away ends the slow time, so the later marks are reached at
        // normal speed.
        s.popups.UseBomb();
        Assert.Equal(TutorialEvents.LessonDone, TutorialEvents.expectingRelease);

        s.RunTo(37f);
        Assert.True(s.dialog.gameObject.activeSelf);
        Assert.Equal(Vector3One, s.dialog.transform.localScale);   // the box comes back at full size
        s.w.Step(60 * 3);
        Assert.Equal("Upgrade your weapons in the hangar.", s.Typed);
        s.w.Step(60 * 2);
        // Either the departing clip is still running or it has already carried the box off to the
        // left; both count as having left.
        Assert.True(s.dialog.GetComponent<Animation>().IsPlaying(Tut_DialogBossAndSensei.Departing) || s.dialog.transform.localPosition.X < -500f);

        s.RunTo(43f);
        Assert.True(s.bossObject.activeSelf);
        Assert.Equal(new[] { "FirstPositionBoss" }, s.boss.heard);
        // The value reads 2 once the boss enters at 43 seconds, 0 when the fight opens at 68, and
        // 2 again with the last line at 95.
        Assert.Equal(2, s.plane.dontSlowTime);

        s.RunTo(47f);
        s.w.Step(60 * 3);
        Assert.Equal("Beware! This is a very powerful enemy!", s.Typed);

        s.bossClips.Play("Tut_BossPlaneArrival");
        s.bossClips["Tut_BossPlaneArrival"].speed = 0f;              // the arrival's own event halts it half-way
        s.RunTo(51f);
        // The fixture's clip carries no event, so the halt was imitated by a speed of 0; the mark
        // at 51 seconds must set it going again.
        Assert.Equal(1f, s.bossClips["Tut_BossPlaneArrival"].speed);

        s.RunTo(55f);
        // From this mark the panda may speak while noTutorial is down; noTutorial returns at 68
        // seconds, and pandaCanSpeak is withdrawn at 95.
        Assert.True(DialogPanda.pandaCanSpeak);
        Assert.False(DialogPanda.noTutorial);
        Assert.Equal("Wizmaz", s.Name);
        Assert.Equal("boss_portrait_wizmaz", s.dialog.transform.FindDeep("BossFace").gameObject.GetComponent<Image>().sprite.name);
        s.w.Step(60 * 5);
        Assert.Equal("Wizmaz: Mighty Wizmaz crunch you in no time! Foolish little panda!", s.Typed);

        s.RunTo(68f);
        Assert.True(DialogPanda.noTutorial);
        Assert.True(s.bossClips.IsPlaying("BossPlaneMovement1"));
        // Comparing the whole list also catches a call that is repeated or comes too early.
        Assert.Equal(new[] { "FirstPositionBoss", "FireAway" }, s.boss.heard);
        Assert.Equal(0, s.plane.dontSlowTime);
        Assert.True(SceneObject.Find(TutorialEvents.BossBar + "/AnimationHolder").GetComponent<Animation>().isPlaying);   // the boss's bar comes in

        s.RunTo(95f);
        Assert.Equal(new[] { "FirstPositionBoss", "FireAway", "LaunchSecretWeapon" }, s.boss.heard);
        Assert.False(DialogPanda.pandaCanSpeak);
        Assert.Equal(2, s.plane.dontSlowTime);
        s.w.Step(60 * 2);
        Assert.Equal("This ends now!", s.Typed);
        Assert.Equal(9, TutorialEvents.tutorialNo);
    }

    static readonly System.Numerics.Vector3 Vector3One = System.Numerics.Vector3.One;

    [Fact]
    public void APlaneAlreadyDownAtNinetyFiveSecondsGetsNoLastLineAndNoSecretWeapon()
    {
        var s = new Scene();
        TutorialEvents.timeCountStarted = true;
        s.RunTo(25f);
        s.LiftFinger();
        s.popups.UseLaser();
        s.RunTo(90f);
        // The health drops between the taunt and the mark at 95 seconds. The line count is taken
        // at the same point, so any line after it would show as a difference.
        ArdvaneCore<TutorialPlay>.health = 0;
        int lines = TutorialEvents.tutorialNo;
        s.RunTo(97f);
        Assert.DoesNotContain("LaunchSecretWeapon", s.boss.heard);
        Assert.Equal(lines, TutorialEvents.tutorialNo);
    }

    [Fact]
    public void ForceClickedNoStartsTheLessonWithoutTouchingTheLineCountOrTheMenuFlag()
    {
        var s = new Scene();
        // Starting from 3 makes both a reset to 0 and an added line visible. After LiftFinger, by
        // contrast, the count is 5 and the menu flag is up.
        TutorialEvents.tutorialNo = 3;
        s.script.ForceClickedNO();
        Assert.Equal(TutorialEvents.LessonAwaitsWeapon, TutorialEvents.expectingRelease);
        Assert.Equal(3, TutorialEvents.tutorialNo);
        Assert.False(s.plane.menuIsActive);
        Assert.Equal(TutorialEvents.LessonTimeScale, Time.timeScale);
        Assert.True(SceneObject.Find(TutorialEvents.ReminderPanel).activeSelf);
    }

    [Fact]
    public void LeavingTheTutorialSceneAnyWayGivesTheStagesTheirBossDialogueBack()
    {
        var s = new Scene();
        // The next scene builds nothing, so nothing in it can put the flags back; that has to come
        // from leaving the tutorial.
        s.w.Scenes.Add("Next", 50, () => { });
        TutorialEvents.timeCountStarted = true;
        s.RunTo(56f);                                                // the taunt: the commander may answer, the boss is not summoned
        DialogPanda.pandaCanSpeak = false;                           // and as at 95 s
        // Both dialogue flags are now down, so finding them up after the load is a real change and
        // not a leftover.
        Assert.False(DialogPanda.noTutorial);
        s.w.Scenes.Load("Next");
        s.w.Step();
        Assert.True(DialogPanda.pandaCanSpeak);
        Assert.True(DialogPanda.noTutorial);
        Assert.False(TutorialEvents.timeCountStarted);
        Assert.Equal((0, TutorialEvents.LessonNotStarted, false), (TutorialEvents.tutorialNo, TutorialEvents.expectingRelease, TutorialEvents.releasedFinger));
    }

    [Fact]
    public void ALineNumberPastTheScriptKeepsTheLineAndTheTutorialLinesAreTranslated()
    {
        var s = new Scene();
        s.dialog.DetermineDialogProperties(8);
        s.dialog.DetermineDialogProperties(9);
        Assert.Equal("This ends now!", s.dialog.message);
        foreach (var code in new[] { "_de", "_es" })
        {
            var table = LanguageTable.Load(code);
            Texts.Use(table);
            // The lines are taken from the table in use when the object is created, so a new one
            // is made under each table. Texts.Use is global, and it is set back before the
            // comparisons, so a failed one leaves no translation active for later tests.
            var lines = new Tut_DialogBossAndSensei().messages;
            Texts.Use(null);
            var english = new Tut_DialogBossAndSensei().messages;
            for (int i = 0; i < lines.Length; i++) Assert.NotEqual(english[i], lines[i]);
        }
    }
}

/*
 * Checks the talk between boss and commander before a fight: which lines are picked, how they are
 * typed out, and how the two boxes hand over to each other. The nested Stage loads a stage's
 * scene, during which the boss draws a variant or, from stage 10, a random boss, and the commander
 * picks the matching answer. The typing tests then call TypeTextBoss directly, while the exchange
 * tests start the whole conversation and follow its animations. The draw, the held finger and the
 * commander's permission to speak are static fields shared by both speakers.
 */
using PandaSky.Game.Content;
using PandaSky.Platform;

namespace PandaSky.Game.Tests.Bosses;

[Collection("Game")]
public class DialogTests
{
    /// <summary>
    /// A loaded stage with both dialogue boxes at hand. The lines are already chosen when the
    /// constructor returns, but nothing has been typed.
    /// </summary>
    sealed class Stage
    {
        public readonly World w;
        public readonly DialogBoss boss;
        public readonly DialogPanda panda;
        public readonly Animation bossBox, pandaBox;
        public int summoned;

        public Stage(int stage, int seed = 7)
        {
            w = Level.LevelWorld.New(seed);
            GameContent.RegisterAll(w);
            // Must be set before the load, since the name, portrait and lines are chosen for this
            // stage while the scene starts.
            LevelGenerator.currentStage = stage;
            w.Scenes.Load("Woods");
            w.Step();
            boss = SceneObject.Find("BossDialogHolder/AnimationHolder").GetComponent<DialogBoss>();
            panda = SceneObject.Find("PandaDialogHolder/AnimationHolder").GetComponent<DialogPanda>();
            bossBox = boss.GetComponent<Animation>();
            pandaBox = panda.GetComponent<Animation>();
        }

        public Text BossText => SceneObject.Find("BossMessageText").GetComponent<Text>();
        public Text PandaText => SceneObject.Find("PandaMessageText").GetComponent<Text>();
        // What the boxes show so far: the line is laid out whole and revealed letter by letter.
        public string BossShown => new(BossText.visibleChars);
        public string PandaShown => new(PandaText.visibleChars);
        public string BossName => SceneObject.Find("BossNameText").GetComponent<Text>().text;
        public Sprite Face => SceneObject.Find("BossFace").GetComponent<Image>().sprite;
    }

    [Fact]
    public void AtStage4Variant2SpitspazThreatensAndIronpawAnswersHisName()
    {
        var s = new Stage(4);
        Assert.Equal("Spitspaz: Spitspaz hurt panda! Prepare for pain! Waaargh!", s.boss.LineFor(4, 2, 0));
        Assert.Equal("Ironpaw: Hohoho, Spitspaz...You have a...beautiful name, man.", s.panda.LineFor(4, 2));
        // The answer always follows the boss's variant of this scene, whatever was drawn.
        Assert.Equal(s.boss.bossDialogStage4[DialogBoss.versionDialog], s.boss.message);
        // The commander's list is indexed with the variant the boss drew, so both lists must keep
        // their entries in the same order.
        Assert.Equal(s.panda.pandaDialogStage4[DialogBoss.versionDialog], s.panda.message);
        Assert.Equal("Spitspaz", s.BossName);
        Assert.Equal("boss_portrait_4", s.Face.name);
        // The boxes stay empty until typing starts, although both messages are already picked.
        Assert.Equal("", s.BossText.text);
        Assert.Equal("", s.PandaText.text);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(6)]
    [InlineData(9)]
    public void EachStageHasItsBossNamePortraitAndAnAnswerToTheSameVariant(int stage)
    {
        var s = new Stage(stage, seed: stage * 3);
        // The names are indexed by stage number directly, which works because entry 0 is an empty
        // filler.
        Assert.Equal(s.boss.bossName[stage], s.BossName);
        Assert.StartsWith(s.BossName + ": ", s.boss.message);
        Assert.Equal("boss_portrait_" + stage, s.Face.name);
        Assert.StartsWith("Ironpaw: ", s.panda.message);
        Assert.Equal(s.panda.LineFor(stage, DialogBoss.versionDialog), s.panda.message);
    }

    [Fact]
    public void TheLinesKeepTheirOwnSpellingTyposIncluded()
    {
        var s = new Stage(1);
        Assert.Equal("Ironpaw: One does not simply threathen a panda.", s.panda.pandaDialogStage1[0]);
        Assert.Equal("Ironpaw: I'm widely known as goblin extreminator. Let me show you why.", s.panda.pandaDialogStage1[2]);
        // Stages 7 and 9 hold a single line, while stage 1 has a list of variants.
        Assert.Equal("Gixemuek: RAWR!!!! This is your end! Gixemux smash panda!!!", s.boss.bossDialogStage9);
        Assert.Equal("Trugon: Do you know who is I? Trugon smash you in pieces!!! Waaargh!", s.boss.bossDialogStage7);
        Assert.Equal(new[] { "", "Brazut", "Zerunx", "Gezbek", "Spitspaz", "Nazgel", "Mornuk", "Trugon", "Kerugm", "Gixemuek" }, s.boss.bossName);
    }

    [Fact]
    public void FromStage10TheNamePortraitAndTauntShareOneRandomBossAndTheAnswerIsFixed()
    {
        var indices = new HashSet<int>();
        for (int seed = 1; seed <= 12; seed++)
        {
            var s = new Stage(12, seed);
            int n = DialogBoss.randomNumber;
            // Index 0 is the empty name, so the draw has to stay within 1 to 9.
            Assert.InRange(n, 1, 9);
            indices.Add(n);
            string name = s.boss.bossName[n];
            Assert.Equal(name, s.BossName);
            // This is stage 7's taunt with the drawn name put in both places; a draw of 7 gives
            // exactly that stage's own line.
            Assert.Equal(name + ": Do you know who is I? " + name + " smash you in pieces!!! Waaargh!", s.boss.message);
            Assert.Equal("boss_portrait_" + n, s.Face.name);
            Assert.Equal("Ironpaw: Less talking, more fighting! I'll show you my strength on the battlefield!", s.panda.message);
        }
        // At least four different bosses in twelve seeds, so a draw stuck on one value would fail.
        Assert.True(indices.Count > 3);
    }

    [Fact]
    public void AtNormalSpeedEveryLetterComesAfterTheLetterPauseEvenWhileTheTypingSoundStillPlays()
    {
        var s = new Stage(2);
        var line = s.boss.message;
        s.boss.TypeTextBoss();
        var typing = SoundManager.Instance.dialogTextTyping;
        int soundBusy = 0;
        // The whole line is in the text from the first letter: laid out once, nothing reflows as letters come.
        int changes = s.BossText.changeCount;
        for (int frame = 1; frame <= 3 * line.Length; frame++)
        {
            s.w.Step();
            if (typing.isPlaying) soundBusy++;
            // The first letter shows at once and another follows every 0.05 s, which is 3 frames:
            // frame 2 still shows 1 letter, frame 3 shows 2 and frame 6 shows 3. The minimum stops
            // the count at the line's end.
            Assert.Equal(line.Substring(0, Math.Min(line.Length, 1 + frame / 3)), s.BossShown);
            Assert.Equal(line, s.BossText.text);
            Assert.Equal(changes, s.BossText.changeCount);
        }
        // Without a frame in which the sound was playing, the loop would not have shown that
        // letters keep coming during it.
        Assert.True(soundBusy > 0, "the typing sound never played");
    }

    [Fact]
    public void TypingTheLineSlowlyOrFastMakesNoGarbage()
    {
        var s = new Stage(7);
        s.boss.TypeTextBoss();
        s.w.Step(6);                                            // the first letters, the sound started
        long before = GC.GetAllocatedBytesForCurrentThread();
        s.w.Step(30);
        DialogPanda.dialogPressed = true;
        s.w.Step(10);
        DialogPanda.dialogPressed = false;
        // Taken before the assertions, so that anything they allocate is not counted.
        long made = GC.GetAllocatedBytesForCurrentThread() - before;
        // The line must still be unfinished, or part of the measured time would have passed
        // without typing. The 36 slow frames give 1 + 12 = 13 letters and the 10 fast ones about
        // ten more.
        Assert.True(s.boss.Typing);
        Assert.InRange(s.BossText.visibleCharacters, 15, s.boss.message.Length - 1);
        Assert.Equal(0, made);
    }

    [Fact]
    public void AFingerHeldDownTypesALetterEveryFrameWithoutTheSoundAndLiftingItSlowsDownAgain()
    {
        var s = new Stage(5);
        var line = s.boss.message;
        // Set before typing starts, so that the fast pace holds from the first letter and the
        // typing sound is never begun.
        DialogPanda.dialogPressed = true;
        s.boss.TypeTextBoss();
        Assert.Equal(line[..1], s.BossShown);
        for (int i = 1; i < 20; i++)
        {
            s.w.Step();
            // One letter for each frame on top of the first: after 19 steps 20 letters show.
            Assert.Equal(line[..(1 + i)], s.BossShown);
        }
        Assert.False(SoundManager.Instance.dialogTextTyping.isPlaying);
        DialogPanda.dialogPressed = false;
        s.w.Step();                                             // the letter due now comes, the next waits 0.05 s
        int shown = s.BossShown.Length;
        s.w.Step(2);
        Assert.Equal(shown, s.BossShown.Length);            // the next letter waits 0.05 s
        // The third frame since the last letter completes the 0.05 s.
        s.w.Step();
        Assert.Equal(shown + 1, s.BossShown.Length);
    }

    [Fact]
    public void TheExchangeBringsEachBoxInTypesItsLineAndTheCommandersDepartureCallsTheBoss()
    {
        var s = new Stage(1);
        // Makes the call on a fresh object, so the conversation starts without waiting for the
        // banner.
        new SceneObject("BannerEvents").AddComponent<StartBossDialogAnimEvent>().StartConversationBetweenBossAndPanda();
        Assert.True(s.bossBox.IsPlaying("DialogArrivalBoss"));
        s.w.Step(30);
        Assert.True(s.boss.Typing);
        Level.LevelWorld.StepUntil(s.w, () => s.bossBox.IsPlaying("DialogDepartingBoss"), 600);
        // The boss's box leaves only once its line is complete, so the whole message must be
        // showing here.
        Assert.Equal(s.boss.message, s.BossShown);
        Level.LevelWorld.StepUntil(s.w, () => s.pandaBox.IsPlaying("DialogArrivalPanda"), 60);
        Level.LevelWorld.StepUntil(s.w, () => s.pandaBox.IsPlaying("DialogDepartingPanda"), 600);
        Assert.Equal(s.panda.message, s.PandaShown);
        var boss = LevelGenerator.Instance.currentBoss;
        // The boss is called in when the commander's box has finished leaving, so the wait runs
        // until its animation stops.
        Level.LevelWorld.StepUntil(s.w, () => !s.pandaBox.isPlaying, 60);
        if (boss != null) Assert.True(boss.activeSelf);         // called in
        Assert.Empty(s.w.Exceptions);
    }

    [Fact]
    public void ACommanderKeptSilentNeverArrives()
    {
        var s = new Stage(1);
        // Set after the load and before the conversation, in time for the moment when the boss's
        // box hands over.
        DialogPanda.pandaCanSpeak = false;
        new SceneObject("BannerEvents").AddComponent<StartBossDialogAnimEvent>().StartConversationBetweenBossAndPanda();
        Level.LevelWorld.StepUntil(s.w, () => s.bossBox.IsPlaying("DialogDepartingBoss"), 600);
        // Two seconds, twice the 60 frames within which the commander arrives when he may speak.
        s.w.Step(120);
        Assert.False(s.pandaBox.IsPlaying("DialogArrivalPanda"));
        Assert.False(s.panda.Typing);
        Assert.Equal("", s.PandaShown);
    }
}

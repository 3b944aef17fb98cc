/*
 * Puts a scripted presenter behind the house ad network, so a test can count the cards shown as
 * the world moves on. Make builds that world and starts the plane; the theory then sets the lesson
 * state and steps time forward. A lesson that waits for the player holds the card back, and the
 * card comes once the lesson is done.
 */
using PandaSky.Platform;

namespace PandaSky.Game.Tests;

/// <summary>The tutorial's interstitial, 25 s after the plane starts, and the lesson it must not cover.</summary>
[Collection("Game")]
public class TutorialInterstitialTests
{
    sealed class Plane : Tut_PlaneManager
    {
        public override void Awake() { }
        /// <summary>
        /// The only lifecycle method here that does any work.
        /// </summary>
        public override void Start() => PrepareStart();
        public override void Update() { }
        public override void LateUpdate() { }
    }

    static (World w, ScriptedAdPresenter cards) Make()
    {
        GameStatics.ResetAll();
        var w = new World(new WorldOptions { RethrowExceptions = true, Log = new Logger(null) { ToConsole = false } });
        var settings = new AdSettings { LoadSeconds = 1f };
        var net = new HouseAdNetwork(settings, w.Log) { World = w };
        var cards = new ScriptedAdPresenter();
        net.Presenter = cards;
        w.Services.Set<IAdNetwork>(net);
        w.Services.Set(settings);
        AdsManager.EnsureExists();
        new SceneObject("ArdvaneGameplayHOLDER").AddComponent<Plane>();
        return (w, cards);
    }

    [Theory]
    [InlineData(TutorialEvents.LessonNotStarted, true)]
    [InlineData(TutorialEvents.LessonDone, true)]
    [InlineData(TutorialEvents.LessonAwaitsRelease, false)]
    [InlineData(TutorialEvents.LessonAwaitsWeapon, false)]
    public void TheInterstitialComesAfterTwentyFiveSecondsUnlessTheLessonWaitsThenWhenItEnds(int lesson, bool shownAtOnce)
    {
        var (w, cards) = Make();
        TutorialEvents.expectingRelease = lesson;
        // At 60 steps a second the card is due around step 1500: none may show by step 1495, and
        // by 1505 it must be there or be held back.
        w.Step(60 * 25 - 5);
        Assert.Empty(cards.shown);
        w.Step(10);
        Assert.Equal(shownAtOnce ? 1 : 0, cards.shown.Count);
        if (shownAtOnce) return;
        w.Step(60 * 10);                                           // the lesson goes on as long as it takes
        Assert.Empty(cards.shown);
        TutorialEvents.expectingRelease = TutorialEvents.LessonDone;
        // Two steps are enough because the overdue card was held, not dropped: no new 25 s wait
        // begins.
        w.Step(2);
        Assert.Equal(AdCardKind.Interstitial, Assert.Single(cards.shown).kind);
    }
}

/*
 * Checks how an Animation player moves through time: what happens at a clip's ends, in reverse, on
 * jumps, with a queue, on automatic start and while paused. A test makes its world first, then the
 * animated object and its player, starts a clip and advances frames with Step before it reads the
 * pose, the play state or the event log. With 0.1 s frames and the one-second Slide clip, x equals
 * the clip's time counted in frames, so 0.7 s reads as 7. No state carries over between tests, as
 * each makes its own world.
 */
namespace PandaSky.Platform.Tests;

public class AnimationPlaybackTests
{
    /// <summary>
    /// Each row gives the frames to step, then the x and play state expected after them. Once and
    /// ClampForever both leave x at 10 and differ only in whether the clip still counts as playing.
    /// </summary>
    [Theory]
    [InlineData(WrapMode.Once, 5, 5f, true)]
    [InlineData(WrapMode.Once, 12, 10f, false)]        // stopped at the end; the end pose stays
    [InlineData(WrapMode.Loop, 13, 3f, true)]          // 1.3 s → 0.3 s into the second cycle
    [InlineData(WrapMode.PingPong, 13, 7f, true)]      // 1.3 s → on the way back, at 0.7 s
    [InlineData(WrapMode.PingPong, 23, 3f, true)]      // 2.3 s → forward again, at 0.3 s
    [InlineData(WrapMode.ClampForever, 25, 10f, true)] // holds the end and counts as playing
    public void WrapModesShapePlaybackAtTheEnds(WrapMode wrap, int frames, float x, bool playing)
    {
        var w = Anim.NewWorld();
        var (o, anim, _) = Anim.Player(Anim.Slide(wrap: wrap));
        anim.Play();
        w.Step(frames);
        Assert.Equal(x, Anim.X(o), 3);
        Assert.Equal(playing, anim.isPlaying);
        Assert.Equal(playing, anim.IsPlaying("Slide"));
    }

    /// <summary>
    /// Ending rewinds the clip's time to 0, which is what lets a plain Play start over: two more
    /// frames give x = 2.
    /// </summary>
    [Fact]
    public void AFinishedOnceClipIsRewoundAndPlaysAgainFromTheStart()
    {
        var w = Anim.NewWorld();
        var (o, anim, _) = Anim.Player(Anim.Slide());
        anim.Play();
        w.Step(11);
        Assert.False(anim.isPlaying);
        Assert.Equal(0f, anim["Slide"].time);
        anim.Play();
        w.Step(2);
        Assert.Equal(2f, Anim.X(o), 3);
    }

    /// <summary>
    /// Play must not rewind a running clip. If it did, each pass would restart at 0 and x would
    /// stay at 1 instead of reaching 6.
    /// </summary>
    [Fact]
    public void PlayingAClipThatAlreadyPlaysLeavesItWhereItIs()
    {
        // The blades call Play on their children every frame of the spread.
        var w = Anim.NewWorld();
        var (o, anim, _) = Anim.Player(Anim.Slide());
        for (int i = 0; i < 6; i++) { anim.Play(); w.Step(); }
        Assert.Equal(6f, Anim.X(o), 3);
    }

    /// <summary>
    /// Play starts from the time already set on the clip's state, so a caller can prepare a reverse
    /// run by setting the time to the end and the speed to -1. Three frames back from 1.0 s give x
    /// = 7; eight more pass 0, where the Once clip stops with its start pose applied.
    /// </summary>
    [Fact]
    public void RetractingFromTheEndWithNegativeSpeedPlaysBackwardThenResets()
    {
        var w = Anim.NewWorld();
        var (o, anim, _) = Anim.Player(Anim.Slide("LaserLaunch"));
        anim.Play();
        w.Step(12);
        Assert.Equal(10f, Anim.X(o), 3);

        // The finished clip has been rewound to 0, so the time has to be moved to the end before a
        // backward run has anything to play.
        var s = anim["LaserLaunch"];
        s.normalizedTime = 1f;
        s.speed = -1f;
        anim.Play();
        w.Step(3);
        Assert.Equal(7f, Anim.X(o), 3);
        Assert.True(anim.isPlaying);
        w.Step(8);
        Assert.Equal(0f, Anim.X(o), 3);
        Assert.False(anim.isPlaying);

        // Speed belongs to the clip's state and outlasts the run, so it must be turned positive
        // again before the next forward play.
        s.normalizedTime = 0f;
        s.speed = 1f;
        anim.Play();
        w.Step(4);
        Assert.Equal(4f, Anim.X(o), 3);
    }

    /// <summary>
    /// Looping wraps in both directions, and normalizedTime reads the wrapped position rather than
    /// a negative one.
    /// </summary>
    [Fact]
    public void NegativeSpeedWhilePlayingTurnsTheClipAround()
    {
        var w = Anim.NewWorld();
        var (o, anim, _) = Anim.Player(Anim.Slide(wrap: WrapMode.Loop));
        anim.Play();
        w.Step(3);
        anim["Slide"].speed = -1f;
        w.Step(5);                       // 0.3 → -0.2, wraps to 0.8
        Assert.Equal(8f, Anim.X(o), 3);
        Assert.Equal(0.8f, anim["Slide"].normalizedTime, 3);
    }

    /// <summary>
    /// Only time that playback itself passes over fires events. The jump from 0.1 s to 0.5 s skips
    /// the mark at 0.25 s, while stepping on from 0.6 s to 0.9 s crosses 0.75 s and fires that one.
    /// </summary>
    [Fact]
    public void SettingNormalizedTimeJumpsWithoutFiringTheEventsBetween()
    {
        var w = Anim.NewWorld();
        var clip = Anim.Slide().Event(0.25f, "Mark", "quarter").Event(0.75f, "Mark", "three-quarters");
        var (o, anim, log) = Anim.Player(clip);
        anim.Play();
        w.Step();
        anim["Slide"].normalizedTime = 0.5f;
        Assert.Equal(0.5f, anim["Slide"].time, 4);
        w.Step();
        Assert.Equal(6f, Anim.X(o), 3);
        Assert.Empty(log.log);
        w.Step(3);
        Assert.Equal(new[] { "three-quarters" }, log.log);
    }

    /// <summary>
    /// The clips use separate x ranges, so the position tells which one drives the object. On frame
    /// 6 B has already advanced one step: 100 + 100 × 0.1 / 0.5 = 120.
    /// </summary>
    [Fact]
    public void QueuedClipsFollowInOrderOnceTheCurrentOneEnds()
    {
        var w = Anim.NewWorld();
        var a = Anim.Slide("A", length: 0.5f);
        var b = new AnimationClip("B").PositionX("", (0f, 100f), (0.5f, 200f));
        var c = new AnimationClip("C", WrapMode.Loop).PositionX("", (0f, -1f), (1f, -2f));
        var (o, anim, _) = Anim.Player(a, b, c);
        anim.Play("A");
        anim.PlayQueued("B");
        anim.PlayQueued("C");
        w.Step(3);
        Assert.True(anim.IsPlaying("A"));
        Assert.False(anim.IsPlaying("B"));
        w.Step(3);                        // A ends on frame 5; B starts with frame 6
        Assert.True(anim.IsPlaying("B"));
        Assert.Equal(120f, Anim.X(o), 2);
        w.Step(6);
        Assert.True(anim.IsPlaying("C"));
        Assert.False(anim.IsPlaying("B"));
        w.Step(20);
        Assert.True(anim.IsPlaying("C"));   // a loop never ends, so the queue is empty and it goes on
    }

    [Fact]
    public void PlayQueuedStartsAtOnceWhenNothingPlaysAndPlayClearsTheQueue()
    {
        var w = Anim.NewWorld();
        var (o, anim, _) = Anim.Player(Anim.Slide("A", length: 0.5f), Anim.Slide("B", length: 0.5f));
        anim.PlayQueued("B");
        // Read before any Step: with an idle player, PlayQueued starts the clip within the call
        // itself.
        Assert.True(anim.IsPlaying("B"));
        anim.PlayQueued("A");
        anim.Play("B");                    // already playing: goes on, and the queue is dropped
        w.Step(10);
        Assert.False(anim.isPlaying);
    }

    /// <summary>
    /// The automatic start has to wait until the caller has assigned the clip, yet the first frame
    /// already advances it, so two steps give x = 2. A clip set through the clip property can also
    /// be looked up by name without AddClip. Reactivation starts it again at once, with no Step
    /// between.
    /// </summary>
    [Fact]
    public void TheDefaultClipPlaysAutomaticallyWhenTheObjectBecomesActive()
    {
        var w = Anim.NewWorld();
        var o = new SceneObject("Auto");
        var anim = o.AddComponent<Animation>();   // added at run time: configured after AddComponent
        anim.clip = Anim.Slide("Idle", WrapMode.Loop);
        anim.AddClip(Anim.Slide("Other"));
        w.Step(2);
        Assert.True(anim.IsPlaying("Idle"));
        Assert.Equal(2f, Anim.X(o), 3);

        o.SetActive(false);                        // leaving the hierarchy stops and rewinds
        Assert.False(anim.isPlaying);
        Assert.Equal(0f, anim["Idle"].time);
        o.SetActive(true);
        Assert.True(anim.isPlaying);

        var manual = new SceneObject("Manual").AddComponent<Animation>();
        manual.playAutomatically = false;
        manual.clip = Anim.Slide();
        w.Step();
        Assert.False(manual.isPlaying);
    }

    /// <summary>
    /// The pending automatic start counts as playing when PlayQueued is called before the first
    /// frame. Otherwise the idle clip would start at once and the arrival would be lost. Arrive
    /// lasts three frames, so by frame 5 the idle loop has taken over.
    /// </summary>
    [Fact]
    public void AutoPlayThenQueueRunsTheDefaultClipFirst()
    {
        // A freshly made power-up plays its arrival and then idles.
        var w = Anim.NewWorld();
        var o = new SceneObject("PowerUp");
        var anim = o.AddComponent<Animation>();
        anim.clip = Anim.Slide("Arrive", length: 0.3f);
        anim.AddClip(Anim.Slide("PowerUpIdle", WrapMode.Loop));
        anim.PlayQueued("PowerUpIdle");
        Assert.True(anim.IsPlaying("Arrive"));
        w.Step(5);
        Assert.True(anim.IsPlaying("PowerUpIdle"));
    }

    /// <summary>
    /// With a time scale of 0 the clip stands still at x = 0 but still counts as playing; on
    /// unscaled time the same three frames move it to 3.
    /// </summary>
    [Theory]
    [InlineData(false, 0f)]
    [InlineData(true, 3f)]
    public void PlaybackFollowsScaledTimeUnlessAskedForRealTime(bool unscaled, float x)
    {
        var w = Anim.NewWorld();
        var (o, anim, _) = Anim.Player(Anim.Slide());
        anim.useUnscaledTime = unscaled;
        w.Time.timeScale = 0f;
        anim.Play();
        w.Step(3);
        Assert.Equal(x, Anim.X(o), 3);
        Assert.True(anim.isPlaying);
    }

    /// <summary>
    /// Disabling the component keeps the clip's time, unlike deactivating the object, which rewinds
    /// it. The three disabled frames add nothing, so 2 + 2 frames give x = 4.
    /// </summary>
    [Fact]
    public void DisablingThePlayerPausesIt()
    {
        var w = Anim.NewWorld();
        var (o, anim, _) = Anim.Player(Anim.Slide());
        anim.Play();
        w.Step(2);
        anim.enabled = false;
        w.Step(3);
        Assert.Equal(2f, Anim.X(o), 3);
        anim.enabled = true;
        w.Step(2);
        Assert.Equal(4f, Anim.X(o), 3);
    }

    /// <summary>
    /// A wrong name is reported by the return value and the world's log, not by an exception. Play
    /// without a name also answers false when the player has no clip.
    /// </summary>
    [Fact]
    public void UnknownClipsAnswerFalseAndAreLogged()
    {
        var w = Anim.NewWorld();
        var (_, anim, _) = Anim.Player(Anim.Slide());
        Assert.False(anim.Play("Nope"));
        Assert.Null(anim["Nope"]);
        Assert.True(w.Log.Saw("no clip 'Nope'"));
        Assert.False(new SceneObject("Empty").AddComponent<Animation>().Play());
    }
}

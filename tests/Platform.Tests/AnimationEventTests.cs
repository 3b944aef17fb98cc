/*
 * Pins down when animation events fire: on each crossing, in time order, and no further once a
 * handler changes the playback. Each test plays a clip on an object whose EventLog records the
 * calls, steps frames of a tenth of a second and compares the log. The default clip lasts one
 * second and moves ten units, so the frame count gives both the playback time and the position.
 */
namespace PandaSky.Platform.Tests;

public class AnimationEventTests
{
    [Fact]
    public void AnEventFiresOnceEachTimePlaybackCrossesItInEitherDirection()
    {
        var w = Anim.NewWorld();
        var clip = Anim.Slide(wrap: WrapMode.ClampForever).Event(0.5f, "Mark", "half");
        var (_, anim, log) = Anim.Player(clip);
        var s = anim["Slide"];
        anim.Play();
        w.Step(6);                            // 0 → 0.6: crossed forward
        Assert.Equal(1, log.Count("half"));
        s.speed = -1f;
        w.Step(2);                            // 0.6 → 0.4: crossed backward
        Assert.Equal(2, log.Count("half"));
        s.speed = 1f;
        // Six of these frames reach the end and pass 0.5 once more. The rest, and the ten after
        // them, only hold the last pose, which must not fire again.
        w.Step(10);                           // 0.4 → the end, then held there
        Assert.Equal(3, log.Count("half"));
        w.Step(10);
        Assert.Equal(3, log.Count("half"));
    }

    [Fact]
    public void AClipPlayedForwardThenRetractedFromItsEndFiresOnEachPass()
    {
        var w = Anim.NewWorld();
        var clip = Anim.Slide("LaserLaunch").Event(0.5f, "Mark", "half");
        var (_, anim, log) = Anim.Player(clip);
        anim.Play();
        // 15 frames run past the one-second end, so the clip has stopped by itself and needs a new
        // Play for the way back.
        w.Step(15);
        Assert.Equal(1, log.Count("half"));
        anim["LaserLaunch"].normalizedTime = 1f;
        anim["LaserLaunch"].speed = -1f;
        anim.Play();
        w.Step(15);
        Assert.Equal(2, log.Count("half"));
        Assert.False(anim.isPlaying);
    }

    [Theory]
    [InlineData(WrapMode.Loop, 0.5f, 3)]
    [InlineData(WrapMode.Loop, 0f, 4)]          // the start of the play, then every wrap
    [InlineData(WrapMode.Loop, 1f, 3)]
    [InlineData(WrapMode.PingPong, 0.5f, 3)]    // 0.5 forward, 1.5 (back at 0.5), 2.5
    [InlineData(WrapMode.PingPong, 1f, 2)]      // a turn on the event counts once
    [InlineData(WrapMode.PingPong, 0f, 2)]
    [InlineData(WrapMode.Once, 0f, 1)]
    [InlineData(WrapMode.Once, 1f, 1)]
    [InlineData(WrapMode.ClampForever, 1f, 1)]
    public void EventsRepeatWithTheWrapMode(WrapMode wrap, float at, int expected)
    {
        var w = Anim.NewWorld();
        var (_, anim, log) = Anim.Player(Anim.Slide(wrap: wrap).Event(at, "Ping"));
        anim.Play();
        // An event at 0 in a loop fires at 0, 1, 2 and 3 s, which makes 4, while one at the end
        // fires at 1, 2 and 3. In ping-pong the end is reached at 1 and 3 s and the start at 0 and
        // 2 s, so each counts 2.
        w.Step(33);                            // 3.3 s of a one-second clip
        Assert.Equal(expected, log.Count("ping"));
    }

    [Fact]
    public void EventsOfOneFrameFireInTimeOrderAndReachEveryBehaviour()
    {
        var w = Anim.NewWorld();
        // Added out of order, and all inside the third frame, which runs from 0.2 to 0.3 s. The
        // log can be sorted only if events are fired by time.
        var clip = Anim.Slide().Event(0.27f, "Mark", "c").Event(0.21f, "Mark", "a").Event(0.24f, "Mark", "b");
        var (o, anim, log) = Anim.Player(clip);
        var second = o.AddComponent<EventLog>();
        anim.Play();
        w.Step(3);
        Assert.Equal(new[] { "a", "b", "c" }, log.log);
        Assert.Equal(new[] { "a", "b", "c" }, second.log);
    }

    [Fact]
    public void AnEventWithoutAReceiverIsQuiet()
    {
        var w = Anim.NewWorld();
        var (_, anim, _) = Anim.Player(Anim.Slide().Event(0.1f, "NobodyListens"));
        anim.Play();
        w.Step(3);
        Assert.Empty(w.Exceptions);
        // A missing receiver leaves no trace in the log either, not just no exception.
        Assert.False(w.Log.Saw("NobodyListens"));
    }

    class Faulty : Behaviour
    {
        public void Explode() => throw new InvalidOperationException("boom");
    }

    [Fact]
    public void AnEventThatThrowsIsReportedAndTheClipPlaysOn()
    {
        // Built without RethrowExceptions, so the handler's exception is collected in w.Exceptions
        // instead of ending the test.
        var w = new World(new WorldOptions { FixedStep = 0.1f, Log = new Logger(null) { ToConsole = false } });
        var (o, anim, log) = Anim.Player(Anim.Slide().Event(0.15f, "Explode").Event(0.35f, "Mark", "later"));
        o.AddComponent<Faulty>();
        anim.Play();
        w.Step(5);
        Assert.Single(w.Exceptions);
        Assert.Equal(new[] { "later" }, log.log);
        // Five frames give X = 5, so the throw in the second frame cost no playback time.
        Assert.Equal(5f, Anim.X(o), 3);
    }

    /// <summary>
    /// These handlers change the player, or its object, while its own events are still being fired.
    /// </summary>
    class Meddler : Behaviour
    {
        public void StopIt() => GetComponent<Animation>().Stop();
        public void Hide() => gameObject.SetActive(false);
        public void Switch() => GetComponent<Animation>().Play("Other");
    }

    [Theory]
    [InlineData("StopIt", false, true)]
    [InlineData("Hide", false, false)]
    [InlineData("Switch", true, true)]
    public void AnEventThatStopsHidesOrSwitchesEndsTheRestOfTheFrame(string meddle, bool playing, bool active)
    {
        var w = Anim.NewWorld();
        // The third frame crosses all three events. The one in the middle interferes, so "after"
        // at 0.28 must be dropped although its time has been passed.
        var clip = Anim.Slide().Event(0.21f, "Mark", "before").Event(0.25f, meddle).Event(0.28f, "Mark", "after");
        var other = new AnimationClip("Other").PositionY("", (0f, 5f), (1f, 6f)).Event(0f, "Mark", "other");
        var (o, anim, log) = Anim.Player(clip, other);
        o.AddComponent<Meddler>();
        anim.Play();
        w.Step(3);
        Assert.Equal(new[] { "before" }, log.log);
        Assert.Equal(playing, anim.isPlaying);
        Assert.Equal(active, o.activeSelf);
        w.Step();
        // The new clip's event at time 0 fires with the next frame, not within the one that
        // switched. After a stop or a hide, the log stays at its single entry.
        if (meddle == "Switch")
        {
            Assert.Equal(new[] { "before", "other" }, log.log);
            Assert.True(anim.IsPlaying("Other"));
        }
        else Assert.Single(log.log);
    }
}

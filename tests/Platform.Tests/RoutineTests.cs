/*
 * Checks how coroutines, delayed calls and messages sent by name behave, by stepping a test world
 * frame by frame. One step is 1/60 second, so a wait takes its seconds times 60 in frames, divided
 * by the time scale where scaled time applies. The timing tests get a fresh world and one Timer
 * from Make, start something, step up to or past the moment it is due, and read Timer's public
 * fields to see what ran. The message tests use Receiver, which writes down what it was sent.
 */
using System.Collections;

namespace PandaSky.Platform.Tests;

public class RoutineTests
{
    /// <summary>
    /// Each routine writes its own number to step as its last act, so step tells which one finished
    /// last and 0 means none has. NormalTime and Ping are also reached through strings, so a rename
    /// has to change those too.
    /// </summary>
    class Timer : Behaviour
    {
        public int step;
        public float got;
        public IEnumerator Scaled(float s) { yield return new WaitForSeconds(s); step = 1; }
        public IEnumerator Real(float s) { yield return new WaitForSecondsRealtime(s); step = 2; }
        public IEnumerator NormalTime(float t) { got = t; yield return new WaitForSeconds(t); step = 3; }
        public IEnumerator Outer() { yield return Inner(); step = 9; }
        IEnumerator Inner() { yield return null; yield return null; step = 8; }
        public int calls, pongs;
        public void Ping() => calls++;
        public void Pong() => pongs++;
    }

    /// <summary>
    /// The world comes first because the scene object is handed none: it joins the one just made,
    /// and stepping w moves t.
    /// </summary>
    static (World, Timer) Make()
    {
        var w = TestWorld.New();
        var t = new SceneObject("T").AddComponent<Timer>();
        return (w, t);
    }

    [Theory]
    [InlineData(1f, 60)]     // 1 scaled second at scale 1: 60 frames
    [InlineData(0.1f, 600)]  // at slow time it takes 10 real seconds
    public void AScaledWaitCountsScaledTime(float scale, int frames)
    {
        var (w, t) = Make();
        w.Time.timeScale = scale;
        t.StartCoroutine(t.Scaled(1f));
        w.Step(frames - 1);
        Assert.Equal(0, t.step);
        w.Step();
        Assert.Equal(1, t.step);
    }

    [Fact]
    public void AtTimeScaleZeroAScaledWaitNeverEndsButARealTimeWaitDoes()
    {
        var (w, t) = Make();
        w.Time.timeScale = 0f;
        t.StartCoroutine(t.Scaled(0.01f));
        w.Step(600);
        Assert.Equal(0, t.step);
        // The first routine is still waiting and would write 1, so a 2 can only come from the
        // real-time wait: its 60 frames pass even at scale 0.
        t.StartCoroutine(t.Real(1f));
        w.Step(60);
        Assert.Equal(2, t.step);
    }

    [Fact]
    public void RoutinesStartByNameWithAnArgumentAndStopByName()
    {
        var (w, t) = Make();
        t.StartCoroutine("NormalTime", 0.01f);
        // No step has run yet: starting a routine runs it at once up to its first yield, and got
        // is set before that.
        Assert.Equal(0.01f, t.got);
        t.StopCoroutine("NormalTime");
        w.Step(10);
        Assert.Equal(0, t.step);
        t.StartCoroutine("NormalTime", 0.01f);
        w.Step(1);
        Assert.Equal(3, t.step);
    }

    [Fact]
    public void StopByHandleAndStopAll()
    {
        var (w, t) = Make();
        var a = t.StartCoroutine(t.Scaled(0.5f));
        t.StopCoroutine(a);
        Assert.True(a.IsDone);
        t.StartCoroutine(t.Scaled(0.5f));
        t.StartCoroutine(t.Real(0.5f));
        t.StopAllCoroutines();
        w.Step(60);
        Assert.Equal(0, t.step);
    }

    [Fact]
    public void ANestedRoutineRunsToItsEndBeforeTheOuterResumes()
    {
        var (w, t) = Make();
        t.StartCoroutine(t.Outer());
        // Starting runs into Inner as far as its first yield; the first step reaches the second
        // yield and the second step writes 8. Outer resumes only on the frame after that and
        // writes 9.
        w.Step(2);
        Assert.Equal(8, t.step);
        w.Step(1);
        Assert.Equal(9, t.step);
    }

    [Fact]
    public void DelayedAndRepeatingCallsAndTheirCancellation()
    {
        var (w, t) = Make();
        t.Invoke("Ping", 0.5f);
        w.Step(29);
        Assert.Equal(0, t.calls);
        w.Step(1);
        Assert.Equal(1, t.calls);
        // The zero delay has run out by the end of the next step, and the second call follows 0.25
        // * 60 = 15 frames later.
        t.InvokeRepeating("Ping", 0f, 0.25f);
        w.Step(1);
        Assert.Equal(2, t.calls);
        w.Step(15);
        Assert.Equal(3, t.calls);
        Assert.True(t.IsInvoking("Ping"));
        t.CancelInvoke("Ping");
        w.Step(60);
        Assert.Equal(3, t.calls);
        Assert.False(t.IsInvoking("Ping"));
    }

    [Fact]
    public void ADelayedDelegateRunsOnceAtItsScaledTimeAndCancelsApartFromCallsByName()
    {
        var (w, t) = Make();
        Action ping = t.Ping, pong = t.Pong;
        w.Time.timeScale = 0.5f;
        t.Invoke(pong, 0.5f);                  // 60 frames at half speed
        // This call and the one by name both fall due on frame 30 (0.25 * 60 / 0.5), hence two
        // calls to Ping at once.
        t.Invoke(ping, 0.25f);
        t.Invoke("Ping", 0.25f);
        Assert.False(t.IsInvoking("Pong"));    // a delegate is not a call by name
        w.Step(29);
        Assert.Equal((0, 0), (t.calls, t.pongs));
        w.Step();
        Assert.Equal((2, 0), (t.calls, t.pongs));
        w.Step(29);
        Assert.Equal(0, t.pongs);
        w.Step();
        Assert.Equal(1, t.pongs);
        w.Step(120);
        Assert.Equal((2, 1), (t.calls, t.pongs));

        // Cancelling a delegate leaves the same operation by name, and the other delegates; cancelling all takes both kinds.
        t.Invoke(ping, 0.1f);
        // At half speed 0.1 second is 12 frames, so 30 steps are ample. The call by name and the
        // one to Pong still run: calls goes from 2 to 3, pongs from 1 to 2.
        t.Invoke("Ping", 0.1f);
        t.Invoke(pong, 0.1f);
        t.CancelInvoke(ping);
        w.Step(30);
        Assert.Equal((3, 2), (t.calls, t.pongs));
        t.Invoke(ping, 0.1f);
        t.Invoke("Ping", 0.1f);
        t.CancelInvoke();
        w.Step(30);
        Assert.Equal((3, 2), (t.calls, t.pongs));

        // A destroyed behaviour's delegate is dropped.
        t.Invoke(ping, 0.1f);
        EngineObject.Destroy(t.gameObject);
        w.Step(30);
        Assert.Equal(3, t.calls);
        // The cast picks the delegate overload, since a bare null would fit the overload that
        // takes a name as well.
        Assert.Throws<ArgumentNullException>(() => new SceneObject("U").AddComponent<Timer>().Invoke((Action)null, 1f));
    }

    [Fact]
    public void DelayedCallsDoNotRunAtTimeScaleZero()
    {
        var (w, t) = Make();
        t.Invoke("Ping", 0.5f);
        w.Time.timeScale = 0f;
        w.Step(120);
        Assert.Equal(0, t.calls);
        // The 120 frozen frames did not drop the call; 30 frames at scale 1 cover its full 0.5
        // second.
        w.Time.timeScale = 1f;
        w.Step(30);
        Assert.Equal(1, t.calls);
    }

    class Receiver : Behaviour
    {
        public string seen = "";
        public void Hit(int amount) => seen += "hit" + amount;
        public void Poke() => seen += "poke";
    }

    [Fact]
    public void MessagesReachEveryBehaviourThatHasTheOperation()
    {
        var w = TestWorld.New();
        var o = new SceneObject("O");
        var a = o.AddComponent<Receiver>();
        var b = o.AddComponent<Receiver>();
        o.AddComponent<Timer>();
        o.SendMessage("Hit", 3, SendMessageOptions.DontRequireReceiver);
        o.SendMessage("Poke", SendMessageOptions.DontRequireReceiver);
        o.SendMessage("Hit", SendMessageOptions.DontRequireReceiver); // missing argument: default value
        Assert.Equal("hit3pokehit0", a.seen);
        Assert.Equal("hit3pokehit0", b.seen);
        o.SendMessage("Nobody", SendMessageOptions.DontRequireReceiver);
        // Checked before the next send, which puts the same name in the log because it does not
        // waive the receiver.
        Assert.False(w.Log.Saw("Nobody"));
        o.SendMessage("Nobody");
        Assert.True(w.Log.Saw("Nobody"));
    }

    [Fact]
    public void InactiveObjectsReceiveNoMessages()
    {
        TestWorld.New();
        var o = new SceneObject("O");
        var r = o.AddComponent<Receiver>();
        o.SetActive(false);
        o.SendMessage("Poke", SendMessageOptions.DontRequireReceiver);
        Assert.Equal("", r.seen);
    }
}

/*
 * Checks the Animator, a state machine that plays one clip per state and moves between states on
 * bools, triggers or the end of a clip. Tests add states and transitions, set parameters and step
 * 0.1 s frames; a parameter takes effect at the next step, whereas Play changes the state at once.
 * Most of them share a two-state menu whose x position shows both the current state and how far
 * its clip has run. Others cover paused time, triggers that wait, and what survives deactivation.
 */
namespace PandaSky.Platform.Tests;

public class AnimatorTests
{
    // A menu panel: "Closed" slides it out of view and holds, "Open" slides it in and holds.
    static (SceneObject panel, Animator animator, EventLog log) Menu()
    {
        var panel = new SceneObject("Menu");
        var log = panel.AddComponent<EventLog>();
        var a = panel.AddComponent<Animator>();
        // The first state added is the one the animator starts in, so the order of these two calls
        // matters. Each clip ends where the other begins, and its event at the very end records
        // that it ran through.
        a.AddState("Closed", new AnimationClip("MenuClose").PositionX("", (0f, 0f), (0.5f, 100f)).Event(0.5f, "Mark", "closed"));
        a.AddState("Open", new AnimationClip("MenuOpen").PositionX("", (0f, 100f), (0.5f, 0f)).Event(0.5f, "Mark", "opened"));
        a.AddTransition("Closed", "Open", "IsOpen", true);
        a.AddTransition("Open", "Closed", "IsOpen", false);
        return (panel, a, log);
    }

    /// <summary>
    /// Gives the state's name, such as "Closed", not that of its clip, "MenuClose". The 0 is the
    /// layer.
    /// </summary>
    static string State(Animator a) => a.GetCurrentAnimatorStateInfo(0).name;

    /// <summary>
    /// A transition and the new state's first advance share one step, so a single frame after
    /// SetBool x is 100 - 100 × 0.1 / 0.5 = 80. A finished clip holds its pose and normalizedTime
    /// stays at 1, and its end event does not fire again however long it is held.
    /// </summary>
    [Fact]
    public void TheBoolIsOpenMovesAMenuBetweenItsOpenAndClosedStates()
    {
        var w = Anim.NewWorld();
        var (panel, a, log) = Menu();
        w.Step(8);
        Assert.Equal("Closed", State(a));
        Assert.Equal(100f, Anim.X(panel), 3);
        Assert.Equal(new[] { "closed" }, log.log);

        a.SetBool("IsOpen", true);
        Assert.True(a.GetBool("IsOpen"));
        w.Step();
        Assert.Equal("Open", State(a));
        Assert.Equal(80f, Anim.X(panel), 3);
        w.Step(10);
        Assert.Equal(0f, Anim.X(panel), 3);
        Assert.Equal(1f, a.GetCurrentAnimatorStateInfo(0).normalizedTime, 3);   // held at the end
        w.Step(5);
        Assert.Equal("Open", State(a));                                          // a standing bool does not restart it
        Assert.Equal(new[] { "closed", "opened" }, log.log);

        a.SetBool("IsOpen", false);
        w.Step(6);
        Assert.Equal("Closed", State(a));
        Assert.Equal(100f, Anim.X(panel), 3);
    }

    /// <summary>
    /// The bool is set before the first step, so that step already enters "Open" at x = 100.
    /// Reaching 0 takes 0.5 s, which with a time scale of 0 only the unscaled clock supplies.
    /// </summary>
    [Fact]
    public void MenusAnimateOnRealTimeWhileTheGameIsPaused()
    {
        var w = Anim.NewWorld();
        var (panel, a, _) = Menu();
        a.updateMode = AnimatorUpdateMode.UnscaledTime;
        w.Time.timeScale = 0f;
        a.SetBool("IsOpen", true);
        w.Step(6);
        Assert.Equal(0f, Anim.X(panel), 3);
    }

    /// <summary>
    /// A trigger stays set until a transition that needs it fires, and that transition clears it. A
    /// null source state means the transition may leave from any state, which is how the arrival
    /// can also interrupt the departure at the end.
    /// </summary>
    [Fact]
    public void TriggersAreConsumedByTheTransitionTheyFire()
    {
        var w = Anim.NewWorld();
        var o = new SceneObject("Indicator");
        var a = o.AddComponent<Animator>();
        a.AddState("Default", new AnimationClip("Idle", WrapMode.Loop).PositionX("", (0f, 0f), (1f, 1f)));
        a.AddState("IndicatorArrival", Anim.Slide("Arrive", length: 0.3f));
        a.AddState("IndicatorDeparting", Anim.Slide("Depart", length: 0.3f));
        a.AddTransition(null, "IndicatorArrival", trigger: "Arrive");
        a.AddTransition("IndicatorArrival", "Default");                       // when the arrival has played
        a.AddTransition("Default", "IndicatorDeparting", trigger: "Depart");

        a.SetTrigger("Depart");                                               // not from the state it is in: stays set
        a.SetTrigger("Arrive");
        w.Step();
        Assert.Equal("IndicatorArrival", State(a));
        // The count is tight: the waiting "Depart" moves the animator on at the very next step, so
        // stepping longer here would miss "Default".
        w.Step(4);
        Assert.Equal("Default", State(a));
        w.Step();
        Assert.Equal("IndicatorDeparting", State(a));                         // the waiting trigger fires now
        w.Step(10);
        Assert.Equal("IndicatorDeparting", State(a));                         // both triggers were used up
        // Resetting withdraws a trigger before any step has seen it, leaving only "Arrive" to act.
        a.SetTrigger("Depart");
        a.ResetTrigger("Depart");
        a.SetTrigger("Arrive");
        w.Step();
        Assert.Equal("IndicatorArrival", State(a));
    }

    /// <summary>
    /// The start time is a fraction of the clip: 0.5 of 0.5 s is 0.25 s, and one step makes it 0.35
    /// s, where x is 100 - 70 = 30. Unlike a standing bool, Play restarts the state it is already
    /// in. An unknown name is logged and leaves the current state alone.
    /// </summary>
    [Fact]
    public void PlayJumpsToAStateAtANormalizedTime()
    {
        var w = Anim.NewWorld();
        var (panel, a, _) = Menu();
        w.Step();
        a.SetBool("IsOpen", true);                                            // else "Open" would close again at once
        a.Play("Open", 0, 0.5f);
        Assert.Equal("Open", State(a));
        w.Step();
        Assert.Equal(30f, Anim.X(panel), 3);
        a.Play("Open", 0, 0f);                                                // the current state restarts
        w.Step();
        Assert.Equal(80f, Anim.X(panel), 3);
        a.Play("NoSuchState");
        Assert.Equal("Open", State(a));
        Assert.True(w.Log.Saw("no state 'NoSuchState'"));
    }

    /// <summary>
    /// Both results are read right after reactivation, without a step. By default the animator
    /// returns to its first state and the bool to false; keepStateOnDisable preserves the two
    /// together.
    /// </summary>
    [Fact]
    public void LeavingTheHierarchyResetsStateAndParametersUnlessKept()
    {
        var w = Anim.NewWorld();
        var (panel, a, _) = Menu();
        a.SetBool("IsOpen", true);
        w.Step(3);
        panel.SetActive(false);
        panel.SetActive(true);
        Assert.Equal("Closed", State(a));
        Assert.False(a.GetBool("IsOpen"));

        a.keepStateOnDisable = true;
        a.SetBool("IsOpen", true);
        w.Step(3);
        panel.SetActive(false);
        panel.SetActive(true);
        Assert.Equal("Open", State(a));
        Assert.True(a.GetBool("IsOpen"));
    }
}

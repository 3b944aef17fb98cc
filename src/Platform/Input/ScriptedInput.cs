using System.Numerics;

namespace PandaSky.Platform;

/// <summary>
/// Input for tests and bots: press at (x, y) on frame n, move, release, back key. Between
/// scripted events the last state holds.
/// </summary>
public sealed class ScriptedInput : IInputSource
{
    readonly SortedDictionary<int, List<Action<ScriptedInput>>> events = new();
    bool down;
    Vector2 pos;
    int backFrame = -1;
    bool fingerKey;
    Vector2 steer;
    (int frame, int slot) slotFrame = (-1, 0);
    (int frame, NavStep step) navFrame = (-1, NavStep.None);
    int confirmFrame = -1;
    (int frame, float notches) wheelAt = (-1, 0f);
    int restartFrame = -1;

    /// <summary>Presses the pointer at a pixel position on a frame.</summary>
    public ScriptedInput Press(int frame, float x, float y) => At(frame, s => { s.down = true; s.pos = new Vector2(x, y); });
    /// <summary>Moves the pointer on a frame.</summary>
    public ScriptedInput Move(int frame, float x, float y) => At(frame, s => s.pos = new Vector2(x, y));
    /// <summary>Releases the pointer on a frame.</summary>
    public ScriptedInput Release(int frame) => At(frame, s => s.down = false);
    /// <summary>Releases the back key on a frame.</summary>
    public ScriptedInput Back(int frame) => At(frame, s => s.backFrame = frame);
    /// <summary>Holds the finger key (Space, the pad's A) down from a frame on, or lets it go.</summary>
    public ScriptedInput FingerKey(int frame, bool held) => At(frame, s => s.fingerKey = held);
    /// <summary>Steers with the keys or a stick from a frame on (each axis -1 to 1; zero stops).</summary>
    public ScriptedInput Steer(int frame, float x, float y) => At(frame, s => s.steer = new Vector2(x, y));
    /// <summary>Presses a number key (tap slot 1 to 4) on a frame.</summary>
    public ScriptedInput TapSlot(int frame, int slot) => At(frame, s => s.slotFrame = (frame, slot));
    /// <summary>Asks for one menu focus step on a frame (an arrow key or the d-pad).</summary>
    public ScriptedInput Navigate(int frame, NavStep step) => At(frame, s => s.navFrame = (frame, step));
    /// <summary>Presses the focused button on a frame (Enter).</summary>
    public ScriptedInput Confirm(int frame) => At(frame, s => s.confirmFrame = frame);
    /// <summary>Turns the mouse wheel by some notches on a frame (positive scrolls up).</summary>
    public ScriptedInput Wheel(int frame, float notches) => At(frame, s => s.wheelAt = (frame, notches));
    /// <summary>Presses the restart key (R) on a frame.</summary>
    public ScriptedInput RestartKey(int frame) => At(frame, s => s.restartFrame = frame);
    /// <summary>Presses on one frame and releases a number of frames later.</summary>
    public ScriptedInput Tap(int frame, float x, float y, int holdFrames = 2) => Press(frame, x, y).Release(frame + holdFrames);

    ScriptedInput At(int frame, Action<ScriptedInput> a)
    {
        if (!events.TryGetValue(frame, out var list)) events[frame] = list = new List<Action<ScriptedInput>>();
        list.Add(a);
        return this;
    }

    /// <inheritdoc/>
    public InputFrame Sample(int frame)
    {
        if (events.TryGetValue(frame, out var list)) foreach (var a in list) a(this);
        return new InputFrame
        {
            pointerDown = down, pointer = pos, backReleased = backFrame == frame,
            fingerKey = fingerKey, steer = steer, tapSlot = slotFrame.frame == frame ? slotFrame.slot : 0,
            navigate = navFrame.frame == frame ? navFrame.step : NavStep.None, confirm = confirmFrame == frame,
            wheel = wheelAt.frame == frame ? wheelAt.notches : 0f, restart = restartFrame == frame,
        };
    }
}

/// <summary>Input driven directly by code (the bot, the desktop backend): set the fields, the world samples them.</summary>
public sealed class LiveInput : IInputSource
{
    /// <summary>The state the next frame will see.</summary>
    public InputFrame state;
    bool backLatched;

    /// <summary>Latches one back-key release for the next frame.</summary>
    public void PressBack() => backLatched = true;

    /// <inheritdoc/>
    public InputFrame Sample(int frame)
    {
        var s = state;
        s.backReleased = backLatched || state.backReleased;
        backLatched = false;
        state.backReleased = false;
        return s;
    }
}

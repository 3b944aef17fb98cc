using System.Numerics;

namespace PandaSky.Platform;

/// <summary>What an input device reports for one frame.</summary>
public struct InputFrame
{
    /// <summary>The primary pointer (left mouse button or first touch) is down.</summary>
    public bool pointerDown;
    /// <summary>Pointer position in logical screen pixels, origin bottom-left, y up.</summary>
    public Vector2 pointer;
    /// <summary>The device back key (Escape/Backspace) was released this frame.</summary>
    public bool backReleased;
    /// <summary>Steering from keys or a stick, each axis -1 to 1 (x right, y up).</summary>
    public Vector2 steer;
    /// <summary>A key or pad button stands for the finger and is held (Space, the pad's A).</summary>
    public bool fingerKey;
    /// <summary>A tap slot asked for this frame (the keys 1 to 4), 0 for none.</summary>
    public int tapSlot;
    /// <summary>A menu focus step asked for this frame (arrows, d-pad, stick; repeats while held).</summary>
    public NavStep navigate;
    /// <summary>The focused button is to be pressed this frame (Enter, the pad's X; Space and the pad's A outside play).</summary>
    public bool confirm;
    /// <summary>Mouse-wheel notches turned this frame (positive: away from the player, scrolling up).</summary>
    public float wheel;
    /// <summary>The restart key (R, the pad's Y) was pressed this frame: a practice run starts again.</summary>
    public bool restart;
}

/// <summary>A source of input, sampled once per frame.</summary>
public interface IInputSource
{
    /// <summary>The state for a frame (frames count from 1).</summary>
    InputFrame Sample(int frame);
}

/// <summary>Something that sees the input that reached the game and the app's pauses (a replay recorder).</summary>
public interface IInputTap
{
    /// <summary>The frame a source gave for frame <paramref name="frame"/>.</summary>
    void Sampled(int frame, in InputFrame input);
    /// <summary>The app went to the background (true) or came back (false) after frame <paramref name="frame"/>.</summary>
    void Paused(int frame, bool paused);
}

/// <summary>
/// Pointer and key state of the current frame, derived from a source: went down this frame,
/// held, came up this frame, position in pixels; and the back key.
/// </summary>
public sealed class InputState
{
    IInputSource source;
    InputFrame now, before;
    Vector2 handBefore;
    bool fingerKeyBefore, fingerKeyConfirmed;

    /// <summary>Logical screen width in pixels.</summary>
    public int screenWidth;
    /// <summary>Logical screen height in pixels.</summary>
    public int screenHeight;
    /// <summary>Whether several touches are tracked (the game switches it off).</summary>
    public bool multiTouchEnabled = true;

    internal InputState(IInputSource source, int w, int h) { this.source = source; screenWidth = w; screenHeight = h; }

    /// <summary>Replaces the input source (the bot and tests plug in here).</summary>
    public IInputSource Source { get => source; set => source = value; }

    /// <summary>The finger the keys and the pad move (the mouse or a touch takes over when down).</summary>
    public readonly KeyFinger Keys = new();

    /// <summary>Sees every frame as the source gave it, before the keys' finger is applied (the replay recorder).</summary>
    public IInputTap Tap;

    internal void BeginFrame(int frame, float realDeltaTime)
    {
        before = now;
        now = source != null ? source.Sample(frame) : new InputFrame { pointer = before.pointer };
        Tap?.Sampled(frame, in now);
        HandUsed = now.pointerDown || now.pointer != handBefore;
        handBefore = now.pointer;
        FingerKeyOrConfirm();
        Keys.Apply(ref now, before, realDeltaTime, screenWidth, screenHeight);
        if (Keys.IsDown) now.navigate = NavStep.None;   // the arrows steer the finger that is down
    }

    // Space and the pad's A are the finger in play and press the focused button elsewhere. Once a
    // press confirmed a button it stays a confirm until let go, so a panel that closes under it
    // does not put a finger down in the play behind it.
    void FingerKeyOrConfirm()
    {
        bool held = now.fingerKey;
        bool pressedNow = held && !fingerKeyBefore;
        fingerKeyBefore = held;
        bool inPlay = Keys.inPlay;
        Keys.inPlay = false;   // the game says it again every frame
        if (!held) fingerKeyConfirmed = false;
        if (!inPlay && pressedNow) { now.confirm = true; fingerKeyConfirmed = true; }
        if (!inPlay || fingerKeyConfirmed) now.fingerKey = false;
    }

    internal void EndFrame() { }

    /// <summary>The pointer went down this frame.</summary>
    public bool PointerPressed => now.pointerDown && !before.pointerDown;
    /// <summary>The pointer is down.</summary>
    public bool PointerHeld => now.pointerDown;
    /// <summary>The pointer came up this frame.</summary>
    public bool PointerReleased => !now.pointerDown && before.pointerDown;
    /// <summary>Pointer position in pixels (bottom-left origin).</summary>
    public Vector2 PointerPosition => now.pointer;
    /// <summary>The back key was released this frame.</summary>
    public bool BackReleased => now.backReleased;
    /// <summary>Number of touches down (0 or 1 for the primary pointer).</summary>
    public int touchCount => now.pointerDown ? 1 : 0;
    /// <summary>The menu focus step asked for this frame (none while the keys' finger is down).</summary>
    public NavStep Navigate => now.navigate;
    /// <summary>The focused button is to be pressed this frame.</summary>
    public bool ConfirmPressed => now.confirm;
    /// <summary>Mouse-wheel notches turned this frame (positive scrolls up).</summary>
    public float Wheel => now.wheel;
    /// <summary>The restart key was pressed this frame.</summary>
    public bool RestartPressed => now.restart;
    /// <summary>The mouse or a touch moved or is down this frame (the menu focus hides for it).</summary>
    public bool HandUsed { get; private set; }
}

/// <summary>Static view of the current frame's input, for game code.</summary>
public static class Input
{
    static InputState S => World.Current.Input;
    /// <summary>Primary pointer went down this frame.</summary>
    public static bool GetPointerDown() => S.PointerPressed;
    /// <summary>Primary pointer is held.</summary>
    public static bool GetPointer() => S.PointerHeld;
    /// <summary>Primary pointer came up this frame.</summary>
    public static bool GetPointerUp() => S.PointerReleased;
    /// <summary>Primary pointer position in pixels (bottom-left origin, y up).</summary>
    public static Vector2 pointerPosition => S.PointerPosition;
    /// <summary>The device back key (key code 27) was released this frame.</summary>
    public static bool GetBackKeyUp() => S.BackReleased;
    /// <summary>Number of touches down.</summary>
    public static int touchCount => S.touchCount;
    /// <summary>The restart key (R) was pressed this frame.</summary>
    public static bool GetRestartKeyDown() => S.RestartPressed;
    /// <summary>Enter, or Space or the pad's A outside play, came this frame with no button on screen to press.</summary>
    public static bool GetConfirmDown() => World.Current.Ui.Focus.ConfirmUnclaimed;
    /// <summary>
    /// Where a finger put down by a key or pad button starts, in pixels: the game says each frame
    /// where a finger would hold things as they are (under the plane, on the start circle).
    /// </summary>
    public static Vector2 fingerRest { get => S.Keys.rest; set => S.Keys.rest = value; }
    /// <summary>
    /// Set every frame while the plane is in play (or waits on its start circle): Space and the
    /// pad's A are then the finger; otherwise they press the focused button.
    /// </summary>
    public static bool fingerInPlay { get => S.Keys.inPlay; set => S.Keys.inPlay = value; }
    /// <summary>Names the touch target that tap slot <paramref name="slot"/> (1 to 4) taps, or null for none.</summary>
    public static void SetTapSlot(int slot, string targetName) => S.Keys.SetSlot(slot, targetName);
    /// <summary>Multi-touch switch.</summary>
    public static bool multiTouchEnabled { get => S.multiTouchEnabled; set => S.multiTouchEnabled = value; }
}

/// <summary>Logical screen size, for game code.</summary>
public static class Screen
{
    /// <summary>Width in pixels.</summary>
    public static int width => World.Current.Input.screenWidth;
    /// <summary>Height in pixels.</summary>
    public static int height => World.Current.Input.screenHeight;
    /// <summary>How long the screen may idle before sleeping (-1: never); the desktop only records it.</summary>
    public static int sleepTimeout = -2;
}

using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace PandaSky.Platform.Raylib;

/// <summary>
/// Feeds the window's input into the engine's <see cref="LiveInput"/>: the first touch point, or
/// else the left mouse button, is the primary pointer, its position mapped through the letterbox
/// into logical pixels (origin bottom-left, y up, kept on the picture); Escape and Backspace are
/// the device back key (reported on release; a tap too quick for the key state is caught from the
/// press queue and reported once the key is up). The keyboard and the first gamepad feed the key
/// finger (<see cref="KeyFinger"/>): steering, the finger button and the weapon taps; and the menu
/// focus (<see cref="UiFocus"/>): a step per push of an arrow, WASD, the d-pad or the stick
/// (repeating while held), Enter or the pad's X to press.
/// </summary>
public sealed class RaylibInput
{
    /// <summary>The engine-side input this writes into.</summary>
    public readonly LiveInput Live;
    bool backDown;

    /// <summary>Writes into a live input.</summary>
    public RaylibInput(LiveInput live) { Live = live; }

    /// <summary>Samples the devices once; call before the frame's simulation step.</summary>
    public void Sample(in Letterbox box, KeyPresses keys)
    {
        Vector2 window;
        bool down;
        if (GetTouchPointCount() > 0) { window = GetTouchPosition(0); down = true; }
        else { window = GetMousePosition(); down = IsMouseButtonDown(MouseButton.Left); }
        Live.state.pointerDown = down;
        Live.state.pointer = ToLogical(box, window);
        if (keys.WasPressed(KeyboardKey.Escape) || keys.WasPressed(KeyboardKey.Backspace)) backDown = true;
        if (backDown && !IsKeyDown(KeyboardKey.Escape) && !IsKeyDown(KeyboardKey.Backspace))
        {
            backDown = false;
            Live.PressBack();
        }
        SampleKeysAndPad(keys);
    }

    /// <summary>True on the frame a pad that was there is no longer (the game pauses).</summary>
    public bool PadUnplugged { get; private set; }
    bool padWasThere, padBackDown;

    // Arrows or WASD and the pad's stick or d-pad steer; Space or the pad's A is the finger; 1-4 tap
    // the super weapons; R or the pad's Y restarts a practice run; the pad's B and Start are the back key (in play that pauses).
    void SampleKeysAndPad(KeyPresses keys)
    {
        float x = Axis(KeyboardKey.Right, KeyboardKey.D) - Axis(KeyboardKey.Left, KeyboardKey.A);
        float y = Axis(KeyboardKey.Up, KeyboardKey.W) - Axis(KeyboardKey.Down, KeyboardKey.S);
        bool finger = IsKeyDown(KeyboardKey.Space);
        bool pad = IsGamepadAvailable(Pad);
        PadUnplugged = padWasThere && !pad;
        padWasThere = pad;
        bool padBack = false;
        if (pad)
        {
            float sx = GetGamepadAxisMovement(Pad, GamepadAxis.LeftX), sy = -GetGamepadAxisMovement(Pad, GamepadAxis.LeftY);
            if (MathF.Abs(sx) > StickDeadZone) x += sx;
            if (MathF.Abs(sy) > StickDeadZone) y += sy;
            if (IsGamepadButtonDown(Pad, GamepadButton.LeftFaceRight)) x += 1;
            if (IsGamepadButtonDown(Pad, GamepadButton.LeftFaceLeft)) x -= 1;
            if (IsGamepadButtonDown(Pad, GamepadButton.LeftFaceUp)) y += 1;
            if (IsGamepadButtonDown(Pad, GamepadButton.LeftFaceDown)) y -= 1;
            finger |= IsGamepadButtonDown(Pad, GamepadButton.RightFaceDown);
            padBack = IsGamepadButtonDown(Pad, GamepadButton.RightFaceRight) || IsGamepadButtonDown(Pad, GamepadButton.MiddleRight);
        }
        if (padBackDown && !padBack) Live.PressBack();
        padBackDown = padBack;
        Live.state.steer = new Vector2(Math.Clamp(x, -1f, 1f), Math.Clamp(y, -1f, 1f));
        Live.state.fingerKey = finger;
        Live.state.tapSlot = keys.WasPressed(KeyboardKey.One) ? 1 : keys.WasPressed(KeyboardKey.Two) ? 2
            : keys.WasPressed(KeyboardKey.Three) ? 3 : keys.WasPressed(KeyboardKey.Four) ? 4 : 0;
        Live.state.navigate = NavigationStep(keys, pad);
        Live.state.wheel = GetMouseWheelMove();
        Live.state.restart = keys.WasPressed(KeyboardKey.R) || (pad && IsGamepadButtonPressed(Pad, GamepadButton.RightFaceUp));
        bool alt = IsKeyDown(KeyboardKey.LeftAlt) || IsKeyDown(KeyboardKey.RightAlt);   // Alt+Enter is fullscreen
        Live.state.confirm = (!alt && (keys.WasPressed(KeyboardKey.Enter) || keys.WasPressed(KeyboardKey.KpEnter)))
            || (pad && IsGamepadButtonPressed(Pad, GamepadButton.RightFaceLeft));
    }

    NavStep heldStep;
    double heldSince, lastRepeat;
    const double RepeatDelay = 0.4, RepeatEvery = 0.12;

    // A focus step on the frame an arrow, WASD key, d-pad button or the stick is pushed, then
    // repeated while it is held; a key tapped between two frames still counts.
    NavStep NavigationStep(KeyPresses keys, bool pad)
    {
        var tapped = keys.WasPressed(KeyboardKey.Up) || keys.WasPressed(KeyboardKey.W) ? NavStep.Up
            : keys.WasPressed(KeyboardKey.Down) || keys.WasPressed(KeyboardKey.S) ? NavStep.Down
            : keys.WasPressed(KeyboardKey.Left) || keys.WasPressed(KeyboardKey.A) ? NavStep.Left
            : keys.WasPressed(KeyboardKey.Right) || keys.WasPressed(KeyboardKey.D) ? NavStep.Right : NavStep.None;
        var held = IsKeyDown(KeyboardKey.Up) || IsKeyDown(KeyboardKey.W) ? NavStep.Up
            : IsKeyDown(KeyboardKey.Down) || IsKeyDown(KeyboardKey.S) ? NavStep.Down
            : IsKeyDown(KeyboardKey.Left) || IsKeyDown(KeyboardKey.A) ? NavStep.Left
            : IsKeyDown(KeyboardKey.Right) || IsKeyDown(KeyboardKey.D) ? NavStep.Right : NavStep.None;
        if (held == NavStep.None && pad)
        {
            float sx = GetGamepadAxisMovement(Pad, GamepadAxis.LeftX), sy = -GetGamepadAxisMovement(Pad, GamepadAxis.LeftY);
            held = IsGamepadButtonDown(Pad, GamepadButton.LeftFaceUp) ? NavStep.Up
                : IsGamepadButtonDown(Pad, GamepadButton.LeftFaceDown) ? NavStep.Down
                : IsGamepadButtonDown(Pad, GamepadButton.LeftFaceLeft) ? NavStep.Left
                : IsGamepadButtonDown(Pad, GamepadButton.LeftFaceRight) ? NavStep.Right
                : MathF.Abs(sy) >= StickStep && MathF.Abs(sy) >= MathF.Abs(sx) ? (sy > 0 ? NavStep.Up : NavStep.Down)
                : MathF.Abs(sx) >= StickStep ? (sx > 0 ? NavStep.Right : NavStep.Left) : NavStep.None;
        }
        double now = GetTime();
        if (held != heldStep)
        {
            heldStep = held;
            heldSince = lastRepeat = now;
            return held != NavStep.None ? held : tapped;
        }
        if (held != NavStep.None && now - heldSince >= RepeatDelay && now - lastRepeat >= RepeatEvery)
        {
            lastRepeat = now;
            return held;
        }
        return tapped != held ? tapped : NavStep.None;
    }

    const float StickStep = 0.5f;

    const int Pad = 0;
    const float StickDeadZone = 0.2f;

    static float Axis(KeyboardKey a, KeyboardKey b) => IsKeyDown(a) || IsKeyDown(b) ? 1f : 0f;

    /// <summary>A window point in logical pixels, clamped onto the picture.</summary>
    public static Vector2 ToLogical(in Letterbox box, Vector2 window)
    {
        var p = box.WindowToLogical(window);
        return new Vector2(Math.Clamp(p.X, 0, box.LogicalWidth), Math.Clamp(p.Y, 0, box.LogicalHeight));
    }
}

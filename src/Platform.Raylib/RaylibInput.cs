using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace PandaSky.Platform.Raylib;

/// <summary>
/// Feeds the window's input into the engine's <see cref="LiveInput"/>: the first touch point, or
/// else the left mouse button, is the primary pointer, its position mapped through the letterbox
/// into logical pixels (origin bottom-left, y up, kept on the picture); Escape and Backspace are
/// the device back key (reported on release; a tap too quick for the key state is caught from the
/// press queue and reported once the key is up).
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
    }

    /// <summary>A window point in logical pixels, clamped onto the picture.</summary>
    public static Vector2 ToLogical(in Letterbox box, Vector2 window)
    {
        var p = box.WindowToLogical(window);
        return new Vector2(Math.Clamp(p.X, 0, box.LogicalWidth), Math.Clamp(p.Y, 0, box.LogicalHeight));
    }
}

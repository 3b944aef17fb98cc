using System.Numerics;
using PandaSky.Platform;

namespace PandaSky.Autoplay;

/// <summary>
/// The bot's one finger and the back key, moved the way a hand moves them: a tap is a press held
/// for a few frames and a release at the same spot, followed by a short pause; a drag moves at
/// most <see cref="MaxDragPerFrame"/> pixels a frame; a press where the finger is already down
/// first lifts it. What it does each frame becomes the frame's <see cref="InputFrame"/>.
/// </summary>
public sealed class Finger
{
    /// <summary>Fastest drag, in logical pixels per frame (a quick swipe).</summary>
    public const float MaxDragPerFrame = 45f;
    /// <summary>Frames a tap is held.</summary>
    public const int TapHoldFrames = 3;
    /// <summary>Frames after a tap before the hand does anything else.</summary>
    public const int AfterTapFrames = 8;

    InputFrame state;
    Vector2 tapAt;
    int tapStage;          // 0 idle; >0 frames of the tap left (press, hold…, release, pause)
    bool backDue;

    /// <summary>True while a tap is under way (the hand is not free).</summary>
    public bool Busy => tapStage > 0;
    /// <summary>True when the finger is on the screen.</summary>
    public bool Down => state.pointerDown;
    /// <summary>Where the finger is (or was last).</summary>
    public Vector2 Position => state.pointer;
    /// <summary>Taps so far.</summary>
    public int Taps { get; private set; }
    /// <summary>Back-key presses so far.</summary>
    public int BackKeys { get; private set; }

    /// <summary>Starts a tap at a screen point (lifting the finger first if it is down).</summary>
    public void Tap(Vector2 at)
    {
        tapAt = at;
        // Stages count down: lift (only when down), press, hold, release, then the pause.
        tapStage = TapHoldFrames + 1 + AfterTapFrames + (state.pointerDown ? 1 : 0);
        Taps++;
    }

    /// <summary>Puts the finger down at a point, or drags it there when it is already down.</summary>
    public void Hold(Vector2 at)
    {
        if (!state.pointerDown) { state.pointerDown = true; state.pointer = at; return; }
        var d = at - state.pointer;
        float len = d.Length();
        state.pointer = len <= MaxDragPerFrame ? at : state.pointer + d * (MaxDragPerFrame / len);
    }

    /// <summary>Lifts the finger.</summary>
    public void Lift() => state.pointerDown = false;

    /// <summary>Presses and releases the back key this frame.</summary>
    public void Back() { backDue = true; BackKeys++; }

    /// <summary>Advances a tap under way; true when the tap used this frame.</summary>
    public bool ContinueTap()
    {
        if (tapStage <= 0) return false;
        int pauseFrames = AfterTapFrames;
        int releaseAt = pauseFrames + 1;               // the frame the finger comes up
        int pressAt = releaseAt + TapHoldFrames;       // the frame it goes down
        if (tapStage > pressAt) state.pointerDown = false;           // lift first
        else if (tapStage == pressAt) { state.pointerDown = true; state.pointer = tapAt; }
        else if (tapStage == releaseAt) state.pointerDown = false;
        tapStage--;
        return true;
    }

    /// <summary>The frame's input.</summary>
    public InputFrame Frame()
    {
        var f = state;
        f.backReleased = backDue;
        backDue = false;
        return f;
    }
}

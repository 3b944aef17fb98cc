using System.Numerics;
using PandaSky.Platform;

namespace PandaSky.Desktop;

/// <summary>
/// What the game saw of the pointer during a run, read from the world's input after each frame:
/// presses, releases, frames held, where the first press and the last release were, and the
/// longest drag. The run report carries it, so a test can tell that real input arrived.
/// </summary>
public sealed class PointerStats
{
    /// <summary>Frames on which the pointer went down.</summary>
    public int Presses;
    /// <summary>Frames on which the pointer came up.</summary>
    public int Releases;
    /// <summary>Frames on which the pointer was held.</summary>
    public int HeldFrames;
    /// <summary>Back-key releases.</summary>
    public int BackKeys;
    /// <summary>Logical position of the first press (null: none).</summary>
    public Vector2? FirstPress;
    /// <summary>Logical position of the last release (null: none).</summary>
    public Vector2? LastRelease;
    /// <summary>Longest distance in logical pixels between a press and a later point of the same hold.</summary>
    public float LongestDrag;
    Vector2 pressAt;

    /// <summary>Reads one frame's input state.</summary>
    public void Observe(InputState input)
    {
        var p = input.PointerPosition;
        if (input.PointerPressed)
        {
            Presses++;
            pressAt = p;
            FirstPress ??= p;
        }
        if (input.PointerHeld)
        {
            HeldFrames++;
            float d = Vector2.Distance(pressAt, p);
            if (d > LongestDrag) LongestDrag = d;
        }
        if (input.PointerReleased)
        {
            Releases++;
            LastRelease = p;
            float d = Vector2.Distance(pressAt, p);
            if (d > LongestDrag) LongestDrag = d;
        }
        if (input.BackReleased) BackKeys++;
    }
}

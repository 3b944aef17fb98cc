using System.Numerics;

namespace PandaSky.Platform.Raylib;

/// <summary>
/// Where the fixed-aspect game picture sits inside a window of any size: scaled to fit, centred,
/// with bars on the two sides that are too long. Maps window pixels (origin top-left, y down) to the
/// game's logical pixels (origin bottom-left, y up) and back.
/// </summary>
public readonly struct Letterbox
{
    /// <summary>Logical picture size (540×960 for the game).</summary>
    public readonly int LogicalWidth, LogicalHeight;
    /// <summary>The picture's rectangle in window pixels.</summary>
    public readonly float X, Y, Width, Height;

    /// <summary>Window pixels per logical pixel.</summary>
    public float Scale => Width / LogicalWidth;

    /// <summary>Fits a logical picture into a window.</summary>
    public Letterbox(int windowWidth, int windowHeight, int logicalWidth, int logicalHeight)
    {
        LogicalWidth = logicalWidth;
        LogicalHeight = logicalHeight;
        if (windowWidth <= 0 || windowHeight <= 0) { X = Y = 0; Width = logicalWidth; Height = logicalHeight; return; }
        float scale = MathF.Min(windowWidth / (float)logicalWidth, windowHeight / (float)logicalHeight);
        Width = logicalWidth * scale;
        Height = logicalHeight * scale;
        // Whole pixels keep the bars crisp and the picture from shimmering while the window is dragged.
        X = MathF.Floor((windowWidth - Width) * 0.5f);
        Y = MathF.Floor((windowHeight - Height) * 0.5f);
    }

    /// <summary>A window point in logical pixels (bottom-left origin, y up); points in the bars fall outside 0..size.</summary>
    public Vector2 WindowToLogical(Vector2 window)
    {
        float s = Scale;
        return new Vector2((window.X - X) / s, LogicalHeight - (window.Y - Y) / s);
    }

    /// <summary>A logical point (bottom-left origin, y up) in window pixels.</summary>
    public Vector2 LogicalToWindow(Vector2 logical)
    {
        float s = Scale;
        return new Vector2(X + logical.X * s, Y + (LogicalHeight - logical.Y) * s);
    }

    /// <summary>True when a window point is on the picture (not in a bar).</summary>
    public bool Contains(Vector2 window) => window.X >= X && window.X < X + Width && window.Y >= Y && window.Y < Y + Height;
}

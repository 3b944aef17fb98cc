namespace PandaSky.Platform;

/// <summary>A step of the menu focus asked for in a frame (an arrow key, the d-pad, the stick pushed).</summary>
public enum NavStep
{
    /// <summary>No step this frame.</summary>
    None,
    /// <summary>To the nearest button above.</summary>
    Up,
    /// <summary>To the nearest button below.</summary>
    Down,
    /// <summary>To the nearest button on the left.</summary>
    Left,
    /// <summary>To the nearest button on the right.</summary>
    Right,
}

namespace PandaSky.Game;

/// <summary>
/// The values of <see cref="PlaneManager.controlType"/>, the steering mode. They are stored under
/// the key "ControlType" and stay as they are.
/// </summary>
public static class ControlType
{
    /// <summary>The plane flies to a point above the finger.</summary>
    public const int Finger = 1;
    /// <summary>The plane moves by the finger's movement.</summary>
    public const int Parallel = 2;

    /// <summary>True for a value the game knows.</summary>
    public static bool IsKnown(int type) => type == Finger || type == Parallel;
}

namespace PandaSky.Platform;

/// <summary>What a clip does when playback reaches either end of it.</summary>
public enum WrapMode
{
    /// <summary>Plays once; the legacy player stops (and rewinds) at the end, an animator state holds its last pose.</summary>
    Once,
    /// <summary>Starts over from the other end.</summary>
    Loop,
    /// <summary>Reverses direction at each end.</summary>
    PingPong,
    /// <summary>Holds the end pose and keeps counting as playing until stopped.</summary>
    ClampForever,
}

namespace PandaSky.Platform;

/// <summary>The two mixer buses an audio source can play on, each with its own level.</summary>
public enum AudioBus
{
    /// <summary>Sound effects (the default).</summary>
    Effects = 0,
    /// <summary>Music tracks.</summary>
    Music = 1,
}

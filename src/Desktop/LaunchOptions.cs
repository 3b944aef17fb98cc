namespace PandaSky.Desktop;

/// <summary>What the command line asked for.</summary>
public sealed class LaunchOptions
{
    /// <summary>A copy, to start another session of the same run with.</summary>
    public LaunchOptions Copy() => (LaunchOptions)MemberwiseClone();

    /// <summary>No window and no audio device; frames run as fast as they can.</summary>
    public bool Headless;
    /// <summary>Exit after this many frames (0: run until the window closes).</summary>
    public int Frames;
    /// <summary>Scene to start in (null: the first scene).</summary>
    public string Scene;
    /// <summary>Stage to start a run at (0: none).</summary>
    public int Stage;
    /// <summary>Seed of the random source (null: from the clock).</summary>
    public int? Seed;
    /// <summary>Where the store, logs and caches live (null: the user's data directory).</summary>
    public string DataDir;
    /// <summary>PNG file to save a frame into (null: none).</summary>
    public string Screenshot;
    /// <summary>Frame whose picture is saved (0: the default).</summary>
    public int ScreenshotFrame;
    /// <summary>The bot plays (through the pointer and the back key, as a player does).</summary>
    public bool Autoplay;
    /// <summary>Random presses, drags, back keys and app pauses are thrown at the game.</summary>
    public bool Fuzz;
    /// <summary>JSON run summary written at exit (null: none).</summary>
    public string Report;
    /// <summary>Start in fullscreen (false: windowed).</summary>
    public bool Fullscreen;
    /// <summary>No sound at all.</summary>
    public bool Mute;
    /// <summary>TTF font for the interface (null: found on the system).</summary>
    public string Font;
    /// <summary>Window size in pixels (0: the logical size).</summary>
    public int WindowWidth, WindowHeight;
    /// <summary>Frame at which the run fails on purpose, to try the crash path (0: never).</summary>
    public int CrashAt;
    /// <summary>Replay file the run is recorded into (null: none).</summary>
    public string Record;
    /// <summary>Replay file to play back instead of playing (null: none).</summary>
    public string Replay;
    /// <summary>The main scene opens on the replay list (the window comes back from watching a replay; not a command-line option).</summary>
    public bool OpenReplays;
    /// <summary>Print the usage and exit.</summary>
    public bool Help;
    /// <summary>Print the version and exit.</summary>
    public bool Version;

    /// <summary>The frame a screenshot is taken on when <c>--screenshot-frame</c> is not given.</summary>
    public const int DefaultScreenshotFrame = 60;
}

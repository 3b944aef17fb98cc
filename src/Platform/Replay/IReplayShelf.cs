namespace PandaSky.Platform;

/// <summary>
/// The replays kept of the runs played (a window's session keeps them in the data directory): the
/// main menu's replay list reads them and asks for one to be watched. Reading goes on off the
/// frame (<see cref="Read"/>); watching replaces the running session once the frame is done.
/// </summary>
public interface IReplayShelf
{
    /// <summary>Starts reading what the kept replays are (newest first); the reading is done when <see cref="ShelfReading.Done"/> holds.</summary>
    ShelfReading Read();

    /// <summary>Asks to watch a kept replay (a name from the reading); false with the reason when it cannot be.</summary>
    bool Watch(string fileName, out string why);

    /// <summary>True when the session began with the list open (it came back from watching a replay).</summary>
    bool OpenAtStart { get; }
}

/// <summary>What one kept replay is, as its summary says.</summary>
/// <param name="FileName">The file's name in the shelf.</param>
/// <param name="Summary">What it holds (null when it could not be read).</param>
/// <param name="Best">True for the best run kept of its stage.</param>
/// <param name="Problem">Why it cannot be played (damaged, from a newer game), or null.</param>
/// <param name="OtherVersion">True when another version of the game recorded it (it plays with a warning).</param>
/// <param name="PlayedUtc">When the run was played (a kept run: when it ended).</param>
public sealed record KeptReplay(string FileName, ReplaySummary Summary, bool Best, string Problem, bool OtherVersion, DateTime PlayedUtc);

/// <summary>A reading of the shelf in progress: <see cref="Replays"/> may be read once <see cref="Done"/> holds.</summary>
public sealed class ShelfReading
{
    volatile bool done;
    IReadOnlyList<KeptReplay> replays = Array.Empty<KeptReplay>();

    /// <summary>True once the reading is over.</summary>
    public bool Done => done;
    /// <summary>The replays read, newest first (empty until done).</summary>
    public IReadOnlyList<KeptReplay> Replays => done ? replays : Array.Empty<KeptReplay>();
    /// <summary>Why the shelf could not be read at all (its folder is unreadable), or null.</summary>
    public string Problem { get; private set; }

    /// <summary>Ends the reading (from any thread).</summary>
    public void Finish(IReadOnlyList<KeptReplay> list, string problem = null)
    {
        replays = list ?? Array.Empty<KeptReplay>();
        Problem = problem;
        done = true;
    }
}

using System.Globalization;
using PandaSky.Platform;

namespace PandaSky.Desktop;

/// <summary>
/// The replay list's shelf over the data directory's <c>replays/</c> (<see cref="RunArchive"/>):
/// reading it takes each file's summary on a worker thread (a few hundred bytes a file), so the
/// frame never waits on the disk. A damaged file or one from a newer game is listed with its
/// reason; one recorded by another version of the game is marked. Watching loads the whole file
/// and leaves it in <see cref="Requested"/> for the window, which plays it once the frame is done.
/// </summary>
public sealed class KeptRunsShelf : IReplayShelf
{
    readonly string folder, gameVersion;
    readonly bool canWatch;
    readonly Logger log;

    /// <summary>A shelf over <paramref name="folder"/>; <paramref name="canWatch"/> is false where nobody could watch (headless, a bot, a replay).</summary>
    public KeptRunsShelf(string folder, string gameVersion, bool canWatch, bool openAtStart, Logger log)
    {
        this.folder = folder;
        this.gameVersion = gameVersion;
        this.canWatch = canWatch;
        this.log = log;
        OpenAtStart = openAtStart;
    }

    /// <inheritdoc/>
    public bool OpenAtStart { get; }

    /// <summary>The replay asked for and its file's name, until the window takes it (null: none).</summary>
    public (ReplayFile file, string name)? Requested { get; private set; }

    /// <summary>Takes the request (the window does, between frames).</summary>
    public (ReplayFile file, string name)? TakeRequest()
    {
        var r = Requested;
        Requested = null;
        return r;
    }

    /// <inheritdoc/>
    public ShelfReading Read()
    {
        var reading = new ShelfReading();
        Task.Run(() =>
        {
            try { reading.Finish(List(folder, gameVersion)); }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                log.Warn($"replays: the list of {folder} could not be read: {IoWords.Explain(ex)}");
                reading.Finish(null, IoWords.Explain(ex));
            }
            catch (Exception ex)
            {
                // The list never takes the game down: whatever went wrong is a line under it.
                log.Error($"replays: reading {folder} failed: {ex}");
                reading.Finish(null, ex.Message);
            }
        });
        return reading;
    }

    /// <summary>
    /// The replays in a folder, newest first, each with its summary (or why it cannot be played), the
    /// best of each stage marked (the highest score; of equal ones the newest). A missing folder is an empty list.
    /// </summary>
    public static List<KeptReplay> List(string folder, string gameVersion)
    {
        var found = new List<(KeptReplay replay, DateTime when)>();
        if (!Directory.Exists(folder)) return new List<KeptReplay>();
        foreach (var path in Directory.GetFiles(folder, "*" + ReplayFile.Extension))
        {
            string name = Path.GetFileName(path);
            if (name.StartsWith('.')) continue;
            ReplaySummary summary = null;
            string problem = null;
            try { summary = ReplaySummary.Read(path); }
            catch (ReplayFormatException ex) { problem = ex.Message; }
            var when = When(path, name, summary);
            found.Add((new KeptReplay(name, summary, false, problem, summary != null && summary.GameVersion != gameVersion, when), when));
        }
        found.Sort((a, b) => b.when != a.when ? b.when.CompareTo(a.when) : string.CompareOrdinal(b.replay.FileName, a.replay.FileName));
        var best = new Dictionary<int, int>();   // stage -> index of its best
        for (int i = 0; i < found.Count; i++)
        {
            var s = found[i].replay.Summary;
            if (s == null || found[i].replay.Problem != null) continue;
            if (!best.TryGetValue(s.StageReached, out int held) || s.Score > found[held].replay.Summary.Score) best[s.StageReached] = i;
        }
        var list = new List<KeptReplay>(found.Count);
        for (int i = 0; i < found.Count; i++)
        {
            var r = found[i].replay;
            bool isBest = r.Summary != null && best.TryGetValue(r.Summary.StageReached, out int b) && b == i;
            list.Add(isBest ? r with { Best = true } : r);
        }
        return list;
    }

    // When the run was played: a kept run's name holds its end (UTC); any other file, its summary's
    // date and first frame; a file without either, its time on disk.
    static DateTime When(string path, string name, ReplaySummary summary)
    {
        if (RunArchive.Parse(name, out string stamp, out _, out _)
            && DateTime.TryParseExact(stamp, "yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal, out var end))
            return end;
        if (summary != null) return new DateTime(summary.RecordedAtUtcTicks, DateTimeKind.Utc).AddSeconds(summary.WatchFrom * (double)summary.FixedStep);
        try { return File.GetLastWriteTimeUtc(path); } catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { return DateTime.MinValue; }
    }

    /// <inheritdoc/>
    public bool Watch(string fileName, out string why)
    {
        why = null;
        if (!canWatch) { why = "replays are watched in the game's window"; return false; }
        // Only a plain name of a replay in the shelf's own folder: nothing steers the path elsewhere.
        if (string.IsNullOrEmpty(fileName) || fileName != Path.GetFileName(fileName) || fileName.StartsWith('.') || !fileName.EndsWith(ReplayFile.Extension, StringComparison.Ordinal))
        {
            why = "it is not a replay of this list";
            return false;
        }
        try { Requested = (ReplayFile.Load(Path.Combine(folder, fileName)), fileName); }
        catch (ReplayFormatException ex) { why = ex.Message; log.Warn($"replays: {fileName} cannot be watched: {ex.Message}"); return false; }
        log.Info($"replays: watching {fileName}");
        return true;
    }
}

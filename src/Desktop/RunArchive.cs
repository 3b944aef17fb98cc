using System.Globalization;
using PandaSky.Game;
using PandaSky.Platform;

namespace PandaSky.Desktop;

/// <summary>
/// Keeps the runs played from the main scene as replays in the data directory's <c>replays/</c>:
/// a run begins when a stage scene follows the main scene and ends when the main scene comes back
/// or the game closes (a practice run is not kept). Each kept file is the session's recording up
/// to the run's end, watched from the run's first frame (playback makes the whole session, so the
/// run plays exactly as it went).
/// The last <see cref="KeepLast"/> runs and the best run of each stage are kept, at most
/// <see cref="MaxBytes"/> in all. A file that cannot be written is logged; play goes on.
/// </summary>
public sealed class RunArchive
{
    /// <summary>Folder in the data directory.</summary>
    public const string FolderName = "replays";
    /// <summary>Runs kept besides the best of each stage.</summary>
    public const int KeepLast = 20;
    /// <summary>Most bytes all kept replays may take.</summary>
    public const long MaxBytes = 6L * 1024 * 1024;

    readonly ReplayRecorder recorder;
    readonly Logger log;
    readonly string folder;
    string lastScene;
    int runStart = -1, bestScore, stage;

    /// <summary>An archive in a data directory, fed by a session's recorder.</summary>
    public RunArchive(ReplayRecorder recorder, string dataDir, Logger log)
    {
        this.recorder = recorder;
        this.log = log;
        folder = Path.Combine(dataDir, FolderName);
    }

    /// <summary>Path of the folder.</summary>
    public string Folder => folder;
    /// <summary>True while a run is being played.</summary>
    public bool InRun => runStart >= 0;

    /// <summary>After each frame: a run begins or ends with the scene; its best score and stage are followed.</summary>
    public void Observe(World world)
    {
        string scene = world.Scenes.CurrentName;
        if (!ReferenceEquals(scene, lastScene))
        {
            string before = lastScene;
            lastScene = scene;
            if (InRun && scene == SceneFlow.Main) End(world);
            else if (!InRun && before == SceneFlow.Main && IsStage(scene) && !PracticeRun.Active) { runStart = world.Time.frameCount; bestScore = 0; stage = 0; }
        }
        if (!InRun) return;
        if (Ardvane.score > bestScore) bestScore = Ardvane.score;
        if (LevelGenerator.currentStage > stage) stage = LevelGenerator.currentStage;
    }

    static bool IsStage(string scene) => scene is not (SceneFlow.Main or SceneFlow.Splash or SceneFlow.Comic or SceneFlow.Tutorial) && !scene.StartsWith("Preview", StringComparison.Ordinal) && scene != "Gallery";

    /// <summary>The game closes: a run under way is kept as it stands.</summary>
    public void Close(World world) { if (InRun) End(world); }

    void End(World world)
    {
        var file = recorder.Snapshot(runStart, bestScore, stage);
        runStart = -1;
        string name = string.Create(CultureInfo.InvariantCulture, $"run-{DateTime.UtcNow:yyyyMMdd-HHmmss-fff}-stage{file.StageReached}-score{file.Score}{ReplayFile.Extension}");
        string path = Path.Combine(folder, name);
        string why = file.Save(path);
        if (why != null) { log.Warn($"replays: the run could not be kept in {path}: {why}"); return; }
        log.Info($"replays: run kept in {path} (stage {file.StageReached}, score {file.Score}, frames {file.WatchFrom}-{file.Frames})");
        Prune(folder, name, log);
    }

    /// <summary>A kept run's name read back: when, stage, score; false for a file that is not one.</summary>
    public static bool Parse(string fileName, out string stamp, out int stage, out int score)
    {
        stamp = null; stage = score = 0;
        if (!fileName.StartsWith("run-", StringComparison.Ordinal) || !fileName.EndsWith(ReplayFile.Extension, StringComparison.Ordinal)) return false;
        var parts = fileName[4..^ReplayFile.Extension.Length].Split('-');
        if (parts.Length != 5 || !parts[3].StartsWith("stage", StringComparison.Ordinal) || !parts[4].StartsWith("score", StringComparison.Ordinal)) return false;
        stamp = $"{parts[0]}-{parts[1]}-{parts[2]}";
        return int.TryParse(parts[3].AsSpan(5), NumberStyles.None, CultureInfo.InvariantCulture, out stage)
            && int.TryParse(parts[4].AsSpan(5), NumberStyles.None, CultureInfo.InvariantCulture, out score);
    }

    /// <summary>
    /// Keeps the newest <see cref="KeepLast"/> runs and the best of each stage, then drops the oldest
    /// of those (the best runs last, the one just kept never) while they take more than <see cref="MaxBytes"/>.
    /// </summary>
    public static void Prune(string folder, string justKept, Logger log)
    {
        try
        {
            var runs = new List<(string name, string stamp, int stage, int score, long bytes)>();
            foreach (var path in Directory.GetFiles(folder, "run-*" + ReplayFile.Extension))
            {
                string name = Path.GetFileName(path);
                if (Parse(name, out string stamp, out int stage, out int score)) runs.Add((name, stamp, stage, score, new FileInfo(path).Length));
            }
            runs.Sort((a, b) => string.CompareOrdinal(b.stamp, a.stamp));   // newest first
            var best = new Dictionary<int, string>();
            foreach (var r in runs)
                if (!best.TryGetValue(r.stage, out var held) || r.score > runs.Find(x => x.name == held).score) best[r.stage] = r.name;
            var keep = new List<(string name, long bytes, bool best)>();
            for (int i = 0; i < runs.Count; i++)
            {
                bool isBest = best.ContainsValue(runs[i].name);
                if (i < KeepLast || isBest || runs[i].name == justKept) keep.Add((runs[i].name, runs[i].bytes, isBest));
                else Delete(folder, runs[i].name, log);
            }
            long total = 0;
            foreach (var k in keep) total += k.bytes;
            foreach (bool bestToo in new[] { false, true })
                for (int i = keep.Count - 1; i >= 0 && total > MaxBytes; i--)
                {
                    if (keep[i].name == justKept || keep[i].best != bestToo) continue;
                    Delete(folder, keep[i].name, log);
                    total -= keep[i].bytes;
                    keep.RemoveAt(i);
                }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log.Warn($"replays: the kept runs in {folder} could not be tidied: {IoWords.Explain(ex)}");
        }
    }

    static void Delete(string folder, string name, Logger log)
    {
        try { File.Delete(Path.Combine(folder, name)); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { log.Warn($"replays: {name} could not be removed: {IoWords.Explain(ex)}"); }
    }
}

using System.Diagnostics;
using System.Text;
using PandaSky.Platform;

namespace PandaSky.Desktop;

/// <summary>
/// What happens when the run fails with an exception nothing else caught: the log gets it with its
/// stack, a crash file in the data directory gets the details a player can send us, and the
/// player's progress is saved first when that is safe (the failure did not come from the store).
/// </summary>
public static class Crash
{
    /// <summary>Crash files kept in the data directory; older ones go.</summary>
    public const int Kept = 10;
    /// <summary>Name prefix of the crash files.</summary>
    public const string Prefix = "crash-";

    /// <summary>What handling a crash did.</summary>
    public readonly record struct Outcome(string File, bool Saved, string FileError);

    /// <summary>Logs, saves when safe and writes the crash file; never throws.</summary>
    public static Outcome Handle(Exception ex, GameSession session, string dataDir)
    {
        var world = session?.World;
        try { world?.Log.Error($"crash: {ex}"); } catch (Exception) { /* the log is best effort */ }
        bool saved = false;
        if (session != null && SafeToSave(ex))
        {
            try { session.Quit(); saved = true; }
            catch (Exception saveError) { try { world.Log.Error($"crash: progress could not be saved: {saveError.Message}"); } catch (Exception) { } }
        }
        string file = null, fileError = null;
        try { file = Write(dataDir, ex, session, saved); }
        catch (Exception writeError) { fileError = writeError.Message; }
        return new Outcome(file, saved, fileError);
    }

    /// <summary>
    /// Saving after a failure inside the store itself could write a half-made file over a good
    /// one; any other failure leaves the statics and the store whole, so saving them is safe.
    /// </summary>
    public static bool SafeToSave(Exception ex)
    {
        for (var e = ex; e != null; e = e.InnerException)
            foreach (var frame in new StackTrace(e).GetFrames())
                if (frame.GetMethod()?.DeclaringType == typeof(KeyValueStore)) return false;
        return true;
    }

    static string Write(string dataDir, Exception ex, GameSession session, bool saved)
    {
        var world = session?.World;
        Directory.CreateDirectory(dataDir);
        var now = DateTime.Now;
        string path = Path.Combine(dataDir, $"{Prefix}{now:yyyyMMdd-HHmmss}.txt");
        for (int n = 2; File.Exists(path); n++) path = Path.Combine(dataDir, $"{Prefix}{now:yyyyMMdd-HHmmss}-{n}.txt");
        var text = new StringBuilder()
            .AppendLine($"Panda Sky Patrol {Program.Version} stopped with an error.")
            .AppendLine($"when: {now:yyyy-MM-dd HH:mm:ss zzz}")
            .AppendLine($"system: {System.Runtime.InteropServices.RuntimeInformation.OSDescription}, .NET {Environment.Version}")
            .AppendLine($"scene: {world?.Scenes.CurrentName ?? "(none)"}, frame {world?.Time.frameCount ?? 0}, seed {session?.Seed.ToString() ?? "?"}")
            .AppendLine($"progress: {(saved ? "saved before stopping" : "not saved (the failure was in the save itself, or before the game had started)")}")
            .AppendLine()
            .AppendLine(ex.ToString());
        File.WriteAllText(path, text.ToString());
        Prune(dataDir);
        return path;
    }

    static void Prune(string dataDir)
    {
        var files = Directory.GetFiles(dataDir, Prefix + "*.txt");
        if (files.Length <= Kept) return;
        Array.Sort(files, StringComparer.Ordinal);   // the names sort by time
        for (int i = 0; i < files.Length - Kept; i++) File.Delete(files[i]);
    }
}

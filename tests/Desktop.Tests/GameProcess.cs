/*
 * Starts the built game through "dotnet exec", gathers its output in the background and gives
 * tests ways to wait for it. The constructor launches the process at once; after that a test waits
 * for the exit or for a log line, then reads the output or the JSON report. Run wraps the whole
 * cycle for tests that need only the final result. Disposing kills a game that is still running,
 * so a failed test leaves no process behind.
 */
using System.Diagnostics;
using System.Reflection;
using System.Text;
using System.Text.Json;

namespace PandaSky.Desktop.Tests;

/// <summary>Runs the built game as its own process and collects what it printed.</summary>
sealed class GameProcess : IDisposable
{
    /// <summary>
    /// The build stores the game's output folder in this assembly's metadata under "GameOutput";
    /// without that entry First throws.
    /// </summary>
    public static string OutputDir => typeof(GameProcess).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
        .First(a => a.Key == "GameOutput").Value;

    public static string Executable => Path.Combine(OutputDir, "PandaSky.dll");

    readonly Process process;
    readonly StringBuilder stdout = new(), stderr = new();

    public GameProcess(IEnumerable<string> args, IDictionary<string, string> env = null)
    {
        var info = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = true,
            UseShellExecute = false,
        };
        info.ArgumentList.Add("exec");
        info.ArgumentList.Add(Executable);
        foreach (var a in args) info.ArgumentList.Add(a);
        // A null value removes the variable from the inherited environment, which is how a test
        // hides the display from the game.
        if (env != null)
            foreach (var (k, v) in env)
                if (v == null) info.Environment.Remove(k); else info.Environment[k] = v;
        process = new Process { StartInfo = info };
        // Output events arrive on other threads, so appending and reading lock the same builder.
        // The null that marks the end of the stream is dropped.
        process.OutputDataReceived += (_, e) => { if (e.Data != null) lock (stdout) stdout.AppendLine(e.Data); };
        process.ErrorDataReceived += (_, e) => { if (e.Data != null) lock (stderr) stderr.AppendLine(e.Data); };
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    public int Id => process.Id;
    public bool HasExited => process.HasExited;
    public string Stdout { get { lock (stdout) return stdout.ToString(); } }
    public string Stderr { get { lock (stderr) return stderr.ToString(); } }

    /// <summary>Waits for the exit; kills the game and fails when it takes too long.</summary>
    public int WaitForExit(int seconds = 60)
    {
        if (!process.WaitForExit(seconds * 1000))
        {
            try { process.Kill(entireProcessTree: true); } catch (InvalidOperationException) { }
            throw new TimeoutException($"the game did not exit within {seconds} s\nstdout:\n{Stdout}\nstderr:\n{Stderr}");
        }
        // The wait with a timeout can return before the redirected output is fully delivered; this
        // one without a timeout also waits for the end of both streams, so Stdout and Stderr are
        // complete.
        process.WaitForExit();
        return process.ExitCode;
    }

    /// <summary>Runs to the end and returns exit code, stdout and stderr.</summary>
    public static (int code, string stdout, string stderr) Run(IEnumerable<string> args, IDictionary<string, string> env = null, int seconds = 60)
    {
        using var p = new GameProcess(args, env);
        int code = p.WaitForExit(seconds);
        return (code, p.Stdout, p.Stderr);
    }

    /// <summary>Waits until the game's log in a data directory holds a line with the text (false on timeout or exit).</summary>
    public bool WaitForLog(string dataDir, string text, int seconds = 30)
    {
        string log = Path.Combine(dataDir, "game.log");
        var until = DateTime.UtcNow.AddSeconds(seconds);
        while (true)
        {
            // Taken before the log is read: a line written just before the exit is then still
            // found, because the log gets one full read after the exit was seen.
            bool exited = process.HasExited;
            try
            {
                // Sharing for read and write lets the log be opened while the game still has it
                // open for writing.
                using var fs = new FileStream(log, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
                if (new StreamReader(fs).ReadToEnd().Contains(text)) return true;
            }
            catch (IOException) { /* not there yet */ }
            if (exited || DateTime.UtcNow > until) return false;
            Thread.Sleep(50);
        }
    }

    public static JsonElement ReadReport(string path)
    {
        using var doc = JsonDocument.Parse(File.ReadAllBytes(path));
        // The clone outlives the document, which is disposed on return.
        return doc.RootElement.Clone();
    }

    public void Dispose()
    {
        try { if (!process.HasExited) process.Kill(entireProcessTree: true); } catch (InvalidOperationException) { }
        process.Dispose();
    }
}

using System.Diagnostics;
using System.Globalization;
using static Raylib_cs.Raylib;

namespace PandaSky.Bench;

/// <summary>
/// What memory a process pays before any of the game's own: the bench started again as a child
/// that only starts the .NET runtime (<c>--floor runtime</c>), or that also opens a raylib window of
/// the game's size and clears it for a few frames (<c>--floor window</c>: the window, the GL
/// context and the software renderer). Each prints its peak working set in bytes.
/// </summary>
public static class Floor
{
    /// <summary>Runs the child's part; returns the exit code.</summary>
    public static int Child(string kind, TextWriter o)
    {
        if (kind == "window")
        {
            SetTraceLogLevel(Raylib_cs.TraceLogLevel.Warning);
            InitWindow(540, 960, "floor");
            for (int i = 0; i < 120 && !WindowShouldClose(); i++)
            {
                BeginDrawing();
                ClearBackground(Raylib_cs.Color.SkyBlue);
                DrawRectangle(100, 100, 200, 200, Raylib_cs.Color.Orange);
                EndDrawing();
            }
            CloseWindow();
        }
        else if (kind != "runtime") { Console.Error.WriteLine($"bench: --floor takes runtime or window, not '{kind}'"); return 2; }
        using var self = Process.GetCurrentProcess();
        self.Refresh();
        o.WriteLine(self.PeakWorkingSet64.ToString(CultureInfo.InvariantCulture));
        return 0;
    }

    /// <summary>The peak working set of a child of a kind, in bytes (0 when it failed).</summary>
    public static long Measure(string kind)
    {
        string self = Environment.ProcessPath;
        var psi = new ProcessStartInfo(self) { RedirectStandardOutput = true, RedirectStandardError = true };
        // Run through the host when the bench itself was started as a dll.
        if (Path.GetFileNameWithoutExtension(self) == "dotnet") psi.ArgumentList.Add(typeof(Floor).Assembly.Location);
        psi.ArgumentList.Add("--floor");
        psi.ArgumentList.Add(kind);
        using var p = Process.Start(psi);
        string output = p.StandardOutput.ReadToEnd();
        p.StandardError.ReadToEnd();
        p.WaitForExit();
        return p.ExitCode == 0 && long.TryParse(output.Trim(), NumberStyles.None, CultureInfo.InvariantCulture, out long bytes) ? bytes : 0;
    }
}

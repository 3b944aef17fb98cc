using PandaSky.Autoplay;
using PandaSky.Desktop;
using PandaSky.Game;
using PandaSky.Platform;

namespace PandaSky.Soak.Tests;

/// <summary>
/// A whole game in-process, made the way the executable makes it (services, sprites, every scene
/// and template), with a fresh data directory, the first scene loaded, and the figures the run
/// report uses. Frames run as fast as they can.
/// </summary>
sealed class Run : IDisposable
{
    public readonly GameSession Session;
    public readonly RunFigures Figures;
    public readonly string DataDir;
    public World World => Session.World;

    public Run(int seed, bool autoplay = false, bool fuzz = false, Action saves = null)
    {
        GameStatics.ResetAll();
        DataDir = Path.Combine(Path.GetTempPath(), $"pandasky-soak-{Environment.ProcessId}-{Guid.NewGuid():N}");
        Session = new GameSession(new LaunchOptions { Headless = true, Seed = seed, Autoplay = autoplay, Fuzz = fuzz }, DataDir);
        World.Log.ToConsole = false;
        Figures = new RunFigures(World);
        if (saves != null) { saves(); World.Store.Save(); }
        Assert.Null(Session.Start(new LaunchOptions(), Session.FirstScene(null, out _)));
    }

    /// <summary>Runs frames; the fuzzer's app pauses and resumes are passed on after each.</summary>
    public void Step(int frames, Action<Run> everyFrame = null)
    {
        for (int i = 0; i < frames; i++)
        {
            World.Step();
            Figures.Observe(World);
            if (World.Input.Source is IAppLifeEvents life && life.TakeAppPause(out bool paused)) World.NotifyPause(paused);
            everyFrame?.Invoke(this);
        }
    }

    /// <summary>Frames per simulated minute.</summary>
    public int FramesPerMinute => (int)Math.Round(60f / World.Time.fixedStep);

    /// <summary>The exceptions the game raised, one line each.</summary>
    public string ExceptionLines()
    {
        var lines = new List<string>();
        foreach (var (error, where) in World.Exceptions) lines.Add($"{where}: {error}");
        return string.Join("\n", lines);
    }

    public void Dispose()
    {
        World.Log.Dispose();
        try { Directory.Delete(DataDir, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}

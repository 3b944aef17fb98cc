using PandaSky.Autoplay;
using PandaSky.Desktop;
using PandaSky.Game;
using PandaSky.Platform;

namespace PandaSky.Bench;

/// <summary>
/// One scenario played by the bot in a fresh session: warm-up, the sky filling, then the measured
/// frames (the update of each frame, allocation, collections, how full the sky is). The drawing
/// side, when there is one, hooks in through <see cref="AfterStep"/>.
/// </summary>
public sealed class BenchRun
{
    /// <summary>Frames between the last arriving wave and the first measured frame.</summary>
    public const int SettleFrames = 60;

    public readonly StagePeak Scenario;
    public readonly GameSession Session;
    public readonly SkyCount Sky = new();
    public StepMeter Meter { get; private set; }
    public int Frame { get; private set; }

    /// <summary>When set, counts the types allocated during the measured frames.</summary>
    internal AllocationTypes Allocations;

    /// <summary>Count the sky after measured frames (between frames, not measured; the render bench leaves it out of its frame time).</summary>
    public bool CountSky = true;

    /// <summary>Called before each step (the render bench starts its frame clock here).</summary>
    public Action BeforeStep;

    /// <summary>Called after each step (the render bench draws here); the argument is true for measured frames.</summary>
    public Action<bool> AfterStep;

    public BenchRun(StagePeak scenario, int seed)
    {
        Scenario = scenario;
        GameStatics.ResetAll();
        string dir = Path.Combine(Path.GetTempPath(), $"pandasky-bench-{Environment.ProcessId}-{Guid.NewGuid():N}");
        Session = new GameSession(new LaunchOptions { Headless = true, Autoplay = true, Seed = seed }, dir);
        Session.World.Log.ToConsole = false;
        scenario.Prepare(Session);
    }

    /// <summary>Frames before measuring starts.</summary>
    public int LeadFrames => Scenario.WarmUpFrames + Scenario.FillFrames + SettleFrames;

    /// <summary>
    /// Measured frames with an event, and their bytes: a wave arrived, objects were made or removed (or
    /// started, the frame after), a foe was destroyed, a star picked up (the score changed), the plane hit.
    /// </summary>
    public long EventFrames, EventBytes;
    /// <summary>Measured frames with none of these (steady play), and their bytes.</summary>
    public long QuietFrames, QuietBytes, QuietMaxBytes;
    long killsBefore;
    int objectsBefore;
    bool objectsChangedLastFrame;

    /// <summary>Plays the lead-in, then measures <paramref name="frames"/> frames.</summary>
    public void Run(int frames)
    {
        var world = Session.World;
        for (int i = 0; i < LeadFrames; i++) Step(world, measured: false);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Meter = new StepMeter(warmUpFrames: 0);
        killsBefore = TotalKills();
        objectsBefore = world.ObjectCount;
        Session.Bot.ThinkMs.Clear();
        for (int i = 0; i < frames; i++) Step(world, measured: true);
    }

    void Step(World world, bool measured)
    {
        Frame++;
        Scenario.BetweenFrames(Session, Frame);
        BeforeStep?.Invoke();
        if (!measured) world.Step();
        else if (!CountSky) Meter.Step(world);
        else MeasureAndSort(world);
        AfterStep?.Invoke(measured);
    }

    /// <summary>Measures a frame and sorts it into steady play or a frame with an event.</summary>
    void MeasureAndSort(World world)
    {
        int planeBefore = Ardvane.health + Ardvane.armor, scoreBefore = Ardvane.score;
        var from = DateTime.UtcNow;
        Meter.Step(world);
        var to = DateTime.UtcNow;
        Sky.Look(world);
        long kills = TotalKills();
        int objects = world.ObjectCount;
        // New objects start on the frame after they were made: that frame belongs to the event too.
        bool changed = objects != objectsBefore;
        bool eventful = Scenario.SentThisFrame || kills != killsBefore || changed || objectsChangedLastFrame
            || Ardvane.health + Ardvane.armor < planeBefore || Ardvane.score != scoreBefore;
        killsBefore = kills;
        objectsBefore = objects;
        objectsChangedLastFrame = changed;
        Allocations?.Frame(from, to, !eventful);
        if (eventful) { EventFrames++; EventBytes += Meter.LastFrameBytes; }
        else { QuietFrames++; QuietBytes += Meter.LastFrameBytes; QuietMaxBytes = Math.Max(QuietMaxBytes, Meter.LastFrameBytes); }
    }

    static long TotalKills()
    {
        long n = 0;
        foreach (long k in RunTally.killsByFamily) n += k;
        return n;
    }

    /// <summary>Exceptions the game raised during the run.</summary>
    public int Exceptions => Session.World.Exceptions.Count;

    /// <summary>Cleans the temporary data directory.</summary>
    public void Dispose()
    {
        try { Directory.Delete(Session.DataDir, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}

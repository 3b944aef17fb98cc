namespace PandaSky.Platform;

/// <summary>Settings of a world.</summary>
public sealed class WorldOptions
{
    /// <summary>Where the store, logs and caches live (null: nothing is written to disk).</summary>
    public string DataDirectory;
    /// <summary>Seed of the random source.</summary>
    public int Seed = 12345;
    /// <summary>Real seconds per frame.</summary>
    public float FixedStep = 1f / 60f;
    /// <summary>Local date-time source (null: the machine's clock).</summary>
    public IClock Clock;
    /// <summary>Where pointer and keys come from (null: nothing is ever pressed).</summary>
    public IInputSource Input;
    /// <summary>The logical screen size in pixels (portrait by default).</summary>
    public int ScreenWidth = 540, ScreenHeight = 960;
    /// <summary>Rethrow exceptions raised by game code instead of only reporting them (tests).</summary>
    public bool RethrowExceptions;
    /// <summary>Log sink (null: a logger writing into the data directory).</summary>
    public Logger Log;
}

/// <summary>
/// One running game: its objects, clock, scheduler, scenes, templates and subsystems. Game code
/// reaches it through <see cref="Current"/> and the static facades (<see cref="Time"/>, <see cref="Input"/>…).
/// </summary>
public sealed partial class World
{
    [ThreadStatic] static World current;

    /// <summary>The world game code runs in.</summary>
    public static World Current => current ?? throw new InvalidOperationException("no world is current");
    /// <summary>True when a world is current.</summary>
    public static bool HasCurrent => current != null;

    /// <summary>Options it was made with.</summary>
    public readonly WorldOptions Options;
    /// <summary>Clock.</summary>
    public readonly WorldTime Time = new();
    /// <summary>Timed routines.</summary>
    public readonly RoutineScheduler Routines;
    /// <summary>Delayed and repeating calls.</summary>
    public readonly DelayedCalls Delayed;
    /// <summary>Scenes by name and build index.</summary>
    public readonly SceneRegistry Scenes;
    /// <summary>Templates by resource path.</summary>
    public readonly TemplateRegistry Templates;
    /// <summary>2D triggers and rays.</summary>
    public readonly PhysicsWorld2D Physics;
    /// <summary>Animation players.</summary>
    public readonly AnimationSystem Animation;
    /// <summary>Cameras, renderers and visibility.</summary>
    public readonly RenderRegistry Rendering;
    /// <summary>Interface elements and their pointer events.</summary>
    public readonly UiSystem Ui;
    /// <summary>Audio sources.</summary>
    public readonly AudioSystem Audio;
    /// <summary>Pointer and keys.</summary>
    public readonly InputState Input;
    /// <summary>Persistent key-value store.</summary>
    public readonly KeyValueStore Store;
    /// <summary>The one random source.</summary>
    public readonly RandomSource Random;
    /// <summary>Local date-time.</summary>
    public readonly IClock Clock;
    /// <summary>Log.</summary>
    public readonly Logger Log;
    /// <summary>Game-level services (ads, analytics…) registered by type.</summary>
    public readonly ServiceRegistry Services = new();

    /// <summary>Exceptions raised by game code and caught by the engine.</summary>
    public readonly List<(Exception error, string where)> Exceptions = new();

    // Live objects in creation order (null holes are compacted at the end of a frame).
    internal readonly SlotList<SceneObject, LiveSlot> objects = new(1024);
    // Behaviours with a per-frame call, in attach order; only the awake ones are walked.
    readonly UpdateWalk<UpdateSeat> updaters = new(2048);
    readonly UpdateWalk<LateUpdateSeat> lateUpdaters = new(128);
    readonly List<Behaviour> startQueue = new(128);
    readonly List<EngineObject> destroyQueue = new(64);
    readonly List<(EngineObject obj, double due)> delayedDestroy = new(64);
    readonly Stack<List<SceneObject>> builds = new();
    bool needsCompact;
    bool inFrame;

    /// <summary>Creates a world and makes it current.</summary>
    public World(WorldOptions options = null)
    {
        Options = options ?? new WorldOptions();
        current = this;
        Time.fixedStep = Options.FixedStep;
        Log = Options.Log ?? new Logger(Options.DataDirectory);
        Clock = Options.Clock ?? new SystemClock();
        Random = new RandomSource(Options.Seed);
        Routines = new RoutineScheduler(this);
        Delayed = new DelayedCalls(this);
        Scenes = new SceneRegistry(this);
        Templates = new TemplateRegistry(this);
        Pool = new TemplatePool(this);
        Physics = new PhysicsWorld2D(this);
        Animation = new AnimationSystem(this);
        Rendering = new RenderRegistry(this);
        Ui = new UiSystem(this);
        Audio = new AudioSystem(this);
        Input = new InputState(Options.Input, Options.ScreenWidth, Options.ScreenHeight);
        Store = new KeyValueStore(Options.DataDirectory, Log);
    }

    /// <summary>Makes this world the one game code sees.</summary>
    public void MakeCurrent() => current = this;

    /// <summary>Number of live scene objects.</summary>
    public int ObjectCount { get { int n = 0; foreach (var o in objects) if (o != null) n++; return n; } }

    /// <summary>Runs one frame (see <see cref="Behaviour"/> for the order of calls).</summary>
    public void Step()
    {
        current = this;
        inFrame = true;
        Time.Advance();
        Input.BeginFrame(Time.frameCount, Time.unscaledDeltaTime);
        RunStarts();
        Physics.Step();
        Ui.Step();
        RunWalk(updaters);
        Delayed.Step();
        Routines.Step(false);
        Animation.Step();
        RunWalk(lateUpdaters);
        Routines.Step(true);
        Ui.LateStep();
        Rendering.Step();
        Audio.Step();
        EndOfFrame();
        Input.EndFrame();
        inFrame = false;
    }

    /// <summary>Runs several frames.</summary>
    public void Step(int frames) { for (int i = 0; i < frames; i++) Step(); }

    /// <summary>Records an exception raised by game code (and rethrows it when the options ask for that).</summary>
    public void ReportException(Exception ex, string where)
    {
        Exceptions.Add((ex, where));
        Log.Error($"exception in {where}: {ex}");
        if (Options.RethrowExceptions) throw new GameCodeException(where, ex);
    }

    // One walk of a per-frame call. Behaviours made during it join it too, but are not started until the next frame.
    void RunWalk<TSeat>(UpdateWalk<TSeat> walk) where TSeat : IWalkSeat
    {
        walk.Begin();
        try
        {
            while (walk.Next(out var b))
            {
                if (!b.started || !b.isActiveAndEnabled) continue;
                try { TSeat.Call(b); } catch (Exception ex) { ReportException(ex, $"{b.GetType().Name}.{TSeat.CallName} on '{b.owner.name}'"); }
            }
        }
        finally { walk.End(); }
    }

    /// <summary>Puts a behaviour into its walks or takes it out, as it is now awake (enabled on an active object) or not.</summary>
    internal void SyncWalks(Behaviour b)
    {
        var hooks = b.hooks;
        if (hooks is null) return;
        bool awake = b.isActiveAndEnabled;
        if (hooks.update) updaters.Set(b, awake);
        if (hooks.lateUpdate) lateUpdaters.Set(b, awake);
    }

    /// <summary>The behaviours the update walk holds now, in order (a new array; for tests).</summary>
    internal Behaviour[] WalkedByUpdate() => updaters.ToArray();
    /// <summary>The behaviours the late-update walk holds now, in order (a new array; for tests).</summary>
    internal Behaviour[] WalkedByLateUpdate() => lateUpdaters.ToArray();

    void RunStarts()
    {
        int n = startQueue.Count;
        if (n == 0) return;
        for (int i = 0; i < n; i++)
        {
            var b = startQueue[i];
            b.startQueued = false;
            if (b.destroyed || b.started || !b.isActiveAndEnabled) continue;
            b.started = true;
            try { b.Start(); } catch (Exception ex) { ReportException(ex, $"{b.GetType().Name}.Start on '{b.owner.name}'"); }
        }
        startQueue.RemoveRange(0, n);
    }

    void EndOfFrame()
    {
        if (delayedDestroy.Count > 0)
        {
            for (int i = delayedDestroy.Count - 1; i >= 0; i--)
            {
                if (Time.Reached(delayedDestroy[i].due)) { QueueDestroy(delayedDestroy[i].obj); delayedDestroy.RemoveAt(i); }
            }
        }
        for (int i = 0; i < destroyQueue.Count; i++) DestroyNow(destroyQueue[i]);
        destroyQueue.Clear();
        if (needsCompact) Compact();
        // A scene loaded in this frame starts its objects in it too: the frame that builds it is
        // the one that pays, not the first frame it is played in.
        if (Scenes.RunPendingLoad()) { RunStarts(); PrepareCallsByName(); }
    }

    void Compact()
    {
        needsCompact = false;
        objects.Compact();
    }

    // The slots of the world's lists.
    internal struct LiveSlot : ISlotOf<SceneObject> { public static ref int Slot(SceneObject o) => ref o.liveIndex; }
    internal struct UpdateSeat : IWalkSeat
    {
        public static ref long Number(Behaviour b) => ref b.updateNumber;
        public static ref int Walk(Behaviour b) => ref b.updateWalk;
        public static void Call(Behaviour b) => b.Update();
        public static string CallName => nameof(Behaviour.Update);
    }
    internal struct LateUpdateSeat : IWalkSeat
    {
        public static ref long Number(Behaviour b) => ref b.lateNumber;
        public static ref int Walk(Behaviour b) => ref b.lateWalk;
        public static void Call(Behaviour b) => b.LateUpdate();
        public static string CallName => nameof(Behaviour.LateUpdate);
    }
}

/// <summary>An exception raised by game code, rethrown by a world made for tests.</summary>
public sealed class GameCodeException : Exception
{
    /// <summary>Wraps the original.</summary>
    public GameCodeException(string where, Exception inner) : base($"{where}: {inner.Message}", inner) { }
}

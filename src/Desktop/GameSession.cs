using PandaSky.Autoplay;
using PandaSky.Game;
using PandaSky.Game.Content;
using PandaSky.Platform;

namespace PandaSky.Desktop;

/// <summary>
/// One run of the game: the world (fixed step, seeded random source, live input, store and log in
/// the data directory) with every scene and template of the game registered, and the scene to
/// start in.
/// </summary>
public sealed partial class GameSession
{
    /// <summary>Scene shown when the game registers no scene with a build index.</summary>
    public const string FallbackScene = "Gallery";

    /// <summary>The running world.</summary>
    public readonly World World;
    /// <summary>Where the window's pointer and keys go.</summary>
    public readonly LiveInput Input = new();
    /// <summary>The seed in use.</summary>
    public readonly int Seed;
    /// <summary>Where saves, logs and caches live.</summary>
    public readonly string DataDir;
    /// <summary>Folder of the sprite sources.</summary>
    public readonly string ArtDir;
    /// <summary>The art files found there (read once: the sprite sizes and the window's atlas both come from them).</summary>
    public readonly IReadOnlyList<SvgSizes.Entry> ArtFiles;
    /// <summary>The start-up work the splash waits for (the sounds; the window adds the sprites).</summary>
    public readonly LoadingWork Loading = new();
    /// <summary>The bot, when <c>--autoplay</c> asked for it (it replaces the window's pointer).</summary>
    public readonly Autopilot Bot;
    /// <summary>The random input, when <c>--fuzz</c> asked for it.</summary>
    public readonly FuzzInput Fuzz;

    readonly int crashAt;

    /// <summary>The bot's and the fuzzer's seeds are drawn from the run's seed but differ from the game's.</summary>
    public static int PlayerSeed(int seed) => seed ^ 0x5EED_B07;

    /// <summary>Makes the world and registers the game's content.</summary>
    /// <param name="log">The log to write to (null: a new one in the data directory); a window's later sessions share the first one's.</param>
    public GameSession(LaunchOptions options, string dataDir, ReplayFile replay = null, Logger log = null)
    {
        // Without a window nobody watches, and rendering the sounds here keeps a run's frames the
        // same for the same seed; a window's splash shows while they render (see RenderSounds).
        if (options.Headless) SoundBank.Prewarm().Wait();
        else Loading.Add("sounds", 0.3f, () => SoundsRendered);
        DataDir = dataDir;
        crashAt = options.CrashAt;
        Seed = replay?.Seed ?? options.Seed ?? SeedFromClock();
        ArtDir = Path.Combine(AppContext.BaseDirectory, "Art");
        var clock = PrepareReplay(options, dataDir, replay);
        World = new World(new WorldOptions
        {
            DataDirectory = dataDir,
            Seed = Seed,
            Input = Input,
            Clock = clock,
            Log = log ?? new Logger(dataDir),
        });
        World.Log.Info($"Panda Sky Patrol {Program.Version} starting; seed {Seed}; data in {dataDir}");
        // Sprite sizes come from the art, in every mode, before any scene asks for a sprite.
        ArtFiles = SvgSizes.ReadDirectory(ArtDir, World.Log);
        int sprites = SpriteCatalog.Register(ArtFiles);
        World.Log.Info($"{sprites} sprites in {ArtDir}");
        DesktopServices.Install(World, dataDir);
        // A replay opens no page and asks no network: what the recording got back is played back.
        LinkServices.Install(World, dataDir, interactive: !options.Headless && !options.Autoplay && !options.Fuzz && replay == null);
        World.Services.Set(LoadingSeen());
        GameContent.RegisterAll(World);
        if (options.Autoplay) World.Input.Source = Bot = new Autopilot(World, PlayerSeed(Seed));
        else if (options.Fuzz) World.Input.Source = Fuzz = new FuzzInput(World, PlayerSeed(Seed));
        AttachReplay(options, replay);
    }

    Task sounds;
    SoundCache soundCache;

    /// <summary>
    /// Starts synthesizing the sound bank on every core, or reading it from the cache (once; the
    /// splash waits for it). The window
    /// calls this once the first frame is on screen: started earlier, the rendering threads take the
    /// cores the window's opening and the session's making need, and the first frame comes later
    /// (0.31-0.37 s against 0.24-0.29 s to it, warm, on this machine under load).
    /// </summary>
    public void RenderSounds()
    {
        if (sounds != null) return;
        // A start after the first finds the bank in the data directory's cache (see SoundCache).
        soundCache = new SoundCache(Path.Combine(DataDir, "cache"), World.Log);
        var rendering = SoundBank.Prewarm(soundCache);
        // Rendering leaves several times the bank's own size behind on the collector: it goes
        // as soon as the bank is done (the splash waits for that too), not at the first scene load.
        if (!rendering.IsCompleted) rendering = rendering.ContinueWith(_ => { if (!SoundBank.FromStore) GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true); }, TaskScheduler.Default);
        sounds = rendering;
    }

    /// <summary>True once the sounds have rendered and what rendering them left behind is collected.</summary>
    public bool SoundsRendered => sounds?.IsCompleted == true;

    /// <summary>"autoplay", "fuzz" or "pointer" (the window's mouse, or nothing when headless).</summary>
    public string Player => Bot != null ? "autoplay" : Fuzz != null ? "fuzz" : "pointer";

    /// <summary>
    /// Runs one frame and measures it into the report: update time and allocation, what the game
    /// reached, what the pointer did; then passes the fuzzer's app pauses and resumes on.
    /// </summary>
    public void Step(RunReport report)
    {
        if (crashAt > 0 && World.Time.frameCount + 1 == crashAt)
            throw new InvalidOperationException($"the run was asked to fail at frame {crashAt} (--crash-at)");
        BeforeFrame();
        var before = ThreadUsage.Now();
        report.Meter.Step(World);
        report.UpdateCpuMs.Add(ThreadUsage.Now().Since(before).CpuMicros / 1000.0);
        report.Play?.Observe(World);
        report.Pointer.Observe(World.Input);
        if (World.Input.Source is IAppLifeEvents life && life.TakeAppPause(out bool paused))
        {
            World.Log.Info(paused ? "fuzz: app to the background" : "fuzz: app back");
            World.NotifyPause(paused);
        }
        Recorder?.AfterFrame();
        Playback?.AfterFrame();
        Runs?.Observe(World);
    }

    static int SeedFromClock() => (int)(DateTime.UtcNow.Ticks ^ (DateTime.UtcNow.Ticks >> 32)) & int.MaxValue;

    /// <summary>
    /// The scene to start in: the one asked for, else the scene at build index 0, else the main
    /// scene, else the registered scene with the lowest build index, else the gallery. Null with a reason when there is none.
    /// </summary>
    public string FirstScene(string asked, out string error)
    {
        error = null;
        var scenes = World.Scenes;
        if (asked != null)
        {
            if (scenes.Has(asked)) return asked;
            error = UnknownScene(asked, scenes.Names);
            return null;
        }
        // Build index 0 is the first scene a player sees; until the game has one, its main scene.
        if (scenes.Has(0)) return scenes.NameOf(0);
        if (scenes.Has(PopUpHandler.MainSceneName)) return PopUpHandler.MainSceneName;
        string best = null;
        int bestIndex = int.MaxValue;
        foreach (var name in scenes.Names)
        {
            int i = scenes.IndexOf(name);
            if (i >= 0 && i < bestIndex) { bestIndex = i; best = name; }
        }
        if (best != null) return best;
        if (scenes.Has(FallbackScene)) return FallbackScene;
        error = "the game registers no scene";
        return null;
    }

    /// <summary>What a run asked for an unknown scene is told: the name and every scene there is.</summary>
    public static string UnknownScene(string asked, IEnumerable<string> scenes)
    {
        var names = new List<string>(scenes);
        names.Sort(StringComparer.Ordinal);
        return $"unknown scene '{asked}'; the scenes are: {string.Join(", ", names)}";
    }

    /// <summary>
    /// Loads the first scene, or with <c>--stage</c> starts a run through the game's stage starter
    /// (in the scene asked for with <c>--scene</c>, else where the starter puts that stage). Null on
    /// success, else why it could not start.
    /// </summary>
    public string Start(LaunchOptions options, string firstScene)
    {
        int stage = options.Stage;
        if (stage > 0)
        {
            var starter = World.Services.Get<IStageStarter>();
            if (starter == null) return "--stage: this build of the game has no stage start";
            if (!starter.CanStart(options.Scene, stage, out string why)) return $"--stage {stage}: {why}";
            World.MakeCurrent();
            starter.StartRun(options.Scene, stage);
            return null;
        }
        World.Scenes.Load(firstScene);
        return null;
    }

    bool quit;

    /// <summary>Ends the run as the app does when it is closed: quit notification, then the store is saved (once; later calls do nothing).</summary>
    public void Quit()
    {
        if (quit) return;
        quit = true;
        World.MakeCurrent();
        Runs?.Close(World);
        World.NotifyQuit();
        World.Store.Save();
        // A sound cache being written is finished (it takes a moment; cut short, the next start would render again).
        soundCache?.Saving?.Wait(TimeSpan.FromSeconds(5));
        World.Log.Info($"quit after {World.Time.frameCount} frames");
    }

    /// <summary>
    /// Lets go of what the session holds outside its world, so another session can take the window:
    /// its voices on the sound device, its open files (the analytics file). The log stays (it is shared).
    /// </summary>
    public void Retire()
    {
        World.Audio.Detach();
        (World.Services.Get<IAnalytics>() as IDisposable)?.Dispose();
    }
}

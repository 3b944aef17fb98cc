using System.Numerics;
using PandaSky.Game.Content;
using PandaSky.Platform;

namespace PandaSky.Game.Tests.Practice;

/// <summary>
/// The whole game in a headless world with a data directory on disk, an analytics file there and
/// scripted input: a returning player's saves, the main scene, and taps on what the screen shows.
/// </summary>
sealed class PracticeWorld : IDisposable
{
    public readonly string dir = Path.Combine(Path.GetTempPath(), "pandasky-practice-" + Guid.NewGuid().ToString("N"));
    public readonly ScriptedInput input = new();
    public readonly World w;
    public readonly JsonLinesAnalytics analytics;

    public PracticeWorld(int seed = 11)
    {
        GameStatics.ResetAll();
        w = new World(new WorldOptions { Input = input, DataDirectory = dir, Seed = seed, RethrowExceptions = true, Log = new Logger(null) { ToConsole = false } });
        analytics = new JsonLinesAnalytics(dir, w.Log);
        w.Services.Set<IAnalytics>(analytics);
        GameContent.RegisterAll(w);
    }

    public void Dispose()
    {
        analytics.Dispose();
        try { Directory.Delete(dir, true); } catch { }
    }

    public string StorePath => Path.Combine(dir, KeyValueStore.FileName);
    public string AnalyticsPath => Path.Combine(dir, JsonLinesAnalytics.FileName);

    /// <summary>A returning player: stars, a highest stage, main-gun and health levels, a best score; saved to disk.</summary>
    public PracticeWorld Player(int stars, int maxStage, int bestScore = 5000, int? bossesMet = null)
    {
        w.MakeCurrent();
        var levels = new int[LevelField.Count];
        levels[LevelField.MainGun] = 3;
        levels[LevelField.Health] = 2;
        SavedProgress.WriteLevels(levels);
        SavedProgress.WriteWallet(stars, bestScore, 1, 0, 0, 2);
        Store.SetInt(StoreKeys.Stars, stars);
        Store.SetInt(StoreKeys.TutorialCompleted, 2);
        SavedProgress.WriteMaxStageWithShadows(maxStage);
        if (bossesMet is int met) Store.SetInt(StoreKeys.BossesMet, met);
        Store.Save();
        return this;
    }

    public PracticeWorld LoadMainScene()
    {
        w.Scenes.Load(MainScene.Name);
        w.Step(10);
        return this;
    }

    public int Frame => w.Time.frameCount;
    public Transform Find(string name)
    {
        var canvas = SceneObject.Find("Canvas").transform;
        return name.Contains('/') ? canvas.Find(name) : canvas.FindDeep(name);
    }

    /// <summary>Taps an interface element at its centre, as a finger would.</summary>
    public void Tap(string name, int after = 3)
    {
        var t = Find(name) ?? throw new Xunit.Sdk.XunitException($"nothing named {name} on the canvas");
        Span<Vector2> corners = stackalloc Vector2[4];
        t.gameObject.GetComponent<UiRect>().GetScreenCorners(corners);
        var centre = (corners[0] + corners[1] + corners[2] + corners[3]) / 4f;
        input.Tap(Frame + 1, centre.X, centre.Y);
        w.Step(3 + after);
    }

    /// <summary>Taps the start circle of a stage scene.</summary>
    public void TapStartCircle()
    {
        var circle = SceneObject.Find("StartCircleHolder").GetComponent<TouchTarget>();
        var cam = SceneObject.Find("GUICamera").GetComponent<Camera>();
        var p = cam.WorldToScreenPoint(circle.worldCenter);
        input.Tap(Frame + 1, p.X, p.Y, 2);
        w.Step(10);
    }

    /// <summary>Steps until a condition holds (fails after <paramref name="maxFrames"/>).</summary>
    public void Until(Func<bool> done, int maxFrames = 60 * 60) => Level.LevelWorld.StepUntil(w, done, maxFrames);

    /// <summary>Opens the practice panel from the main menu and starts the entry named; returns when its stage scene runs.</summary>
    public void StartPractice(string entry)
    {
        Tap("ButtonPractice", 20);
        Tap(entry);
        Until(() => w.Scenes.CurrentName != MainScene.Name, 60 * 5);
        w.Step(20);
    }

    /// <summary>Destroys every part of the boss wave by wave, main gun last, and waits for its death.</summary>
    public void DefeatBoss()
    {
        var vehicle = LevelGenerator.Instance.currentBoss.GetComponent<BossVehicle>();
        Until(() => vehicle.OpenedWaves >= 1, 60 * 40);
        while (!vehicle.destroyed)
        {
            foreach (var part in LevelGenerator.Instance.currentBoss.GetComponentsInChildren<BossPart>())
            {
                var c = part.GetComponent<Collider2D>();
                if (part.IsDead || c == null || !c.enabled) continue;
                part.TakeDamage(part.health + 1);
            }
            w.Step(30);
            if (Frame > 60 * 60 * 10) throw new Xunit.Sdk.XunitException("the boss did not die");
        }
    }
}

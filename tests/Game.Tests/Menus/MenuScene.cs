using System.Numerics;
using PandaSky.Game.Content;
using PandaSky.Platform;
using static PandaSky.Game.Content.PanelKit;

namespace PandaSky.Game.Tests;

/// <summary>A page opener that records what it was asked to open.</summary>
sealed class RecordingOpener : IPageOpener
{
    public readonly List<string> opened = new();
    public bool answer = true;
    public bool Open(string address) { opened.Add(address); return answer && WebAddress.IsOpenable(address, out _, out _); }
}

/// <summary>A connectivity check that answers at once, or after a number of polls.</summary>
sealed class ScriptedConnectivity : IConnectivityCheck
{
    public bool online = true;
    public int checks;
    public ConnectivityProbe Start() { checks++; return ConnectivityProbe.Finished(online, online ? null : "offline"); }
}

/// <summary>
/// A main scene with the checkpoint menu, the daily rewards, the rating prompt and the free stars
/// on their panels, as the main scene lays them out, over a main menu panel; a fake clock, scripted
/// links, and seven empty stage scenes to load.
/// </summary>
sealed class MenuScene
{
    public readonly World w;
    public readonly FakeClock clock;
    public readonly ScriptedInput input = new();
    public readonly RecordingOpener opener = new();
    public readonly ScriptedConnectivity net = new();
    public const string Name = "MainScene";

    public MenuScene(DateTime now)
    {
        GameStatics.ResetAll();
        clock = new FakeClock(now);
        w = new World(new WorldOptions { Input = input, Clock = clock, RethrowExceptions = true, Log = new Logger(null) { ToConsole = false } });
        w.Services.Set(new LinkSettings());
        w.Services.Set<IPageOpener>(opener);
        w.Services.Set<IConnectivityCheck>(net);
        w.Services.Set<IInstalledApps>(new NoInstalledApps());
        w.Templates.Register("CheckpointX", () =>
        {
            var root = new SceneObject("CheckpointX");
            CheckpointList.Entry(root, CheckpointRules.FirstCreatedStage, locked: false);
            return root;
        });
        w.Scenes.Add(Name, 8, Build);
        for (int i = 1; i <= LevelGenerator.StageSceneCount; i++)
        {
            int index = i;
            w.Scenes.Add("Stage" + i, i, () => new SceneObject("StageMarker" + index));
        }
    }

    public Menu mainMenu, checkpointMenu, dailyMenu, rateMenu, freeMenu;
    public SceneObject freeButton;

    void Build()
    {
        var canvasObj = new SceneObject("Canvas");
        canvasObj.AddComponent<Canvas>();
        var menus = canvasObj.AddComponent<MenuManager>();
        var canvas = canvasObj.transform;
        mainMenu = PopUp(canvas, "MainMenu", null, out var mainHolder);
        freeButton = Press(mainHolder, "ButtonFreeCoins", "ui_button_round", 0, -850, 150, 150, null, null).gameObject;
        checkpointMenu = Panel(canvas, "CheckpointMenu", out var c1);
        CheckpointList.Build(c1).panel = checkpointMenu;
        dailyMenu = Panel(canvas, "DailyRewardMenu", out var c2);
        DailyRewardCards.Build(dailyMenu, c2);
        rateMenu = Panel(canvas, "RateMenu", out var c3);
        RatePrompt.Build(rateMenu, c3);
        freeMenu = Panel(canvas, "FreeCoinsMenu", out _);
        FreeStarsContent.Build(freeMenu, freeButton);
        LoadingDoors.Build(null, "LoadingHolder", "AnimationHolder");
        menus.CurrentMenu = mainMenu;
        menus.EmptyMenu = mainMenu;
    }

    static Menu Panel(Transform canvas, string name, out Transform card)
    {
        var menu = PopUp(canvas, name, 0.55f, out var holder);
        card = Picture(holder, "Card", "ui_panel", 0, 0, 900, 1240).transform;
        return menu;
    }

    /// <summary>Loads the main scene and lets it start.</summary>
    public MenuScene Load(int frames = 3)
    {
        w.Scenes.Load(Name);
        w.Step(frames);
        return this;
    }

    public PlayButton Play => PlayButton.Instance;
    public DailyRewards Daily => World.Current.FindObjectOfType<DailyRewards>();
    public Rate Rate => World.Current.FindObjectOfType<Rate>();
    public FreeCoins Coins => FreeCoins.Instance;
    public MenuManager Menus => SceneObject.Find("Canvas").GetComponent<MenuManager>();

    public Transform Entry(int k) => Play.Entries.GetChild(k);

    /// <summary>Steps a number of seconds of frames.</summary>
    public void Seconds(float s) => w.Step((int)MathF.Ceiling(s * 60f));

    /// <summary>Taps the centre of an interface element with the scripted pointer.</summary>
    public void Tap(SceneObject element, int settle = 4)
    {
        var rect = element.GetComponent<UiRect>();
        var centre = element.transform.TransformPoint(new Vector3(rect.localCenter, 0));
        var p = rect.canvas.WorldToScreen(centre);
        input.Tap(w.Time.frameCount + 1, p.X, p.Y, 2);
        w.Step(3 + settle);
    }

    public void Back()
    {
        input.Back(w.Time.frameCount + 1);
        w.Step(2);
    }

    /// <summary>The game goes to the background and comes back.</summary>
    public void Away()
    {
        w.NotifyPause(true);
        w.Step(1);
        w.NotifyPause(false);
        w.Step(1);
    }
}

using System.Numerics;
using PandaSky.Platform;

namespace PandaSky.Game.Tests;

/// <summary>
/// A small stage scene for the pop-ups: the common game-scene frame (the plane, the interface and
/// the in-game panels on "Canvas"), and the house ads with a scripted card presenter.
/// </summary>
sealed class PopUpStage
{
    public readonly World w;
    public readonly ScriptedInput input = new();
    public readonly ScriptedAdPresenter cards = new();
    public HouseAdNetwork net;
    public AdSettings adSettings;
    public string sceneName = "Woods";

    public PopUpStage(bool failLoads = false, bool withAds = true)
    {
        GameStatics.ResetAll();
        w = new World(new WorldOptions { Input = input, RethrowExceptions = true, Log = new Logger(null) { ToConsole = false } });
        if (withAds)
        {
            adSettings = new AdSettings { FailLoads = failLoads, LoadSeconds = 0.5f };
            net = new HouseAdNetwork(adSettings, w.Log) { World = w, Presenter = cards };
            w.Services.Set<IAdNetwork>(net);
            w.Services.Set(adSettings);
            w.Services.Set<IAnalytics>(new JsonLinesAnalytics(null, w.Log));
        }
        w.Scenes.Add(sceneName, 1, Build);
    }

    static void Build()
    {
        AdsManager.EnsureExists();
        PandaSky.Game.Content.GameSceneFrame.Build();
    }

    /// <summary>A stage in play without ads: the plane hard to kill, the start circle left behind.</summary>
    public static PopUpStage Playing()
    {
        var s = new PopUpStage(withAds: false);
        Ardvane.health = Ardvane.healthStart = 1000;
        PopUpHandler.gameStarted = true;
        s.Load();
        s.Handler.ShowMenu();
        s.w.Step(5);
        return s;
    }

    /// <summary>Loads the stage and lets it start and its ads load.</summary>
    public PopUpStage Load(int frames = 40)
    {
        w.Scenes.Load(sceneName);
        w.Step(frames);
        return this;
    }

    public PopUpHandlerCore<MainPlay> Handler => PopUpHandler.Instance;
    public PlaneManagerCore<MainPlay> Plane => PlaneManager.Instance;
    public SceneObject Find(string path) => SceneObject.Find("Canvas").transform.Find(path)?.gameObject;

    /// <summary>The descendant of "Canvas" with this name (active or not).</summary>
    public SceneObject Named(string name) => SceneObject.Find("Canvas").transform.FindDeep(name)?.gameObject;

    public T Named<T>(string name) where T : class => Named(name)?.GetComponent<T>();

    /// <summary>Taps the centre of an interface element with the scripted pointer and lets the panels settle.</summary>
    public void Tap(SceneObject element, int settle = 12)
    {
        var rect = element.GetComponent<UiRect>();
        var canvas = rect.canvas;
        var centre = element.transform.TransformPoint(new Vector3(rect.localCenter, 0));
        var p = canvas.WorldToScreen(centre);
        int f = w.Time.frameCount + 1;
        input.Tap(f, p.X, p.Y, 2);
        w.Step(3 + settle);
    }

    public void Back()
    {
        input.Back(w.Time.frameCount + 1);
        w.Step(1);
    }

    /// <summary>The plane is destroyed and the keep-playing screen is up.</summary>
    public void Die()
    {
        Ardvane.health = 0;
        Handler.ShowKeepPlayingScreen();
        w.Step(10);
    }

    public bool IsOpen(Menu m) => m.IsOpen;
}

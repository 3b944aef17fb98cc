using System.Numerics;
using PandaSky.Game.Content;
using PandaSky.Platform;

namespace PandaSky.Game.Tests;

/// <summary>
/// The real main scene (and every other scene of the game) in a headless world with scripted
/// input. Saves are written before the scene loads with <see cref="Saves"/>.
/// </summary>
sealed class MainSceneWorld
{
    public readonly World w;
    public readonly ScriptedInput input = new();

    public MainSceneWorld()
    {
        GameStatics.ResetAll();
        w = new World(new WorldOptions { Input = input, RethrowExceptions = true, Log = new Logger(null) { ToConsole = false } });
        GameContent.RegisterAll(w);
    }

    /// <summary>Writes saved progress before the scene loads.</summary>
    public MainSceneWorld Saves(Action write) { w.MakeCurrent(); write(); return this; }

    /// <summary>A returning player with these stars and levels (shop order), the hangar already explained.</summary>
    public MainSceneWorld Player(int stars, params (int k, int level)[] levels)
        => Saves(() =>
        {
            var l = new int[LevelField.Count];
            foreach (var (k, level) in levels) l[UpgradeKind.RecordField(k)] = level;
            SavedProgress.WriteLevels(l);
            SavedProgress.WriteWallet(stars, 0, 0, 0, 0, 0);
            Store.SetInt(StoreKeys.Stars, stars);
            Store.SetInt(StoreKeys.TutorialCompleted, 2);
        });

    public MainSceneWorld Load(int frames = 5)
    {
        w.Scenes.Load(MainScene.Name);
        w.Step(frames);
        return this;
    }

    public int Frame => w.Time.frameCount;
    public Shop Shop => Shop.Instance;
    public MenuManager Menus => SceneObject.Find("Canvas").GetComponent<MenuManager>();
    public Menu Panel(string name) => SceneObject.Find("Canvas").transform.Find(name).gameObject.GetComponent<Menu>();
    public Transform Find(string name) => SceneObject.Find("Canvas").transform.FindDeep(name);
    public T Get<T>(string name) where T : Component => Find(name).gameObject.GetComponent<T>();
    public string TextOf(string name) => Get<Text>(name).text;
    /// <summary>What a text shows so far (a typed line is revealed letter by letter).</summary>
    public string ShownOf(string name) => new(Get<Text>(name).visibleChars);

    /// <summary>Opens a panel and lets its fade finish.</summary>
    public void Open(string panel, int frames = 20)
    {
        Menus.ShowMenu(Panel(panel));
        w.Step(frames);
    }

    /// <summary>Taps the centre of an element as a finger would, and runs the frames of the tap.</summary>
    public void Tap(string name, int after = 3)
    {
        var centre = CentreOf(Find(name));
        int f = Frame + 1;
        input.Tap(f, centre.X, centre.Y);
        w.Step(3 + after);   // press, hold, release
    }

    public void Back()
    {
        input.Back(Frame + 1);
        w.Step(2);
    }

    public static Vector2 CentreOf(Transform t)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        t.gameObject.GetComponent<UiRect>().GetScreenCorners(corners);
        return (corners[0] + corners[1] + corners[2] + corners[3]) / 4f;
    }
}

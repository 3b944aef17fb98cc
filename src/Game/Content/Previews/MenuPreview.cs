using PandaSky.Platform;

namespace PandaSky.Game.Content;

/// <summary>
/// Puts a main-scene preview into the state its name asks for: a player with stars and stages
/// behind them, and the checkpoint menu, the day-6 reward (before and after collecting), the
/// rating prompt or the free stars on screen. It writes its own progress into the store, so it is
/// meant for a data directory of its own.
/// </summary>
public class MenuPreview : Behaviour
{
    public string mode;

    // Before the scene's components start and read the store.
    public override void Awake()
    {
        Store.SetInt(StoreKeys.Stars, 3400);
        SavedProgress.WriteLevels(new int[LevelField.Count]);
        Store.SetInt(StoreKeys.MaxStage, 8);
        SavedProgress.WriteWallet(3400, 18250, 1, 2, 0, 1);
        Store.SetInt(StoreKeys.AlreadyRated, 1);
        var now = LocalClock.Now;
        QuitStamp.Write(now);
        switch (mode)
        {
            case "DailyReward":
            case "DailyRewardPrize":
                QuitStamp.Write(now.AddDays(-1));
                Store.SetInt(StoreKeys.LevelReward, 5);
                Store.SetInt(StoreKeys.SixDayCount, 1);
                if (mode == "DailyRewardPrize")
                {
                    Span<int> levels = stackalloc int[LevelField.Count];
                    levels[LevelField.Laser] = levels[LevelField.Tesla] = 3;
                    SavedProgress.WriteLevels(levels);
                }
                break;
            case "Rate":
                Store.DeleteKey(StoreKeys.AlreadyRated);
                Store.SetInt(StoreKeys.AppStartedNumber, 700);
                break;
            case "FreeStars":
                Store.SetInt(StoreKeys.PagePaidPrefix + FreeCoins.MakerPage, 1);
                break;
        }
    }

    public override void Start() => Invoke("Show", 0.6f);

    public void Show()
    {
        switch (mode)
        {
            case "Checkpoints": PlayButton.Instance?.PlayButtonPressed(); break;
            case "DailyRewardPrize": FindObjectOfType<DailyRewards>()?.Collect(); break;
            case "FreeStars": SceneObject.Find("Canvas")?.GetComponent<MenuManager>()?.ShowMenuNamed(MenuManager.FreeCoinsMenuName); break;
            case "Settings": SceneObject.Find("Canvas")?.GetComponent<MenuManager>()?.ShowMenuNamed("SettingsMenu"); break;
        }
    }
}

/// <summary>Scenes that show one of the main scene's panels (`--scene PreviewMenuCheckpoints` …) without playing up to it.</summary>
[Content]
public static class MenuPreviewScenes
{
    /// <summary>The scenes' names: this and the mode.</summary>
    public const string Prefix = "PreviewMenu";

    /// <summary>The panels that have a preview scene.</summary>
    public static readonly string[] Modes = { "Checkpoints", "DailyReward", "DailyRewardPrize", "Rate", "FreeStars", "Settings" };

    static void Register(World w)
    {
        foreach (var m in Modes)
        {
            var mode = m;
            string name = Prefix + mode;
            w.Scenes.Add(name, -1, () =>
            {
                // Made first, so it wakes (and writes the player's progress) before the shop reads it.
                new SceneObject(nameof(MenuPreview)).AddComponent<MenuPreview>().mode = mode;
                MainScene.Build();
            });
            w.Scenes.ShowsArt(name, MainScene.ArtAhead);
        }
    }
}

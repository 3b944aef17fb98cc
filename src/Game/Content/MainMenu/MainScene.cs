using System.Numerics;
using PandaSky.Platform;

namespace PandaSky.Game.Content;

/// <summary>
/// "MainScene", where every run starts and returns: a sky with drifting clouds and the panda's
/// plane behind the menus, and "Canvas" with the menu manager and the panels — the main menu, the
/// hangar ("ShopMenu"), and the panels that plug in through <see cref="MainScenePanels"/>
/// (checkpoints, daily rewards, rating, free stars).
/// </summary>
[Content]
public static class MainScene
{
    /// <summary>The scene's name.</summary>
    public const string Name = PopUpHandler.MainSceneName;
    /// <summary>Its build index: after the seven stage scenes.</summary>
    public const int BuildIndex = 8;
    /// <summary>Canvas order of the panels (the backdrop lies under them).</summary>
    public const int PanelsSortingOrder = 10;

    static void Register(World w)
    {
        w.Scenes.Add(Name, BuildIndex, Build);
        w.Scenes.ShowsArt(Name, ArtAhead);
    }

    /// <summary>The groups the menu shows besides the shared ones (the hangar line comes from the instructor, in the dialogue box of boss time).</summary>
    public static readonly string[] ArtAhead = { "menu", BossDialogBoxes.ArtGroup, TutorialDialogBoxes.ArtGroup };

    /// <summary>Builds the scene.</summary>
    public static void Build()
    {
        PracticeRun.End();   // back from a practice run: what it changed is undone before anything reads the store
        SoundManager.EnsureExists();
        AdsManager.EnsureExists();
        AppServices.EnsureExists();
        new SceneObject("InAppReview").AddComponent<InAppReview>();

        var camObj = new SceneObject("Main Camera") { tag = "MainCamera" };
        camObj.transform.localPosition = new Vector3(0f, 0f, -10f);
        var cam = camObj.AddComponent<Camera>();
        cam.orthographicSize = 16f;
        cam.backgroundColor = MainMenuBackdrop.SkyColour;

        MainMenuBackdrop.Build();

        var canvasObj = new SceneObject("Canvas");
        canvasObj.AddComponent<Canvas>().sortingOrder = PanelsSortingOrder;
        var menus = canvasObj.AddComponent<MenuManager>();
        var parts = MainMenuPanel.Build(canvasObj.transform, menus);
        HangarPanel.Build(canvasObj.transform, menus, parts);
        MainScenePanels.Build(parts);
        menus.CurrentMenu = parts.mainMenu;
        menus.EmptyMenu = parts.mainMenu;
    }
}

using System.Numerics;
using PandaSky.Platform;
using static PandaSky.Game.Content.PanelKit;

namespace PandaSky.Game.Content;

/// <summary>
/// The first scene (build index 0): the patrol's emblem over a morning sky, the game's name, the
/// loading bar "ProgressBar" and <see cref="SplashScene"/>; it also makes the objects that connect
/// the game to the services (<see cref="AppServices"/>). Everything it shows comes from the art
/// group "splash" alone (not even the shared art), so its first frame waits for nothing else.
/// </summary>
[Content]
public static class SplashLayout
{
    /// <summary>The art group the splash shows (drawn while the other groups are built).</summary>
    public const string ArtGroup = "splash";
    /// <summary>The bar's size in canvas units.</summary>
    public static readonly Vector2 BarSize = new(720f, 44f);
    const float BarY = -560f;
    static readonly Color TitleColor = new(0.18f, 0.21f, 0.31f, 1f);
    static readonly Color TaglineColor = new(0.85f, 0.36f, 0.08f, 1f);

    static void Register(World world)
    {
        world.Scenes.Add(SceneFlow.Splash, SceneFlow.SplashIndex, Build);
        world.Scenes.ShowsOnlyArt(SceneFlow.Splash, ArtGroup);
    }

    /// <summary>Lays the splash out.</summary>
    public static void Build()
    {
        AppServices.EnsureExists();
        var cam = new SceneObject("Main Camera") { tag = "MainCamera" };
        cam.transform.position = new Vector3(0f, 0f, -10f);
        var view = cam.AddComponent<Camera>();
        view.orthographicSize = 16f;
        view.backgroundColor = new Color(0.56f, 0.82f, 0.96f, 1f);

        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<Canvas>();
        var sky = Cover(canvas.transform, "Sky").AddComponent<Image>();
        sky.SetSprite("splash_sky");
        sky.raycastTarget = false;

        var emblem = Node(canvas.transform, "EmblemHolder", 0f, 260f, 640f, 560f);
        Decal(emblem.transform, "Emblem", "splash_emblem", 0f, 0f, 640f, 560f);
        var bob = emblem.AddComponent<Animation>();
        bob.clip = new AnimationClip("EmblemIdle", WrapMode.Loop)
            .Position("Emblem", (0f, new Vector2(0f, 0f)), (1.2f, new Vector2(0f, 14f)), (2.4f, new Vector2(0f, 0f)));
        bob.playAutomatically = true;

        Label(canvas.transform, "Title", LanguageManager.AppName, 0f, -160f, 960f, 150f, 110, TitleColor);
        Label(canvas.transform, "Tagline", TextKey.SplashTagline, 0f, -280f, 900f, 80f, 52, TaglineColor);

        Decal(canvas.transform, "ProgressBarFrame", "splash_bar_frame", 0f, BarY, 760f, 80f);
        var bar = Decal(canvas.transform, SplashScene.ProgressBarName, "splash_bar_fill", 0f, BarY + 2f, BarSize.X, BarSize.Y);
        bar.type = ImageType.Filled;
        bar.fillMethod = FillMethod.Horizontal;
        bar.fillAmount = 0f;
        Label(canvas.transform, "Loading", TextKey.Loading, 0f, BarY + 90f, 600f, 70f, 44, Color.white);

        new SceneObject("SplashScene").AddComponent<SplashScene>();
    }
}

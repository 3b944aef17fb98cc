using System.Numerics;
using PandaSky.Platform;
using static PandaSky.Game.Content.PanelKit;

namespace PandaSky.Game.Content;

/// <summary>
/// The scene "ComicScene": the comic's camera "Main Camera" (with <see cref="ComicScene"/> and the
/// touch target that takes taps on the comic) holding the skip offer "SkipText" and the closing fade
/// "BlackBackground"; the comic's canvas "ComicPage", whose clip plays the story and whose
/// <see cref="LogoGlow"/> receives its events; and the comic's sound manager.
/// </summary>
[Content]
public static class ComicLayout
{
    /// <summary>Half the view's height in world units (60 canvas units each).</summary>
    public const float ViewHalfHeight = 16f;
    /// <summary>Where the skip offer sits, in canvas units from the centre.</summary>
    public static readonly Vector2 SkipAt = new(0f, -850f);
    /// <summary>The skip offer's size in canvas units.</summary>
    public static readonly Vector2 SkipSize = new(420f, 120f);
    /// <summary>Distance in front of the camera of the background's target and of the skip offer's (nearer).</summary>
    public const float BackgroundDepth = 30f, SkipDepth = 20f;
    /// <summary>Canvas units per world unit.</summary>
    public const float CanvasPerUnit = 60f;
    static readonly Color Page = new(0.11f, 0.1f, 0.16f, 1f);

    /// <summary>The comic's build index: after the stages and the main scene.</summary>
    public const int BuildIndex = 9;
    /// <summary>The art group of the comic's pictures (it also shows the shared planes).</summary>
    public const string ArtGroup = "comic";

    static void Register(World world)
    {
        world.Scenes.Add(SceneFlow.Comic, BuildIndex, Build);
        world.Scenes.ShowsArt(SceneFlow.Comic, ArtGroup);
    }

    /// <summary>Lays the comic out.</summary>
    public static void Build()
    {
        SoundManager_ComicScene.EnsureExists();
        AppServices.EnsureExists();   // the chosen language, before the captions are built
        var cam = new SceneObject(ComicScene.CameraName) { tag = "MainCamera" };
        cam.transform.position = new Vector3(0f, 0f, -50f);
        var view = cam.AddComponent<Camera>();
        view.orthographicSize = ViewHalfHeight;
        view.backgroundColor = Page;
        var background = cam.AddComponent<TouchTarget>();
        background.size = new Vector2(ViewHalfHeight * 2f * 9f / 16f * 1.2f, ViewHalfHeight * 2f);
        background.center = new Vector3(0f, 0f, BackgroundDepth);
        cam.AddComponent<ComicScene>();
        SkipOffer(cam);
        BlackBackground(cam);
        Story();
    }

    static void SkipOffer(SceneObject cam)
    {
        var skip = new SceneObject(ComicScene.SkipTextName);
        skip.transform.SetParent(cam.transform, false);
        var target = skip.AddComponent<TouchTarget>();
        target.size = SkipSize / CanvasPerUnit;
        target.center = new Vector3(SkipAt / CanvasPerUnit, SkipDepth);
        skip.AddComponent<Canvas>().sortingOrder = 20;
        var plate = Decal(skip.transform, "Plate", "comic_skip_plate", SkipAt.X, SkipAt.Y, SkipSize.X, SkipSize.Y);
        Label(plate.transform, "Caption", TextKey.ComicSkip, -30f, 4f, 300f, 90f, 48);
        skip.SetActive(false);
    }

    static void BlackBackground(SceneObject cam)
    {
        var black = new SceneObject(ComicScene.BlackBackgroundName);
        black.transform.SetParent(cam.transform, false);
        black.AddComponent<Canvas>().sortingOrder = 30;
        var shade = Cover(black.transform, "Black").AddComponent<Image>();
        shade.color = new Color(0f, 0f, 0f, 0f);
        shade.raycastTarget = false;
        var anim = black.AddComponent<Animation>();
        anim.clip = new AnimationClip("FadeToBlack", WrapMode.ClampForever).Alpha("Black", (0f, 0f), (0.8f, 1f));
        anim.playAutomatically = false;
    }

    static void Story()
    {
        var page = new SceneObject("ComicPage");
        page.AddComponent<Canvas>();
        page.AddComponent<LogoGlow>();
        var pages = new[] { Cover(page.transform, "Page1").transform, Cover(page.transform, "Page2").transform };
        foreach (var p in ComicStory.Panels)
        {
            var at = ComicTimeline.PanelPosition(p);
            var panel = Node(pages[p.Page], p.Name, at.X, at.Y, 960f, 560f);
            panel.AddComponent<CanvasGroup>();
            Decal(panel.transform, "Background", p.Background, 0f, 0f, 960f, 560f);
            foreach (var item in p.Items) Item(panel.transform, item);
        }
        var anim = page.AddComponent<Animation>();
        anim.clip = ComicTimeline.Build();
        anim.playAutomatically = true;
    }

    static void Item(Transform panel, ComicItem item)
    {
        var node = Node(panel, item.Name, item.At.X, item.At.Y, item.Size.X, item.Size.Y);
        node.AddComponent<CanvasGroup>();
        if (item.Angle != 0f) node.transform.localEulerAngles = new Vector3(0f, 0f, item.Angle);
        if (item.Sprite != null)
        {
            Decal(node.transform, "Picture", item.Sprite, 0f, 0f, item.Size.X, item.Size.Y);
            if (item.Text is TextKey words) Label(node.transform, "Text", words, 0f, 4f, item.Size.X * 0.7f, item.Size.Y * 0.5f, 56, Ink);
            return;
        }
        if (item.Bubble)
        {
            float tailX = item.TailX * (item.Size.X * 0.5f - 60f);
            var tail = Decal(node.transform, "Tail", "comic_bubble_tail", tailX, -item.Size.Y * 0.5f - 38f, 70f, 80f);
            // The tail leans toward the speaker: to the left as drawn, mirrored on the right half.
            if (item.TailX > 0f) tail.transform.localScale = new Vector3(-1f, 1f, 1f);
            Sliced(Decal(node.transform, "Body", "comic_bubble", 0f, 0f, item.Size.X, item.Size.Y));
        }
        else Sliced(Decal(node.transform, "Box", "comic_caption", 0f, 0f, item.Size.X, item.Size.Y));
        Label(node.transform, "Text", item.Text.Value, 0f, 2f, item.Size.X - 48f, item.Size.Y - 28f, item.Bubble ? 44 : 38, Ink);
    }

    static void Sliced(Image img) => img.type = ImageType.Sliced;
}

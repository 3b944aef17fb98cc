/*
 * Registers a scene that shows the catalog's sprites on a scrolling grid and builds it on demand.
 * Build takes the sorted names and all measurements from GalleryLayout, sets up the camera and a
 * GalleryScroller, then adds one cell per name and the title bar. Pictures and frames live in
 * world space while the names live on a canvas, so each cell hands its label and world point to
 * the scroller, which repositions the labels every frame. The scroller must therefore exist before
 * the first cell is added.
 */
using System.Numerics;
using PandaSky.Platform;

namespace PandaSky.Game.Content;

/// <summary>
/// The sprite gallery ("Gallery"): every sprite of the catalog on a grid with its name, for
/// reviewing the art at a glance. Drag to scroll. It has no build index, so the game's own scene
/// order is untouched.
/// </summary>
[Content]
public static class GalleryScene
{
    /// <summary>The scene's name.</summary>
    public const string Name = "Gallery";

    static readonly Color Outline = new(0.32f, 0.37f, 0.47f);
    static readonly Color TitleBar = new(0.09f, 0.1f, 0.14f, 0.94f);
    static readonly Color LabelColor = new(0.85f, 0.88f, 0.93f);

    /// <summary>
    /// The samples are computed on the first build and the same clip is reused by later ones.
    /// </summary>
    static readonly Lazy<AudioClip> Click = new(GalleryScroller.MakeClick);

    /// <summary>
    /// Found by reflection in GameContent.RegisterAll, so the name, the static modifier and the
    /// single World parameter must stay or startup throws.
    /// </summary>
    static void Register(World world)
    {
        world.Scenes.Add(Name, -1, Build);
        world.Scenes.ShowsArt(Name, SceneArt.All);
    }

    /// <summary>Lays the gallery out for the sprites the catalog knows now.</summary>
    public static void Build()
    {
        var names = GalleryLayout.SpriteNames();

        var cam = new SceneObject("Main Camera") { tag = "MainCamera" };
        cam.transform.position = new Vector3(0, GalleryLayout.CameraStartY, GalleryLayout.CameraZ);
        var view = cam.AddComponent<Camera>();
        view.orthographicSize = GalleryLayout.OrthographicSize;
        view.backgroundColor = GalleryLayout.Background;

        var grid = new SceneObject("Grid");
        var labelCanvas = new SceneObject("Labels").AddComponent<Canvas>();
        var scrollerObject = new SceneObject("Scroller");
        var scroller = scrollerObject.AddComponent<GalleryScroller>();
        scroller.click = scrollerObject.AddComponent<AudioSource>();
        scroller.click.playOnAwake = false;
        scroller.click.clip = Click.Value;
        scroller.view = view;
        scroller.labels = labelCanvas;
        scroller.topY = GalleryLayout.CameraStartY;
        // CameraEndY never exceeds CameraStartY, which keeps the scroller's clamp range valid.
        // With 40 names there are 10 rows and the limit is -31.85; with 10 names it equals the
        // start height of -10.65, so nothing scrolls.
        scroller.bottomY = GalleryLayout.CameraEndY(names.Count);

        for (int i = 0; i < names.Count; i++) AddCell(i, names[i], grid.transform, labelCanvas.transform, scroller);
        AddTitle(names.Count);
    }

    static void AddCell(int index, string sprite, Transform grid, Transform labels, GalleryScroller scroller)
    {
        var centre = GalleryLayout.CellCenter(index);
        var cell = new SceneObject($"Cell {sprite}");
        cell.transform.SetParent(grid, false);
        cell.transform.localPosition = new Vector3(centre, 0);

        var frame = cell.AddComponent<LineRenderer>();
        // Half extents of 2.05 by 2.4, inset by 0.1 so neighbouring frames don't touch.
        float hw = GalleryLayout.CellWidth * 0.5f - 0.1f, hh = GalleryLayout.CellHeight * 0.5f - 0.1f;
        frame.useWorldSpace = false;
        frame.loop = true;
        frame.SetPositions(new[] { new Vector3(-hw, -hh, 0), new Vector3(hw, -hh, 0), new Vector3(hw, hh, 0), new Vector3(-hw, hh, 0) });
        frame.startWidth = frame.endWidth = 0.06f;
        frame.startColor = frame.endColor = Outline;

        var picture = new SceneObject(sprite);
        picture.transform.SetParent(cell.transform, false);
        picture.transform.localPosition = new Vector3(0, GalleryLayout.PictureOffset, 0);
        var r = picture.AddComponent<SpriteRenderer>();
        r.sprite = Sprite.Get(sprite);
        // A 1×1 sprite could grow 3.6 times and gets 3; a 7.4×3.6 one is halved.
        float s = GalleryLayout.FitScale(r.sprite.size);
        picture.transform.localScale = new Vector3(s, s, 1);

        var label = new SceneObject($"Label {sprite}");
        label.transform.SetParent(labels, false);
        // The view is 32 world units high on 1920 canvas units, so 60 canvas units make one world
        // unit and the label is 242 wide.
        label.AddComponent<UiRect>().size = new Vector2(GalleryLayout.CellWidth * 60f - 16f, 56f);
        var text = label.AddComponent<Text>();
        // Scales above 1 are whole numbers, so the rounded format loses nothing; shrunken sprites
        // get no mark.
        text.text = s > 1f ? $"{sprite} <color=#9aa7bd>×{s:0}</color>" : sprite;
        text.fontSize = 24;
        text.resizeTextForBestFit = true;
        text.resizeTextMinSize = 12;
        text.resizeTextMaxSize = 24;
        text.alignment = TextAnchor.MiddleCenter;
        text.color = LabelColor;
        text.raycastTarget = false;
        scroller.placed.Add((label.transform, new Vector3(centre.X, centre.Y + GalleryLayout.LabelOffset, 0)));
    }

    static void AddTitle(int count)
    {
        var canvas = new SceneObject("Title").AddComponent<Canvas>();
        canvas.sortingOrder = 1;
        var bar = new SceneObject("Bar");
        bar.transform.SetParent(canvas.transform, false);
        // Canvas origin is the centre, so 960 is the top edge and the bar's centre lands at 885.
        bar.transform.localPosition = new Vector3(0, 960 - GalleryLayout.TitleHeight * 0.5f, 0);
        bar.AddComponent<UiRect>().size = new Vector2(1080, GalleryLayout.TitleHeight);
        bar.AddComponent<Image>().color = TitleBar;

        var title = new SceneObject("Heading");
        title.transform.SetParent(bar.transform, false);
        title.AddComponent<UiRect>().size = new Vector2(1020, GalleryLayout.TitleHeight - 20);
        var text = title.AddComponent<Text>();
        text.text = $"<color=#ffd34d>Sprite gallery</color>  {count} sprites\n<color=#9aa7bd>drag to scroll</color>";
        text.fontSize = 44;
        text.alignment = TextAnchor.MiddleLeft;
        text.raycastTarget = false;
    }
}

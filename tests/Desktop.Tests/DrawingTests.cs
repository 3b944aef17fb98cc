using System.Numerics;
using PandaSky.Platform;
using PandaSky.Platform.Raylib;
using SkiaSharp;
using static Raylib_cs.Raylib;
using PColor = PandaSky.Platform.Color;

namespace PandaSky.Desktop.Tests;

/// <summary>
/// The drawing itself, in this process: a small world with known shapes is drawn into a real
/// window on a private X server and the picture is checked pixel by pixel.
/// </summary>
[Collection("windows")]
public class DrawingTests
{
    static string Art(string file) => Path.Combine(AppContext.BaseDirectory, "Fixtures", "art", file);
    const float Ppu = 30f;   // pixels per world unit at 540x960 with an orthographic size of 16

    // World (x, y) → window pixel for a camera at the origin.
    static (int x, int y) Px(float wx, float wy) => ((int)MathF.Round(270 + wx * Ppu), (int)MathF.Round(480 - wy * Ppu));

    [WindowFact]
    public void Depth_order_tints_particles_lines_fills_fades_and_scrolled_textures_come_out_as_drawn()
    {
        using var x = new Xvfb();
        string before = Environment.GetEnvironmentVariable("DISPLAY");
        // The window library reads the process's own environment, which the managed one does not change.
        SetEnv("DISPLAY", x.Display);
        string shot = Path.Combine(TempDir.Make(), "draw.png");
        try
        {
            SpriteCatalog.Register("dt_red", 40 / 60f, 20 / 60f);
            SpriteCatalog.Register("dt_split", 32 / 60f, 64 / 60f);
            var world = new World(new WorldOptions { RethrowExceptions = true });
            BuildScene();
            using var window = DesktopWindow.Open("drawing test", 540, 960, 540, 960, false);
            var atlasImage = AtlasBuilder.Build(new[]
            {
                new SpriteSource("dt_red", Art("red_box.svg"), 40, 20),
                new SpriteSource("dt_split", Art("split.svg"), 32, 64),
            });
            using var atlas = new AtlasTexture(atlasImage, world.Log);
            using var fonts = FontSet.Open(FontLocator.Find(), world.Log);
            var drawer = new FrameDrawer(atlas, fonts);
            var sent = new QuadRecording();
            for (int frame = 0; frame < 3; frame++)
            {
                world.Step();
                QuadBatch.Recording = frame == 2 ? sent : null;
                BeginDrawing();
                drawer.Draw(world, window.Letterbox);
                QuadBatch.Recording = null;
                if (frame == 2) Assert.Null(Screenshot.Save(shot));
                EndDrawing();
            }
            // The screen parked beside the picture sent nothing; everything sent reaches into the window.
            Assert.NotEmpty(sent.Sprites);
            foreach (var q in sent.Sprites)
            {
                float reach = q.size.Length() * 0.5f;
                Assert.InRange(q.centre.X, -reach, 540 + reach);
                Assert.InRange(q.centre.Y, -reach, 960 + reach);
            }
            Assert.Contains("dt_absent", atlas.MissingNames);
        }
        finally { SetEnv("DISPLAY", before); }

        using var png = SKBitmap.Decode(shot);
        SKColor At((int x, int y) p) => png.GetPixel(p.x, p.y);

        // Background of the camera.
        Near(new SKColor(0, 0, 102), At((5, 950)));
        // A sprite (scale 4: 2.67 × 1.33 units) in its own colour, tinted white.
        Near(SKColors.Red, At(Px(-6, 10)));
        // Smaller z is nearer: the green-tinted sprite at z -1 covers the red one at z 0 despite a lower sorting order.
        Near(new SKColor(0, 0, 255), At(Px(-4, 10.5f)));
        // Same z: the higher sorting order is on top.
        Near(SKColors.Red, At(Px(6, 10)));
        // Half transparent white over the blue background: premultiplied blending gives the average.
        Near(new SKColor(128, 128, 179), At(Px(0, 6)), 6);
        // A texture scrolled by half its height shows its lower half (green) at the top.
        Near(new SKColor(0, 255, 0), At(Px(-6, 4.8f)));
        Near(new SKColor(0, 0, 255), At(Px(-6, 3.2f)));
        // A flipped sprite mirrors its picture.
        Near(new SKColor(0, 0, 255), At(Px(6, 3.2f)));
        // A missing sprite is a magenta placeholder.
        Near(new SKColor(255, 0, 255), At(Px(0, 0)));
        // A line, yellow at its start and cyan at its end.
        Near(new SKColor(255, 255, 0), At(Px(-7.8f, -3)), 20);
        Near(new SKColor(0, 255, 255), At(Px(7.8f, -3)), 20);
        // Particles: a soft green dot, solid in the middle, fading out towards the rim.
        Near(new SKColor(0, 255, 0), At(Px(0, -6)), 10);
        Assert.InRange(At(Px(1.6f, -6)).Green, 40, 200);
        Near(new SKColor(0, 0, 102), At(Px(2.2f, -6)), 6);

        // Interface (canvas units: 1080 × 1920, origin at the centre, half a pixel each).
        SKColor Ui(float cx, float cy) => png.GetPixel((int)(270 + cx / 2), (int)(480 - cy / 2));
        // Filled horizontally to 0.5: the left half shows, the right half does not.
        Near(SKColors.White, Ui(-300, -600));
        Near(new SKColor(0, 0, 102), Ui(-100, -600));
        // Radial fill of a quarter from the top, clockwise: the top-right quadrant only.
        Near(SKColors.White, Ui(240, -560));
        Near(new SKColor(0, 0, 102), Ui(160, -560));
        Near(new SKColor(0, 0, 102), Ui(240, -640));
        // A clipping list shows its row only inside its viewport; what is drawn after it is not clipped.
        Near(SKColors.White, Ui(300, -300));
        Near(new SKColor(0, 0, 102), Ui(150, -300));
        Near(new SKColor(0, 0, 102), Ui(450, -300));
        Near(SKColors.White, Ui(450, -450));
        // A canvas group at alpha 0.25 fades a white image to a quarter.
        Near(new SKColor(64, 64, 140), Ui(0, -800), 6);
        // Coloured text: some pixels are the tag's red, none are the text's own green.
        int red = 0, green = 0;
        for (int py = 15; py < 95; py++)
            for (int px = 120; px < 420; px++)
            {
                var c = png.GetPixel(px, py);
                if (c.Red > 200 && c.Green < 60 && c.Blue < 60) red++;
                if (c.Green > 200 && c.Red < 60) green++;
            }
        Assert.True(red > 100, $"only {red} red text pixels");
        Assert.True(green > 100, $"only {green} green text pixels");
    }

    [WindowFact]
    public void Leaving_out_hidden_sprites_and_clearing_to_the_camera_colour_changes_no_pixel_and_allocates_nothing()
    {
        using var x = new Xvfb();
        string before = Environment.GetEnvironmentVariable("DISPLAY");
        SetEnv("DISPLAY", x.Display);
        string dir = TempDir.Make();
        string all = Path.Combine(dir, "all.png"), shown = Path.Combine(dir, "shown.png");
        try
        {
            SpriteCatalog.Register("dt_red", 40 / 60f, 20 / 60f);
            SpriteCatalog.Register("dt_split", 32 / 60f, 64 / 60f);
            var world = new World(new WorldOptions { RethrowExceptions = true });
            BuildScene();
            // Wholly under the opaque red sprite (behind it), and one reaching out from under it.
            Sprite("hidden", "dt_split", new Vector3(-5, 10, 1), 1, PColor.white, 0);
            Sprite("peeking", "dt_split", new Vector3(-3.4f, 10, 1), 1, PColor.white, 0);
            using var window = DesktopWindow.Open("drawing test", 540, 960, 540, 960, false);
            using var atlas = new AtlasTexture(AtlasBuilder.Build(new[]
            {
                new SpriteSource("dt_red", Art("red_box.svg"), 40, 20),
                new SpriteSource("dt_split", Art("split.svg"), 32, 64),
            }), world.Log);
            using var fonts = FontSet.Open(FontLocator.Find(), world.Log);
            var drawer = new FrameDrawer(atlas, fonts);
            world.Step();
            world.Step();
            foreach (var (only, shot) in new[] { (false, all), (true, shown) })
            {
                drawer.DrawOnlyWhatShows = only;
                BeginDrawing();
                drawer.Draw(world, window.Letterbox);
                Assert.Null(Screenshot.Save(shot));
                EndDrawing();
                Assert.Equal(only ? 1 : 0, drawer.HiddenRenderers);
            }
            // Drawing the frame again, a sprite left out and the camera's clear included, makes nothing on the heap.
            long least = long.MaxValue;
            for (int i = 0; i < 3; i++)
            {
                BeginDrawing();
                long start = GC.GetAllocatedBytesForCurrentThread();
                drawer.Draw(world, window.Letterbox);
                least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - start);
                EndDrawing();
            }
            Assert.Equal(0, least);
        }
        finally { SetEnv("DISPLAY", before); }

        using var a = SKBitmap.Decode(all);
        using var b = SKBitmap.Decode(shown);
        int differ = 0;
        for (int py = 0; py < a.Height; py++)
            for (int px = 0; px < a.Width; px++)
            {
                SKColor p = a.GetPixel(px, py), q = b.GetPixel(px, py);
                if (Math.Abs(p.Red - q.Red) > 1 || Math.Abs(p.Green - q.Green) > 1 || Math.Abs(p.Blue - q.Blue) > 1) differ++;
            }
        Assert.Equal(0, differ);
    }

    [System.Runtime.InteropServices.DllImport("libc", EntryPoint = "setenv")]
    static extern int NativeSetEnv(string name, string value, int overwrite);
    [System.Runtime.InteropServices.DllImport("libc", EntryPoint = "unsetenv")]
    static extern int NativeUnsetEnv(string name);

    internal static void SetEnv(string name, string value)
    {
        Environment.SetEnvironmentVariable(name, value);
        if (value == null) NativeUnsetEnv(name); else NativeSetEnv(name, value, 1);
    }

    static void BuildScene()
    {
        var cam = new SceneObject("Camera") { tag = "MainCamera" };
        cam.transform.position = new Vector3(0, 0, -10);
        var c = cam.AddComponent<Camera>();
        c.orthographicSize = 16;
        c.backgroundColor = new PColor(0, 0, 0.4f);

        Sprite("red", "dt_red", new Vector3(-5, 10, 0), 4, PColor.white, 5);
        Sprite("blue over red", "dt_split", new Vector3(-4, 10, -1), 2, PColor.white, 0);
        Sprite("under", "dt_split", new Vector3(6, 10, 0), 3, PColor.white, 1);
        Sprite("over", "dt_red", new Vector3(6, 10, 0), 4, PColor.white, 2);
        // Half-transparent white over the background.
        var flat = new SceneObject("flat").AddComponent<LineRenderer>();
        flat.SetPositions(new[] { new Vector3(-1, 6, 0), new Vector3(1, 6, 0) });
        flat.startWidth = flat.endWidth = 2;
        flat.startColor = flat.endColor = new PColor(1, 1, 1, 0.5f);

        var scrolled = Sprite("scrolled", "dt_split", new Vector3(-6, 4, 0), 3, PColor.white, 0);
        scrolled.material.mainTextureOffset = new Vector2(0, 0.5f);
        Sprite("flipped", "dt_split", new Vector3(6, 4, 0), 3, PColor.white, 0).flipY = true;
        Sprite("absent", "dt_absent", new Vector3(0, 0, 0), 2, PColor.white, 0);

        var line = new SceneObject("line").AddComponent<LineRenderer>();
        line.SetPositions(new[] { new Vector3(-8, -3, 0), new Vector3(0, -3, 0), new Vector3(8, -3, 0) });
        line.startWidth = line.endWidth = 0.5f;
        line.startColor = new PColor(1, 1, 0);
        line.endColor = new PColor(0, 1, 1);

        var dots = new SceneObject("dots");
        dots.transform.position = new Vector3(0, -6, 0);
        var ps = dots.AddComponent<ParticleSystem>();
        ps.playOnAwake = false;
        ps.startSpeed = 0;
        ps.startSize = 4;
        ps.lifetime = 100;
        ps.startColor = ps.endColor = new PColor(0, 1, 0);
        ps.Emit(1);

        var canvas = new SceneObject("Canvas").AddComponent<Canvas>();
        var bar = Element(canvas.transform, "bar", new Vector2(-200, -600), new Vector2(400, 100));
        bar.type = ImageType.Filled; bar.fillMethod = FillMethod.Horizontal; bar.fillAmount = 0.5f;
        var dial = Element(canvas.transform, "dial", new Vector2(200, -600), new Vector2(200, 200));
        dial.type = ImageType.Filled; dial.fillMethod = FillMethod.Radial360; dial.fillOrigin = 2; dial.fillAmount = 0.25f;
        var list = Element(canvas.transform, "list", new Vector2(300, -300), new Vector2(200, 200));
        list.enabled = false;   // only its rectangle matters
        var content = new SceneObject("content");
        content.transform.SetParent(list.transform, false);
        var contentRect = content.AddComponent<UiRect>();
        contentRect.size = new Vector2(200, 200);
        var scroll = list.gameObject.AddComponent<ScrollList>();
        scroll.content = contentRect;
        Element(content.transform, "row", Vector2.Zero, new Vector2(400, 60));
        Element(canvas.transform, "after", new Vector2(300, -450), new Vector2(400, 40));
        Element(canvas.transform, "parked beside", new Vector2(1400, 0), new Vector2(200, 200));
        var group = new SceneObject("group");
        group.transform.SetParent(canvas.transform, false);
        group.AddComponent<CanvasGroup>().alpha = 0.25f;
        Element(group.transform, "faded", new Vector2(0, -800), new Vector2(200, 100));
        var label = new SceneObject("label");
        label.transform.SetParent(canvas.transform, false);
        label.transform.localPosition = new Vector3(0, 850, 0);
        label.AddComponent<UiRect>().size = new Vector2(700, 160);
        var text = label.AddComponent<Text>();
        text.text = "<color=#ff0000>RED</color> GREEN";
        text.fontSize = 100;
        text.color = new PColor(0, 1, 0);
        text.alignment = TextAnchor.MiddleCenter;
    }

    static SpriteRenderer Sprite(string name, string sprite, Vector3 at, float scale, PColor tint, int order)
    {
        var o = new SceneObject(name);
        o.transform.position = at;
        o.transform.localScale = new Vector3(scale, scale, 1);
        var r = o.AddComponent<SpriteRenderer>();
        r.sprite = PandaSky.Platform.Sprite.Get(sprite);
        r.color = tint;
        r.sortingOrder = order;
        return r;
    }

    static Image Element(Transform parent, string name, Vector2 at, Vector2 size)
    {
        var o = new SceneObject(name);
        o.transform.SetParent(parent, false);
        o.transform.localPosition = new Vector3(at, 0);
        o.AddComponent<UiRect>().size = size;
        var image = o.AddComponent<Image>();
        image.color = PColor.white;
        return image;
    }

    static void Near(SKColor expected, SKColor actual, int tolerance = 12)
    {
        int d = Math.Max(Math.Abs(expected.Red - actual.Red), Math.Max(Math.Abs(expected.Green - actual.Green), Math.Abs(expected.Blue - actual.Blue)));
        Assert.True(d <= tolerance, $"expected about {expected}, got {actual}");
    }
}

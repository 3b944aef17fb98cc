using Raylib_cs;
using static Raylib_cs.Raylib;

namespace PandaSky.Platform.Raylib;

/// <summary>
/// Draws one frame of a world into the window: black bars around the letterboxed picture; then,
/// clipped to the picture, every camera in depth order (clearing to its background colour when it
/// asks to) with the world renderers it sees in draw order (the registry sorts them: larger z
/// first, so smaller z lands on top, then sorting order); then the interface on top. Everything is
/// drawn premultiplied from the atlas, so a frame is a handful of draw calls.
/// </summary>
public sealed class FrameDrawer
{
    readonly AtlasTexture atlas;
    readonly SpriteDrawer sprites;
    readonly LineDrawer lines;
    readonly ParticleDrawer particles;
    readonly UiDrawer ui;
    readonly HiddenQuads hidden = new();
    bool blendOff;

    /// <summary>
    /// Leave out what lies wholly under opaque sprites drawn after it, and clear to the camera's
    /// colour rather than fill with it (both on; off draws everything as given, for comparing pictures).
    /// </summary>
    public bool DrawOnlyWhatShows = true;

    /// <summary>Renderers drawn in the last frame.</summary>
    public int DrawnRenderers { get; private set; }
    /// <summary>Sprites left out in the last frame because opaque sprites drawn after them hide them.</summary>
    public int HiddenRenderers { get; private set; }

    /// <summary>A drawer using an uploaded atlas and a font set.</summary>
    public FrameDrawer(AtlasTexture atlas, FontSet fonts)
    {
        this.atlas = atlas;
        sprites = new SpriteDrawer(atlas);
        lines = new LineDrawer(atlas);
        particles = new ParticleDrawer(atlas);
        ui = new UiDrawer(new ImageDrawer(atlas), new TextDrawer(fonts));
    }

    /// <summary>Draws the world; call between BeginDrawing and EndDrawing.</summary>
    public void Draw(World world, in Letterbox box)
    {
        QuadBatch.Flush();   // anything queued before this frame goes out under the state it was queued in
        var picture = ((int)box.X, (int)box.Y, (int)MathF.Ceiling(box.Width), (int)MathF.Ceiling(box.Height));
        var cameras = world.Rendering.Cameras;
        // Black only where the bars are, when the first camera clears the picture itself.
        bool bars = picture.Item1 > 0 || picture.Item2 > 0 || picture.Item3 < Raylib_cs.Raylib.GetScreenWidth() || picture.Item4 < Raylib_cs.Raylib.GetScreenHeight();
        if (bars || !DrawOnlyWhatShows || !FirstCameraClears(cameras)) ClearBackground(Raylib_cs.Color.Black);
        Rlgl.DisableBackfaceCulling();   // the world's y runs up, the window's down: quads arrive mirrored
        BeginBlendMode(BlendMode.AlphaPremultiply);
        BeginScissorMode(picture.Item1, picture.Item2, picture.Item3, picture.Item4);
        DrawnRenderers = 0;
        HiddenRenderers = 0;
        var renderers = world.Rendering.VisibleRenderers;
        sprites.highContrastLayers = world.Rendering.HighContrastLayers;
        for (int ci = 0; ci < cameras.Count; ci++)
        {
            var cam = cameras[ci];
            if (!cam.isActiveAndEnabled) continue;
            if (cam.clearFlags == CameraClearFlags.SolidColor) Clear(box, cam.backgroundColor.WithAlpha(1f));
            var map = Affine2D.WorldToWindow(cam, box);
            float camZ = cam.transform.position.Z;
            hidden.Clear();
            Place(renderers, cam, camZ, map);
            for (int i = 0; i < renderers.Count; i++)
            {
                var seen = this.seen[i];
                if (seen == Seen.No) continue;
                var r = renderers[i];
                switch (r)
                {
                    case SpriteRenderer s:
                        ref var place = ref places[i];
                        if (seen == Seen.Placed && hidden.Count > 0 && hidden.IsHidden(i, place.x0, place.y0, place.x1, place.y1))
                        {
                            HiddenRenderers++;
                            if (QuadBatch.Recording != null) RecordSprite(s, map);
                            continue;
                        }
                        // An opaque sprite covers what is under it whatever the blend: drawn without
                        // blending, the software renderer writes its pixels without reading them first.
                        Blend(!(DrawOnlyWhatShows && seen == Seen.Placed && place.covers));
                        if (seen == Seen.Placed) sprites.Draw(s, place);
                        break;
                    case LineRenderer l: Blend(true); lines.Draw(l, map); break;
                    case ParticleSystem p: Blend(true); particles.Draw(p, map); break;
                }
                DrawnRenderers++;
            }
        }
        Blend(true);
        ui.Draw(world, box, picture);
        QuadBatch.Flush();
        EndScissorMode();
        EndBlendMode();
    }

    void Blend(bool on)
    {
        if (on != blendOff) return;
        QuadBatch.Flush();
        if (on) Rlgl.EnableColorBlend(); else Rlgl.DisableColorBlend();
        blendOff = !on;
    }

    static bool FirstCameraClears(IReadOnlyList<Camera> cameras)
    {
        for (int i = 0; i < cameras.Count; i++)
            if (cameras[i].isActiveAndEnabled) return cameras[i].clearFlags == CameraClearFlags.SolidColor;
        return false;
    }

    static bool Sees(Camera cam, float camZ, Renderer r)
    {
        if (r is null || !r.isVisible || !r.isDrawn) return false;
        if ((cam.cullingMask & (1 << r.gameObject.layer)) == 0 || !r.IsSeenBy(cam)) return false;
        float d = r.transform.position.Z - camZ;
        return d >= cam.nearClipPlane && d <= cam.farClipPlane;
    }

    // What this camera sees, and where each of its sprites lands (worked out once: finding what the
    // opaque ones hide and drawing both need it), with the opaque, upright ones as occluders.
    void Place(IReadOnlyList<Renderer> renderers, Camera cam, float camZ, in Affine2D map)
    {
        int n = renderers.Count;
        if (seen.Length < n)
        {
            int size = Math.Max(n, seen.Length * 2);
            seen = new Seen[size];
            places = new SpritePlace[size];
        }
        for (int i = 0; i < n; i++)
        {
            var r = renderers[i];
            if (!Sees(cam, camZ, r)) { seen[i] = Seen.No; continue; }
            if (r is not SpriteRenderer s) { seen[i] = Seen.Yes; continue; }
            if (!sprites.Place(s, map, out places[i])) { seen[i] = Seen.Yes; continue; }
            seen[i] = Seen.Placed;
            ref var p = ref places[i];
            if (DrawOnlyWhatShows && p.covers) hidden.AddOccluder(i, p.x0, p.y0, p.x1, p.y1);
        }
    }

    // Per renderer in the order, for the camera being drawn: not seen, seen, or seen and a sprite placed in the window.
    enum Seen : byte { No, Yes, Placed }
    Seen[] seen = new Seen[512];
    SpritePlace[] places = new SpritePlace[512];

    // A camera's clear: the picture only (the scissor holds), its colour opaque. What was queued goes first.
    void Clear(in Letterbox box, PandaSky.Platform.Color colour)
    {
        if (!DrawOnlyWhatShows) { Fill(box, colour); return; }
        QuadBatch.Flush();
        var c = QuadBatch.Premultiply(colour);
        ClearBackground(new Raylib_cs.Color(c.R, c.G, c.B, (byte)255));
        if (QuadBatch.Recording != null) RecordFill(box, colour);
    }

    // The recording's closures are made in methods of their own: the drawing methods make none in a frame that is not recorded.
    void RecordSprite(SpriteRenderer s, Affine2D map) => RecordOnly(() => sprites.Draw(s, map));
    void RecordFill(Letterbox box, PandaSky.Platform.Color colour) => RecordOnly(() => Fill(box, colour));

    // Records what the drawer saves itself from sending, for a replay of the whole frame (the benchmark only).
    static void RecordOnly(Action draw)
    {
        QuadBatch.RecordOnly = true;
        try { draw(); } finally { QuadBatch.RecordOnly = false; }
    }

    void Fill(in Letterbox box, PandaSky.Platform.Color colour)
    {
        var c = QuadBatch.Premultiply(colour);
        var w = atlas.White;
        float x0 = box.X, y0 = box.Y, x1 = box.X + box.Width, y1 = box.Y + box.Height;
        QuadBatch.Quad(w, new(x0, y0), new(x0, y1), new(x1, y1), new(x1, y0), w.U0, w.V0, w.U1, w.V1, c);
    }
}

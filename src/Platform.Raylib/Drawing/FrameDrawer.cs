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

    /// <summary>Renderers drawn in the last frame.</summary>
    public int DrawnRenderers { get; private set; }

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
        ClearBackground(Raylib_cs.Color.Black);
        var picture = ((int)box.X, (int)box.Y, (int)MathF.Ceiling(box.Width), (int)MathF.Ceiling(box.Height));
        Rlgl.DisableBackfaceCulling();   // the world's y runs up, the window's down: quads arrive mirrored
        BeginBlendMode(BlendMode.AlphaPremultiply);
        BeginScissorMode(picture.Item1, picture.Item2, picture.Item3, picture.Item4);
        DrawnRenderers = 0;
        var cameras = world.Rendering.Cameras;
        var renderers = world.Rendering.VisibleRenderers;
        for (int ci = 0; ci < cameras.Count; ci++)
        {
            var cam = cameras[ci];
            if (!cam.isActiveAndEnabled) continue;
            if (cam.clearFlags == CameraClearFlags.SolidColor)
                Fill(box, cam.backgroundColor.WithAlpha(1f));
            var map = Affine2D.WorldToWindow(cam, box);
            float camZ = cam.transform.position.Z;
            for (int i = 0; i < renderers.Count; i++)
            {
                var r = renderers[i];
                if (r is null || !r.isVisible || !r.isDrawn) continue;
                if ((cam.cullingMask & (1 << r.gameObject.layer)) == 0 || !r.IsSeenBy(cam)) continue;
                float d = r.transform.position.Z - camZ;
                if (d < cam.nearClipPlane || d > cam.farClipPlane) continue;
                switch (r)
                {
                    case SpriteRenderer s: sprites.Draw(s, map); break;
                    case LineRenderer l: lines.Draw(l, map); break;
                    case ParticleSystem p: particles.Draw(p, map); break;
                }
                DrawnRenderers++;
            }
        }
        ui.Draw(world, box, picture);
        QuadBatch.Flush();
        EndScissorMode();
        EndBlendMode();
    }

    void Fill(in Letterbox box, PandaSky.Platform.Color colour)
    {
        var c = QuadBatch.Premultiply(colour);
        var w = atlas.White;
        float x0 = box.X, y0 = box.Y, x1 = box.X + box.Width, y1 = box.Y + box.Height;
        QuadBatch.Quad(w, new(x0, y0), new(x0, y1), new(x1, y1), new(x1, y0), w.U0, w.V0, w.U1, w.V1, c);
    }
}

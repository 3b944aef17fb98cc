using System.Numerics;
using Raylib_cs;

namespace PandaSky.Platform.Raylib;

/// <summary>
/// Emits textured quads and triangles (premultiplied colours) into the frame's quad buffer, which
/// sends them a texture run at a time. Corners go top-left, bottom-left, bottom-right, top-right as
/// seen on the texture region. Call <see cref="Flush"/> before changing scissor or blend state and
/// at the end of the frame's drawing.
/// </summary>
public static class QuadBatch
{
    static QuadBuffer buffer;

    /// <summary>Draw calls sent since start-up (the benchmark reads it around each frame).</summary>
    public static int DrawCalls => buffer?.DrawCalls ?? 0;

    static QuadBuffer Buffer => buffer ??= new QuadBuffer();

    /// <summary>When set, every quad emitted is also written here (the benchmark replays a frame's quads through plain raylib calls).</summary>
    public static QuadRecording Recording;

    /// <summary>
    /// While set, quads are only recorded, not sent: the drawer records what it saves itself from
    /// drawing (hidden sprites, the camera's fill), so that a replay draws the whole frame as given.
    /// </summary>
    public static bool RecordOnly;

    /// <summary>A premultiplied 8-bit colour from a straight-alpha engine colour.</summary>
    public static Raylib_cs.Color Premultiply(in PandaSky.Platform.Color c)
    {
        float a = Math.Clamp(c.a, 0f, 1f);
        return new Raylib_cs.Color(
            (byte)(Math.Clamp(c.r, 0f, 1f) * a * 255f + 0.5f),
            (byte)(Math.Clamp(c.g, 0f, 1f) * a * 255f + 0.5f),
            (byte)(Math.Clamp(c.b, 0f, 1f) * a * 255f + 0.5f),
            (byte)(a * 255f + 0.5f));
    }

    /// <summary>One quad in one colour.</summary>
    public static void Quad(in TextureRegion r, Vector2 tl, Vector2 bl, Vector2 br, Vector2 tr,
                            float u0, float v0, float u1, float v1, Raylib_cs.Color c)
        => Quad(r.Texture, tl, bl, br, tr, u0, v0, u1, v1, c, c, c, c);

    /// <summary>One quad with a colour per corner (tl, bl, br, tr); texture coordinates are the texture's own.</summary>
    public static void Quad(Texture2D texture, Vector2 tl, Vector2 bl, Vector2 br, Vector2 tr,
                            float u0, float v0, float u1, float v1,
                            Raylib_cs.Color ctl, Raylib_cs.Color cbl, Raylib_cs.Color cbr, Raylib_cs.Color ctr)
    {
        Recording?.Add(texture, tl, tr, bl, u0, v0, u1, v1, ctl);
        if (!RecordOnly) Buffer.Add(texture.Id, tl, bl, br, tr, u0, v0, u1, v1, ctl, cbl, cbr, ctr);
    }

    /// <summary>A textured triangle in one colour.</summary>
    public static void Triangle(in TextureRegion region, Vector2 a, Vector2 b, Vector2 c, float ua, float va, float ub, float vb, float uc, float vc, Raylib_cs.Color col)
    {
        Recording?.Add(region.Texture, a, c, b, ua, va, uc, vb, col);
        if (!RecordOnly) Buffer.Add(region.Texture.Id, a, b, c, ua, va, ub, vb, uc, vc, col);
    }

    /// <summary>Sends what is queued (before a scissor or blend change, a screenshot, or the frame's end).</summary>
    public static void Flush() => buffer?.Flush();

    /// <summary>Releases the GL objects; call while the window is still open (a new window makes new ones).</summary>
    public static void Release()
    {
        buffer?.Dispose();
        buffer = null;
    }
}

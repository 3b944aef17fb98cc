using System.Numerics;
using Raylib_cs;

namespace PandaSky.Platform.Raylib;

/// <summary>
/// Emits textured quads and triangles into raylib's batch (premultiplied colours). Corners go
/// top-left, bottom-left, bottom-right, top-right as seen on the texture region.
/// </summary>
public static class QuadBatch
{
    /// <summary>When set, every quad emitted is also written here (the benchmark replays a frame's quads through plain raylib calls).</summary>
    public static QuadRecording Recording;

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
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(ctl.R, ctl.G, ctl.B, ctl.A); Rlgl.TexCoord2f(u0, v0); Rlgl.Vertex2f(tl.X, tl.Y);
        Rlgl.Color4ub(cbl.R, cbl.G, cbl.B, cbl.A); Rlgl.TexCoord2f(u0, v1); Rlgl.Vertex2f(bl.X, bl.Y);
        Rlgl.Color4ub(cbr.R, cbr.G, cbr.B, cbr.A); Rlgl.TexCoord2f(u1, v1); Rlgl.Vertex2f(br.X, br.Y);
        Rlgl.Color4ub(ctr.R, ctr.G, ctr.B, ctr.A); Rlgl.TexCoord2f(u1, v0); Rlgl.Vertex2f(tr.X, tr.Y);
        Rlgl.End();
    }

    /// <summary>A textured triangle in one colour.</summary>
    public static void Triangle(in TextureRegion region, Vector2 a, Vector2 b, Vector2 c, float ua, float va, float ub, float vb, float uc, float vc, Raylib_cs.Color col)
    {
        // raylib draws triangles through its quad path too: the fourth corner repeats the third.
        Recording?.Add(region.Texture, a, c, b, ua, va, uc, vb, col);
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(region.Texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(col.R, col.G, col.B, col.A);
        Rlgl.TexCoord2f(ua, va); Rlgl.Vertex2f(a.X, a.Y);
        Rlgl.TexCoord2f(ub, vb); Rlgl.Vertex2f(b.X, b.Y);
        Rlgl.TexCoord2f(uc, vc); Rlgl.Vertex2f(c.X, c.Y);
        Rlgl.TexCoord2f(uc, vc); Rlgl.Vertex2f(c.X, c.Y);
        Rlgl.End();
    }

    /// <summary>Ends texturing (back to raylib's default texture).</summary>
    public static void Done() => Rlgl.SetTexture(0);
}

using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace PandaSky.Platform.Raylib;

/// <summary>
/// Our own vertex buffer for the frame's quads, drawn with raylib's default shader. Quads are
/// written into a managed array; a flush sends them to the GPU in one upload, then one indexed
/// draw per run of quads that share a texture. Going through rlgl's immediate calls instead costs
/// about sixteen native calls a quad. Uploading once per flush (not once per run) matters on
/// software renderers: writing into a buffer that a queued draw still reads makes the renderer
/// finish that draw first, so consecutive flushes also use the buffers of a small ring. Needs the
/// window's GL context; made on first use, released before the window closes.
/// </summary>
internal sealed unsafe class QuadBuffer : IDisposable
{
    /// <summary>Quads queued at most before a flush (the index buffer is 16-bit: 4 vertices a quad).</summary>
    public const int MaxQuads = 16384 / 4;
    const int MaxRuns = 1024, Ring = 3;

    [StructLayout(LayoutKind.Sequential)]
    struct Vertex
    {
        public float x, y, u, v;
        public uint rgba;
    }

    struct Run { public uint texture; public int first, count; }

    readonly Vertex[] vertices = new Vertex[MaxQuads * 4];
    readonly Run[] runs = new Run[MaxRuns];
    readonly uint[] vaos = new uint[Ring], vbos = new uint[Ring];
    readonly uint ebo;
    readonly uint shader;
    readonly int mvpLoc, diffuseLoc, textureLoc;
    int quads, runCount, ring;

    /// <summary>Draw calls sent since it was made.</summary>
    public int DrawCalls;

    public QuadBuffer()
    {
        var indices = new ushort[MaxQuads * 6];
        for (int q = 0, v = 0; q < MaxQuads; q++, v += 4)
        {
            int i = q * 6;
            indices[i] = (ushort)v; indices[i + 1] = (ushort)(v + 1); indices[i + 2] = (ushort)(v + 2);
            indices[i + 3] = (ushort)v; indices[i + 4] = (ushort)(v + 2); indices[i + 5] = (ushort)(v + 3);
        }
        shader = Rlgl.GetShaderIdDefault();
        int* locs = Rlgl.GetShaderLocsDefault();
        int position = locs[(int)ShaderLocationIndex.VertexPosition];
        int texcoord = locs[(int)ShaderLocationIndex.VertexTexcoord01];
        int colour = locs[(int)ShaderLocationIndex.VertexColor];
        mvpLoc = locs[(int)ShaderLocationIndex.MatrixMvp];
        diffuseLoc = locs[(int)ShaderLocationIndex.ColorDiffuse];
        textureLoc = locs[(int)ShaderLocationIndex.MapAlbedo];

        int stride = sizeof(Vertex);
        fixed (ushort* ip = indices)
        fixed (Vertex* vp = vertices)
        {
            for (int r = 0; r < Ring; r++)
            {
                vaos[r] = Rlgl.LoadVertexArray();
                Rlgl.EnableVertexArray(vaos[r]);
                vbos[r] = Rlgl.LoadVertexBuffer(vp, vertices.Length * stride, true);
                Rlgl.SetVertexAttribute((uint)position, 2, Rlgl.FLOAT, false, stride, 0);
                Rlgl.EnableVertexAttribute((uint)position);
                Rlgl.SetVertexAttribute((uint)texcoord, 2, Rlgl.FLOAT, false, stride, 8);
                Rlgl.EnableVertexAttribute((uint)texcoord);
                Rlgl.SetVertexAttribute((uint)colour, 4, Rlgl.UNSIGNED_BYTE, true, stride, 16);
                Rlgl.EnableVertexAttribute((uint)colour);
                // The element buffer is part of each vertex array's state; one buffer serves all.
                if (r == 0) ebo = Rlgl.LoadVertexBufferElement(ip, indices.Length * sizeof(ushort), false);
                else Rlgl.EnableVertexBufferElement(ebo);
            }
        }
        Rlgl.DisableVertexArray();
    }

    /// <summary>Starts the next quad: a new run when the texture changes; a flush first when the buffer is full.</summary>
    int Next(uint textureId)
    {
        if (quads == MaxQuads || (runCount == MaxRuns && runs[runCount - 1].texture != textureId)) Flush();
        if (runCount == 0 || runs[runCount - 1].texture != textureId)
            runs[runCount++] = new Run { texture = textureId, first = quads, count = 0 };
        runs[runCount - 1].count++;
        return quads++ * 4;
    }

    /// <summary>Queues a quad (corners tl, bl, br, tr, colours per corner).</summary>
    public void Add(uint textureId, Vector2 tl, Vector2 bl, Vector2 br, Vector2 tr, float u0, float v0, float u1, float v1,
                    Raylib_cs.Color ctl, Raylib_cs.Color cbl, Raylib_cs.Color cbr, Raylib_cs.Color ctr)
    {
        int i = Next(textureId);
        vertices[i] = new Vertex { x = tl.X, y = tl.Y, u = u0, v = v0, rgba = Pack(ctl) };
        vertices[i + 1] = new Vertex { x = bl.X, y = bl.Y, u = u0, v = v1, rgba = Pack(cbl) };
        vertices[i + 2] = new Vertex { x = br.X, y = br.Y, u = u1, v = v1, rgba = Pack(cbr) };
        vertices[i + 3] = new Vertex { x = tr.X, y = tr.Y, u = u1, v = v0, rgba = Pack(ctr) };
    }

    /// <summary>Queues a triangle (its third corner doubled, so that it is a quad with no area on one side).</summary>
    public void Add(uint textureId, Vector2 a, Vector2 b, Vector2 c, float ua, float va, float ub, float vb, float uc, float vc, Raylib_cs.Color col)
    {
        int i = Next(textureId);
        uint rgba = Pack(col);
        vertices[i] = new Vertex { x = a.X, y = a.Y, u = ua, v = va, rgba = rgba };
        vertices[i + 1] = new Vertex { x = b.X, y = b.Y, u = ub, v = vb, rgba = rgba };
        vertices[i + 2] = new Vertex { x = c.X, y = c.Y, u = uc, v = vc, rgba = rgba };
        vertices[i + 3] = vertices[i + 2];
    }

    static uint Pack(Raylib_cs.Color c) => c.R | (uint)c.G << 8 | (uint)c.B << 16 | (uint)c.A << 24;

    /// <summary>
    /// Sends the queued quads: raylib's own pending batch first (so that order holds), then one
    /// upload and one indexed draw per texture run, with the current blend mode, scissor and matrices.
    /// </summary>
    public void Flush()
    {
        if (quads == 0) return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableShader(shader);
        // raylib multiplies modelview by projection in its own order: in System.Numerics terms that is projection · modelview.
        var mvp = Rlgl.GetMatrixProjection() * Rlgl.GetMatrixModelview();
        Rlgl.SetUniformMatrix(mvpLoc, mvp);
        var white = new Vector4(1, 1, 1, 1);
        Rlgl.SetUniform(diffuseLoc, &white, (int)ShaderUniformDataType.Vec4, 1);
        int unit = 0;
        Rlgl.SetUniform(textureLoc, &unit, (int)ShaderUniformDataType.Sampler2D, 1);
        Rlgl.ActiveTextureSlot(0);
        Rlgl.EnableVertexArray(vaos[ring]);
        fixed (Vertex* p = vertices) Rlgl.UpdateVertexBuffer(vbos[ring], p, quads * 4 * sizeof(Vertex), 0);
        for (int r = 0; r < runCount; r++)
        {
            Rlgl.EnableTexture(runs[r].texture);
            Rlgl.DrawVertexArrayElements(runs[r].first * 6, runs[r].count * 6, null);
            DrawCalls++;
        }
        Rlgl.DisableVertexArray();
        Rlgl.DisableTexture();
        Rlgl.DisableShader();
        quads = 0;
        runCount = 0;
        ring = (ring + 1) % Ring;
    }

    /// <summary>Releases the GL objects (the context must still be current).</summary>
    public void Dispose()
    {
        quads = 0;
        runCount = 0;
        for (int r = 0; r < Ring; r++)
        {
            Rlgl.UnloadVertexArray(vaos[r]);
            Rlgl.UnloadVertexBuffer(vbos[r]);
        }
        Rlgl.UnloadVertexBuffer(ebo);
    }
}

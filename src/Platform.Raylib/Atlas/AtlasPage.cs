using System.Runtime.InteropServices;

namespace PandaSky.Platform.Raylib;

/// <summary>Where a sprite sits in the atlas: page and pixel rectangle, and whether every pixel of it is opaque.</summary>
public readonly record struct AtlasRegion(int Page, int X, int Y, int Width, int Height, bool Opaque = false);

/// <summary>
/// One page of the atlas: premultiplied RGBA pixels, rows top to bottom, in native memory (not on
/// the managed heap, so it is given back the moment the page is disposed, after its upload).
/// </summary>
public sealed unsafe class AtlasPage : IDisposable
{
    /// <summary>Size in pixels.</summary>
    public readonly int Width, Height;
    byte* data;

    /// <summary>A page of a size, every pixel transparent.</summary>
    public AtlasPage(int width, int height)
    {
        if (width < 1 || height < 1) throw new ArgumentException("a page needs a size");
        Width = width;
        Height = height;
        data = (byte*)NativeMemory.AllocZeroed((nuint)ByteCount);
    }

    /// <summary>Bytes of pixels (4 a pixel).</summary>
    public int ByteCount => Width * Height * 4;

    /// <summary>The pixels (only while the page is not disposed).</summary>
    public Span<byte> Pixels => new(Data, ByteCount);

    /// <summary>The first pixel (only while the page is not disposed).</summary>
    public byte* Data => data != null ? data : throw new ObjectDisposedException(nameof(AtlasPage));

    /// <summary>True once the pixels are given back.</summary>
    public bool IsDisposed => data == null;

    /// <summary>Gives the pixels back.</summary>
    public void Dispose()
    {
        var p = data;
        data = null;
        if (p != null) NativeMemory.Free(p);
        GC.SuppressFinalize(this);
    }

    ~AtlasPage() { if (data != null) NativeMemory.Free(data); }
}

using Raylib_cs;
using static Raylib_cs.Raylib;

namespace PandaSky.Platform.Raylib;

/// <summary>
/// One font at one pixel size on the graphics card, its texture premultiplied so it draws in the
/// same blend mode as the sprites: a TTF face is one grey-and-alpha texture (half the bytes of
/// colour) made on the processor, which may be done on a worker thread ahead of use. Glyph metrics
/// are copied out once into a managed table.
/// </summary>
public sealed class FontFace : IGlyphMetrics, IDisposable
{
    /// <summary>Where one character's picture is and how it is placed, in the face's pixels.</summary>
    public readonly struct Glyph
    {
        /// <summary>Texture rectangle (padding included).</summary>
        public readonly float SrcX, SrcY, SrcW, SrcH;
        /// <summary>Offset of the padded picture from the pen position (y down from the line top).</summary>
        public readonly float OffsetX, OffsetY;
        /// <summary>Pen advance.</summary>
        public readonly float Advance;
        /// <summary>Creates a glyph record.</summary>
        public Glyph(float sx, float sy, float sw, float sh, float ox, float oy, float adv)
        { SrcX = sx; SrcY = sy; SrcW = sw; SrcH = sh; OffsetX = ox; OffsetY = oy; Advance = adv; }
    }

    const int TableSize = 0x500;
    readonly Glyph[] table = new Glyph[TableSize];
    readonly bool[] present = new bool[TableSize];
    readonly Dictionary<char, Glyph> others = new();
    readonly Glyph fallback;
    readonly bool ownsFont;
    Font font;

    /// <summary>The premultiplied texture the glyphs are cut from.</summary>
    public Texture2D Texture { get; private set; }
    /// <summary>Pixel size the face was made at.</summary>
    public int PixelSize { get; }
    /// <summary>Texture width and height.</summary>
    public int TextureWidth => Texture.Width;
    /// <inheritdoc cref="TextureWidth"/>
    public int TextureHeight => Texture.Height;

    /// <summary>
    /// Characters every face is made with: Latin with the Western European letters (the shipped
    /// languages' own), common punctuation, the arrows, the minus and a few symbols. Each glyph
    /// costs texture memory in every face, so the set holds what the texts can show.
    /// </summary>
    public static int[] Codepoints()
    {
        var list = new List<int>();
        for (int c = 32; c <= 126; c++) list.Add(c);
        for (int c = 160; c <= 255; c++) list.Add(c);
        for (int c = 0x2010; c <= 0x2027; c++) list.Add(c);
        list.AddRange(new[] { 0x20AC, 0x2122, 0x2190, 0x2191, 0x2192, 0x2193, 0x2212, 0x2605, 0x2606, 0x2713, 0x2715 });
        return list.ToArray();
    }

    unsafe FontFace(Font font, int pixelSize, bool ownsFont)
    {
        this.font = font;
        this.ownsFont = ownsFont;
        PixelSize = pixelSize;
        fallback = FillTable(font.Glyphs, font.Recs, font.GlyphCount, font.GlyphPadding);
        Texture = Premultiplied(font.Texture);
    }

    FontFace(FontRaster raster, Texture2D texture)
    {
        PixelSize = raster.PixelSize;
        for (int i = 0; i < raster.Glyphs.Length; i++) Put(raster.Codepoints[i], raster.Glyphs[i]);
        fallback = raster.Fallback;
        Texture = texture;
    }

    void Put(int cp, in Glyph g)
    {
        if (cp >= 0 && cp < TableSize) { table[cp] = g; present[cp] = true; }
        else if (cp <= char.MaxValue) others[(char)cp] = g;
    }

    unsafe Glyph FillTable(GlyphInfo* glyphs, Rectangle* recs, int count, float pad)
    {
        Glyph fb = default;
        bool haveFallback = false;
        for (int i = 0; i < count; i++)
        {
            var info = glyphs[i];
            var rec = recs[i];
            var g = new Glyph(rec.X - pad, rec.Y - pad, rec.Width + 2 * pad, rec.Height + 2 * pad,
                info.OffsetX - pad, info.OffsetY - pad, info.AdvanceX != 0 ? info.AdvanceX : rec.Width);
            Put(info.Value, g);
            if (info.Value == '?') { fb = g; haveFallback = true; }
        }
        if (!haveFallback && count > 0) fb = table[32];
        return fb;
    }

    static Texture2D Premultiplied(Texture2D source)
    {
        var image = LoadImageFromTexture(source);
        ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        ImageAlphaPremultiply(ref image);
        var tex = LoadTextureFromImage(image);
        UnloadImage(image);
        SetTextureFilter(tex, TextureFilter.Bilinear);
        return tex;
    }

    /// <summary>
    /// The glyph pictures of a TTF at a pixel size, made on the processor only (any thread): the
    /// glyph table and one grey-and-alpha picture whose grey is the alpha, which the card samples
    /// as premultiplied white. The glyphs are packed in rows, tallest first, on the narrowest
    /// picture that holds them in the fewest pixels (<see cref="GlyphPacking"/>). Null when the
    /// font cannot be used.
    /// </summary>
    public static unsafe FontRaster Rasterize(byte[] ttf, int pixelSize)
    {
        var cps = Codepoints();
        GlyphInfo* glyphs;
        fixed (byte* data = ttf)
        fixed (int* cp = cps)
            glyphs = LoadFontData(data, ttf.Length, pixelSize, cp, cps.Length, FontType.Default);
        if (glyphs == null) return null;
        try
        {
            var sizes = new (int w, int h)[cps.Length];
            for (int i = 0; i < cps.Length; i++) sizes[i] = (Math.Max(0, glyphs[i].Image.Width), Math.Max(0, glyphs[i].Image.Height));
            var places = GlyphPacking.Plan(sizes, GlyphPadding, out int width, out int height);
            var atlas = new Raylib_cs.Image { Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayAlpha };
            atlas.Data = MemAlloc((uint)(width * height * 2));
            if (atlas.Data == null) return null;
            byte* px = (byte*)atlas.Data;
            var raster = new FontRaster { PixelSize = pixelSize, Image = atlas, Codepoints = new int[cps.Length], Glyphs = new Glyph[cps.Length] };
            bool haveFallback = false;
            for (int i = 0; i < cps.Length; i++)
            {
                var info = glyphs[i];
                var (x, y) = places[i];
                var (w, h) = sizes[i];
                var src = (byte*)info.Image.Data;
                if (src != null && info.Image.Format == PixelFormat.UncompressedGrayscale)
                    for (int row = 0; row < h; row++)
                    {
                        byte* from = src + row * w, to = px + ((y + row) * width + x) * 2;
                        for (int col = 0; col < w; col++) { byte a = from[col]; to[2 * col] = a; to[2 * col + 1] = a; }
                    }
                raster.Codepoints[i] = info.Value;
                raster.Glyphs[i] = new Glyph(x - GlyphPadding, y - GlyphPadding, w + 2 * GlyphPadding, h + 2 * GlyphPadding,
                    info.OffsetX - GlyphPadding, info.OffsetY - GlyphPadding, info.AdvanceX != 0 ? info.AdvanceX : w);
                if (info.Value == '?') { raster.Fallback = raster.Glyphs[i]; haveFallback = true; }
                if (info.Value == ' ' && !haveFallback) raster.Fallback = raster.Glyphs[i];
            }
            return raster;
        }
        finally { UnloadFontData(glyphs, cps.Length); }
    }

    /// <summary>Clear pixels around each glyph, as raylib's own TTF loading leaves (bilinear filtering never reaches a neighbour).</summary>
    public const int GlyphPadding = 4;

    /// <summary>Uploads a face made by <see cref="Rasterize"/> (needs the window) and frees its picture.</summary>
    public static FontFace Upload(FontRaster raster)
    {
        var tex = LoadTextureFromImage(raster.Image);
        UnloadImage(raster.Image);
        raster.Image = default;
        SetTextureFilter(tex, TextureFilter.Bilinear);
        return new FontFace(raster, tex);
    }

    /// <summary>Loads a TTF at a pixel size; null when the file cannot be used.</summary>
    public static FontFace Load(string path, int pixelSize)
    {
        byte[] ttf;
        try { ttf = File.ReadAllBytes(path); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { return null; }
        var raster = Rasterize(ttf, pixelSize);
        return raster == null ? null : Upload(raster);
    }

    /// <summary>raylib's built-in font (small pixel font; the last resort).</summary>
    public static FontFace BuiltIn()
    {
        var font = GetFontDefault();
        return new FontFace(font, font.BaseSize, false);
    }

    /// <summary>The glyph of a character (the '?' glyph when the face lacks it).</summary>
    public Glyph this[char c]
    {
        get
        {
            if (c < TableSize) return present[c] ? table[c] : fallback;
            return others.TryGetValue(c, out var g) ? g : fallback;
        }
    }

    /// <summary>True when the face has its own picture of a character (else the '?' stands in).</summary>
    public bool Has(char c) => c < TableSize ? present[c] : others.ContainsKey(c);

    /// <inheritdoc/>
    public float Advance(char c) => this[c].Advance / PixelSize;

    /// <summary>Frees the texture (and the font when this face loaded it).</summary>
    public void Dispose()
    {
        UnloadTexture(Texture);
        if (ownsFont) UnloadFont(font);
    }
}

/// <summary>A font face made on the processor, waiting for its upload (see <see cref="FontFace.Rasterize"/>).</summary>
public sealed class FontRaster
{
    /// <summary>The pixel size it was made at.</summary>
    public int PixelSize;
    /// <summary>The glyph picture (grey = alpha), in raylib's memory until uploaded.</summary>
    public Raylib_cs.Image Image;
    /// <summary>Character of each glyph.</summary>
    public int[] Codepoints;
    /// <summary>Where each glyph is and how it is placed.</summary>
    public FontFace.Glyph[] Glyphs;
    /// <summary>The glyph of characters the face lacks.</summary>
    public FontFace.Glyph Fallback;
}

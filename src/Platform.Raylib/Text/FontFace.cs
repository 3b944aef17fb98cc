using Raylib_cs;
using static Raylib_cs.Raylib;

namespace PandaSky.Platform.Raylib;

/// <summary>
/// One font at one pixel size on the graphics card, its texture premultiplied so it draws in the
/// same blend mode as the sprites. Glyph metrics are copied out once into a managed table.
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

    /// <summary>Characters every face is made with: Latin (with the Central European letters), Cyrillic, common punctuation.</summary>
    public static int[] Codepoints()
    {
        var list = new List<int>();
        for (int c = 32; c <= 126; c++) list.Add(c);
        for (int c = 160; c <= 383; c++) list.Add(c);
        for (int c = 0x401; c <= 0x451; c++) list.Add(c);
        for (int c = 0x2010; c <= 0x2027; c++) list.Add(c);
        list.AddRange(new[] { 0x20AC, 0x2122, 0x2190, 0x2191, 0x2192, 0x2193, 0x2605, 0x2606, 0x2713, 0x2715 });
        return list.ToArray();
    }

    unsafe FontFace(Font font, int pixelSize, bool ownsFont)
    {
        this.font = font;
        this.ownsFont = ownsFont;
        PixelSize = pixelSize;
        float pad = font.GlyphPadding;
        bool haveFallback = false;
        for (int i = 0; i < font.GlyphCount; i++)
        {
            var info = font.Glyphs[i];
            var rec = font.Recs[i];
            var g = new Glyph(rec.X - pad, rec.Y - pad, rec.Width + 2 * pad, rec.Height + 2 * pad,
                info.OffsetX - pad, info.OffsetY - pad, info.AdvanceX != 0 ? info.AdvanceX : rec.Width);
            int cp = info.Value;
            if (cp >= 0 && cp < TableSize) { table[cp] = g; present[cp] = true; }
            else if (cp <= char.MaxValue) others[(char)cp] = g;
            if (cp == '?') { fallback = g; haveFallback = true; }
        }
        if (!haveFallback && font.GlyphCount > 0) fallback = table[32];
        Texture = Premultiplied(font.Texture);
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

    /// <summary>Loads a TTF at a pixel size; null when the file cannot be used.</summary>
    public static FontFace Load(string path, int pixelSize)
    {
        var cps = Codepoints();
        var font = LoadFontEx(path, pixelSize, cps, cps.Length);
        if (!IsFontValid(font) || font.GlyphCount == 0 || font.Texture.Id == GetFontDefault().Texture.Id)
        {
            if (IsFontValid(font) && font.Texture.Id != GetFontDefault().Texture.Id) UnloadFont(font);
            return null;
        }
        SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        return new FontFace(font, pixelSize, true);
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

    /// <inheritdoc/>
    public float Advance(char c) => this[c].Advance / PixelSize;

    /// <summary>Frees the textures (and the font when this face loaded it).</summary>
    public void Dispose()
    {
        UnloadTexture(Texture);
        if (ownsFont) UnloadFont(font);
    }
}

using System.Numerics;
using System.Runtime.CompilerServices;

namespace PandaSky.Platform.Raylib;

/// <summary>
/// Draws interface texts: laid out in canvas units inside the element's rectangle (wrapped,
/// aligned, best fit when asked, never spilling out of it: see <see cref="TextLayout.BuildWithin"/>), each character in the colour of its run, with the font face
/// whose pixel size is nearest above the size on screen. A layout is kept per text and redone
/// only when the text, its size or its rectangle change; a text revealed letter by letter
/// (<see cref="Text.visibleCharacters"/>) is laid out whole, and only its first letters are drawn.
/// </summary>
public sealed class TextDrawer
{
    sealed class State
    {
        public readonly TextLayout Layout = new();
        public int Changes = -1;
        public int FontSize, MinSize, MaxSize;
        public bool BestFit;
        public float LineSpacing;
        public Vector2 Box;
        public FontFace Face;
    }

    readonly FontSet fonts;
    readonly ConditionalWeakTable<Text, State> states = new();

    /// <summary>A drawer using a font set.</summary>
    public TextDrawer(FontSet fonts) { this.fonts = fonts; }

    /// <summary>Draws a text with its element-to-window map.</summary>
    public void Draw(Text text, in Affine2D map) => Draw(text, map, text.drawColor);

    /// <summary>Draws a text with its element-to-window map in a colour already worked out (see <see cref="Graphic.ColorUnder"/>).</summary>
    public void Draw(Text text, in Affine2D map, PandaSky.Platform.Color baseColor)
    {
        var plain = text.plainChars;
        if (plain.Length == 0 || text.visibleCharacters == 0) return;
        int visible = text.visibleCharacters < 0 ? plain.Length : text.visibleCharacters;
        if (baseColor.a <= 0f) return;
        var rect = text.rect;
        Vector2 min = rect != null ? rect.localMin : Vector2.Zero, max = rect != null ? rect.localMax : Vector2.Zero;
        var box = max - min;
        float pixelsPerUnit = map.ScaleY;
        if (pixelsPerUnit <= 0) return;

        var state = states.GetValue(text, _ => new State());
        int wantedSize = text.resizeTextForBestFit ? text.resizeTextMaxSize : text.fontSize;
        var face = fonts.Face(wantedSize * pixelsPerUnit);
        if (state.Changes != text.changeCount || state.FontSize != text.fontSize || state.BestFit != text.resizeTextForBestFit
            || state.MinSize != text.resizeTextMinSize || state.MaxSize != text.resizeTextMaxSize
            || state.LineSpacing != text.lineSpacing || state.Box != box || !ReferenceEquals(state.Face, face))
        {
            state.Changes = text.changeCount; state.FontSize = text.fontSize; state.BestFit = text.resizeTextForBestFit;
            state.MinSize = text.resizeTextMinSize; state.MaxSize = text.resizeTextMaxSize;
            state.LineSpacing = text.lineSpacing; state.Box = box; state.Face = face;
            // Best fit between the text's sizes, a fixed size as it is; either shrinks further rather than spill out of the box.
            int smallest = text.resizeTextForBestFit ? text.resizeTextMinSize : text.fontSize;
            int largest = text.resizeTextForBestFit ? text.resizeTextMaxSize : text.fontSize;
            state.Layout.BuildWithin(plain, smallest, largest, text.lineSpacing, box.X, box.Y, face);
        }
        var layout = state.Layout;
        // A best-fit size well below the one the face was picked for gets a smaller face (sharper).
        var drawFace = fonts.Face(layout.Size * pixelsPerUnit);

        float ax = TextAnchors.Horizontal(text.alignment), ay = TextAnchors.Vertical(text.alignment);
        float top = max.Y - (box.Y - layout.Height) * (1f - ay);
        float k = layout.Size / drawFace.PixelSize;       // canvas units per face pixel
        float lead = (layout.LineHeight - layout.Size * TextLayout.LineFactor) * 0.5f;
        float texW = drawFace.TextureWidth, texH = drawFace.TextureHeight;
        var runs = text.Runs;
        int run = 0;
        var lines = layout.Lines;
        for (int li = 0; li < lines.Count; li++)
        {
            var line = lines[li];
            if (line.Start >= visible) break;
            float x = min.X + (box.X - line.Width) * ax;
            float lineTop = top - li * layout.LineHeight - lead;
            int end = Math.Min(line.Start + line.Length, visible);
            for (int i = line.Start; i < end; i++)
            {
                char ch = plain[i];
                var g = drawFace[ch];
                while (run < runs.Length - 1 && i >= runs[run].start + runs[run].length) run++;
                if (ch != ' ' && g.SrcW > 0 && g.SrcH > 0)
                {
                    var colour = runs.Length > 0 ? runs[run].ColorOver(baseColor) : baseColor;
                    if (colour.a > 0f)
                    {
                        var pc = QuadBatch.Premultiply(colour);
                        float left = x + g.OffsetX * k, right = left + g.SrcW * k;
                        float gTop = lineTop - g.OffsetY * k, gBottom = gTop - g.SrcH * k;
                        QuadBatch.Quad(drawFace.Texture,
                            map.Apply(left, gTop), map.Apply(left, gBottom), map.Apply(right, gBottom), map.Apply(right, gTop),
                            g.SrcX / texW, g.SrcY / texH, (g.SrcX + g.SrcW) / texW, (g.SrcY + g.SrcH) / texH,
                            pc, pc, pc, pc);
                    }
                }
                x += g.Advance * k;
            }
        }
    }
}

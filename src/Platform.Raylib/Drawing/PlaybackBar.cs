using System.Numerics;
using static Raylib_cs.Raylib;

namespace PandaSky.Platform.Raylib;

/// <summary>
/// The strip drawn along the bottom of a replay watched in the window: the speed (×1, ×2, ×4) or
/// "paused", the run's progress as a bar with the time played and the whole length, a "replay" tag
/// and the keys; above it, for a replay of another version, a warning line. A line in
/// the middle says when it goes to the run's start or has come to its end. Sizes follow the
/// picture, so it reads the same in a small window and in full screen. Nothing is allocated: the
/// caller hands in texts it keeps.
/// </summary>
public static class PlaybackBar
{
    /// <summary>What the strip shows.</summary>
    public struct View
    {
        /// <summary>The tag along the top ("REPLAY").</summary>
        public string Tag;
        /// <summary>The warning under the tag, or null.</summary>
        public string Warning;
        /// <summary>The speed's text ("×2") or "paused".</summary>
        public string Speed;
        /// <summary>True while paused (the speed's badge turns amber).</summary>
        public bool Paused;
        /// <summary>Time played and the run's length ("01:23 / 04:56").</summary>
        public string Time;
        /// <summary>The keys ("1 2 4 speed · Space pause · Esc back").</summary>
        public string Keys;
        /// <summary>A line across the middle (going to the start, the end), or null.</summary>
        public string Middle;
        /// <summary>Share of the run played, 0 to 1.</summary>
        public float Progress;
    }

    static readonly Raylib_cs.Color Strip = Premultiplied(20, 24, 44, 0.72f);
    static readonly Raylib_cs.Color Badge = new(70, 150, 230, 255), PausedBadge = new(240, 170, 40, 255);
    static readonly Raylib_cs.Color Track = Premultiplied(255, 255, 255, 0.22f), Fill = new(255, 214, 90, 255);
    static readonly Raylib_cs.Color White = new(255, 255, 255, 255), Soft = Premultiplied(255, 255, 255, 0.8f);
    static readonly Raylib_cs.Color Amber = new(255, 196, 80, 255), Red = new(225, 60, 60, 255);

    /// <summary>Draws the strip over the picture; call after the world is drawn.</summary>
    public static void Draw(in Letterbox box, FontSet fonts, in View view)
    {
        float u = box.Height / 960f;                 // one logical pixel of the 540×960 picture
        float x0 = box.X, y0 = box.Y, w = box.Width, h = box.Height;
        QuadBatch.Flush();
        BeginBlendMode(Raylib_cs.BlendMode.AlphaPremultiply);   // the colours and the glyphs are premultiplied

        // Along the bottom (the game's own bars are along the top): speed badge, progress, time; the tag and the keys.
        float pad = 10 * u, stripH = 74 * u, sy = y0 + h - stripH;
        DrawRectangle((int)x0, (int)sy, (int)MathF.Ceiling(w), (int)MathF.Ceiling(stripH), Strip);
        if (view.Warning != null)
        {
            float warnSize = 15 * u;
            var face = fonts.Face(warnSize);
            float ww = Math.Min(w - 24 * u, Width(face, view.Warning, warnSize) + 2 * pad);
            float wy = sy - warnSize - pad - 6 * u;
            DrawRectangleRounded(new Raylib_cs.Rectangle(x0 + 12 * u, wy, ww, warnSize + pad), 0.4f, 8, Strip);
            Text(face, view.Warning, x0 + 12 * u + pad, wy + pad * 0.5f, warnSize, Amber, ww - 2 * pad);
        }
        float speedSize = 22 * u;
        var speedFace = fonts.Face(speedSize);
        float bw = Math.Max(64 * u, Width(speedFace, view.Speed, speedSize) + 2 * pad);
        var badge = new Raylib_cs.Rectangle(x0 + 12 * u, sy + 10 * u, bw, 30 * u);
        DrawRectangleRounded(badge, 0.5f, 8, view.Paused ? PausedBadge : Badge);
        Text(speedFace, view.Speed, badge.X + (bw - Width(speedFace, view.Speed, speedSize)) / 2, badge.Y + (badge.Height - speedSize) / 2 - u, speedSize, White);

        float timeSize = 17 * u;
        var timeFace = fonts.Face(timeSize);
        float timeW = Width(timeFace, view.Time, timeSize);
        float barX = badge.X + bw + 14 * u, barR = x0 + w - 20 * u - timeW - 12 * u, barY = sy + 22 * u;
        if (barR > barX)
        {
            var track = new Raylib_cs.Rectangle(barX, barY, barR - barX, 8 * u);
            DrawRectangleRounded(track, 1f, 8, Track);
            float p = Math.Clamp(view.Progress, 0f, 1f);
            if (p > 0) DrawRectangleRounded(new Raylib_cs.Rectangle(barX, barY, Math.Max(8 * u, track.Width * p), 8 * u), 1f, 8, Fill);
            DrawCircleV(new Vector2(barX + track.Width * p, barY + 4 * u), 7 * u, White);
        }
        Text(timeFace, view.Time, x0 + w - 20 * u - timeW, sy + 14 * u, timeSize, White);

        float tagSize = 14 * u;
        var tagFace = fonts.Face(tagSize);
        float tagW = Width(tagFace, view.Tag, tagSize) + pad;
        var tag = new Raylib_cs.Rectangle(x0 + 12 * u, sy + 47 * u, tagW, tagSize + 6 * u);
        DrawRectangleRounded(tag, 0.5f, 8, Red);
        Text(tagFace, view.Tag, tag.X + pad / 2, tag.Y + 2 * u, tagSize, White);
        float keySize = 15 * u, keysLeft = tag.X + tagW + 12 * u, room = x0 + w - 12 * u - keysLeft;
        var keyFace = fonts.Face(keySize);
        float kw = Math.Min(room, Width(keyFace, view.Keys, keySize));
        Text(keyFace, view.Keys, keysLeft + (room - kw) / 2, sy + 47 * u, keySize, Soft, room);

        if (view.Middle != null)
        {
            float size = 24 * u;
            var face = fonts.Face(size);
            float mw = Math.Min(w - 40 * u, Width(face, view.Middle, size));
            var plate = new Raylib_cs.Rectangle(x0 + (w - mw) / 2 - 2 * pad, y0 + h * 0.42f, mw + 4 * pad, size + 3 * pad);
            DrawRectangleRounded(plate, 0.4f, 8, Strip);
            Text(face, view.Middle, plate.X + 2 * pad, plate.Y + 1.5f * pad, size, White, mw);
        }
        QuadBatch.Flush();
        EndBlendMode();
    }

    // Width of a text at a pixel size.
    static float Width(FontFace face, string text, float size)
    {
        if (string.IsNullOrEmpty(text)) return 0;
        float k = size / face.PixelSize, x = 0;
        for (int i = 0; i < text.Length; i++) x += face[text[i]].Advance * k;
        return x;
    }

    // One line from its top-left corner, in window pixels; it stops at maxWidth.
    static void Text(FontFace face, string text, float x, float y, float size, Raylib_cs.Color c, float maxWidth = float.MaxValue)
    {
        if (string.IsNullOrEmpty(text)) return;
        float k = size / face.PixelSize, start = x;
        float tw = face.TextureWidth, th = face.TextureHeight;
        for (int i = 0; i < text.Length; i++)
        {
            var g = face[text[i]];
            if (x + g.Advance * k - start > maxWidth) break;
            if (text[i] != ' ' && g.SrcW > 0 && g.SrcH > 0)
            {
                float l = x + g.OffsetX * k, t = y + g.OffsetY * k, r = l + g.SrcW * k, b = t + g.SrcH * k;
                QuadBatch.Quad(face.Texture, new Vector2(l, t), new Vector2(l, b), new Vector2(r, b), new Vector2(r, t),
                    g.SrcX / tw, g.SrcY / th, (g.SrcX + g.SrcW) / tw, (g.SrcY + g.SrcH) / th, c, c, c, c);
            }
            x += g.Advance * k;
        }
        QuadBatch.Flush();
    }

    static Raylib_cs.Color Premultiplied(int r, int g, int b, float a)
        => new((byte)(r * a), (byte)(g * a), (byte)(b * a), (byte)(255 * a));
}

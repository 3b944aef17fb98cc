/*
 * Holds a colour as four floats and gives blending, tinting, hex parsing and comparison on top.
 * Operations return new values and leave their operands alone. Neither the constructor nor the
 * product clamps channels, so keeping them in 0 to 1 is up to the caller. Equality and the hash
 * use the exact floats, so a computed colour can differ from a named one by rounding alone.
 */
namespace PandaSky.Platform;

/// <summary>An RGBA colour with float channels in [0, 1].</summary>
public struct Color : IEquatable<Color>
{
    /// <summary>Channels.</summary>
    public float r, g, b, a;

    /// <summary>Creates a colour.</summary>
    public Color(float r, float g, float b, float a = 1f) { this.r = r; this.g = g; this.b = b; this.a = a; }

    /// <summary>Opaque white.</summary>
    public static readonly Color white = new(1, 1, 1, 1);
    /// <summary>Opaque black.</summary>
    public static readonly Color black = new(0, 0, 0, 1);
    /// <summary>Fully transparent.</summary>
    public static readonly Color clear = new(0, 0, 0, 0);
    /// <summary>Opaque red.</summary>
    public static readonly Color red = new(1, 0, 0, 1);
    /// <summary>Opaque green.</summary>
    public static readonly Color green = new(0, 1, 0, 1);
    /// <summary>Opaque blue.</summary>
    public static readonly Color blue = new(0, 0, 1, 1);
    /// <summary>Opaque yellow.</summary>
    public static readonly Color yellow = new(1, 0.92f, 0.016f, 1);
    /// <summary>Magenta, the missing-sprite colour.</summary>
    public static readonly Color magenta = new(1, 0, 1, 1);

    /// <summary>Same colour with another alpha.</summary>
    public readonly Color WithAlpha(float alpha) => new(r, g, b, alpha);

    /// <summary>Per-channel blend clamped to [0, 1].</summary>
    public static Color Lerp(Color x, Color y, float t)
    {
        // Limits only the weight, not the channels: t = 1.5 ends at y instead of overshooting it.
        t = Mathf.Clamp01(t);
        // Alpha blends like the rest, without premultiplying: clear to white at 0.5 gives (0.5,
        // 0.5, 0.5, 0.5), a half-transparent grey.
        return new Color(x.r + (y.r - x.r) * t, x.g + (y.g - x.g) * t, x.b + (y.b - x.b) * t, x.a + (y.a - x.a) * t);
    }

    /// <summary>Per-channel product.</summary>
    public static Color operator *(Color x, Color y) => new(x.r * y.r, x.g * y.g, x.b * y.b, x.a * y.a);

    /// <summary>Parses "#rrggbb" or "#rrggbbaa"; false when malformed.</summary>
    public static bool TryParseHex(ReadOnlySpan<char> s, out Color c)
    {
        // Set before any check, so every failing return leaves the caller with opaque white.
        c = white;
        if (s.Length > 0 && s[0] == '#') s = s[1..];
        // The '#' is optional and already cut here; this length check keeps the slices below in
        // range.
        if (s.Length != 6 && s.Length != 8) return false;
        if (!int.TryParse(s[..2], System.Globalization.NumberStyles.HexNumber, null, out int rr)) return false;
        if (!int.TryParse(s[2..4], System.Globalization.NumberStyles.HexNumber, null, out int gg)) return false;
        if (!int.TryParse(s[4..6], System.Globalization.NumberStyles.HexNumber, null, out int bb)) return false;
        // Six digits carry no alpha, so the colour stays opaque.
        int aa = 255;
        if (s.Length == 8 && !int.TryParse(s[6..8], System.Globalization.NumberStyles.HexNumber, null, out aa)) return false;
        // Maps bytes 0 to 255 onto 0 to 1: "#ff8000" gives 255, 128, 0 and so about (1, 0.502, 0,
        // 1).
        c = new Color(rr / 255f, gg / 255f, bb / 255f, aa / 255f);
        return true;
    }

    /// <inheritdoc/>
    public readonly bool Equals(Color o) => r == o.r && g == o.g && b == o.b && a == o.a;
    /// <inheritdoc/>
    public override readonly bool Equals(object obj) => obj is Color o && Equals(o);
    /// <inheritdoc/>
    public override readonly int GetHashCode() => HashCode.Combine(r, g, b, a);
    /// <summary>Channel-wise equality.</summary>
    public static bool operator ==(Color x, Color y) => x.Equals(y);
    /// <summary>Channel-wise inequality.</summary>
    public static bool operator !=(Color x, Color y) => !x.Equals(y);
    /// <inheritdoc/>
    public override readonly string ToString() => $"RGBA({r:0.###}, {g:0.###}, {b:0.###}, {a:0.###})";
}

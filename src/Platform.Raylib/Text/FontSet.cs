namespace PandaSky.Platform.Raylib;

/// <summary>
/// The interface font at every size the screen asks for. Faces are made on first use at a few
/// fixed pixel sizes (the next one up from the size drawn, so glyphs are only ever scaled down a
/// little) and kept. Without a usable TTF, raylib's built-in font stands in, with one log line.
/// </summary>
public sealed class FontSet : IDisposable
{
    /// <summary>Pixel sizes faces are made at.</summary>
    public static readonly int[] Sizes = { 10, 12, 14, 16, 18, 20, 24, 28, 32, 36, 40, 48, 56, 64, 80, 96, 112, 128, 160 };

    readonly string path;
    readonly FontFace[] faces = new FontFace[Sizes.Length];
    FontFace builtIn;
    readonly Logger log;

    /// <summary>The TTF in use (null: the built-in font).</summary>
    public string Path => path;

    FontSet(string path, Logger log) { this.path = path; this.log = log; }

    /// <summary>Uses a TTF file when it loads (tried at once), else the built-in font.</summary>
    public static FontSet Open(string ttf, Logger log)
    {
        if (ttf != null)
        {
            // The native loader ends the process on a damaged font, so the file is checked first.
            string damage = TrueTypeCheck.Problem(ttf);
            if (damage != null)
            {
                log?.Warn($"font: '{ttf}' could not be loaded ({damage}); using the built-in font");
                return new FontSet(null, log);
            }
            var probe = FontFace.Load(ttf, 32);
            if (probe != null)
            {
                var set = new FontSet(ttf, log);
                set.faces[Array.IndexOf(Sizes, 32)] = probe;
                log?.Info($"font: {ttf}");
                return set;
            }
            log?.Warn($"font: '{ttf}' could not be loaded; using the built-in font");
        }
        else log?.Warn("font: no TTF font found (install fonts-dejavu-core or pass --font PATH); using the built-in font");
        return new FontSet(null, log);
    }

    /// <summary>The face to draw text of a pixel size with.</summary>
    public FontFace Face(float pixelSize)
    {
        if (path == null) return builtIn ??= FontFace.BuiltIn();
        int i = 0;
        while (i < Sizes.Length - 1 && Sizes[i] < pixelSize - 0.5f) i++;
        if (faces[i] != null) return faces[i];
        faces[i] = FontFace.Load(path, Sizes[i]);
        if (faces[i] != null) log?.Info($"font: {Sizes[i]} px face made ({faces[i].TextureWidth}x{faces[i].TextureHeight})");
        if (faces[i] == null)
        {
            log?.Warn($"font: '{path}' failed at {Sizes[i]} px; using the built-in font there");
            faces[i] = builtIn ??= FontFace.BuiltIn();
        }
        return faces[i];
    }

    /// <summary>Frees every face.</summary>
    public void Dispose()
    {
        var done = new HashSet<FontFace>();
        foreach (var f in faces) if (f != null && done.Add(f)) f.Dispose();
        if (builtIn != null && done.Add(builtIn)) builtIn.Dispose();
    }
}

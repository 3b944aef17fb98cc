namespace PandaSky.Platform.Raylib;

/// <summary>
/// The interface font at every size the screen asks for. Faces come at a few fixed pixel sizes
/// (the next one up from the size drawn, so glyphs are only ever scaled down). A scene's faces
/// are made ahead, on worker threads, by <see cref="Prepare"/> when it loads; a size asked for
/// later is drawn with the nearest larger face already made when that is at most twice its size,
/// and only other sizes make a face on the spot.
/// Without a usable TTF, raylib's built-in font stands in, with one log line.
/// </summary>
public sealed class FontSet : IDisposable
{
    /// <summary>Pixel sizes faces are made at.</summary>
    public static readonly int[] Sizes = { 10, 12, 14, 16, 18, 20, 24, 28, 32, 36, 40, 48, 56, 64, 80, 96, 112, 128, 160 };

    const float TinySize = 8f;
    readonly string path;
    readonly byte[] ttf;
    readonly FontFace[] faces = new FontFace[Sizes.Length];
    FontFace builtIn;
    readonly Logger log;

    /// <summary>The TTF in use (null: the built-in font).</summary>
    public string Path => path;

    /// <summary>Faces made while drawing (none when every scene's sizes were prepared).</summary>
    public int MadeWhileDrawing { get; private set; }

    FontSet(string path, byte[] ttf, Logger log) { this.path = path; this.ttf = ttf; this.log = log; }

    /// <summary>A TTF file read and tried (its 32 px face rasterized), ready to be opened with the window.</summary>
    public sealed class Source
    {
        internal readonly string Path;
        internal readonly byte[] Bytes;
        internal readonly FontRaster Probe;
        internal Source(string path, byte[] bytes, FontRaster probe) { Path = path; Bytes = bytes; Probe = probe; }
    }

    /// <summary>Reads and tries a TTF file (null: none found); needs no window, so it can run on a worker while the window opens.</summary>
    public static Source Read(string ttfPath)
    {
        if (ttfPath == null) return new Source(null, null, null);
        byte[] bytes = null;
        try { bytes = File.ReadAllBytes(ttfPath); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { }
        return new Source(ttfPath, bytes, bytes == null ? null : FontFace.Rasterize(bytes, 32));
    }

    /// <summary>Uses a TTF file when it loads (tried at once), else the built-in font.</summary>
    public static FontSet Open(string ttfPath, Logger log) => Open(Read(ttfPath), log);

    /// <summary>Uses a font read ahead when it loaded, else the built-in font (needs the window).</summary>
    public static FontSet Open(Source source, Logger log)
    {
        if (source.Probe != null)
        {
            var set = new FontSet(source.Path, source.Bytes, log);
            set.faces[Array.IndexOf(Sizes, 32)] = FontFace.Upload(source.Probe);
            log?.Info($"font: {source.Path}");
            return set;
        }
        if (source.Path != null) log?.Warn($"font: '{source.Path}' could not be loaded; using the built-in font");
        else log?.Warn("font: no TTF font found (install fonts-dejavu-core or pass --font PATH); using the built-in font");
        return new FontSet(null, null, log);
    }

    static int IndexOf(float pixelSize)
    {
        int i = 0;
        while (i < Sizes.Length - 1 && Sizes[i] < pixelSize - 0.5f) i++;
        return i;
    }

    /// <summary>
    /// Makes the faces for these pixel sizes that are not made yet: on worker threads, then
    /// uploaded (needs the window). Faces none of the sizes uses are freed first, so a scene holds
    /// only its own on the card and its faces never add to the last scene's.
    /// </summary>
    public void Prepare(IEnumerable<float> pixelSizes)
    {
        if (path == null) return;
        var needed = new bool[Sizes.Length];
        foreach (var px in pixelSizes) if (px >= 1f) needed[IndexOf(px)] = true;
        for (int i = 0; i < faces.Length; i++)
        {
            if (needed[i] || faces[i] == null || ReferenceEquals(faces[i], builtIn)) continue;
            faces[i].Dispose();
            faces[i] = null;
            log?.Info($"font: {Sizes[i]} px face freed");
        }
        var work = new List<(int index, Task<FontRaster> task)>();
        for (int i = 0; i < faces.Length; i++)
        {
            if (!needed[i] || faces[i] != null) continue;
            int size = Sizes[i];
            work.Add((i, Task.Run(() => FontFace.Rasterize(ttf, size))));
        }
        foreach (var (i, task) in work) Install(i, task.Result, "ahead");
    }

    /// <summary>Pixels of the faces on the card.</summary>
    public long PixelCount
    {
        get
        {
            long n = 0;
            var seen = new HashSet<FontFace>();
            foreach (var f in faces) if (f != null && seen.Add(f)) n += (long)f.TextureWidth * f.TextureHeight;
            return n;
        }
    }

    void Install(int i, FontRaster raster, string when)
    {
        if (raster != null)
        {
            faces[i] = FontFace.Upload(raster);
            log?.Info($"font: {Sizes[i]} px face made {when} ({faces[i].TextureWidth}x{faces[i].TextureHeight})");
            return;
        }
        log?.Warn($"font: '{path}' failed at {Sizes[i]} px; using the built-in font there");
        faces[i] = builtIn ??= FontFace.BuiltIn();
    }

    /// <summary>The face to draw text of a pixel size with.</summary>
    public FontFace Face(float pixelSize)
    {
        if (path == null) return builtIn ??= FontFace.BuiltIn();
        int i = IndexOf(pixelSize);
        if (faces[i] != null) return faces[i];
        // A larger face made already serves up to twice its size down (tiny sizes at any ratio: a
        // text growing out of nothing in an animation).
        for (int j = i + 1; j < faces.Length; j++)
            if (faces[j] != null && (Sizes[j] <= 2 * pixelSize || pixelSize < TinySize)) return faces[j];
        MadeWhileDrawing++;
        Install(i, FontFace.Rasterize(ttf, Sizes[i]), "while drawing");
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

using System.IO.Compression;
using System.IO.Hashing;
using System.Text;

namespace PandaSky.Platform.Raylib;

/// <summary>
/// Keeps a built atlas on disk, one file per art group, keyed by a hash of every source (names,
/// sizes and file bytes), so a start-up with unchanged art skips rasterizing. The pixels are
/// stored in bands of rows, each compressed on its own, so reading them back runs on every core.
/// A cache file that is damaged, truncated or for other sources is ignored (and replaced by the
/// next save); it never crashes the game.
/// </summary>
public static class AtlasCache
{
    // Part of the key too: a new one whenever the layout or format changes, so older caches are rebuilt.
    static readonly byte[] Magic = Encoding.ASCII.GetBytes("PSATLAS6");
    const int MaxRegions = 1 << 16, MaxPages = 64;
    /// <summary>Rows of a page compressed together.</summary>
    public const int BandRows = 256;

    /// <summary>The cache file of an art group in a directory.</summary>
    public static string PathOf(string directory, string group)
    {
        var name = new StringBuilder("atlas-");
        foreach (char c in group) name.Append(char.IsAsciiLetterOrDigit(c) || c == '_' ? c : '-');
        return Path.Combine(directory, name.Append(".cache").ToString());
    }

    /// <summary>True when a directory holds a cache file of any art group (false: this start rasterizes its art).</summary>
    public static bool AnyIn(string directory)
    {
        if (!Directory.Exists(directory)) return false;
        try
        {
            using var files = Directory.EnumerateFiles(directory, "atlas-*.cache").GetEnumerator();
            return files.MoveNext();
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { return false; }
    }

    /// <summary>
    /// The key of a set of sources (hex, 128 bits of XXH3 over the layout version and every
    /// source's name, size and file bytes): a cache check, not a guard against forgery, and fast
    /// enough to run over the art at every start.
    /// </summary>
    public static string KeyOf(IReadOnlyList<SpriteSource> sources)
    {
        var hash = new XxHash128();
        hash.Append(Magic);
        Span<byte> num = stackalloc byte[4];
        foreach (var s in sources)
        {
            hash.Append(Encoding.UTF8.GetBytes(s.Name));
            BitConverter.TryWriteBytes(num, s.PixelWidth); hash.Append(num);
            BitConverter.TryWriteBytes(num, s.PixelHeight); hash.Append(num);
            try { hash.Append(File.ReadAllBytes(s.Path)); }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { hash.Append(Encoding.UTF8.GetBytes("unreadable")); }
        }
        return Convert.ToHexString(hash.GetCurrentHash());
    }

    /// <summary>
    /// An atlas compressed for its cache file: everything the file holds, without the pixels'
    /// pages (a few per cent of their size), so the pages can be given back before it is written.
    /// </summary>
    public sealed class Packed
    {
        internal readonly List<(int w, int h)> Pages = new();
        internal readonly List<(string name, AtlasRegion region)> Regions = new();
        internal readonly List<(string name, string reason)> Failed = new();
        internal byte[][] Bands;

        /// <summary>Bytes of the compressed pixels.</summary>
        public long Bytes { get { long n = 0; foreach (var b in Bands) n += b.Length; return n; } }
    }

    /// <summary>Compresses an atlas's pages in bands of rows, on every core (the atlas is only read).</summary>
    public static Packed Pack(AtlasImage atlas)
    {
        var packed = new Packed();
        var bands = new List<(int page, int row, int rows)>();
        for (int p = 0; p < atlas.Pages.Count; p++)
        {
            packed.Pages.Add((atlas.Pages[p].Width, atlas.Pages[p].Height));
            for (int row = 0; row < atlas.Pages[p].Height; row += BandRows)
                bands.Add((p, row, Math.Min(BandRows, atlas.Pages[p].Height - row)));
        }
        foreach (var (name, r) in atlas.Regions) packed.Regions.Add((name, r));
        packed.Failed.AddRange(atlas.Failed);
        packed.Bands = new byte[bands.Count][];
        Parallel.For(0, bands.Count, i =>
        {
            var (p, row, rows) = bands[i];
            var page = atlas.Pages[p];
            using var ms = new MemoryStream();
            using (var z = new ZLibStream(ms, CompressionLevel.Fastest, leaveOpen: true))
                z.Write(page.Pixels.Slice(row * page.Width * 4, rows * page.Width * 4));
            packed.Bands[i] = ms.ToArray();
        });
        return packed;
    }

    /// <summary>Writes an atlas under a key to a file, atomically. False (nothing changed) when it cannot.</summary>
    public static bool Save(string path, string key, AtlasImage atlas, out string error) => Save(path, key, Pack(atlas), out error);

    /// <summary>Writes a packed atlas under a key to a file, atomically. False (nothing changed) when it cannot.</summary>
    public static bool Save(string path, string key, Packed atlas, out string error)
    {
        error = null;
        string tmp = path + ".tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path)));
            using (var fs = new FileStream(tmp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                using (var w = new BinaryWriter(fs, Encoding.UTF8, leaveOpen: true))
                {
                    w.Write(Magic);
                    w.Write(key);
                    w.Write(atlas.Pages.Count);
                    foreach (var (pw, ph) in atlas.Pages) { w.Write(pw); w.Write(ph); }
                    w.Write(atlas.Regions.Count);
                    foreach (var (name, r) in atlas.Regions)
                    {
                        w.Write(name); w.Write(r.Page); w.Write(r.X); w.Write(r.Y); w.Write(r.Width); w.Write(r.Height); w.Write(r.Opaque);
                    }
                    w.Write(atlas.Failed.Count);
                    foreach (var (name, reason) in atlas.Failed) { w.Write(name); w.Write(reason); }
                    foreach (var b in atlas.Bands) w.Write(b.Length);
                    foreach (var b in atlas.Bands) w.Write(b);
                }
                fs.Flush(true);
            }
            File.Move(tmp, path, overwrite: true);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            error = ex.Message;
            try { File.Delete(tmp); } catch { /* nothing more to do */ }
            return false;
        }
    }

    /// <summary>The cached atlas for a key, or null (no file, another key, or a damaged file).</summary>
    public static AtlasImage Load(string path, string key)
    {
        if (!File.Exists(path)) return null;
        AtlasImage atlas = null;
        try
        {
            byte[] file = File.ReadAllBytes(path);
            using var fs = new MemoryStream(file, writable: false);
            using var r = new BinaryReader(fs, Encoding.UTF8, leaveOpen: true);
            if (!r.ReadBytes(Magic.Length).AsSpan().SequenceEqual(Magic)) return null;
            if (r.ReadString() != key) return null;
            int pages = r.ReadInt32();
            if (pages < 1 || pages > MaxPages) return null;
            var sizes = new (int w, int h)[pages];
            for (int i = 0; i < pages; i++)
            {
                int w = r.ReadInt32(), h = r.ReadInt32();
                if (w < 1 || h < 1 || w > AtlasBuilder.MaxPageSize || h > AtlasBuilder.MaxPageSize) return null;
                sizes[i] = (w, h);
            }
            var regions = new Dictionary<string, AtlasRegion>(StringComparer.Ordinal);
            int count = r.ReadInt32();
            if (count < 0 || count > MaxRegions) return null;
            for (int i = 0; i < count; i++)
            {
                string name = r.ReadString();
                var reg = new AtlasRegion(r.ReadInt32(), r.ReadInt32(), r.ReadInt32(), r.ReadInt32(), r.ReadInt32(), r.ReadBoolean());
                if (reg.Page < 0 || reg.Page >= pages || reg.X < 0 || reg.Y < 0 || reg.Width < 1 || reg.Height < 1
                    || reg.X + reg.Width > sizes[reg.Page].w || reg.Y + reg.Height > sizes[reg.Page].h) return null;
                regions[name] = reg;
            }
            int failed = r.ReadInt32();
            if (failed < 0 || failed > MaxRegions) return null;
            var failures = new List<(string, string)>();
            for (int i = 0; i < failed; i++) failures.Add((r.ReadString(), r.ReadString()));
            foreach (var b in AtlasImage.BuiltIns) if (!regions.ContainsKey(b)) return null;

            var bands = new List<(int page, int row, int rows, int offset, int length)>();
            for (int p = 0; p < pages; p++)
                for (int row = 0; row < sizes[p].h; row += BandRows)
                    bands.Add((p, row, Math.Min(BandRows, sizes[p].h - row), 0, 0));
            long offset = fs.Position + 4L * bands.Count;
            for (int i = 0; i < bands.Count; i++)
            {
                int length = r.ReadInt32();
                if (length < 0 || offset + length > file.Length) return null;
                bands[i] = bands[i] with { offset = (int)offset, length = length };
                offset += length;
            }
            if (offset != file.Length) return null;

            atlas = new AtlasImage();
            foreach (var (w, h) in sizes) atlas.Pages.Add(new AtlasPage(w, h));
            bool ok = true;
            Parallel.For(0, bands.Count, i =>
            {
                var (p, row, rows, off, length) = bands[i];
                var page = atlas.Pages[p];
                try
                {
                    using var z = new ZLibStream(new MemoryStream(file, off, length, writable: false), CompressionMode.Decompress);
                    z.ReadExactly(page.Pixels.Slice(row * page.Width * 4, rows * page.Width * 4));
                    if (z.ReadByte() != -1) ok = false;
                }
                catch (Exception ex) when (ex is IOException or InvalidDataException or EndOfStreamException) { ok = false; }
            });
            if (!ok) { atlas.Dispose(); return null; }
            foreach (var (name, reg) in regions) atlas.Regions[name] = reg;
            atlas.Failed.AddRange(failures);
            return atlas;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or InvalidDataException or EndOfStreamException or FormatException or ArgumentException)
        {
            atlas?.Dispose();
            return null;
        }
    }
}

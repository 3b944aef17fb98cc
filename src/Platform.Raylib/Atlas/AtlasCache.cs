using System.IO.Compression;
using System.Security.Cryptography;
using System.Text;

namespace PandaSky.Platform.Raylib;

/// <summary>
/// Keeps a built atlas on disk, keyed by a hash of every source (names, sizes and file bytes), so
/// a start-up with unchanged art skips rasterizing. A cache file that is damaged, truncated or for
/// other sources is ignored (and replaced by the next save); it never crashes the game.
/// </summary>
public static class AtlasCache
{
    /// <summary>File name of the cache in its directory.</summary>
    public const string FileName = "atlas.cache";
    // Part of the key too: a new one whenever the page layout changes, so older caches are rebuilt.
    static readonly byte[] Magic = Encoding.ASCII.GetBytes("PSATLAS3");
    const int MaxRegions = 1 << 16;

    /// <summary>The key of a set of sources (hex SHA-256).</summary>
    public static string KeyOf(IReadOnlyList<SpriteSource> sources)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        hash.AppendData(Magic);
        Span<byte> num = stackalloc byte[4];
        foreach (var s in sources)
        {
            hash.AppendData(Encoding.UTF8.GetBytes(s.Name));
            BitConverter.TryWriteBytes(num, s.PixelWidth); hash.AppendData(num);
            BitConverter.TryWriteBytes(num, s.PixelHeight); hash.AppendData(num);
            try { hash.AppendData(File.ReadAllBytes(s.Path)); }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { hash.AppendData(Encoding.UTF8.GetBytes("unreadable")); }
        }
        return Convert.ToHexString(hash.GetHashAndReset());
    }

    /// <summary>Writes an atlas under a key, atomically. False (nothing changed) when it cannot.</summary>
    public static bool Save(string directory, string key, AtlasImage atlas, out string error)
    {
        error = null;
        string path = Path.Combine(directory, FileName), tmp = path + ".tmp";
        try
        {
            Directory.CreateDirectory(directory);
            using (var fs = new FileStream(tmp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                using (var w = new BinaryWriter(fs, Encoding.UTF8, leaveOpen: true))
                {
                    w.Write(Magic);
                    w.Write(key);
                    w.Write(atlas.Pages.Count);
                    foreach (var p in atlas.Pages) { w.Write(p.Width); w.Write(p.Height); }
                    w.Write(atlas.Regions.Count);
                    foreach (var (name, r) in atlas.Regions)
                    {
                        w.Write(name); w.Write(r.Page); w.Write(r.X); w.Write(r.Y); w.Write(r.Width); w.Write(r.Height);
                    }
                    w.Write(atlas.Failed.Count);
                    foreach (var (name, reason) in atlas.Failed) { w.Write(name); w.Write(reason); }
                }
                using (var z = new ZLibStream(fs, CompressionLevel.Fastest, leaveOpen: true))
                    foreach (var p in atlas.Pages) z.Write(p.Pixels);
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
    public static AtlasImage Load(string directory, string key)
    {
        string path = Path.Combine(directory, FileName);
        if (!File.Exists(path)) return null;
        try
        {
            using var fs = File.OpenRead(path);
            using var r = new BinaryReader(fs, Encoding.UTF8, leaveOpen: true);
            if (!r.ReadBytes(Magic.Length).AsSpan().SequenceEqual(Magic)) return null;
            if (r.ReadString() != key) return null;
            int pages = r.ReadInt32();
            if (pages < 1 || pages > 64) return null;
            var sizes = new (int w, int h)[pages];
            for (int i = 0; i < pages; i++)
            {
                int w = r.ReadInt32(), h = r.ReadInt32();
                if (w < 1 || h < 1 || w > AtlasBuilder.MaxPageSize || h > AtlasBuilder.MaxPageSize) return null;
                sizes[i] = (w, h);
            }
            var atlas = new AtlasImage();
            int regions = r.ReadInt32();
            if (regions < 0 || regions > MaxRegions) return null;
            for (int i = 0; i < regions; i++)
            {
                string name = r.ReadString();
                var reg = new AtlasRegion(r.ReadInt32(), r.ReadInt32(), r.ReadInt32(), r.ReadInt32(), r.ReadInt32());
                if (reg.Page < 0 || reg.Page >= pages || reg.X < 0 || reg.Y < 0 || reg.Width < 1 || reg.Height < 1
                    || reg.X + reg.Width > sizes[reg.Page].w || reg.Y + reg.Height > sizes[reg.Page].h) return null;
                atlas.Regions[name] = reg;
            }
            int failed = r.ReadInt32();
            if (failed < 0 || failed > MaxRegions) return null;
            for (int i = 0; i < failed; i++) atlas.Failed.Add((r.ReadString(), r.ReadString()));
            foreach (var b in AtlasImage.BuiltIns) if (!atlas.Regions.ContainsKey(b)) return null;
            using var z = new ZLibStream(fs, CompressionMode.Decompress);
            foreach (var (w, h) in sizes)
            {
                var px = new byte[w * h * 4];
                z.ReadExactly(px);
                atlas.Pages.Add(new AtlasPage(w, h, px));
            }
            return atlas;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or InvalidDataException or EndOfStreamException or FormatException or ArgumentException)
        {
            return null;
        }
    }
}

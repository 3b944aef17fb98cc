using System.Diagnostics;

namespace PandaSky.Platform.Raylib;

/// <summary>How the atlas of one art group was obtained.</summary>
/// <param name="Group">The group ("shared" for the shared groups together).</param>
/// <param name="Sprites">Sprites in it.</param>
/// <param name="Pages">Pages.</param>
/// <param name="Pixels">Pixels of its pages.</param>
/// <param name="Seconds">Time to get it (cache read or rasterizing).</param>
/// <param name="FromCache">It came from the cache.</param>
/// <param name="CacheSave">The cache being written in the background (null: none); true when written.</param>
public readonly record struct AtlasLoadInfo(string Group, int Sprites, int Pages, long Pixels, double Seconds, bool FromCache, Task<bool> CacheSave);

/// <summary>
/// Gets the atlas of one art group: from its cache file when the key matches, else by rasterizing,
/// and then the cache is written: compressed at once, so the pixels need not stay for it, and
/// written in the background, so the first frame does not wait for the disk. A damaged or stale
/// cache file is rebuilt and replaced. Each source that failed is logged once.
/// </summary>
public static class AtlasLoader
{
    /// <summary>Loads or builds a group's atlas (cacheDirectory null: never cached).</summary>
    public static AtlasImage Load(string group, IReadOnlyList<SpriteSource> sources, string cacheDirectory, Logger log, out AtlasLoadInfo info)
    {
        var clock = Stopwatch.StartNew();
        string key = null, path = null;
        AtlasImage atlas = null;
        if (cacheDirectory != null)
        {
            key = AtlasCache.KeyOf(sources);
            path = AtlasCache.PathOf(cacheDirectory, group);
            atlas = AtlasCache.Load(path, key);
        }
        bool fromCache = atlas != null;
        Task<bool> save = null;
        if (atlas == null)
        {
            atlas = AtlasBuilder.Build(sources);
            if (path != null)
            {
                // Compressed here, so the pages can go as soon as they are on the card; the disk
                // write follows in the background with the compressed bands only.
                var packed = AtlasCache.Pack(atlas);
                save = Task.Run(() =>
                {
                    bool ok = AtlasCache.Save(path, key, packed, out string error);
                    if (!ok) log?.Warn($"atlas: cache of '{group}' not written to {path}: {error}");
                    return ok;
                });
            }
        }
        foreach (var (name, reason) in atlas.Failed) log?.Warn($"atlas: sprite '{name}' could not be rasterized ({reason}); it draws as a magenta placeholder");
        info = new AtlasLoadInfo(group, atlas.SpriteCount, atlas.Pages.Count, atlas.PixelCount, clock.Elapsed.TotalSeconds, fromCache, save);
        log?.Info($"atlas: '{group}' {info.Sprites} sprites on {info.Pages} page(s), {info.Pixels / 1e6:0.0} Mpx, in {info.Seconds:0.000} s{(fromCache ? " (from the cache)" : " (caching)")}");
        return atlas;
    }

    /// <summary>Loads or builds every source as one group (tools and tests that want all the art at once).</summary>
    public static AtlasImage Load(IReadOnlyList<SpriteSource> sources, string cacheDirectory, Logger log, out AtlasLoadInfo info)
        => Load("all", sources, cacheDirectory, log, out info);
}

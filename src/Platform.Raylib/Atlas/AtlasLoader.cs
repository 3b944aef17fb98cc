using System.Diagnostics;

namespace PandaSky.Platform.Raylib;

/// <summary>How the atlas of a start-up was obtained.</summary>
/// <param name="Sprites">Sprites in the atlas.</param>
/// <param name="Pages">Pages.</param>
/// <param name="Seconds">Time to get it (cache read or rasterizing).</param>
/// <param name="FromCache">It came from the cache.</param>
/// <param name="CacheSave">The cache being written in the background (null: none); true when written.</param>
public readonly record struct AtlasLoadInfo(int Sprites, int Pages, double Seconds, bool FromCache, Task<bool> CacheSave);

/// <summary>
/// Gets the atlas for a set of sources: from the cache when its key matches, else by rasterizing;
/// a build slower than <see cref="CacheAboveSeconds"/> is written to the cache for the next start,
/// in the background so the first frame does not wait for the disk. Each source that failed is
/// logged once.
/// </summary>
public static class AtlasLoader
{
    /// <summary>Rasterizing that takes longer than this (seconds) is cached; start-up must stay under 2 s.</summary>
    public static double CacheAboveSeconds = 0.5;

    /// <summary>Loads or builds the atlas (cacheDirectory null: never cached).</summary>
    public static AtlasImage Load(IReadOnlyList<SpriteSource> sources, string cacheDirectory, Logger log, out AtlasLoadInfo info)
    {
        var clock = Stopwatch.StartNew();
        string key = null;
        AtlasImage atlas = null;
        if (cacheDirectory != null)
        {
            key = AtlasCache.KeyOf(sources);
            atlas = AtlasCache.Load(cacheDirectory, key);
        }
        bool fromCache = atlas != null;
        Task<bool> save = null;
        if (atlas == null)
        {
            atlas = AtlasBuilder.Build(sources);
            if (cacheDirectory != null && clock.Elapsed.TotalSeconds > CacheAboveSeconds)
            {
                var built = atlas;
                save = Task.Run(() =>
                {
                    bool ok = AtlasCache.Save(cacheDirectory, key, built, out string error);
                    if (!ok) log?.Warn($"atlas: cache not written to {cacheDirectory}: {error}");
                    return ok;
                });
            }
        }
        foreach (var (name, reason) in atlas.Failed) log?.Warn($"atlas: sprite '{name}' could not be rasterized ({reason}); it draws as a magenta placeholder");
        info = new AtlasLoadInfo(atlas.SpriteCount, atlas.Pages.Count, clock.Elapsed.TotalSeconds, fromCache, save);
        log?.Info($"atlas: {info.Sprites} sprites on {info.Pages} page(s) in {info.Seconds:0.000} s{(fromCache ? " (from the cache)" : "")}{(save != null ? " (caching)" : "")}");
        return atlas;
    }
}

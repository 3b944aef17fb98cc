using System.Diagnostics;

namespace PandaSky.Platform.Raylib;

/// <summary>
/// Keeps the atlas on the graphics card to what the loaded scene shows: when the scene's art groups
/// change, the units it needs are loaded (each from its cache or by rasterizing, several at once on
/// worker threads) and uploaded, the units it does not need are released, and every pixel buffer
/// is given back as soon as it is on the card (a cache being written has its own compressed copy). <see cref="Prefetch"/> starts loading
/// ahead (while the window opens) what a scene is known to show.
/// </summary>
public sealed class SceneAtlas : IDisposable
{
    readonly IReadOnlyList<SpriteSource> art;
    IReadOnlyList<SpriteSource> sources;
    readonly string cacheDirectory;
    readonly Logger log;
    readonly Dictionary<string, Task<(AtlasImage image, AtlasLoadInfo info)>> loading = new(StringComparer.Ordinal);
    readonly List<Task<bool>> saves = new();
    int version = -1;
    SceneArt seen;

    /// <summary>The textures drawn from (made by <see cref="Open"/>).</summary>
    public AtlasTexture Texture { get; private set; }

    /// <summary>How each unit was obtained, in the order they were loaded.</summary>
    public readonly List<AtlasLoadInfo> Loads = new();

    /// <summary>Seconds the last change of groups took on the calling thread (waiting, uploading, releasing).</summary>
    public double LastChangeSeconds { get; private set; }

    /// <summary>The picture scale the art is rasterized at (see <see cref="ArtSources.ScaleFor"/>).</summary>
    public float Scale { get; private set; }

    /// <summary>Art of a directory at a picture scale, cached in a directory (null: never cached).</summary>
    public SceneAtlas(IReadOnlyList<SpriteSource> sources, string cacheDirectory, Logger log, float scale = 1f)
    {
        art = sources;
        this.cacheDirectory = cacheDirectory;
        this.log = log;
        Scale = scale;
        this.sources = ArtSources.AtScale(art, scale);
    }

    /// <summary>
    /// Rasterizes at another picture scale from now on: what is loaded or being loaded is dropped
    /// and the next <see cref="Update"/> loads the scene's groups again at the new size.
    /// </summary>
    public void SetScale(float scale)
    {
        if (scale == Scale) return;
        log?.Info($"atlas: picture scale {Scale:0.00} -> {scale:0.00}");
        Scale = scale;
        sources = ArtSources.AtScale(art, scale);
        foreach (var t in loading.Values) t.ContinueWith(done => { if (done.IsCompletedSuccessfully) done.Result.image.Dispose(); }, TaskScheduler.Default);
        loading.Clear();
        if (Texture != null) foreach (var g in new List<string>(Texture.Groups)) Texture.Release(g);
        version = -1;
    }

    string CacheName(string unit) => $"{unit}@{Scale:0.00}";

    /// <summary>Starts loading, on worker threads, the units of groups a scene will show (needs no window).</summary>
    public void Prefetch(IReadOnlyList<string> shared, IReadOnlyList<string> groups)
    {
        foreach (var unit in ArtUnits.Of(shared, groups, sources))
        {
            if (loading.ContainsKey(unit.Name) || (Texture != null && Texture.HasGroup(unit.Name))) continue;
            var u = unit;
            string cacheName = CacheName(u.Name);
            loading[u.Name] = Task.Run(() => (AtlasLoader.Load(cacheName, u.Sources, cacheDirectory, log, out var info), info));
        }
    }

    /// <summary>
    /// True when every unit of the groups that is not on the card has a cache file (a read, not a
    /// rasterizing, is likely; the file is not checked against the art here).
    /// </summary>
    public bool HasCacheFiles(IReadOnlyList<string> shared, IReadOnlyList<string> groups)
    {
        if (cacheDirectory == null) return false;
        foreach (var unit in ArtUnits.Of(shared, groups, sources))
        {
            if (Texture != null && Texture.HasGroup(unit.Name)) continue;
            if (!File.Exists(AtlasCache.PathOf(cacheDirectory, CacheName(unit.Name)))) return false;
        }
        return true;
    }

    /// <summary>True when every unit of the groups is on the card or loaded and waiting to be uploaded.</summary>
    public bool IsLoaded(IReadOnlyList<string> shared, IReadOnlyList<string> groups)
    {
        foreach (var unit in ArtUnits.Of(shared, groups, sources))
        {
            if (Texture != null && Texture.HasGroup(unit.Name)) continue;
            if (!loading.TryGetValue(unit.Name, out var task) || !task.IsCompleted) return false;
        }
        return true;
    }

    /// <summary>Makes the textures (needs the open window).</summary>
    public void Open()
    {
        if (Texture != null) return;
        var page = builtIns ?? AtlasTexture.BuildBuiltIns();
        builtIns = null;
        Texture = new AtlasTexture(log, page) { GroupOf = GroupsByName() };
    }

    AtlasImage builtIns;

    /// <summary>Makes the built-in regions' page ahead, without the window, so <see cref="Open"/> only uploads it (its first making costs milliseconds of code met for the first time).</summary>
    public void PrepareOpen() => builtIns ??= AtlasTexture.BuildBuiltIns();

    Dictionary<string, string> GroupsByName()
    {
        var map = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var s in sources) map.TryAdd(s.Name, s.Group);
        return map;
    }

    /// <summary>True when the textures hold the scene's groups as they are now (nothing for <see cref="Update"/> to do).</summary>
    public bool IsCurrent(SceneArt art) => art.Version == version;

    /// <summary>Brings the textures to the scene's groups when they changed; true when they did.</summary>
    public bool Update(SceneArt art)
    {
        if (!ReferenceEquals(art, seen)) { seen = art; version = -1; }   // another world's scenes (a replay watched in the window)
        if (art.Version == version) return false;
        version = art.Version;
        Show(art.CurrentShared, art.Current);
        return true;
    }

    /// <summary>Loads the units of the groups (waiting for those being loaded) and releases every other unit.</summary>
    public void Show(IReadOnlyList<string> shared, IReadOnlyList<string> groups)
    {
        Open();
        var clock = Stopwatch.StartNew();
        var units = ArtUnits.Of(shared, groups, sources);
        var wanted = new HashSet<string>(StringComparer.Ordinal);
        foreach (var u in units) wanted.Add(u.Name);
        foreach (var g in new List<string>(Texture.Groups))
            if (!wanted.Contains(g)) { Texture.Release(g); log?.Info($"atlas: '{g}' released"); }
        Prefetch(shared, groups);
        // Rasterizing leaves the parsed pictures behind (tens of MB on the collector and in the C
        // heaps): they go before the pages are uploaded, so the upload's copy never adds to them.
        long rasterized = 0;
        foreach (var u in units)
            if (loading.TryGetValue(u.Name, out var pending) && !pending.Result.info.FromCache) rasterized += pending.Result.info.Pixels;
        if (rasterized >= CollectAfterPixels)
        {
            GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
            NativeHeap.Trim();
        }
        foreach (var u in units)
        {
            if (Texture.HasGroup(u.Name) || !loading.Remove(u.Name, out var task)) continue;
            var (image, info) = task.Result;
            Texture.Add(u.Name, image);
            Loads.Add(info);
            // The pixels go once they are on the card.
            if (info.CacheSave != null) saves.Add(info.CacheSave);
            image.Dispose();
        }
        NativeHeap.Trim();
        LastChangeSeconds = clock.Elapsed.TotalSeconds;
    }

    /// <summary>
    /// Pixels rasterized for a scene from which its art is collected before the upload: a few small
    /// pictures (the splash's 0.2 Mpx) leave too little to be worth a full collection in the frame
    /// everyone waits for.
    /// </summary>
    public const long CollectAfterPixels = 1_000_000;

    /// <summary>Waits (up to a time) for the cache files being written; true when all were written.</summary>
    public bool WaitForCache(TimeSpan most)
    {
        bool all = true;
        foreach (var s in saves) all &= s.Wait(most) && s.Result;
        return all;
    }

    /// <summary>Frees the textures and every buffer still held.</summary>
    public void Dispose()
    {
        WaitForCache(TimeSpan.FromSeconds(10));
        foreach (var t in loading.Values) { try { t.Result.image.Dispose(); } catch (AggregateException) { } }
        loading.Clear();
        builtIns?.Dispose();
        builtIns = null;
        Texture?.Dispose();
        Texture = null;
    }
}

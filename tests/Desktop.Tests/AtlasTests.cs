/*
 * Checks the way from SVG sources to a texture atlas: packing rectangles onto pages, rasterizing
 * into them, caching the result on disk and dividing a scene's art into load units. Most tests
 * build the same small set of fixtures and compare regions and pixels in memory. The cache tests
 * work in a directory from TempDir, first with AtlasCache directly and then through AtlasLoader,
 * which chooses between cache and build and reports its choice in an out parameter. A cache file
 * is read back only with the key it was saved under, and that key is computed from the sources.
 */
using PandaSky.Platform.Raylib;

namespace PandaSky.Desktop.Tests;

public class AtlasTests
{
    static string Art(string file) => Path.Combine(AppContext.BaseDirectory, "Fixtures", "art", file);

    /// <summary>
    /// The last three sources must fail without stopping the build: they end up in Failed, while
    /// the first three still get regions of the pixel size given here.
    /// </summary>
    static List<SpriteSource> Fixtures() => new()
    {
        new("red_box", Art("red_box.svg"), 40, 20),
        new("half_white", Art("half_white.svg"), 16, 16),
        new("split", Art("split.svg"), 32, 64),
        new("broken", Art("broken.svg"), 10, 10),
        new("entity", Art("entity.svg"), 10, 10),
        new("absent", Art("no_such_file.svg"), 10, 10),
    };

    [Fact]
    public void Sprites_are_rasterized_premultiplied_at_their_size_and_bad_sources_are_listed()
    {
        var atlas = AtlasBuilder.Build(Fixtures());

        Assert.Equal(new[] { "red_box", "half_white", "split" }.Order(), Names(atlas).Order());
        var red = atlas.Regions["red_box"];
        Assert.Equal((40, 20), (red.Width, red.Height));
        Assert.Equal(((byte)255, (byte)0, (byte)0, (byte)255), atlas.PixelOf("red_box", 20, 10));
        // 50 % white is stored premultiplied: colour channels equal to alpha, not 255.
        var (r, g, b, a) = atlas.PixelOf("half_white", 8, 8);
        // Half of 255 is 127.5, so the range leaves room for rounding; the colour channels must
        // then equal whatever alpha came out.
        Assert.InRange(a, 126, 129);
        Assert.Equal(a, r); Assert.Equal(a, g); Assert.Equal(a, b);
        // Rows run top to bottom: the SVG's first rectangle (blue) is at the top.
        Assert.Equal(((byte)0, (byte)0, (byte)255, (byte)255), atlas.PixelOf("split", 16, 8));
        // The sprite is 64 rows high, so row 56 lies in its lower half, as row 8 lies in its upper
        // half.
        Assert.Equal(((byte)0, (byte)255, (byte)0, (byte)255), atlas.PixelOf("split", 16, 56));

        var failed = atlas.Failed.Select(f => f.name).Order().ToArray();
        Assert.Equal(new[] { "absent", "broken", "entity" }, failed);
        Assert.All(atlas.Failed, f => Assert.False(string.IsNullOrWhiteSpace(f.reason)));
        Assert.Equal(((byte)255, (byte)0, (byte)255, (byte)255), atlas.PixelOf(AtlasImage.Missing, 1, 1));
        Assert.Equal(((byte)255, (byte)255, (byte)255, (byte)255), atlas.PixelOf(AtlasImage.White, 1, 1));
    }

    /// <summary>
    /// Leaves out names that start with two underscores, so the comparison sees only what came from
    /// the sources.
    /// </summary>
    static IEnumerable<string> Names(AtlasImage atlas) => atlas.Regions.Keys.Where(k => !k.StartsWith("__"));

    [Fact]
    public void Edge_pixels_are_repeated_into_the_padding_so_filtering_never_shows_a_neighbour()
    {
        var atlas = AtlasBuilder.Build(Fixtures());
        var r = atlas.Regions["red_box"];
        var page = atlas.Pages[r.Page];
        // Every step k from 1 to the full padding is checked, since filtering can reach any of
        // those texels, not just the one beside the edge.
        for (int k = 1; k <= ShelfPacker.Padding; k++)
        {
            // A pixel takes four bytes and rows follow one another, so (row * width + column) * 4
            // is the index of its red byte. For the 40 pixel wide box and k = 1, left is column X
            // - 1 and right is column X + 40, the first one past the last column X + 39.
            int left = ((r.Y + 5) * page.Width + r.X - k) * 4, right = ((r.Y + 5) * page.Width + r.X + r.Width - 1 + k) * 4;
            int above = ((r.Y - k) * page.Width + r.X + 3) * 4;
            Assert.Equal(255, page.Pixels[left]);
            Assert.Equal(255, page.Pixels[right]);
            Assert.Equal(255, page.Pixels[above]);
        }
    }

    [Theory]
    [InlineData(1, 300, 64)]
    [InlineData(2, 40, 1000)]
    [InlineData(3, 150, 400)]
    public void Packed_rectangles_stay_on_their_page_and_never_overlap(int seed, int count, int maxSide)
    {
        var rng = new Random(seed);
        // The fixed seed gives the same sizes on every run. Next excludes its upper bound, so
        // sides run from 1 to maxSide - 1.
        var sizes = Enumerable.Range(0, count).Select(_ => (rng.Next(1, maxSide), rng.Next(1, maxSide))).ToList();
        const int width = 1024, height = 1024;
        var places = new ShelfPacker(width, height).Pack(sizes, out var heights);
        int pad = ShelfPacker.Padding;
        for (int i = 0; i < places.Length; i++)
        {
            var (p, x, y) = places[i];
            // A place is the corner of the picture itself, with the padding outside it. The padded
            // box therefore starts at x - pad, and may start no further right than the page width
            // less its own padded width.
            Assert.InRange(x - pad, 0, width - (sizes[i].Item1 + 2 * pad));
            // heights[p] is the height page p ends up with, which may be less than the limit; the
            // padded bottom edge must lie within it.
            Assert.InRange(y + sizes[i].Item2 + pad, 0, heights[p]);
            Assert.True(heights[p] <= height);
            // Comparing only with earlier rectangles covers each pair once.
            for (int j = 0; j < i; j++)
            {
                var (q, x2, y2) = places[j];
                if (p != q) continue;
                // Two padded boxes are apart when one ends at or before the start of the other on
                // at least one axis. With a padding of 2, a box 10 wide at x = 2 ends at 14, so a
                // neighbour to its right needs x2 of 16 or more.
                bool apart = x + sizes[i].Item1 + pad <= x2 - pad || x2 + sizes[j].Item1 + pad <= x - pad
                          || y + sizes[i].Item2 + pad <= y2 - pad || y2 + sizes[j].Item2 + pad <= y - pad;
                Assert.True(apart, $"rectangles {i} and {j} overlap");
            }
        }
    }

    [Fact]
    public void Small_sprites_share_the_first_page_however_many_big_pictures_come_before_them()
    {
        // Big pictures listed first fill two pages on their own; the small ones still go together onto page 0.
        var sizes = new List<(int, int)>();
        // Three of these side by side would need 2100 pixels and three stacked 2850, so a 2048
        // page takes at most two by two. Twelve pictures thus need at least three pages, which the
        // last assertion relies on.
        for (int i = 0; i < 12; i++) sizes.Add((700, 950));
        var rng = new Random(4);
        for (int i = 0; i < 120; i++) sizes.Add((rng.Next(20, 200), rng.Next(20, 200)));
        var places = new ShelfPacker(2048, 2048).Pack(sizes, out var heights);
        // Places come back in the order of the input sizes, whatever order the packer works in, so
        // index 12 is the first small sprite.
        for (int i = 12; i < sizes.Count; i++) Assert.Equal(0, places[i].page);
        Assert.True(heights.Count >= 3, "the big pictures need pages of their own");
    }

    [Fact]
    public void A_sprite_larger_than_a_page_is_refused_not_packed_off_the_page()
    {
        // The same file builds well at 40 by 20, so only the requested width, ten pixels over the
        // page limit, can be the cause of the refusal.
        var atlas = AtlasBuilder.Build(new[] { new SpriteSource("huge", Art("red_box.svg"), AtlasBuilder.MaxPageSize + 10, 20) });
        Assert.False(atlas.Regions.ContainsKey("huge"));
        Assert.Contains(atlas.Failed, f => f.name == "huge");
    }

    [Fact]
    public void The_cache_gives_back_the_same_atlas_for_the_same_key_and_nothing_otherwise()
    {
        string dir = TempDir.Make();
        var sources = Fixtures();
        var atlas = AtlasBuilder.Build(sources);
        // The slash in the group name has to become a dash, or the group would not give a single
        // file name.
        string key = AtlasCache.KeyOf(sources), path = AtlasCache.PathOf(dir, "terrain/woods");
        Assert.True(AtlasCache.Save(path, key, atlas, out _));
        Assert.Equal("atlas-terrain-woods.cache", Path.GetFileName(path));

        using var back = AtlasCache.Load(path, key);
        Assert.NotNull(back);
        Assert.Equal(atlas.Regions.OrderBy(k => k.Key), back.Regions.OrderBy(k => k.Key));
        Assert.Equal(atlas.Pages.Count, back.Pages.Count);
        Assert.Equal(atlas.Pages[0].Pixels.ToArray(), back.Pages[0].Pixels.ToArray());
        Assert.Equal(atlas.Failed.Count, back.Failed.Count);
        // The file has just been read back intact, so the differing key alone must make Load
        // return null.
        Assert.Null(AtlasCache.Load(path, "another key"));
    }

    [Fact]
    public void A_start_knows_it_will_rasterize_when_no_group_has_a_cache_file_and_the_warm_up_draws()
    {
        string dir = TempDir.Make(), cache = Path.Combine(dir, "cache");
        Assert.False(AtlasCache.AnyIn(cache));   // not there yet
        Directory.CreateDirectory(cache);
        // This file shares the directory and the extension with the group caches, so AnyIn cannot
        // go by the extension alone.
        File.WriteAllText(Path.Combine(cache, "icon.cache"), "");
        Assert.False(AtlasCache.AnyIn(cache));   // only other caches
        var sources = Fixtures();
        Assert.True(AtlasCache.Save(AtlasCache.PathOf(cache, "splash@0.50"), AtlasCache.KeyOf(sources), AtlasBuilder.Build(sources), out _));
        Assert.True(AtlasCache.AnyIn(cache));
        // What a first start runs ahead of its art: its picture parses and draws.
        Assert.True(SvgRasterizer.WarmUp());
    }

    [Fact]
    public void The_cache_is_written_from_its_compressed_copy_after_the_pages_are_given_back()
    {
        // The loader compresses a built atlas, frees its pages once they are on the card, and only then writes the file.
        string dir = TempDir.Make();
        var sources = Fixtures();
        string key = AtlasCache.KeyOf(sources), path = AtlasCache.PathOf(dir, "bosses");
        byte[] pixels;
        Dictionary<string, AtlasRegion> regions;
        AtlasCache.Packed packed;
        // The atlas is disposed at the end of this block, before Save runs. The packed copy must
        // hold all that the file needs, and the pixels and regions are copied out here for the
        // comparison.
        using (var atlas = AtlasBuilder.Build(sources))
        {
            pixels = atlas.Pages[0].Pixels.ToArray();
            regions = new Dictionary<string, AtlasRegion>(atlas.Regions);
            packed = AtlasCache.Pack(atlas);
        }
        Assert.True(packed.Bytes > 0 && packed.Bytes < pixels.Length, $"{packed.Bytes} compressed bytes for {pixels.Length} of pixels");
        Assert.True(AtlasCache.Save(path, key, packed, out string error), error);
        using var back = AtlasCache.Load(path, key);
        Assert.NotNull(back);
        Assert.Equal(regions.OrderBy(k => k.Key), back.Regions.OrderBy(k => k.Key));
        Assert.Equal(pixels, back.Pages[0].Pixels.ToArray());
    }

    [Theory]
    [InlineData("truncated")]
    [InlineData("garbage")]
    [InlineData("empty")]
    [InlineData("flipped")]
    public void A_damaged_cache_file_is_ignored(string damage)
    {
        string dir = TempDir.Make();
        var sources = Fixtures();
        string key = AtlasCache.KeyOf(sources), path = AtlasCache.PathOf(dir, "shared");
        Assert.True(AtlasCache.Save(path, key, AtlasBuilder.Build(sources), out _));
        var bytes = File.ReadAllBytes(path);
        switch (damage)
        {
            case "truncated": bytes = bytes[..(bytes.Length * 2 / 3)]; break;
            case "garbage": new Random(7).NextBytes(bytes); break;
            case "empty": bytes = Array.Empty<byte>(); break;
            // Flips bits in 64 bytes from the middle on and keeps the length, so neither the size
            // nor the start of the file gives the damage away. XOR with a non-zero value is
            // certain to change each byte.
            case "flipped": for (int i = bytes.Length / 2; i < bytes.Length / 2 + 64; i++) bytes[i] ^= 0x5A; break;
        }
        File.WriteAllBytes(path, bytes);
        Assert.Null(AtlasCache.Load(path, key));
        // The loader then rebuilds the group and writes a sound cache over the damaged one.
        AtlasLoader.Load("shared", sources, dir, null, out var rebuilt).Dispose();
        Assert.False(rebuilt.FromCache);
        // Result blocks until the write has finished; without that wait the next load might not
        // find the new file yet.
        Assert.True(rebuilt.CacheSave.Result);
        using var again = AtlasLoader.Load("shared", sources, dir, null, out var next);
        Assert.True(next.FromCache);
    }

    [Fact]
    public async Task Every_build_is_cached_and_the_next_start_uses_it_until_a_source_changes()
    {
        string dir = TempDir.Make();
        string art = TempDir.Make();
        File.Copy(Art("red_box.svg"), Path.Combine(art, "a.svg"));
        var sources = new List<SpriteSource> { new("a", Path.Combine(art, "a.svg"), 40, 20) };
        AtlasLoader.Load("g", sources, dir, null, out var first);
        Assert.False(first.FromCache);
        // The write may still be under way when Load returns, so it is awaited before the next
        // load looks for the file.
        Assert.True(await first.CacheSave);

        using var cached = AtlasLoader.Load("g", sources, dir, null, out var second);
        Assert.True(second.FromCache);
        // An atlas that came from the cache has nothing to write, hence no task.
        Assert.Null(second.CacheSave);

        // Name, path and size stay the same and only the file changes, so the key must depend on
        // the file itself. The green pixel below then proves that the new picture was drawn.
        File.WriteAllText(Path.Combine(art, "a.svg"), File.ReadAllText(Art("red_box.svg")).Replace("#ff0000", "#00ff00"));
        using var changed = AtlasLoader.Load("g", sources, dir, null, out var third);
        Assert.False(third.FromCache);
        Assert.True(await third.CacheSave);
        Assert.Equal(((byte)0, (byte)255, (byte)0, (byte)255), changed.PixelOf("a", 5, 5));
    }

    [Fact]
    public void A_scene_loads_the_shared_groups_as_one_unit_and_each_folder_its_groups_take_in()
    {
        // Only names and groups matter here: nothing is rasterized, so the paths need not lead to
        // a file.
        SpriteSource S(string name, string group) => new(name, name + ".svg", 8, 8, group);
        var all = new[]
        {
            S("plane", "player"), S("goblin", "foes"), S("tile_w", "terrain/woods"), S("tile_i", "terrain/ice"),
            S("tank", "bosses/tank"), S("heli", "bosses/heli"), S("boss_bar", "bosses"), S("menu_bg", "menu"), S("odd", "terrainx"),
        };
        string[] shared = { "player", "foes" };
        // Puts the units into one string, so each expectation checks their names, their order and
        // their contents together.
        string Units(params string[] groups) => string.Join(" ", ArtUnits.Of(shared, groups, all).Select(u => $"{u.Name}:{string.Join(",", u.Sources.Select(x => x.Name))}"));

        Assert.Equal("shared:plane,goblin", Units());
        Assert.Equal("shared:plane,goblin terrain/woods:tile_w", Units("terrain/woods"));
        // A parent name takes in the folders below it, ordered by name although woods is listed
        // before ice. The group terrainx stays out, because a match must end at a slash or at the
        // end of the name.
        Assert.Equal("shared:plane,goblin terrain/ice:tile_i terrain/woods:tile_w", Units("terrain"));
        // Sprites that sit directly in the parent group form a unit of their own, ahead of the
        // subfolders.
        Assert.Equal("shared:plane,goblin bosses:boss_bar bosses/heli:heli bosses/tank:tank", Units("bosses"));
        Assert.Equal("shared:plane,goblin menu:menu_bg", Units("menu"));
        // The star takes in all nine sources, and the shared ones must not be counted a second
        // time.
        Assert.Equal(9, ArtUnits.Of(shared, new[] { "*" }, all).Sum(u => u.Sources.Count));
    }
}

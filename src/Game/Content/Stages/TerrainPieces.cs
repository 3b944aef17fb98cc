using System.Numerics;
using PandaSky.Platform;
using static PandaSky.Game.Content.GroundGroups;

namespace PandaSky.Game.Content;

/// <summary>
/// The terrain pieces of a stage: 24 × 32 units each, origin at the bottom edge, the next piece
/// attached at the top. Land and water pieces, shores between them, pieces that only come in later
/// stages, calm boss-time pieces and, in the woods, the two boss bridges.
/// </summary>
public static class TerrainPieces
{
    public const float Width = 24f, Height = 32f;

    /// <summary>What one piece is: its tile, joints, the stage it comes in from, and what stands on it.</summary>
    public sealed record PieceLayout(string tile, int type, int minimumStage = 1, bool bossOnly = false,
        bool flip = false, Func<SceneObject, int> foes = null, bool triggers = true, int[] follows = null);

    /// <summary>Every piece of a landscape in the generator's child order, starting with "TerrainPreset3".</summary>
    public static List<(string name, PieceLayout layout)> For(Landscape l)
    {
        const int L = Landscape.Land, S = Landscape.Stream, TW = Landscape.ToWater, W = Landscape.Water, WF = Landscape.WaterFlipped, TL = Landscape.ToLand;
        var list = new List<(string, PieceLayout)>
        {
            ("TerrainPreset3", new PieceLayout("a", L, triggers: false)),
            ("TerrainPreset1", new PieceLayout("a", L, foes: p => LandFoes(p, 1))),
            ("TerrainPreset2", new PieceLayout("b", L, foes: p => LandFoes(p, 2))),
            ("TerrainPreset4", new PieceLayout("c", S, foes: p => LandFoes(p, 3, stream: true))),
            ("TerrainPreset5", new PieceLayout("a", L, flip: true, foes: p => LandFoes(p, 4))),
            ("TerrainPreset6", new PieceLayout("to_water", TW, foes: p => ShoreFoes(p, toWater: true))),
            ("TerrainPreset7", new PieceLayout("water", W, foes: p => WaterFoes(p, 1))),
            ("TerrainPreset8", new PieceLayout("water", WF, flip: true, foes: p => WaterFoes(p, 2))),
            ("TerrainPreset9", new PieceLayout("to_land", TL, foes: p => ShoreFoes(p, toWater: false))),
            ("TerrainPreset10", new PieceLayout("b", L, minimumStage: 3, flip: true, foes: p => LandFoes(p, 5))),
            ("TerrainPreset11", new PieceLayout("c", S, minimumStage: 4, flip: true, foes: p => Maze(p))),
            ("TerrainPreset12", new PieceLayout("to_water", TW, minimumStage: 5, flip: true, foes: p => ShoreFoes(p, toWater: true))),
            ("TerrainPreset13", new PieceLayout("water", W, minimumStage: 6, foes: p => WaterFoes(p, 3))),
            ("TerrainPreset14", new PieceLayout("to_land", TL, minimumStage: 7, flip: true, foes: p => ShoreFoes(p, toWater: false))),
            ("TerrainPreset15", new PieceLayout("a", L, minimumStage: 8, foes: p => LandFoes(p, 6))),
            ("TerrainPreset16", new PieceLayout("water", WF, minimumStage: 9, foes: p => WaterFoes(p, 4))),
            ("TerrainBossLand", new PieceLayout("a", L, bossOnly: true, triggers: false)),
            ("TerrainBossLand2", new PieceLayout("b", L, bossOnly: true, flip: true, triggers: false)),
            ("TerrainBossLand3", new PieceLayout("a", L, bossOnly: true, triggers: false)),
            ("TerrainBossWater", new PieceLayout("water", W, bossOnly: true, triggers: false)),
            ("TerrainBossWater2", new PieceLayout("water", W, bossOnly: true, triggers: false)),
            ("TerrainBossWater3", new PieceLayout("water", W, bossOnly: true, flip: true, triggers: false)),
        };
        if (l.bridges)
        {
            list.Add(("TerrainBossBridge", new PieceLayout("bridge", Landscape.Bridge, bossOnly: true, triggers: false, follows: Landscape.Followers(W))));
            list.Add(("TerrainBossBridge2", new PieceLayout("bridge2", Landscape.Bridge, bossOnly: true, triggers: false, follows: Landscape.Followers(L))));
        }
        return list;
    }

    /// <summary>Builds a piece of the stages under the generator, parked out of sight until the chain places it.</summary>
    public static SceneObject Build(SceneObject generator, Landscape l, string name, PieceLayout layout, int slot)
        => Build<MainPlay>(generator, l, name, layout, slot);

    /// <summary>Builds a piece with the terrain and wave-trigger classes of a mode.</summary>
    public static SceneObject Build<TMode>(SceneObject generator, Landscape l, string name, PieceLayout layout, int slot) where TMode : PlayMode
    {
        var piece = ObjectKit.Child(generator, name, -100f - 40f * slot, 0f);
        var bg = PlayTypes.Add<MoveBgCore<TMode>>(piece, PlayTypes.Of<TMode>().moveBg);
        bg.TerrainType = layout.type;
        bg.availableTerrainTypes = layout.follows ?? Landscape.Followers(layout.type);
        bg.minimumStage = layout.minimumStage;
        bg.notAvailableUntilBoss = layout.bossOnly;
        bg.stageSelected = l.stage;
        bg.isAvailable = name != "TerrainPreset3";
        string tile = layout.tile.StartsWith("bridge") ? $"terrain_woods_{layout.tile}" : $"terrain_{l.tiles}_{layout.tile}";
        var art = ObjectKit.Decor(piece, "Tile", tile, 0f, Height / 2f, 0f, -10);
        art.size = new Vector2(Width, Height);
        art.flipX = layout.flip;
        ObjectKit.Child(piece, "SnapObject", 0f, Height);
        ObjectKit.Child(piece, "EndPos", 0f, Height);
        if (layout.triggers)
        {
            WaveTrigger(piece, PlayTypes.Of<TMode>(), "EnemyWaveTrigger1", 6f);
            WaveTrigger(piece, PlayTypes.Of<TMode>(), "EnemyWaveTrigger2", 22f);
        }
        layout.foes?.Invoke(piece);
        return piece;
    }

    /// <summary>A wave trigger of the mode's class on a piece, <paramref name="y"/> units up; the spawn sensor opens it.</summary>
    public static SceneObject WaveTrigger(SceneObject piece, PlayTypes types, string name, float y)
    {
        var t = ObjectKit.Child(piece, name, 0f, y, ObjectKit.AirDepth);
        t.layer = Layers.WaveTrigger;
        ObjectKit.Box(t, 2f, 1f);
        t.AddComponent(types.waveTrigger);
        return t;
    }

    // ---- what stands on the pieces ---------------------------------------------------------

    static readonly Func<FoeKind> Tank = Foes.TankStatic, Mobile = Foes.TankMobile, T1 = Foes.Turret1, T2 = Foes.Turret2,
        Cat = Foes.Catapult, ShipF = Foes.Ship;

    static readonly (float x, float y)[] landSpots =
        { (-7f, 1f), (6f, 2f), (-2f, 4f), (8f, 5f), (-8f, 7f), (3f, 8f), (-4f, 10f), (7f, 11f), (0f, 12f) };

    /// <summary>
    /// Two groups of land foes; <paramref name="variant"/> mixes the kinds differently. On a piece
    /// with a stream across its middle (with its banks, 11.5 to 21 units up in every landscape) both
    /// groups keep clear of it.
    /// </summary>
    static int LandFoes(SceneObject piece, int variant, bool stream = false)
    {
        var kinds = variant switch
        {
            1 => new[] { T1, Tank, T1, Tank, Cat, T1, Tank, T2, Cat },
            2 => new[] { Tank, T1, Mobile, T2, Tank, Cat, Mobile, T1, T2 },
            3 => new[] { T2, Tank, T1, Cat, Mobile, T2, Tank, Cat, T1 },
            4 => new[] { Mobile, T1, Tank, T1, Mobile, T2, Cat, Tank, T2 },
            5 => new[] { Cat, T2, Mobile, Tank, T2, Cat, T1, Mobile, Tank },
            _ => new[] { T2, Mobile, Cat, T2, Tank, Mobile, T1, Cat, T2 },
        };
        Group(piece, "GroundGroup1", 2f, Posts(kinds, landSpots, 0, stream ? 0.7f : 1f));
        Group(piece, "GroundGroup2", stream ? 21.5f : 17.5f, Posts(kinds, landSpots, 4, stream ? 0.7f : 1f));
        return 2;
    }

    static Post[] Posts(Func<FoeKind>[] kinds, (float x, float y)[] spots, int rotate, float squeeze = 1f)
    {
        var posts = new Post[kinds.Length];
        for (int i = 0; i < kinds.Length; i++)
        {
            var k = kinds[(i + rotate) % kinds.Length];
            var (x, y) = spots[i];
            y *= squeeze;
            var drive = k == Mobile ? new Vector2(x > 0 ? -5f : 5f, 0f) : k == ShipF ? new Vector2(0f, -4f) : default;
            posts[i] = new Post(k, x, y, drive, gun: k != Cat || i % 2 == 0);
        }
        return posts;
    }

    static readonly (float x, float y)[] waterSpots =
        { (-6f, 3f), (5f, 5f), (-1f, 8f), (7f, 11f), (-7f, 12f), (2f, 14f), (-4f, 16f), (6f, 17f), (0f, 19f) };

    static int WaterFoes(SceneObject piece, int variant)
    {
        var kinds = variant % 2 == 0
            ? new[] { ShipF, ShipF, T2, ShipF, ShipF, T2, ShipF, ShipF, ShipF }
            : new[] { ShipF, T2, ShipF, ShipF, ShipF, ShipF, T2, ShipF, ShipF };
        Group(piece, "GroundGroup1", 2f, Posts(kinds, waterSpots, 0));
        return 1;
    }

    static readonly (float x, float y)[] shoreSpots =
        { (-7f, 1f), (7f, 2f), (-3f, 4f), (4f, 5f), (-8f, 6f), (8f, 7f), (0f, 8f), (-5f, 9f), (5f, 10f) };

    /// <summary>Land foes on the land part of a shore piece (in every landscape below 11.5 units going into water, above 20.5 coming out).</summary>
    static int ShoreFoes(SceneObject piece, bool toWater)
    {
        Group(piece, "GroundGroup1", toWater ? 2f : 21f, Posts(new[] { T1, Tank, T2, T1, Cat, Tank, T2, T1, Tank }, shoreSpots, 0, 0.85f));
        return 1;
    }

    /// <summary>A land piece crossed by the air maze: electric walls over the ground with two gaps to fly through.</summary>
    static int Maze(SceneObject piece)
    {
        LandFoes(piece, 3, stream: true);
        AirMaze.Build(piece, 14f);
        return 3;
    }
}

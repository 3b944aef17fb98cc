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
    public sealed record PieceSpec(string tile, int bottom, int top, int minimumStage = 1, bool bossOnly = false,
        bool flip = false, Func<SceneObject, int> foes = null, bool triggers = true);

    /// <summary>Every piece of a landscape in the generator's child order, starting with "TerrainPreset3".</summary>
    public static List<(string name, PieceSpec spec)> For(Landscape l)
    {
        const int L = Landscape.Land, W = Landscape.Water;
        var list = new List<(string, PieceSpec)>
        {
            ("TerrainPreset3", new PieceSpec("a", L, L, triggers: false)),
            ("TerrainPreset1", new PieceSpec("a", L, L, foes: p => LandFoes(p, 1))),
            ("TerrainPreset2", new PieceSpec("b", L, L, foes: p => LandFoes(p, 2))),
            ("TerrainPreset4", new PieceSpec("c", L, L, foes: p => LandFoes(p, 3))),
            ("TerrainPreset5", new PieceSpec("a", L, L, flip: true, foes: p => LandFoes(p, 4))),
            ("TerrainPreset6", new PieceSpec("to_water", L, W, foes: p => ShoreFoes(p))),
            ("TerrainPreset7", new PieceSpec("water", W, W, foes: p => WaterFoes(p, 1))),
            ("TerrainPreset8", new PieceSpec("water", W, W, flip: true, foes: p => WaterFoes(p, 2))),
            ("TerrainPreset9", new PieceSpec("to_land", W, L, foes: p => ShoreFoes(p))),
            ("TerrainPreset10", new PieceSpec("b", L, L, minimumStage: 3, flip: true, foes: p => LandFoes(p, 5))),
            ("TerrainPreset11", new PieceSpec("c", L, L, minimumStage: 4, flip: true, foes: p => Maze(p))),
            ("TerrainPreset12", new PieceSpec("to_water", L, W, minimumStage: 5, flip: true, foes: p => ShoreFoes(p))),
            ("TerrainPreset13", new PieceSpec("water", W, W, minimumStage: 6, foes: p => WaterFoes(p, 3))),
            ("TerrainPreset14", new PieceSpec("to_land", W, L, minimumStage: 7, flip: true, foes: p => ShoreFoes(p))),
            ("TerrainPreset15", new PieceSpec("a", L, L, minimumStage: 8, foes: p => LandFoes(p, 6))),
            ("TerrainPreset16", new PieceSpec("water", W, W, minimumStage: 9, flip: true, foes: p => WaterFoes(p, 4))),
            ("TerrainBossLand", new PieceSpec("a", L, L, bossOnly: true, triggers: false)),
            ("TerrainBossLand2", new PieceSpec("b", L, L, bossOnly: true, flip: true, triggers: false)),
            ("TerrainBossWater", new PieceSpec("water", W, W, bossOnly: true, triggers: false)),
            ("TerrainBossWater2", new PieceSpec("water", W, W, bossOnly: true, flip: true, triggers: false)),
        };
        if (l.bridges)
        {
            list.Add(("TerrainBossBridge", new PieceSpec("bridge", Landscape.BridgeJoint, W, bossOnly: true, triggers: false)));
            list.Add(("TerrainBossBridge2", new PieceSpec("bridge2", Landscape.BridgeJoint, L, bossOnly: true, triggers: false)));
        }
        return list;
    }

    /// <summary>Builds a piece under the generator, parked out of sight until the chain places it.</summary>
    public static SceneObject Build(SceneObject generator, Landscape l, string name, PieceSpec spec, int slot)
    {
        var piece = FoeParts.Child(generator, name, -100f - 40f * slot, 0f);
        var bg = piece.AddComponent<MoveBg>();
        bg.TerrainType = spec.bottom;
        bg.availableTerrainTypes = new[] { spec.top };
        bg.minimumStage = spec.minimumStage;
        bg.notAvailableUntilBoss = spec.bossOnly;
        bg.stageSelected = l.stage;
        bg.isAvailable = name != "TerrainPreset3";
        string tile = spec.tile.StartsWith("bridge") ? $"terrain_woods_{spec.tile}" : $"terrain_{l.tiles}_{spec.tile}";
        var art = FoeParts.Decor(piece, "Tile", tile, 0f, Height / 2f, 0f, -10);
        art.size = new Vector2(Width, Height);
        art.flipX = spec.flip;
        FoeParts.Child(piece, "SnapObject", 0f, Height);
        FoeParts.Child(piece, "EndPos", 0f, Height);
        if (spec.triggers)
        {
            WaveTrigger(piece, "EnemyWaveTrigger1", 6f);
            WaveTrigger(piece, "EnemyWaveTrigger2", 22f);
        }
        spec.foes?.Invoke(piece);
        return piece;
    }

    static void WaveTrigger(SceneObject piece, string name, float y)
    {
        var t = FoeParts.Child(piece, name, 0f, y, FoeParts.AirDepth);
        t.layer = Layers.WaveTrigger;
        FoeParts.Box(t, 2f, 1f);
        t.AddComponent<SetEnemyWave>();
    }

    // ---- what stands on the pieces ---------------------------------------------------------

    static readonly Func<FoeKind> Tank = Foes.TankStatic, Mobile = Foes.TankMobile, T1 = Foes.Turret1, T2 = Foes.Turret2,
        Cat = Foes.Catapult, ShipF = Foes.Ship;

    static readonly (float x, float y)[] landSpots =
        { (-7f, 2f), (6f, 3f), (-2f, 6f), (8f, 8f), (-8f, 9f), (3f, 11f), (-4f, 13f), (7f, 14f), (0f, 16f) };

    /// <summary>Two groups of land foes; <paramref name="variant"/> mixes the kinds differently.</summary>
    static int LandFoes(SceneObject piece, int variant)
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
        Group(piece, "GroundGroup1", 1f, Posts(kinds, landSpots, 0));
        Group(piece, "GroundGroup2", 17f, Posts(kinds, landSpots, 4));
        return 2;
    }

    static Post[] Posts(Func<FoeKind>[] kinds, (float x, float y)[] spots, int rotate)
    {
        var posts = new Post[kinds.Length];
        for (int i = 0; i < kinds.Length; i++)
        {
            var k = kinds[(i + rotate) % kinds.Length];
            var (x, y) = spots[i];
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
        { (-7f, 3f), (7f, 4f), (-3f, 7f), (4f, 9f), (-8f, 10f), (8f, 12f), (0f, 13f), (-5f, 15f), (5f, 16f) };

    static int ShoreFoes(SceneObject piece)
    {
        Group(piece, "GroundGroup1", 2f, Posts(new[] { T1, Tank, T2, T1, Cat, Tank, T2, T1, Tank }, shoreSpots, 0));
        return 1;
    }

    /// <summary>A land piece crossed by the air maze: electric walls over the ground with two gaps to fly through.</summary>
    static int Maze(SceneObject piece)
    {
        LandFoes(piece, 3);
        AirMaze.Build(piece, 14f);
        return 3;
    }
}

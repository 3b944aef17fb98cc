/*
 * Defines the enemy wave templates and registers them with the world. All() describes most of them
 * as data: Foes supplies who flies, FlightPaths the route, and WaveLayout collects the members in
 * release order. Register wraps each of those layouts in a closure that hands it to WaveBuilder,
 * so registering only stores recipes and builds no scene objects itself. The three tesla waves
 * have no WaveLayout; Register adds them by hand and they are assembled through TeslaWaves.
 */
using PandaSky.Platform;
using static PandaSky.Game.Foe;
using P = PandaSky.Game.Content.FlightPaths;

namespace PandaSky.Game.Content;

/// <summary>
/// Every wave template: "EnemyWaves/Basic/EnemyWaveBasic" 1–24, "…/Intermediate/EnemyWaveIntermediate"
/// 1–22 and "…/Advanced/EnemyWaveAdvanced" 1–10. Plane waves are drawn blue; the trigger recolours them.
/// </summary>
[Content]
public static class WaveCatalog
{
    /// <summary>
    /// All() yields its paths without this prefix and Register puts it in front, so code that
    /// matches a path from All() to a registered template has to add it too.
    /// </summary>
    public const string Root = "EnemyWaves/";

    static void Register(World w)
    {
        foreach (var (path, wave) in All())
        {
            // The object is named after the last path segment: "Basic/EnemyWaveBasic7" gives
            // "EnemyWaveBasic7". Without a slash LastIndexOf returns -1, the slice starts at 0 and
            // the whole path is kept.
            string name = path[(path.LastIndexOf('/') + 1)..];
            var s = wave;
            // The layout factory runs inside the closure, so each build works on a fresh
            // WaveLayout and no member list is shared between builds. No classes are passed, so
            // WaveBuilder falls back to PlayTypes.Main.
            w.Templates.Register(Root + path, () => WaveBuilder.Build(name, s()));
        }
        // Basic 22, Intermediate 19 and Advanced 1 are the numbers All() leaves out. The object
        // name is repeated by hand here, because it is not cut from the path as in the loop above.
        w.Templates.Register(Root + "Basic/EnemyWaveBasic22", () => Pair("EnemyWaveBasic22", EnemyType.AirBasic, (int)AirBasic.AirBasic22Tesla));
        w.Templates.Register(Root + "Intermediate/EnemyWaveIntermediate19", () => Pair("EnemyWaveIntermediate19", EnemyType.AirIntermediate, (int)AirIntermediate.AirIntermediate19Tesla));
        w.Templates.Register(Root + "Advanced/EnemyWaveAdvanced1", () =>
        {
            var root = new SceneObject("EnemyWaveAdvanced1");
            root.AddComponent<EnemySpawn>();
            // The two heads fly this path shifted 4 units left and right while the wall flies it
            // unshifted, so the three stay level only as long as they share one path.
            TeslaWaves.WallPair(root, "TeslaWall", P.SentinelLine);
            return root;
        });
    }

    /// <summary>
    /// Builds a root with a single slot that holds both heads. The kind is a plain int because
    /// every family has its own enum, so the caller must cast from the enum that belongs to the
    /// family it passes.
    /// </summary>
    static SceneObject Pair(string name, EnemyType family, int kind)
    {
        var root = new SceneObject(name);
        root.AddComponent<EnemySpawn>();
        TeslaWaves.LinePair(root, "TeslaPair", family, kind, P.SentinelLine);
        return root;
    }

    static FoeKind Plane(int tier, AirBasic kind) => Foes.GoblinPlane(tier, kind);
    /// <summary>
    /// GoblinPlane accepts only an AirBasic kind, so a plane of another family starts from the
    /// first basic one and gets its real family and kind through As. The tier is what sets the
    /// plane itself apart.
    /// </summary>
    static FoeKind PlaneAs(int tier, EnemyType family, int kind) => Foes.GoblinPlane(tier, AirBasic.AirBasic1StraighForward).As(family, kind);

    /// <summary>The template paths (below "EnemyWaves/") and their data, except the tesla pairs.</summary>
    public static IEnumerable<(string path, Func<WaveLayout> wave)> All()
    {
        // The wave number is appended to these prefixes, so B + 7 yields "Basic/EnemyWaveBasic7".
        // Numbers are written out by hand and must stay unique within a prefix.
        const string B = "Basic/EnemyWaveBasic", I = "Intermediate/EnemyWaveIntermediate", A = "Advanced/EnemyWaveAdvanced";
        const EnemyType AI = EnemyType.AirIntermediate, AA = EnemyType.AirAdvanced, AB = EnemyType.AirBasic;

        // ---- basic -----------------------------------------------------------------------
        yield return (B + 1, () => new WaveLayout().Line(Plane(1, AirBasic.AirBasic1StraighForward), P.StraightForward, 4, dx: 0f));
        // The step lifts each plane's whole path, not just its start: the five begin at y 15,
        // 15.4, 15.8, 16.2 and 16.6 and stay that far apart in height.
        yield return (B + 2, () => new WaveLayout().Line(Plane(1, AirBasic.AirBasic2UpperLeftLowerRight), P.UpperLeftLowerRight, 5, stepY: 0.4f));
        yield return (B + 3, () => new WaveLayout().Line(Plane(1, AirBasic.AirBasic3UpperRightLowerLeft), P.UpperRightLowerLeft, 5, stepY: 0.4f));
        yield return (B + 4, () => new WaveLayout().Line(Plane(1, AirBasic.AirBasic4Upper180RightToLeft), P.Upper180RightToLeft, 5));
        yield return (B + 5, () => new WaveLayout().Line(Plane(1, AirBasic.AirBasic5LeftMiddleRightMiddlePlusOffset), P.LeftMiddleRightMiddle, 5, stepY: 1.2f));
        yield return (B + 6, () => new WaveLayout().Line(Plane(1, AirBasic.AirBasic6RightMiddleLeftMiddlePlusOffset), P.RightMiddleLeftMiddle, 5, stepY: 1.2f));
        yield return (B + 7, () => new WaveLayout().Line(Plane(2, AirBasic.AirBasic7MiddleLeftToRightWithJump), P.MiddleLeftToRightWithJump, 5, gun: true));
        yield return (B + 8, () => new WaveLayout().Line(Plane(2, AirBasic.AirBasic8LeftToRightMiddleDown), P.LeftToRightMiddleDown, 4, gun: true));
        yield return (B + 9, () =>
        {
            // Members are released in list order, so adding left and right in turn makes the sides
            // alternate. At 0.5 seconds a step the six planes leave over 2.5 seconds, and the
            // right plane of a pair trails the left by half a second.
            var s = new WaveLayout().Every(0.5f);
            for (int i = 0; i < 3; i++)
            {
                s.members.Add(new WaveMember(Plane(1, AirBasic.AirBasic9TwoEnemiesMiddleThenLeftRight), P.MiddleThenLeft));
                s.members.Add(new WaveMember(Plane(1, AirBasic.AirBasic9TwoEnemiesMiddleThenLeftRight), P.MiddleThenRight));
            }
            return s;
        });
        // Both paths join the column x = 0 at 3.2 seconds and then descend together. The 0.35
        // second default gap keeps the planes apart there: at 18 units in 2.8 seconds that is
        // about 2.25 units. Only the middle pair (i == 1) carries guns.
        yield return (B + 10, () =>
        {
            var s = new WaveLayout();
            for (int i = 0; i < 3; i++)
            {
                s.members.Add(new WaveMember(Plane(2, AirBasic.AirBasic10FromRightAndLeftToMiddle), P.FromLeftToMiddle, gun: i == 1));
                s.members.Add(new WaveMember(Plane(2, AirBasic.AirBasic10FromRightAndLeftToMiddle), P.FromRightToMiddle, gun: i == 1));
            }
            return s;
        });
        // A second Line appends to the same list, so its planes wait for the first group: the left
        // three go at 0, 0.35 and 0.7 seconds and the right three from 1.05. The dy of 3 raises
        // their start from y 14 to 17.
        yield return (B + 11, () => new WaveLayout()
            .Line(Plane(1, AirBasic.AirBasic11UpperLeftMiddleRightTwoWaves), P.UpperLeftToMiddleRight, 3)
            .Line(Plane(1, AirBasic.AirBasic11UpperLeftMiddleRightTwoWaves), P.UpperRightToMiddleLeft, 3, dy: 3f));
        yield return (B + 12, () => new WaveLayout().Line(Plane(2, AirBasic.AirBasic12MiddleToRightTurnAndBackStraightLine), P.MiddleToRightTurnAndBack, 5, gun: true));
        // Every sets one value for the whole wave, so it may stand before or after Line with the
        // same result.
        yield return (B + 13, () => new WaveLayout().Line(Plane(2, AirBasic.AirBasic13CikCak), P.CikCak, 6).Every(0.3f));
        yield return (B + 14, () => new WaveLayout()
            .Line(Plane(1, AirBasic.AirBasic14TwoWavesStraightForwardAndLeftToRight), P.StraightForward, 3, dx: -3f)
            .Line(Plane(1, AirBasic.AirBasic14TwoWavesStraightForwardAndLeftToRight), P.LeftToRight, 3, gun: true));
        yield return (B + 15, () =>
        {
            var s = new WaveLayout();
            for (int i = 0; i < 3; i++)
            {
                s.members.Add(new WaveMember(Plane(1, AirBasic.AirBasic15TwoWavesStraightForwardLeftAndRight), P.StraightForward, dx: -5f));
                // Only the last plane released, the right one of the third pair, has a gun.
                s.members.Add(new WaveMember(Plane(1, AirBasic.AirBasic15TwoWavesStraightForwardLeftAndRight), P.StraightForward, dx: 5f, gun: i == 2));
            }
            return s;
        });
        yield return (B + 16, () => new WaveLayout().Line(Plane(2, AirBasic.AirBasic16Loop), P.Loop, 5, gun: true));
        yield return (B + 17, () => Fireballs(Foes.Fireball(AB, (int)AirBasic.AirBasic17Fireballs), 5, P.FallFast));
        // The three mines at x -6, 0 and 6 come first, then two at -3 and 3 to fill the gaps
        // between them.
        yield return (B + 18, () => new WaveLayout().Every(0.6f)
            .Line(Foes.AirMine(AB, (int)AirBasic.AirBasic18AirMines), P.DriftDown, 3, dx: -6f, stepX: 6f)
            .Line(Foes.AirMine(AB, (int)AirBasic.AirBasic18AirMines), P.DriftDown, 2, dx: -3f, stepX: 6f));
        yield return (B + 19, () => new WaveLayout().Every(0.45f).Line(Foes.Rocket(AB, (int)AirBasic.AirBasic19Rockets), P.FallFast, 5, dx: -6f, stepX: 3f));
        yield return (B + 20, () => new WaveLayout().Line(Foes.JetPack(AB, (int)AirBasic.AirBasic20JetPackOne), P.HoverAndFire, 1, gun: true));
        // The left goblin swings between x -7 and -1. Its partner flies the mirrored path, so the
        // two move in opposite directions instead of side by side.
        yield return (B + 21, () => new WaveLayout()
            .Line(Foes.JetPack(AB, (int)AirBasic.AirBasic21JetPackTwo), P.HoverAndFire, 1, dx: -4f, gun: true)
            .Line(Foes.JetPack(AB, (int)AirBasic.AirBasic21JetPackTwo), P.HoverAndFire, 1, dx: 4f, gun: true, mirror: true));
        yield return (B + 23, () => new WaveLayout().Line(Foes.JetPackRockets(AB, (int)AirBasic.AirBasic23JetPackRockets), P.HoverAndFire, 1));
        // The mirrored four start 4 × 0.3 = 1.2 seconds after the first four, exactly one leg of
        // CikCak, so the two streams weave across each other. Changing the count or the gap breaks
        // that timing.
        yield return (B + 24, () => new WaveLayout().Every(0.3f)
            .Line(Plane(3, AirBasic.AirBasic13CikCak), P.CikCak, 4, gun: true)
            .Line(Plane(3, AirBasic.AirBasic13CikCak), P.CikCak, 4, mirror: true));

        // ---- intermediate ---------------------------------------------------------------
        yield return (I + 1, () => Fireballs(Foes.Fireball(AI, (int)AirIntermediate.AirIntermediate1Fireballs), 8, P.FallFast));
        yield return (I + 2, () => new WaveLayout().Every(0.5f)
            .Line(Foes.AirMine(AI, (int)AirIntermediate.AirIntermediate2AirMines), P.DriftDown, 4, dx: -7.5f, stepX: 5f)
            .Line(Foes.AirMine(AI, (int)AirIntermediate.AirIntermediate2AirMines), P.DriftDown, 3, dx: -5f, stepX: 5f));
        // Sentinels fall about 4.1 units a second (37 units in 9), so a gap of 0.25 seconds puts
        // each one roughly a unit above its left neighbour and the row comes down as a slant.
        yield return (I + 3, () => new WaveLayout().Every(0.25f)
            .Line(Foes.Sentinel(AI, (int)AirIntermediate.AirIntermediate3AirLavirint), P.SentinelLine, 5, dx: -8f, stepX: 4f, gun: true));
        yield return (I + 4, () => new WaveLayout().Every(0.8f)
            .Line(Foes.Sentinel(AI, (int)AirIntermediate.AirIntermediate4GroundThunder, thunder: true), P.SentinelLine, 3, dx: -5f, stepX: 5f));
        yield return (I + 5, () => new WaveLayout().Every(0.2f)
            .Line(Foes.Sentinel(AI, (int)AirIntermediate.AirIntermediate5DumbSentinels), P.SentinelLine, 6, dx: -7.5f, stepX: 3f));
        yield return (I + 6, () => new WaveLayout().Line(PlaneAs(3, AI, (int)AirIntermediate.AirIntermediate6OneAndFire), P.HoverAndFire, 1, gun: true));
        yield return (I + 7, () => new WaveLayout()
            .Line(PlaneAs(3, AI, (int)AirIntermediate.AirIntermediate7TwoAndFire), P.HoverAndFire, 1, dx: -4f, gun: true)
            .Line(PlaneAs(3, AI, (int)AirIntermediate.AirIntermediate7TwoAndFire), P.HoverAndFire, 1, dx: 4f, gun: true, mirror: true));
        yield return (I + 8, () => new WaveLayout()
            .Line(PlaneAs(2, AI, (int)AirIntermediate.AirIntermediate8BottomLeftThenBottomRight), P.BottomLeftThenBottomRight, 5, gun: true));
        yield return (I + 9, () => new WaveLayout().Every(0.8f).Line(Foes.Bomber(AI, (int)AirIntermediate.AirIntermediate9AirplaneBombKamikaza, volley: true), P.Dive, 2, dx: -4f, stepX: 8f));
        yield return (I + 10, () => new WaveLayout().Line(PlaneAs(2, AI, (int)AirIntermediate.AirIntermediate10CikCakWithPauseAndFire), P.CikCakWithPause, 5, gun: true));
        // The jetpack goblin is the fifth member and so follows the four rockets, 1.2 seconds
        // after the first.
        yield return (I + 11, () => new WaveLayout().Every(0.3f)
            .Line(Foes.Rocket(AI, (int)AirIntermediate.AirIntermediate11Rockets), P.FallFast, 4, dx: -6f, stepX: 4f)
            .Line(Foes.JetPackRockets(AI, (int)AirIntermediate.AirIntermediate11Rockets), P.HoverAndFire, 1));
        yield return (I + 12, () => new WaveLayout().Line(PlaneAs(2, AI, (int)AirIntermediate.AirIntermediate12UpperRightToMiddleWithFire), P.UpperRightToMiddle, 4, gun: true));
        yield return (I + 13, () => new WaveLayout().Line(Foes.Helicopter(AI, (int)AirIntermediate.AirIntermediate13Helicopter), P.HeliSweep, 1, gun: true));
        yield return (I + 14, () => new WaveLayout().Line(PlaneAs(2, AI, (int)AirIntermediate.AirIntermediate14RightUpToCenterPauseFireToLeftDown), P.RightUpToCenterPause, 4, gun: true));
        yield return (I + 15, () => new WaveLayout().Line(Foes.JetPack(AI, (int)AirIntermediate.AirIntermediate15JetPackOne), P.HoverAndFire, 1, gun: true));
        yield return (I + 16, () => new WaveLayout()
            .Line(Foes.JetPack(AI, (int)AirIntermediate.AirIntermediate16JetPackTwo), P.HoverAndFire, 1, dx: -4f, gun: true)
            .Line(Foes.JetPack(AI, (int)AirIntermediate.AirIntermediate16JetPackTwo), P.HoverAndFire, 1, dx: 4f, gun: true, mirror: true));
        yield return (I + 17, () => new WaveLayout().Every(0.7f).Line(Foes.Kamikaze(AI, (int)AirIntermediate.AirIntermediate17Kamikaza), P.Dive, 3, dx: -5f, stepX: 5f));
        yield return (I + 18, () => new WaveLayout().Every(0.6f).Line(Foes.CountdownMine(AI, (int)AirIntermediate.AirIntermediate18CountdownMine), P.DriftDown, 3, dx: -5f, stepX: 5f));
        yield return (I + 20, () => new WaveLayout().Line(Foes.MaceGoblin(AI, (int)AirIntermediate.AirIntermediate20MaceGoblin), P.HoverAndFire, 2, dx: -3f, stepX: 6f));
        // The 1.2 second gap holds for the meteors as well: after the helicopters at 0 and 1.2
        // seconds they follow at 2.4, 3.6 and 4.8.
        yield return (I + 21, () => new WaveLayout().Every(1.2f)
            .Line(Foes.Helicopter(AI, (int)AirIntermediate.AirIntermediate13Helicopter), P.HeliSweep, 1, gun: true)
            .Line(Foes.Helicopter(AI, (int)AirIntermediate.AirIntermediate13Helicopter), P.HeliSweep, 1, gun: true, mirror: true)
            .Line(Foes.Meteor(), P.Meteor, 3, dx: -2f, stepX: 2f));
        // Family and kind have to be taken from the same enum, here AirAdvanced, even though the
        // template is an intermediate one; the int cast hides a mismatch from the compiler.
        yield return (I + 22, () => new WaveLayout().Every(0.6f).Line(Foes.CountdownMine(AA, (int)AirAdvanced.AirAdvanced11CountdownMine), P.DriftDown, 4, dx: -6f, stepX: 4f));

        // ---- advanced -------------------------------------------------------------------
        yield return (A + 2, () =>
        {
            // The leader must be the first member, because the fan's timing counts on it being
            // ahead. Fan planes follow every 0.3 seconds, so the first reaches y 8 at 2.4 seconds,
            // while the leader holds there, and the sixth at 3.9, after it has moved on.
            var s = new WaveLayout().Every(0.3f).Line(PlaneAs(3, AA, (int)AirAdvanced.AirAdvanced2OneToMany), P.OneToManyLeader, 1, gun: true);
            for (int i = 0; i < 6; i++)
                s.members.Add(new WaveMember(PlaneAs(1, AA, (int)AirAdvanced.AirAdvanced2OneToMany), P.OneToManyFan, dx: 0f, mirror: i % 2 == 1, gun: i < 2));
            return s;
        });
        yield return (A + 3, () => new WaveLayout().Every(0.6f).Line(Foes.ShieldCarrier(AA, (int)AirAdvanced.AirAdvanced3WithDestructableObjectShield), P.HoverAndFire, 2, dx: -3f, stepX: 6f, gun: true));
        yield return (A + 4, () => new WaveLayout().Every(0.6f).Line(Foes.BladeGoblin(AA, (int)AirAdvanced.AirAdvanced4WithBlades), P.CikCak, 3));
        yield return (A + 5, () => new WaveLayout().Line(Foes.Gunship(AA, (int)AirAdvanced.AirAdvanced5FireWithRotation, spins: true, fan: false), P.HoverAndFire, 1, gun: true));
        yield return (A + 6, () => new WaveLayout().Line(Foes.Gunship(AA, (int)AirAdvanced.AirAdvanced6FireForwardAllDirections, spins: false, fan: true), P.HoverAndFire, 1, gun: true));
        yield return (A + 7, () => new WaveLayout().Line(Foes.LaserPlane(AA, (int)AirAdvanced.AirAdvanced7AirplaneWithLaser), P.HoverAndFire, 1));
        yield return (A + 8, () => new WaveLayout().Every(0.8f).Line(Foes.MaceGoblin(AA, (int)AirAdvanced.AirAdvanced8MaceGoblin), P.HoverAndFire, 3, dx: -5f, stepX: 5f));
        // Five mines at x -8 to 8 are released first; the countdown mines at -3 and 3 follow 2 and
        // 2.4 seconds after the first mine.
        yield return (A + 9, () => new WaveLayout().Every(0.4f)
            .Line(Foes.AirMine(AA, (int)AirAdvanced.AirAdvanced9AirMines), P.DriftDown, 5, dx: -8f, stepX: 4f)
            .Line(Foes.CountdownMine(AA, (int)AirAdvanced.AirAdvanced11CountdownMine), P.DriftDown, 2, dx: -3f, stepX: 6f));
        yield return (A + 10, () => new WaveLayout().Every(0.5f).Line(Foes.Kamikaze(AA, (int)AirAdvanced.AirAdvanced10Kamikaza), P.Dive, 4, dx: -6f, stepX: 4f));
    }

    /// <summary>A column of fireballs in random lanes (the row's <see cref="FireBallPosition"/> puts the slots in lanes).</summary>
    static WaveLayout Fireballs(FoeKind fireball, int count, FlightPath path)
    {
        // No dx or stepX is given, so every fireball has the same x in the data and the spread
        // across the view comes only from FireBallPosition.
        var s = new WaveLayout().Every(0.45f).Line(fireball, path, count);
        // WaveBuilder runs this callback after it has added all the slots, so the component joins
        // a root whose children already exist.
        s.root = root => root.AddComponent<FireBallPosition>();
        return s;
    }
}

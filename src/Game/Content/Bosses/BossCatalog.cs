using PandaSky.Platform;

namespace PandaSky.Game.Content;

/// <summary>The three part families, each with its own look and build.</summary>
public enum PartFamily { Turret, Laser, MainGun }

/// <summary>One part of a boss: its class, its holder's name, where it sits on the vehicle and its side.</summary>
public sealed record BossPartPlacement(PartFamily family, Func<SceneObject, BossPart> add, string holder, float x, float y, bool left = false, bool wing = false);

/// <summary>
/// One boss template: kind and level, the scroll speed under it, the terrain it wants, the base
/// part healths (in the kind's field order) and its parts ordered by wave.
/// </summary>
public sealed record BossLayout(BossKind kind, int level, float bgMovingSpeed, int terrainType, int[] baseHealths, BossPartPlacement[] parts)
{
    /// <summary>"Boss/BossPlaneHOLDER1" and so on.</summary>
    public string Path => "Boss/Boss" + kind + "HOLDER" + level;

    /// <summary>The root object's name (the template path unless set).</summary>
    public string Name { get; init; }

    /// <summary>What the template attaches and wears (the stages' kit unless set).</summary>
    public BossKit Kit { get; init; }

    /// <summary>The kit the builder uses.</summary>
    public BossKit KitOrStages => Kit ?? BossKit.Stages(kind, level);
}

/// <summary>
/// The nine boss templates as data: per kind and level, the parts in wave order. Each level adds
/// parts (and the art gets meaner); the wave sizes agree with <see cref="BossKinds.WaveSizes"/>.
/// </summary>
[Content]
public static class BossCatalog
{
    static BossPartPlacement T<TPart>(string holder, float x, float y, bool left = false, bool wing = false) where TPart : BossPart, new()
        => new(PartFamily.Turret, o => o.AddComponent<TPart>(), holder, x, y, left, wing);
    static BossPartPlacement L<TPart>(string holder, float x, float y, bool left = false, bool wing = false) where TPart : BossPart, new()
        => new(PartFamily.Laser, o => o.AddComponent<TPart>(), holder, x, y, left, wing);
    static BossPartPlacement M<TPart>(string holder, float x, float y) where TPart : BossPart, new()
        => new(PartFamily.MainGun, o => o.AddComponent<TPart>(), holder, x, y);

    /// <summary>A pair of parts mirrored about the vehicle's middle: left first.</summary>
    static IEnumerable<BossPartPlacement> Pair(Func<string, float, float, bool, BossPartPlacement> make, string holder, float x, float y)
    {
        yield return make(holder + "Left", -x, y, true);
        yield return make(holder + "Right", x, y, false);
    }

    static BossPartPlacement[] Parts(params IEnumerable<BossPartPlacement>[] groups) => groups.SelectMany(g => g).ToArray();
    static IEnumerable<BossPartPlacement> One(BossPartPlacement p) { yield return p; }

    // Plane: nose down. Health fields: smallWingTurret, tailGun, wingTurretSmall, wingTurretLarge, wingLaserGunSmall, wingLaserGunLarge, mainGun.
    static readonly Func<string, float, float, bool, BossPartPlacement> SmallWing = (h, x, y, l) => T<SmallWingTurret>(h, x, y, l);
    static readonly Func<string, float, float, bool, BossPartPlacement> WingT = (h, x, y, l) => T<WingTurret>(h, x, y, l, wing: true);
    static readonly Func<string, float, float, bool, BossPartPlacement> WingL = (h, x, y, l) => L<WingLaserGun>(h, x, y, l, wing: true);

    /// <summary>The level-3 plane's parts in wave order, of the given part classes (the stages' or the tutorial's), the main gun under its holder.</summary>
    public static BossPartPlacement[] PlaneLevel3Parts<TSmallWing, TTail, TWingTurret, TWingLaser, TMain>(string mainGunHolder)
        where TSmallWing : BossPart, new() where TTail : BossPart, new() where TWingTurret : BossPart, new()
        where TWingLaser : BossPart, new() where TMain : BossPart, new()
        => Parts(
            Pair((h, x, y, l) => T<TSmallWing>(h, x, y, l), "SmallWingTurret", 2.9f, -0.9f),
            One(L<TTail>("TailGunHolder", 0f, 3.3f)),
            Pair((h, x, y, l) => T<TWingTurret>(h, x, y, l, wing: true), "WingTurretHolder1", 5.0f, 0.1f),
            Pair((h, x, y, l) => T<TWingTurret>(h, x, y, l, wing: true), "WingTurretHolderOuter", 7.1f, 0.5f),
            Pair((h, x, y, l) => L<TWingLaser>(h, x, y, l, wing: true), "WingLaserGunSmall", 4.0f, 1.35f),
            Pair((h, x, y, l) => L<TWingLaser>(h, x, y, l, wing: true), "WingLaserGunLarge", 6.1f, 1.45f),
            One(M<TMain>(mainGunHolder, 0f, -3.1f)));
    // Ship: bow down. Fields: bottomGun, turretBottom, turretMiddle, turretTop, middleLaserGun, mainGun.
    static readonly Func<string, float, float, bool, BossPartPlacement> ShipBottom = (h, x, y, l) => T<BottomTurret>(h, x, y, l);
    static readonly Func<string, float, float, bool, BossPartPlacement> ShipMiddle = (h, x, y, l) => T<MiddleTurret>(h, x, y, l, wing: true);
    static readonly Func<string, float, float, bool, BossPartPlacement> ShipTop = (h, x, y, l) => T<TopTurret>(h, x, y, l);
    static readonly Func<string, float, float, bool, BossPartPlacement> ShipLaser = (h, x, y, l) => L<MiddleLaserGun>(h, x, y, l, wing: true);
    // Tank: front down. Fields: cannon, turretBottom, turretMiddle, turretTop, laserGun, mainGun.
    static readonly Func<string, float, float, bool, BossPartPlacement> TankBottom = (h, x, y, l) => T<BottomTurretTank>(h, x, y, l);
    static readonly Func<string, float, float, bool, BossPartPlacement> TankMiddle = (h, x, y, l) => T<MiddleTurretTank>(h, x, y, l, wing: true);
    static readonly Func<string, float, float, bool, BossPartPlacement> TankTop = (h, x, y, l) => T<TopTurretTank>(h, x, y, l);
    static readonly Func<string, float, float, bool, BossPartPlacement> TankLaser = (h, x, y, l) => L<LaserGunTank>(h, x, y, l, wing: true);

    /// <summary>Every boss template, by kind and level.</summary>
    public static readonly BossLayout[] All =
    {
        new(BossKind.Plane, 1, 3f, -1, new[] { 100, 0, 0, 150, 0, 0, 200 }, Parts(
            Pair(SmallWing, "SmallWingTurret", 2.9f, -0.9f),
            Pair(WingT, "WingTurretHolder1", 5.4f, 0.2f),
            One(M<MainGun>("MainGunHolder", 0f, -3.1f)))),
        new(BossKind.Plane, 2, 3f, -1, new[] { 100, 120, 0, 150, 130, 0, 220 }, Parts(
            Pair(SmallWing, "SmallWingTurret", 2.9f, -0.9f),
            One(L<TailGun>("TailGunHolder", 0f, 3.3f)),
            Pair(WingT, "WingTurretHolder1", 5.4f, 0.2f),
            Pair(WingL, "WingLaserGunSmall", 4.1f, 1.3f),
            One(M<MainGun>("MainGunHolder", 0f, -3.1f)))),
        new(BossKind.Plane, 3, 3f, -1, new[] { 100, 120, 120, 150, 130, 160, 250 },
            PlaneLevel3Parts<SmallWingTurret, TailGun, WingTurret, WingLaserGun, MainGun>("MainGunHolder")),

        new(BossKind.Ship, 1, 2.5f, Landscape.Water, new[] { 0, 100, 150, 0, 0, 200 }, Parts(
            Pair(ShipBottom, "TurretBottom", 1.45f, -2.5f),
            Pair(ShipMiddle, "TurretMiddle", 4.3f, -0.6f),
            One(M<ShipMainGun>("MainGunHolder", 0f, 0.5f)))),
        new(BossKind.Ship, 2, 2.5f, Landscape.Water, new[] { 120, 100, 150, 0, 130, 220 }, Parts(
            One(L<BottomLaserGun>("BottomLaserGunHolder", 0f, -3.3f)),
            Pair(ShipBottom, "TurretBottom", 1.45f, -2.5f),
            Pair(ShipMiddle, "TurretMiddle", 4.3f, -0.6f),
            Pair(ShipLaser, "LaserHolder", 4.3f, 1.4f),
            One(M<ShipMainGun>("MainGunHolder", 0f, 0.5f)))),
        new(BossKind.Ship, 3, 2.5f, Landscape.Water, new[] { 120, 100, 150, 140, 130, 250 }, Parts(
            One(L<BottomLaserGun>("BottomLaserGunHolder", 0f, -3.3f)),
            Pair(ShipBottom, "TurretBottom", 1.45f, -2.5f),
            Pair(ShipMiddle, "TurretMiddle", 4.3f, -0.6f),
            Pair(ShipLaser, "LaserHolder", 4.3f, 1.4f),
            Pair(ShipTop, "TurretUpperHolder", 1.35f, 2.7f),
            One(M<ShipMainGun>("MainGunHolder", 0f, 0.5f)))),

        new(BossKind.Tank, 1, 2f, Landscape.Land, new[] { 150, 100, 150, 0, 0, 200 }, Parts(
            Pair(TankBottom, "TurretLower1Holder", 2.4f, -2.4f),
            One(L<CannonTank>("TankMainCanonHolder", 0f, -0.6f)),
            Pair(TankMiddle, "TurretMiddleHolder", 5.3f, -1.6f),
            One(M<TankMainGun>("MainGunHolder", 0f, 2.1f)))),
        new(BossKind.Tank, 2, 2f, Landscape.Land, new[] { 150, 100, 150, 0, 130, 220 }, Parts(
            Pair(TankBottom, "TurretLower1Holder", 2.4f, -2.4f),
            One(L<CannonTank>("TankMainCanonHolder", 0f, -0.6f)),
            Pair(TankMiddle, "TurretMiddleHolder", 5.3f, -1.6f),
            Pair(TankLaser, "MainLaser", 5.3f, 1.9f),
            One(M<TankMainGun>("MainGunHolder", 0f, 2.1f)))),
        new(BossKind.Tank, 3, 2f, Landscape.Land, new[] { 150, 100, 150, 140, 130, 250 }, Parts(
            Pair(TankBottom, "TurretLower1Holder", 2.4f, -2.4f),
            One(L<CannonTank>("TankMainCanonHolder", 0f, -0.6f)),
            Pair(TankMiddle, "TurretMiddleHolder", 5.3f, -1.6f),
            Pair(TankLaser, "MainLaser", 5.3f, 1.9f),
            Pair(TankTop, "TurretUpper1Holder", 2.4f, 2.6f),
            One(M<TankMainGun>("MainGunHolder", 0f, 2.1f)))),
    };

    /// <summary>The layout of a kind at a level.</summary>
    public static BossLayout Of(BossKind kind, int level) => All.First(b => b.kind == kind && b.level == level);

    static void Register(World w)
    {
        foreach (var b in All)
        {
            var layout = b;
            w.Templates.Register(layout.Path, () => BossBuilder.Build(layout));
        }
        BossScenery.Register(w);
    }
}

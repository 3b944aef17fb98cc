using PandaSky.Platform;

namespace PandaSky.Game.Content;

/// <summary>The body, the wing and the main gun a boss template wears, and the wings' place beside the body.</summary>
public sealed record BossLook(string body, string wing, float wingX, float wingY, string mainGun)
{
    /// <summary>The stages' look of a kind at a level.</summary>
    public static BossLook Of(BossKind kind, int level) => kind switch
    {
        BossKind.Plane => new($"boss_plane_body_{level}", $"boss_plane_wing_{level}", 4.6f, 0.35f, $"boss_main_gun_{level}"),
        BossKind.Ship => new($"boss_ship_hull_{level}", $"boss_ship_sponson_{level}", 4.3f, 0.3f, $"boss_main_gun_{level}"),
        _ => new($"boss_tank_body_{level}", $"boss_tank_track_{level}", 5.3f, 0f, $"boss_main_gun_{level}"),
    };
}

/// <summary>
/// What a boss template attaches besides its parts, and what it looks like: the stages' kit (the
/// vehicle class of its kind, <see cref="BossReady"/>, <see cref="EnemyDamage"/> on the beams, the
/// level's look, an arrival that opens fire) or the tutorial boss's (<see cref="Content.TutorialBoss"/>).
/// </summary>
public sealed record BossKit(Func<SceneObject, BossVehicle> vehicle, Func<SceneObject, Behaviour> ready,
    Func<SceneObject, FoeDamage> beamCarrier, BossLook look, BossArrival arrival, string extraArt = null)
{
    /// <summary>The stages' kit for a kind at a level.</summary>
    public static BossKit Stages(BossKind kind, int level) => new(
        kind switch
        {
            BossKind.Plane => o => o.AddComponent<BossPlane>(),
            BossKind.Ship => o => o.AddComponent<BossShip>(),
            _ => o => o.AddComponent<BossTank>(),
        },
        o => o.AddComponent<BossReady>(), o => o.AddComponent<EnemyDamage>(), BossLook.Of(kind, level), BossArrival.OpensFire);
}

/// <summary>How a boss's arrival clip ends.</summary>
public enum BossArrival
{
    /// <summary>"BossArrival": down to its place, then <c>Ready()</c> opens fire.</summary>
    OpensFire,
    /// <summary>"Tut_BossPlaneArrival": halts half-way in (<c>TemporarilyStop()</c>) and opens nothing; the script resumes it and orders the fire.</summary>
    HaltsHalfWay,
}

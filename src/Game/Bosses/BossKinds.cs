namespace PandaSky.Game;

/// <summary>The three boss vehicles, by stage modulo 3: 1 plane, 2 ship, 0 tank.</summary>
public enum BossKind { Plane, Ship, Tank }

/// <summary>What the three vehicles differ in, as numbers.</summary>
public static class BossKinds
{
    /// <summary>The kind of boss a stage brings.</summary>
    public static BossKind ForStage(int stage) => (stage % 3) switch { 1 => BossKind.Plane, 2 => BossKind.Ship, _ => BossKind.Tank };

    /// <summary>Parts per wave and the live wing parts on each side, by level (any level but 1 and 2 counts as 3).</summary>
    public static (int first, int second, int third, int wing) WaveSizes(BossKind kind, int level)
    {
        int l = level == 1 || level == 2 ? level : 3;
        return (kind, l) switch
        {
            (BossKind.Plane, 1) => (2, 2, 1, 1),
            (BossKind.Plane, 2) => (3, 4, 1, 2),
            (BossKind.Plane, _) => (3, 8, 1, 4),
            (BossKind.Ship, 1) => (2, 2, 1, 1),
            (BossKind.Ship, 2) => (3, 4, 1, 2),
            (BossKind.Ship, _) => (3, 6, 1, 2),
            (BossKind.Tank, 1) => (2, 3, 1, 1),
            (BossKind.Tank, 2) => (2, 5, 1, 2),
            _ => (2, 7, 1, 2),
        };
    }

    /// <summary>Height above the camera when placed.</summary>
    public static int CameraOffset(BossKind kind) => kind == BossKind.Tank ? 3 : 7;

    /// <summary>Depth when placed.</summary>
    public static float Depth(BossKind kind) => kind switch { BossKind.Plane => -19.5f, BossKind.Ship => -21f, _ => -30f };

    /// <summary>The movement loop queued behind the arrival.</summary>
    public static string MovementClip(BossKind kind) => kind == BossKind.Tank ? "TankMovement" : "BossPlaneMovement1";

    /// <summary>Seconds from <c>DestroyBoss()</c> to the explosion sound's fade and to the warp zone.</summary>
    public static (float explosionFade, float warpZone) DeathTimes(BossKind kind)
        => kind == BossKind.Plane ? (5f, 9f) : (7f, 11f);
}

using System.Numerics;
using PandaSky.Platform;
using static PandaSky.Game.Content.ObjectKit;

namespace PandaSky.Game.Content;

/// <summary>The bosses' clips: arrival, movement, death and blasts, and the parts' shots, beams, doors and guns.</summary>
public static class BossClips
{
    /// <summary>Seconds the arrival takes, from above the view down to the boss's place.</summary>
    public const float ArrivalSeconds = 3f;
    /// <summary>Seconds the laser's charge glows before the beam leaves.</summary>
    public const float ChargeSeconds = 0.6f;

    /// <summary>Seconds into the halting arrival at which it waits for the script.</summary>
    public const float HaltSeconds = 1.2f;

    /// <summary>The arrival: from above the view down to the boss's place, then it opens fire or (halting) waits half-way in for the script.</summary>
    public static AnimationClip Arrival(BossArrival how)
    {
        var clip = new AnimationClip(how == BossArrival.OpensFire ? "BossArrival" : Tut_BossReady.ArrivalClip)
            .Position("", (0f, new Vector2(0f, 18f)), (ArrivalSeconds * 0.7f, new Vector2(0f, 1.2f)), (ArrivalSeconds, Vector2.Zero))
            .Event(0f, "BossPlaneArrival")
            .Event(0.05f, "BossPlaneMovement");
        return how == BossArrival.OpensFire ? clip.Event(ArrivalSeconds, "Ready") : clip.Event(HaltSeconds, "TemporarilyStop");
    }

    /// <summary>The animated holder's clips: the arrival (default), the movement loop and, for the plane, "DeathAnimation".</summary>
    public static Animation AddVehicleClips(SceneObject holder, BossKind kind, BossArrival how = BossArrival.OpensFire)
    {
        var clips = new List<AnimationClip> { Arrival(how) };
        if (kind == BossKind.Tank)
        {
            clips.Add(new AnimationClip("TankMovement", WrapMode.Loop)
                .Position("", (0f, Vector2.Zero), (1.75f, new Vector2(1.3f, 0.2f)), (3.5f, Vector2.Zero), (5.25f, new Vector2(-1.3f, 0.2f)), (7f, Vector2.Zero)));
        }
        else
        {
            float sway = kind == BossKind.Plane ? 1.2f : 1.0f;
            clips.Add(new AnimationClip("BossPlaneMovement1", WrapMode.Loop)
                .Position("", (0f, Vector2.Zero), (2f, new Vector2(sway, 0.6f)), (4f, new Vector2(0f, 1f)), (6f, new Vector2(-sway, 0.6f)), (8f, Vector2.Zero)));
        }
        if (kind == BossKind.Plane)
        {
            clips.Add(new AnimationClip("DeathAnimation")
                .Event(0f, "StopPlaneMovementSound")
                .Rotation("", (0f, 0f), (1.5f, -8f), (4.5f, 40f))
                .Scale("", (0f, 1f), (1.5f, 0.95f), (4.5f, 0.5f), (5f, 0f))
                .Position("", (0f, Vector2.Zero), (1.5f, new Vector2(0.4f, 0.3f)), (4.5f, new Vector2(-1.5f, 7f))));
        }
        return Clips(holder, false, clips.ToArray());
    }

    /// <summary>
    /// The blasts of a boss's death on the root's "DeathBlasts" (its own clip, so the ship and the
    /// tank can stop their movement and still burn), and the body turning to its wreck.
    /// </summary>
    public static void DeathBlasts(SceneObject root, BossKind kind)
    {
        var blasts = Child(root, "DeathBlasts", 0f, 0f, -2f);
        var clip = new AnimationClip("BossDeathBlasts", kind == BossKind.Plane ? WrapMode.Once : WrapMode.Loop);
        var spots = new[] { (-2.5f, 1f), (2.2f, -1.4f), (0.3f, 2.6f), (-1f, -2.4f), (3.6f, 1.2f), (-3.8f, -0.4f), (1f, 0.2f), (-0.4f, 3.6f) };
        for (int i = 0; i < spots.Length; i++)
        {
            var b = Explosion(blasts, 1f, spots[i].Item1, spots[i].Item2);
            b.name = "Blast" + i;
            float t = 0.25f + 0.45f * i;
            string p = b.name;
            clip.Active(p, (0f, false), (t, true), (t + 0.8f, false))
                .Scale(p, (t, 0.5f), (t + 0.3f, 2.1f), (t + 0.8f, 2.5f))
                .Alpha(p, (t, 1f), (t + 0.5f, 1f), (t + 0.8f, 0f));
        }
        clip.length = 0.25f + 0.45f * spots.Length + 0.6f;
        Clips(blasts, false, clip);
        blasts.SetActive(false);
    }

    /// <summary>A part's explosion: a bloom that fades, then the explosion goes.</summary>
    public static AnimationClip PartExplosion() => new AnimationClip("PartExplosion")
        .Scale("", (0f, 0.4f), (0.25f, 1.3f), (0.7f, 1.5f))
        .Alpha("", (0f, 1f), (0.45f, 1f), (0.7f, 0f))
        .Scale("Flash", (0f, 1.2f), (0.15f, 0.2f))
        .Active("", (0f, true), (0.75f, false));

    /// <summary>A hatch turret's gun rising before it fires.</summary>
    public static AnimationClip TurretArrival() => new AnimationClip("TurretArrival")
        .Scale("", (0f, 0.2f), (0.5f, 1.15f), (0.7f, 1f));

    /// <summary>The beam holder's "LaserLaunch": the beam extends from the muzzle (backwards: retracts and goes).</summary>
    public static AnimationClip LaserLaunch() => new AnimationClip(FireLaserEvent.LaunchClip)
        .Active("Beam", (0f, false), (0.01f, true))
        .Scale("", (0f, new Vector2(1f, 0.02f)), (0.25f, Vector2.One));

    /// <summary>A laser gun's shot: the charge glows, the beam leaves, the glow stays while it burns.</summary>
    public static AnimationClip LaserGunFire(string name = "LaserGunFire") => new AnimationClip(name)
        .Scale("Glow", (0f, 0f), (ChargeSeconds * 0.8f, 1.3f), (ChargeSeconds, 0.9f), (ChargeSeconds + 2f, 0.9f), (ChargeSeconds + 2.3f, 0f))
        .Event(ChargeSeconds, "FireLaser");

    /// <summary>The tank cannon's shot.</summary>
    public static AnimationClip CannonFire() => LaserGunFire("MainCanonFire");

    /// <summary>A hatch sliding open.</summary>
    public static AnimationClip DoorOpening() => new AnimationClip("DoorOpening")
        .PositionX("", (0f, 0f), (0.6f, 1.1f))
        .Alpha("", (0f, 1f), (0.6f, 0f));

    /// <summary>The main gun's emerging clip: the gun pushes out towards the player and fires as it is out.</summary>
    public static AnimationClip MainGunEmerging(BossKind kind)
    {
        string name = kind switch { BossKind.Plane => "MainGunArrivingAnimation", BossKind.Ship => "MainGunArrivingAnimationShip", _ => "MainGunArrivingAnimationTank" };
        return new AnimationClip(name)
            .Position("Body", (0f, new Vector2(0f, 0.9f)), (0.6f, new Vector2(0f, -0.5f)))
            .Scale("Body", (0f, 0.7f), (0.6f, 1.08f), (0.8f, 1f))
            .Event(0.8f, "Fire");
    }
}

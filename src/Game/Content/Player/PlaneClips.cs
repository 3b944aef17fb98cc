using System.Numerics;
using PandaSky.Platform;

namespace PandaSky.Game.Content;

/// <summary>The animation clips of the plane, its bullets, the start circle, the hangar and the HUD (the pickups carry their own).</summary>
public static class PlaneClips
{
    /// <summary>The plane blows up: body, propeller and guns go, the explosion blooms and fades.</summary>
    public static AnimationClip ArdvaneDeath() => new AnimationClip("ArdvaneDeath")
        .Active("Ardvane", (0f, true), (0.06f, false))
        .Active("Elipse", (0f, true), (0.06f, false))
        .Active("GunsHolder", (0f, true), (0.06f, false))
        .Active("Explosion", (0f, true), (0.9f, false))
        .Scale("Explosion", (0f, 0.5f), (0.3f, 1.6f), (0.9f, 2f))
        .Alpha("Explosion", (0f, 1f), (0.5f, 1f), (0.9f, 0f))
        .Scale("Explosion/Flash", (0f, 1.4f), (0.18f, 0.2f));

    /// <summary>The launch flash of one shot of a bullet: a quick burst at the muzzle.</summary>
    public static AnimationClip MuzzleFlash() => new AnimationClip("MuzzleFlash")
        .Alpha("", (0f, 1f), (0.07f, 0f))
        .Scale("", (0f, 1.3f), (0.07f, 0.5f));

    /// <summary>The propeller disc flickers as it spins.</summary>
    public static AnimationClip PropellerSpin() => new AnimationClip("PropellerSpin", WrapMode.Loop)
        .Scale("", (0f, new Vector3(1f, 1f, 1f)), (0.05f, new Vector3(0.82f, 1.15f, 1f)), (0.1f, new Vector3(1f, 1f, 1f)));

    /// <summary>The start circle breathes while it waits for the tap.</summary>
    public static AnimationClip StartCircleIdle() => new AnimationClip("StartCircleIdle", WrapMode.Loop)
        .Scale("", (0f, 1f), (0.6f, 1.08f), (1.2f, 1f))
        .Position("Hand", (0f, new Vector3(0.6f, -0.9f, -0.1f)), (0.3f, new Vector3(0.45f, -0.7f, -0.1f)), (0.6f, new Vector3(0.6f, -0.9f, -0.1f)), (1.2f, new Vector3(0.6f, -0.9f, -0.1f)));

    /// <summary>The start circle widens and fades once tapped.</summary>
    public static AnimationClip StartCircleDisappear() => new AnimationClip("StartCircleDisappear_Animation")
        .Scale("", (0f, 1f), (0.5f, 1.8f))
        .Alpha("", (0f, 1f), (0.5f, 0f))
        .Alpha("Hand", (0f, 1f), (0.2f, 0f));

    /// <summary>The hangar falls back and the clouds slide out to both sides when play starts.</summary>
    public static AnimationClip HangarAway() => new AnimationClip("HangarAway")
        .Event(0f, nameof(LogoGlow.Clouds))
        .Position("Hangar", (0f, new Vector3(0f, -0.4f, 0.5f)), (1.8f, new Vector3(0f, -9f, 0.5f)))
        .Alpha("Hangar", (0f, 1f), (1.2f, 1f), (1.8f, 0f))
        .Position("CloudLeft", (0f, new Vector3(-5.5f, 4f, -8f)), (1.5f, new Vector3(-22f, 6f, -8f)))
        .Position("CloudRight", (0f, new Vector3(6f, -1f, -8f)), (1.5f, new Vector3(23f, 1f, -8f)))
        .Position("CloudLow", (0f, new Vector3(-2f, -13f, -8f)), (1.5f, new Vector3(-20f, -15f, -8f)));

    /// <summary>The camera shakes for the bomb.</summary>
    public static AnimationClip CameraShake(float z) => new AnimationClip("CameraShake")
        .Position("", (0f, new Vector3(0f, 0f, z)), (0.05f, new Vector3(0.35f, -0.25f, z)), (0.1f, new Vector3(-0.3f, 0.3f, z)),
            (0.15f, new Vector3(0.25f, 0.2f, z)), (0.2f, new Vector3(-0.2f, -0.2f, z)), (0.3f, new Vector3(0.1f, 0.05f, z)), (0.4f, new Vector3(0f, 0f, z)));

    /// <summary>A power-up indicator pops in.</summary>
    public static AnimationClip IndicatorArrival() => new AnimationClip("IndicatorArrival")
        .Scale("", (0f, 0f), (0.2f, 1.25f), (0.35f, 1f))
        .Alpha("", (0f, 0f), (0.1f, 1f));

    /// <summary>A power-up indicator blinks for its last two seconds and goes.</summary>
    public static AnimationClip IndicatorDeparting() => new AnimationClip("IndicatorDeparting")
        .Alpha("", (0f, 1f), (0.25f, 0.2f), (0.5f, 1f), (0.75f, 0.2f), (1f, 1f), (1.25f, 0.2f), (1.5f, 1f), (1.75f, 0.2f), (2f, 0f))
        .Scale("", (0f, 1f), (1.8f, 1f), (2f, 0f));

    /// <summary>A hidden indicator.</summary>
    public static AnimationClip Hidden(string name) => new AnimationClip(name).Alpha("", (0f, 0f)).Scale("", (0f, 0f));

    /// <summary>The red edge glow pulses while health is low.</summary>
    public static AnimationClip DangerZoneBlink() => new AnimationClip("DangerZoneBlink", WrapMode.Loop)
        .Alpha("", (0f, 0.15f), (0.4f, 0.85f), (0.8f, 0.15f));

    /// <summary>The pause menu of the interface world comes into view.</summary>
    public static AnimationClip PauseGame(float shownY) => new AnimationClip("PauseGame")
        .Position("", (0f, new Vector3(0f, MenuHiddenY, 0f)), (0.01f, new Vector3(0f, shownY, 0f)));

    /// <summary>The pause menu of the interface world goes out of sight.</summary>
    public static AnimationClip UnPauseGame(float shownY) => new AnimationClip("UnPauseGame")
        .Position("", (0f, new Vector3(0f, shownY, 0f)), (0.01f, new Vector3(0f, MenuHiddenY, 0f)));

    /// <summary>Where the pause menu waits out of sight.</summary>
    public const float MenuHiddenY = 40f;
}

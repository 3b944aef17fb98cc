using PandaSky.Platform;

namespace PandaSky.Game;

/// <summary>
/// The plane's hit flash: the hit sprite shows from the hit and goes <see cref="HitFlashSeconds"/>
/// scaled seconds later. Each hit's end hides it, even when a later hit showed it again meanwhile.
/// The ends are checked in <see cref="LateUpdate"/>, after the frame's updates and timed calls (a
/// foe laser's ticks among them).
/// </summary>
public partial class ArdvaneCore<TMode>
{
    /// <summary>Scaled seconds the hit sprite shows after a hit.</summary>
    public const float HitFlashSeconds = 0.1f;

    HitFlash hitFlash = new(HitFlashSeconds);

    /// <summary>True while a hit's flash has not ended yet.</summary>
    public bool HitFlashPending => hitFlash.Showing;

    Renderer HitSprite => planeHit?.GetComponent<Renderer>();

    /// <summary>Shows the hit sprite and times its end (nothing on a plane that is switched off).</summary>
    public void FlashHit()
    {
        if (!gameObject.activeInHierarchy) return;
        var r = HitSprite;
        if (r != null) r.enabled = true;
        hitFlash.Hit();
    }

    public override void LateUpdate()
    {
        if (!hitFlash.Tick()) return;
        var r = HitSprite;
        if (r != null) r.enabled = false;
    }
}

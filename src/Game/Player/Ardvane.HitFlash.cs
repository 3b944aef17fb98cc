using PandaSky.Platform;

namespace PandaSky.Game;

/// <summary>
/// The plane's hit flash: the hit sprite shows from the hit and goes <see cref="HitFlashSeconds"/>
/// scaled seconds later. Each hit's end hides it, even when a later hit showed it again meanwhile
/// (one timer per hit). The ends are kept in a small ring and checked in <see cref="LateUpdate"/>,
/// after the frame's updates and timed calls (a foe laser's ticks among them), instead of a routine
/// per hit: in a busy sky the plane is hit every few frames, and each routine was garbage.
/// </summary>
public partial class Ardvane
{
    /// <summary>Scaled seconds the hit sprite shows after a hit.</summary>
    public const float HitFlashSeconds = 0.1f;

    // Pending ends, oldest first (hits of one frame share one end).
    double[] hitFlashEnds = new double[16];
    int hitFlashFirst, hitFlashCount;

    /// <summary>True while a hit's flash has not ended yet.</summary>
    public bool HitFlashPending => hitFlashCount > 0;

    Renderer HitSprite => planeHit?.GetComponent<Renderer>();

    /// <summary>Shows the hit sprite and times its end (nothing on a plane that is switched off).</summary>
    public void FlashHit()
    {
        if (!gameObject.activeInHierarchy) return;
        var r = HitSprite;
        if (r != null) r.enabled = true;
        double end = Time.timeAsDouble + HitFlashSeconds;
        int size = hitFlashEnds.Length;
        if (hitFlashCount > 0 && hitFlashEnds[(hitFlashFirst + hitFlashCount - 1) % size] == end) return;
        if (hitFlashCount == size) GrowHitFlashEnds();
        hitFlashEnds[(hitFlashFirst + hitFlashCount) % hitFlashEnds.Length] = end;
        hitFlashCount++;
    }

    void GrowHitFlashEnds()
    {
        var bigger = new double[hitFlashEnds.Length * 2];
        for (int i = 0; i < hitFlashCount; i++) bigger[i] = hitFlashEnds[(hitFlashFirst + i) % hitFlashEnds.Length];
        hitFlashEnds = bigger;
        hitFlashFirst = 0;
    }

    public override void LateUpdate()
    {
        if (hitFlashCount == 0) return;
        bool ended = false;
        while (hitFlashCount > 0 && Time.Reached(hitFlashEnds[hitFlashFirst]))
        {
            hitFlashFirst = (hitFlashFirst + 1) % hitFlashEnds.Length;
            hitFlashCount--;
            ended = true;
        }
        if (!ended) return;
        var r = HitSprite;
        if (r != null) r.enabled = false;
    }
}

using System.Collections;
using PandaSky.Platform;

namespace PandaSky.Game;

/// <summary>
/// Clears foe bullets that touch it: the bomb's blast, and the plane's shield (which also flashes
/// when hit). Mines lose their blast; a mace is harmless for a second.
/// </summary>
public class Bomb : Behaviour
{
    /// <summary>Scaled seconds a mace that touched the blast or the shield stays harmless.</summary>
    public const float MaceSilencedSeconds = 1f;

    // Maces waiting for their collider back, and when each gets it (timed in the per-frame call, not a
    // routine per mace). The blast ends (its object is switched off) well within a second of touching
    // one; they are given back then instead of staying harmless for the rest of the stage.
    readonly List<Collider2D> silenced = new(4);
    readonly List<double> silencedUntil = new(4);

    public override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.gameObject.layer != Layers.EnemyBullet) return;
        if (other.CompareTag("MineExplosion")) other.enabled = false;
        else if (other.CompareTag("Mace"))
        {
            other.enabled = false;
            if (!silenced.Contains(other))
            {
                silenced.Add(other);
                silencedUntil.Add(Time.timeAsDouble + MaceSilencedSeconds);
            }
        }
        else other.gameObject.SendMessage("ResetBullet", SendMessageOptions.DontRequireReceiver);
        if (CompareTag("Shield")) FlashShield();
    }

    /// <summary>Seconds the shield's hit sprite shows after the frame of the hit.</summary>
    public const float ShieldFlashSeconds = 0.1f;
    HitFlash flash = new(ShieldFlashSeconds, everyHitEnds: false, FlashClock.FromNextFrame);
    Renderer flashSprite;

    /// <summary>The shield's hit flash, as a routine for callers that start one.</summary>
    public IEnumerator ShieldHit()
    {
        FlashShield();
        yield break;
    }

    /// <summary>
    /// Shows the hit sprite for the frame of the hit and 0.1 s more; a hit while it shows does not
    /// make it last longer.
    /// </summary>
    public void FlashShield()
    {
        if (flash.Showing) return;
        var r = FlashRenderer();
        if (r == null) return;
        r.enabled = true;
        flash.Hit();
    }

    public override void Update()
    {
        if (silenced.Count > 0) GiveMacesBack();
        if (!flash.Tick()) return;
        var r = FlashRenderer();
        if (r != null) r.enabled = false;
    }

    void GiveMacesBack()
    {
        for (int i = silenced.Count - 1; i >= 0; i--)
        {
            if (!Time.Reached(silencedUntil[i])) continue;
            if (silenced[i] != null) silenced[i].enabled = true;
            silenced.RemoveAt(i);
            silencedUntil.RemoveAt(i);
        }
    }

    public override void OnDisable()
    {
        for (int i = 0; i < silenced.Count; i++)
            if (silenced[i] != null) silenced[i].enabled = true;
        silenced.Clear();
        silencedUntil.Clear();
    }

    Renderer FlashRenderer()
    {
        if (flashSprite == null) flashSprite = transform.Find("ShieldHIT")?.gameObject.GetComponent<Renderer>();
        return flashSprite;
    }
}

using System.Collections;
using PandaSky.Platform;

namespace PandaSky.Game;

/// <summary>
/// Clears foe bullets that touch it: the bomb's blast, and the plane's shield (which also flashes
/// when hit). Mines lose their blast; a mace is harmless for a second.
/// </summary>
public partial class Bomb : Behaviour
{
    // Maces waiting for their collider back. The blast ends (its object is switched off) well within
    // a second of touching one, which stops the waiting routine; they are given back then instead of
    // staying harmless for the rest of the stage.
    readonly List<Collider2D> silenced = new(4);

    public override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.gameObject.layer != Layers.EnemyBullet) return;
        if (other.CompareTag("MineExplosion")) other.enabled = false;
        else if (other.CompareTag("Mace"))
        {
            other.enabled = false;
            if (!silenced.Contains(other)) silenced.Add(other);
            StartCoroutine("ActivatecCol", other);
        }
        else other.gameObject.SendMessage("ResetBullet", SendMessageOptions.DontRequireReceiver);
        if (CompareTag("Shield")) StartCoroutine(ShieldHit());
    }

    /// <summary>The shield's 0.1 s hit flash.</summary>
    public IEnumerator ShieldHit()
    {
        var flash = FlashRenderer();
        if (flash != null) flash.enabled = true;
        yield return null;
        StartCoroutine("ShieldHitOff");
    }

    IEnumerator ShieldHitOff()
    {
        yield return new WaitForSeconds(0.1f);
        var flash = FlashRenderer();
        if (flash != null) flash.enabled = false;
    }

    IEnumerator ActivatecCol(Collider2D col)
    {
        yield return new WaitForSeconds(1f);
        if (col != null) col.enabled = true;
        silenced.Remove(col);
    }

    public override void OnDisable()
    {
        for (int i = 0; i < silenced.Count; i++)
            if (silenced[i] != null) silenced[i].enabled = true;
        silenced.Clear();
    }

    Renderer FlashRenderer() => transform.Find("ShieldHIT")?.gameObject.GetComponent<Renderer>();
}

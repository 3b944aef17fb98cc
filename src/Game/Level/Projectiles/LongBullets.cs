using System.Collections;
using PandaSky.Platform;

namespace PandaSky.Game;

/// <summary>
/// A volley: each child's first child plays its flight clip in turn while the shooter lives; then
/// the volley leaves its shooter behind and removes itself after the last flight.
/// </summary>
public class LongBullets : Behaviour
{
    public float timeBetweenSpawn = 0.35f;

    public override void Start() => StartCoroutine(Volley());

    IEnumerator Volley()
    {
        var above = transform.parent?.parent?.parent;
        var shooter = above != null && above.childCount > 0 ? above.GetChild(0).gameObject : null;
        var gap = new WaitForSeconds(timeBetweenSpawn);
        for (int i = 0; i < transform.childCount; i++)
        {
            if (shooter != null && shooter.activeInHierarchy)
            {
                FlightOf(i)?.Play();
                SoundManager.Instance?.Play_BossMainGunFire();
            }
            yield return gap;
        }
        transform.SetParent(null, true);
        var first = FlightOf(0);
        yield return new WaitForSeconds((first?.clip != null ? first.clip.length : 0f) + 0.5f);
        Destroy(gameObject);
    }

    Animation FlightOf(int i)
    {
        if (i >= transform.childCount) return null;
        var bullet = transform.GetChild(i);
        return bullet.childCount > 0 ? bullet.GetChild(0).GetComponent<Animation>() : null;
    }
}

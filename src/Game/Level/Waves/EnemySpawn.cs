using System.Collections;
using System.Numerics;
using PandaSky.Platform;

namespace PandaSky.Game;

/// <summary>
/// The root of a wave: starts the members' flight paths one after another, keeps the wave moving
/// with the camera so the paths stay fixed to the screen, and removes the wave when the last path is over.
/// </summary>
public partial class EnemySpawn : Behaviour
{
    public float timeBetweenSpawn = 0.35f;

    public override void Start() => StartCoroutine(Release());

    IEnumerator Release()
    {
        int slots = transform.childCount;
        var gap = new WaitForSeconds(timeBetweenSpawn);
        for (int i = 0; i < slots; i++)
        {
            MoverOf(i)?.Play();
            yield return gap;
        }
        var first = MoverOf(0);
        float length = first?.clip != null ? first.clip.length : 0f;
        yield return new WaitForSeconds(length + 0.5f);
        Destroy(gameObject);
    }

    Animation MoverOf(int slot)
    {
        if (slot >= transform.childCount) return null;
        var s = transform.GetChild(slot);
        return s.childCount > 0 ? s.GetChild(0).GetComponent<Animation>() : null;
    }

    public override void Update()
    {
        if (GameManager.canMove) transform.position += new Vector3(0f, GameManager.Instance.speed * Time.deltaTime, 0f);
    }
}

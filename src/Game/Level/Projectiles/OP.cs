/*
 * Update steers and moves the projectile each frame, while the coroutine begun in Start ends its
 * flight after a delay.
 */
using System.Collections;
using System.Numerics;
using PandaSky.Platform;

namespace PandaSky.Game;

/// <summary>A homing projectile that eases its heading towards a target and explodes after a set time.</summary>
public class OP : Behaviour
{
    public Transform target;
    public float speed = 6f;
    public float autoDestroyAfter = 4f;
    public SceneObject explosion;
    /// <summary>
    /// Share of the remaining angle closed per Update, not per second: at 0.1, 90 degrees off
    /// becomes 81, then 72.9.
    /// </summary>
    public float homingSensitivity = 0.1f;

    public override void Start() => StartCoroutine(ExplodeLater());

    IEnumerator ExplodeLater()
    {
        yield return new WaitForSeconds(autoDestroyAfter);
        if (explosion != null) Instantiate(explosion, transform.position, Quaternion.Identity);
        Destroy(gameObject);
    }

    public override void Update()
    {
        if (target != null)
        {
            var look = Turning.LookRotation(target.position - transform.position);
            transform.rotation = Quaternion.Normalize(Quaternion.Slerp(transform.rotation, look, homingSensitivity));
        }
        // Moves after turning, so the step follows the new heading; without a target the last
        // heading holds.
        transform.position += transform.forward * (speed * Time.deltaTime);
    }
}

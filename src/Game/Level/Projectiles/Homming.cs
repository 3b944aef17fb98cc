using System.Collections;
using PandaSky.Platform;
using Random = PandaSky.Platform.Random;

namespace PandaSky.Game;

/// <summary>A homing rocket: turns towards the player's plane and flies down its own axis until it blows itself up.</summary>
public class Homming : Behaviour
{
    public SceneObject Target;
    public float speedOfRotation = 3f;
    public float speed = 3f;

    static readonly WaitForSeconds fuse = new(2.5f);
    static readonly WaitForSeconds burn = new(0.2f);

    public override void Start() => Target = SceneObject.Find("ArdvaneGameplayHOLDER");

    public override void Update()
    {
        if (Target != null)
        {
            var wanted = Turning.DownAxisTowards(transform.position, Target.transform.position);
            transform.localRotation = Turning.RotateTowards(transform.localRotation, wanted, speedOfRotation);
        }
        transform.position += -transform.up * (speed * Time.deltaTime);
    }

    /// <summary>Self-destruct (started by name from the rocket's clip).</summary>
    public IEnumerator AutoDestruct()
    {
        yield return fuse;
        GetComponent<Animation>()?.Play("Death");
        SoundManager.Instance?.Play_EnemyPlaneExplode();
        yield return burn;
        enabled = false;
    }

    /// <summary>Starts the self-destruct; the rocket's launch clip calls this by name.</summary>
    public void LaunchAutoDestruct() => StartCoroutine(nameof(AutoDestruct));

    /// <summary>The rocket hit the plane: it no longer blows itself up.</summary>
    public void AvoidAutoDestruction() => StopCoroutine(nameof(AutoDestruct));

    /// <summary>From a launcher clip: if a random one of four mounts is still there, the launcher returns to its place.</summary>
    public void HommingRocketHelicopterPosition()
    {
        int r = Random.Range(0, 4);
        var mounts = transform.parent?.parent;
        if (mounts != null && r < mounts.childCount && mounts.GetChild(r).gameObject.activeSelf)
            transform.parent.localPosition = System.Numerics.Vector3.Zero;
    }
}

using System.Numerics;
using PandaSky.Platform;

namespace PandaSky.Game;

/// <summary>
/// A pooled main- or wing-gun bullet (a pair of shots). Parked in its pool until the plane flags it,
/// then it jumps to the fire position, flashes, flies up and parks itself again above the field.
/// </summary>
public class Bullet : Behaviour
{
    /// <summary>Idle, parked in the pool.</summary>
    public bool available = true;
    /// <summary>Set by the plane to launch the bullet on its next frame.</summary>
    public bool initialized;
    /// <summary>Flight speed in units per scaled second.</summary>
    public static int speed = 70;

    /// <summary>Where a parked bullet waits, relative to its pool.</summary>
    public static readonly Vector3 ParkedPosition = new(-35f, 0f, 0f);

    Transform shotA, shotB;

    public override void Awake()
    {
        shotA = transform.GetChild(0);
        shotB = transform.GetChild(1);
    }

    public override void Update()
    {
        if (available && !initialized) return;
        var plane = PlaneManager.Instance;
        if (available)
        {
            available = false;
            initialized = false;
            transform.position = plane.firePosition.position;
            shotA.GetComponent<Animation>()?.Play();
            shotB.GetComponent<Animation>()?.Play();
        }
        if (transform.position.Y > plane.boundUp)
        {
            available = true;
            transform.localPosition = ParkedPosition;
            shotA.GetChild(0).gameObject.SetActive(true);
            shotB.GetChild(0).gameObject.SetActive(true);
            return;
        }
        transform.position += transform.up * (Time.deltaTime * speed);
    }

    static void ResetStatics() => speed = 70;
}

using System.Numerics;
using PandaSky.Platform;

namespace PandaSky.Game;

/// <summary>
/// A missile that flies with its own velocity, turning towards its target at a limited rate and
/// flat in depth, until its range is spent.
/// </summary>
public class Missile : Behaviour
{
    public Transform target;
    public float range = 40f;
    public float rotationRate = 90f;
    /// <summary>Current velocity, units per second.</summary>
    public Vector3 velocity = new(0f, -8f, 0f);

    public override void Update()
    {
        float dt = Time.deltaTime;
        float currentSpeed = velocity.Length();
        range -= currentSpeed * dt;
        if (range <= 0f) { Destroy(gameObject); return; }
        if (target != null && currentSpeed > 0f)
        {
            var wanted = target.position - transform.position;
            wanted.Z = 0f;
            velocity = TurnTowards(velocity, wanted, rotationRate * Mathf.Deg2Rad * dt);
            velocity.Z = 0f;
        }
        transform.position += velocity * dt;
    }

    /// <summary>Turns a velocity towards a direction by at most <paramref name="maxRadians"/>, keeping its speed.</summary>
    public static Vector3 TurnTowards(Vector3 velocity, Vector3 direction, float maxRadians)
    {
        float speed = velocity.Length();
        if (speed == 0f || direction.LengthSquared() == 0f) return velocity;
        var from = velocity / speed;
        var to = Vector3.Normalize(direction);
        float angle = MathF.Acos(Mathf.Clamp(Vector3.Dot(from, to), -1f, 1f));
        if (angle <= maxRadians) return to * speed;
        var axis = Vector3.Cross(from, to);
        if (axis.LengthSquared() < 1e-12f) axis = Vector3.UnitZ;
        var turned = Vector3.Transform(from, Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), maxRadians));
        return turned * speed;
    }
}

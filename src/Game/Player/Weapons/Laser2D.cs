using System.Numerics;
using PandaSky.Platform;

namespace PandaSky.Game;

/// <summary>
/// A beam line with its own hit test: every frame a ray straight up to just past the top of the
/// play field; a foe it meets first takes 100 damage.
/// </summary>
public class Laser2D : Behaviour
{
    public LineRenderer lr;
    public float z = -1f;
    public float startWidth = 1f, endWidth = 1f;

    public override void Start()
    {
        lr = GetComponent<LineRenderer>();
        if (lr == null) return;
        lr.startWidth = startWidth;
        lr.endWidth = endWidth;
        lr.positionCount = 2;
        lr.SetPosition(0, new Vector3(0, 0, z));
        lr.SetPosition(1, new Vector3(0, 40, z));
    }

    public override void Update()
    {
        var plane = PlaneManager.Instance;
        if (plane == null) return;
        var p = transform.position;
        float length = plane.boundUp - p.Y + 5f;
        if (length <= 0f) return;
        var hit = Physics2D.Raycast(new Vector2(p.X, p.Y), Vector2.UnitY, length);
        if (hit.collider == null || !hit.collider.CompareTag("Enemy")) return;
        hit.collider.GetComponent<Foe>()?.TakeDamage(100);
    }
}

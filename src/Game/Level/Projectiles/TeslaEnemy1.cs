using System.Numerics;
using PandaSky.Platform;

namespace PandaSky.Game;

/// <summary>
/// Two tesla goblins joined by a lightning line. When one dies it glides towards the other; the
/// lines always join the two. While both live their flight clip places them every frame over the
/// parking position.
/// </summary>
public class TeslaEnemy1 : Behaviour
{
    /// <summary>Where the line's helper is parked while both planes live (or both are dead).</summary>
    public static readonly Vector3 Parked = new(555f, 555f, 555f);

    public float speed = 2f;
    public Transform FirstPlane;
    public Transform SecondPlane;

    Foe first, second;
    LineRenderer firstLine, secondLine;

    public override void Start()
    {
        FirstPlane = transform.GetChild(0).Find("AnimationHolder/EnemiePlane");
        SecondPlane = transform.GetChild(1).Find("AnimationHolder/EnemiePlane");
        first = FirstPlane.GetComponent<Foe>();
        second = SecondPlane.GetComponent<Foe>();
        firstLine = FirstPlane.GetComponent<LineRenderer>();
        secondLine = SecondPlane.GetComponent<LineRenderer>();
    }

    public override void Update()
    {
        bool firstDead = first.health <= 0, secondDead = second.health <= 0;
        float t = Mathf.Clamp01(speed * Time.deltaTime);
        if (firstDead != secondDead)
        {
            var dead = firstDead ? FirstPlane : SecondPlane;
            var alive = firstDead ? SecondPlane : FirstPlane;
            dead.position = Vec.Lerp(dead.position, alive.position, t);
        }
        else
        {
            FirstPlane.position = Parked;
            SecondPlane.position = Parked;
        }
    }

    // The lines are drawn after the flight clips have placed the planes for this frame.
    public override void LateUpdate()
    {
        DrawLine(firstLine, FirstPlane.position, SecondPlane.position);
        DrawLine(secondLine, SecondPlane.position, FirstPlane.position);
    }

    static void DrawLine(LineRenderer line, Vector3 from, Vector3 to)
    {
        if (line == null) return;
        line.SetPosition(0, from);
        line.SetPosition(1, to);
    }
}

using System.Numerics;
using PandaSky.Platform;

namespace PandaSky.Game;

/// <summary>The air maze: each child is a wall chain whose children are its nodes, drawn and given an edge collider once.</summary>
public class AirLavirint : Behaviour
{
    public List<Vector2> newVerticies = new();
    public EdgeCollider2D col;
    public SceneObject currentAirHolder;

    public override void Start()
    {
        for (int c = 0; c < transform.childCount; c++)
        {
            var chain = transform.GetChild(c);
            currentAirHolder = chain.gameObject;
            newVerticies.Clear();
            for (int n = 0; n < chain.childCount; n++)
            {
                var node = chain.GetChild(n);
                if (n < chain.childCount - 1)
                {
                    var line = node.GetComponent<LineRenderer>();
                    if (line != null)
                    {
                        // A line kept in the node's own space stays on the wall when its terrain piece is placed again.
                        var next = chain.GetChild(n + 1);
                        line.positionCount = 2;
                        line.SetPosition(0, line.useWorldSpace ? node.position : Vector3.Zero);
                        line.SetPosition(1, line.useWorldSpace ? next.position : next.localPosition - node.localPosition);
                    }
                }
                var local = node.localPosition;
                newVerticies.Add(new Vector2(local.X, local.Y));
            }
            col = chain.GetComponent<EdgeCollider2D>();
            if (col != null) col.points = newVerticies.ToArray();
        }
    }
}

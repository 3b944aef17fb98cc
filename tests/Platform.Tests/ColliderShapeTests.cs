/*
 * Builds colliders from short text descriptions and checks where their geometry meets. Make turns
 * a description such as "box 4 4" or "circle scale2" into a scene object with one collider, using
 * F to read its optional numbers. One theory runs a frame and asks the physics whether two shapes
 * touch, the other asks a single shape about a point without running a frame. A last test places a
 * box under a moved, turned and scaled parent and checks that its bounds and point test follow.
 */
using System.Numerics;

namespace PandaSky.Platform.Tests;

public class ColliderShapeTests
{
    // An L made of three unit squares: the notch is the square at (1..2, 1..2).
    static readonly Vector2[] LShape = { new(0, 0), new(2, 0), new(2, 1), new(1, 1), new(1, 2), new(0, 2) };

    /// <summary>
    /// The first word picks the collider and the next ones may give its measures. Words starting
    /// with rot (degrees about z) or scale may stand anywhere after the first, because the loop at
    /// the end looks at each word.
    /// </summary>
    static Collider2D Make(string shape, float x, float y)
    {
        var parts = shape.Split(' ');
        var o = new SceneObject(parts[0]);
        o.transform.localPosition = new Vector3(x, y, 0);
        switch (parts[0])
        {
            case "box": o.AddComponent<BoxCollider2D>().size = new Vector2(F(parts, 1, 1), F(parts, 2, 1)); break;
            case "circle": o.AddComponent<CircleCollider2D>().radius = F(parts, 1, 0.5f); break;
            case "L": o.AddComponent<PolygonCollider2D>().points = LShape; break;
            case "edge":   // a horizontal segment from -1 to 1, optionally grown
                var e = o.AddComponent<EdgeCollider2D>();
                e.points = new[] { new Vector2(-1, 0), new Vector2(1, 0) };
                e.edgeRadius = F(parts, 1, 0);
                break;
        }
        foreach (var p in parts)
        {
            if (p.StartsWith("rot")) o.transform.localRotation = Rotation.Euler(0, 0, float.Parse(p[3..]));
            if (p.StartsWith("scale")) o.transform.localScale = new Vector3(float.Parse(p[5..]), float.Parse(p[5..]), 1);
        }
        return o.GetComponent<Collider2D>();
    }

    /// <summary>
    /// A missing word and a word that is no number both give the fallback. So "box rot45" keeps the
    /// size 1 by 1, and "circle scale2" keeps the radius 0.5, which the scale then doubles.
    /// </summary>
    static float F(string[] parts, int i, float fallback) => parts.Length > i && float.TryParse(parts[i], out var v) ? v : fallback;

    /// <summary>
    /// The distances lie close to the limits on purpose. Two unit boxes reach 0.5 each, so 1.2
    /// keeps them apart, while a turned one reaches 0.5 + 0.707 = 1.207. A circle at (0.8, 0.8) is
    /// 0.424 from the corner (0.5, 0.5), inside its radius of 0.5.
    /// </summary>
    [Theory]
    [InlineData("box", "box", 1.2f, 0f, false)]
    [InlineData("box", "box rot45", 1.2f, 0f, true)]          // the turned corner reaches 0.707
    [InlineData("box", "box", 1.0f, 1.0f, true)]              // corners touching count
    [InlineData("box", "circle", 0.9f, 0.9f, false)]          // past the corner: 0.566 from it
    [InlineData("box", "circle", 0.8f, 0.8f, true)]
    [InlineData("box 4 4", "circle 0.1", 0.5f, 0.5f, true)]   // wholly inside
    [InlineData("circle 3", "box 0.2 0.2", 1f, 1f, true)]     // wholly inside
    [InlineData("circle", "circle", 0.99f, 0f, true)]
    [InlineData("circle", "circle", 1.01f, 0f, false)]
    [InlineData("circle", "circle scale2", 1.4f, 0f, true)]   // the scaled radius is 1
    [InlineData("L", "circle 0.3", 1.5f, 1.5f, false)]        // in the notch of the L
    [InlineData("L", "circle 0.3", 0.5f, 1.5f, true)]         // in its upright arm
    [InlineData("L", "box 0.2 0.2", 1.5f, 0.5f, true)]        // inside its foot, touching no edge
    [InlineData("edge", "box", 0f, 0.4f, true)]               // crosses the box
    [InlineData("edge", "box", 0f, 0.7f, false)]
    [InlineData("edge 0.3", "box", 0f, 0.7f, true)]           // the radius reaches it
    [InlineData("edge", "circle 0.2", 0f, 0f, true)]
    [InlineData("edge", "edge rot90", 0f, 0.5f, true)]        // crossing segments
    [InlineData("edge", "edge", 0f, 0.1f, false)]             // parallel, apart
    [InlineData("box 0.2 0.2", "edge", 0f, 0f, true)]         // the small box sits on the segment
    public void ShapesOverlapWhereTheirGeometryMeets(string first, string second, float x, float y, bool expected)
    {
        var w = TestWorld.New();
        var a = Make(first, 0, 0);
        var b = Make(second, x, y);
        w.Step();
        Assert.Equal(expected, w.Physics.IsTouching(a, b));
    }

    /// <summary>
    /// The turned box covers |x| + |y| up to 0.707, so (0.6, 0) is inside and (0.45, 0.45) is not,
    /// though the unturned box would hold it. For the circle, (0.35, 0.35) is 0.495 from the centre
    /// and (0.4, 0.4) is 0.566. An edge without a radius holds only points on its line.
    /// </summary>
    [Theory]
    [InlineData("box", 0.49f, 0.49f, true)]
    [InlineData("box rot45", 0.6f, 0f, true)]
    [InlineData("box rot45", 0.45f, 0.45f, false)]
    [InlineData("circle", 0.35f, 0.35f, true)]
    [InlineData("circle", 0.4f, 0.4f, false)]
    [InlineData("L", 1.5f, 1.5f, false)]
    [InlineData("L", 0.5f, 1.5f, true)]
    [InlineData("edge", 0.5f, 0f, true)]
    [InlineData("edge", 0.5f, 0.01f, false)]
    [InlineData("edge 0.1", 0.5f, 0.05f, true)]
    public void OverlapPointTestsTheShape(string shape, float x, float y, bool expected)
    {
        TestWorld.New();
        var c = Make(shape, 0, 0);
        Assert.Equal(expected, c.OverlapPoint(new Vector2(x, y)));
    }

    [Fact]
    public void ShapesFollowTheWorldTransformOfTheirObject()
    {
        var w = TestWorld.New();
        var parent = new SceneObject("Parent");
        parent.transform.localPosition = new Vector3(10, 0, 5);
        parent.transform.localRotation = Rotation.Euler(0, 0, 90);
        parent.transform.localScale = new Vector3(2, 2, 1);
        var child = new SceneObject("Child");
        child.transform.SetParent(parent.transform, false);
        child.transform.localPosition = new Vector3(1, 0, 0);      // world (10, 2)
        var box = child.AddComponent<BoxCollider2D>();
        box.size = new Vector2(1, 0.5f);
        box.offset = new Vector2(0.5f, 0);                          // another unit up in the world

        var bounds = box.bounds;
        Assert.Equal(10f, bounds.center.X, 4);
        Assert.Equal(3f, bounds.center.Y, 4);
        Assert.Equal(5f, bounds.center.Z, 4);
        Assert.Equal(1f, bounds.size.X, 4);    // 0.5 × 2, turned onto x
        Assert.Equal(2f, bounds.size.Y, 4);    // 1 × 2, turned onto y
        // The box spans x 9.5 to 10.5 and y 2 to 4 in the world, so the first point is just inside
        // and the second just past its right side.
        Assert.True(box.OverlapPoint(new Vector2(10.4f, 3.9f)));
        Assert.False(box.OverlapPoint(new Vector2(10.6f, 3f)));

        parent.transform.localRotation = Quaternion.Identity;       // now it lies along x from (12, 0)
        // No frame runs after the turn, so the collider has to notice the parent's change when
        // asked. It now spans x 12 to 14 and y -0.5 to 0.5.
        Assert.True(box.OverlapPoint(new Vector2(13.9f, 0.4f)));
    }
}

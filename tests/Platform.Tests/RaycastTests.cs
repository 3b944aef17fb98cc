/*
 * Checks ray and overlap queries against shapes whose edges can be worked out by hand. Each test
 * makes a new world, places colliders through Shapes or directly on scene objects, and then asks
 * the static Physics2D, which answers for that world. Only one test steps the world; the others
 * query colliders that have just been created.
 */
using System.Numerics;

namespace PandaSky.Platform.Tests;

public class RaycastTests
{
    [Fact]
    public void ARayAnswersTheFirstColliderAlongItWithinTheMaskAndDistance()
    {
        var w = TestWorld.New();
        var near = Shapes.Box("Near", 2, 0, layer: Layers.EnemyBullet);
        var middle = Shapes.Circle("Middle", 5, 0, r: 1, layer: Layers.Enemy);
        var far = Shapes.Box("Far", 8, 0, layer: Layers.Enemy);

        // The direction has length 3, yet the distance is 1.5: it is measured in world units, not
        // in multiples of the direction. Near is centred at x = 2 and 1 wide, so its left edge is
        // at 1.5.
        var hit = Physics2D.Raycast(Vector2.Zero, new Vector2(3, 0));
        Assert.True(hit);
        Assert.Same(near, hit.collider);
        Assert.Equal(1.5f, hit.distance, 4);
        Assert.Equal(new Vector2(1.5f, 0), hit.point);
        Assert.Equal(new Vector2(-1, 0), hit.normal);
        Assert.Same(near.transform, hit.transform);

        // The mask leaves out Near, which is on the EnemyBullet layer. Middle is met at 5 - 1 = 4,
        // and the fraction is that distance over the ray's length, 4 / 100 = 0.04.
        hit = Physics2D.Raycast(Vector2.Zero, Vector2.UnitX, 100, Layers.Mask(Layers.Enemy));
        Assert.Same(middle, hit.collider);
        Assert.Equal(4f, hit.distance, 4);
        Assert.Equal(0.04f, hit.fraction, 4);

        middle.enabled = false;
        Assert.Same(far, Physics2D.Raycast(Vector2.Zero, Vector2.UnitX, 100, Layers.GetMask("Enemy")).collider);
        // Far begins at 8 - 0.5 = 7.5, so a ray of 7.4 ends just short of it.
        Assert.False(Physics2D.Raycast(Vector2.Zero, Vector2.UnitX, 7.4f, Layers.GetMask("Enemy")));
        Assert.False(Physics2D.Raycast(Vector2.Zero, -Vector2.UnitX));
        Assert.Null(Physics2D.Raycast(Vector2.Zero, Vector2.Zero).collider);
    }

    [Fact]
    public void ARayStartingInsideAColliderHitsItAtItsOriginUnlessToldOtherwise()
    {
        var w = TestWorld.New();
        var inside = Shapes.Box("Inside", 0, 0, 2, 2);
        var next = Shapes.Box("Next", 0, 5);
        var hit = Physics2D.Raycast(Vector2.Zero, Vector2.UnitY, 10);
        Assert.Same(inside, hit.collider);
        Assert.Equal(0f, hit.distance);
        w.Physics.queriesStartInColliders = false;
        hit = Physics2D.Raycast(Vector2.Zero, Vector2.UnitY, 10);
        Assert.Same(next, hit.collider);
        // With Inside passed over, the ray meets the lower edge of Next at 5 - 0.5 = 4.5.
        Assert.Equal(4.5f, hit.distance, 4);
    }

    [Theory]
    [InlineData("edge", 0f, 3f)]         // a slanted segment from (2, -1) to (4, 1) crossed at x = 3
    [InlineData("edge grown", 0f, 2f)]   // the same segment grown by 0.5√2 is met a unit earlier along x
    [InlineData("polygon", 0f, 2f)]      // a diamond with its left corner at x = 2
    [InlineData("rotated box", 0f, 2.5f)]
    public void RaysMeetEachKindOfShapeWhereItsEdgeIs(string kind, float originX, float expectedX)
    {
        TestWorld.New();
        var o = new SceneObject(kind);
        o.transform.localPosition = new Vector3(3, 0, 0);
        switch (kind)
        {
            case "edge": o.AddComponent<EdgeCollider2D>().points = new[] { new Vector2(-1, -1), new Vector2(1, 1) }; break;
            case "edge grown":
                var e = o.AddComponent<EdgeCollider2D>();
                e.points = new[] { new Vector2(-1, -1), new Vector2(1, 1) };
                // The radius pushes the edge out at right angles to itself. On a 45° slope a push
                // of 0.5√2 shifts the crossing along x by 0.5√2 × √2 = 1, from 3 to 2.
                e.edgeRadius = 0.5f * MathF.Sqrt(2);
                break;
            case "polygon": o.AddComponent<PolygonCollider2D>().points = new[] { new Vector2(-1, 0), new Vector2(0, -1), new Vector2(1, 0), new Vector2(0, 1) }; break;
            case "rotated box":
                o.transform.localRotation = Rotation.Euler(0, 0, 90);
                o.AddComponent<BoxCollider2D>().size = new Vector2(4, 1);   // turned: 1 wide along x
                break;
        }
        var hit = Physics2D.Raycast(new Vector2(originX, 0), Vector2.UnitX, 50);
        Assert.True(hit);
        Assert.Equal(expectedX, hit.point.X, 3);
    }

    [Fact]
    public void QueriesSeeTransformsMovedDuringTheFrame()
    {
        var w = TestWorld.New();
        var b = Shapes.Box("B", 0, 10);
        w.Step();
        // No step follows the move, so the queries below have to take in the new transform by
        // themselves and forget the old place at (0, 10).
        b.MoveTo(3, 0);
        Assert.Same(b, Physics2D.Raycast(Vector2.Zero, Vector2.UnitX).collider);
        Assert.Same(b, Physics2D.OverlapPoint(new Vector2(3.2f, 0.2f)));
        Assert.Null(Physics2D.OverlapPoint(new Vector2(0, 10)));
    }

    [Fact]
    public void OverlapCircleAllAnswersEveryColliderInReachInJoiningOrder()
    {
        TestWorld.New();
        var a = Shapes.Box("A", 2, 0, layer: Layers.EnemyBullet);
        Shapes.Box("Far", 9, 0, layer: Layers.EnemyBullet);
        var c = Shapes.Circle("C", -2.4f, 0, layer: Layers.EnemyBullet);
        var d = Shapes.Box("D", 0, 2, layer: Layers.Enemy);
        var inactive = Shapes.Box("Off", 0, 0, layer: Layers.EnemyBullet);
        // Off covers the very centre of the circle, so it would be in the results if inactive
        // objects counted.
        inactive.gameObject.SetActive(false);

        // The shapes need only touch the circle: A and D come within 1.5 of the centre and C
        // within 2.4 - 0.5 = 1.9, while Far starts at 8.5.
        Assert.Equal(new Collider2D[] { a, c, d }, Physics2D.OverlapCircleAll(Vector2.Zero, 2));
        Assert.Equal(new Collider2D[] { a, c }, Physics2D.OverlapCircleAll(Vector2.Zero, 2, Layers.Mask(Layers.EnemyBullet)));
        Assert.Same(a, Physics2D.OverlapCircle(Vector2.Zero, 2));
        Assert.Empty(Physics2D.OverlapCircleAll(new Vector2(0, -5), 1));
    }
}

using System.Numerics;

namespace PandaSky.Platform.Tests;

public class BroadPhaseTests
{
    [Fact]
    public void TheBroadPhaseFindsExactlyThePairsThatTestingEveryPairFinds()
    {
        // A random field that moves, turns from wide to tall (the sweep axis switches), and gains
        // and loses colliders, checked frame by frame against testing every pair.
        var w = TestWorld.New();
        var rng = new System.Random(3);
        float R(float a, float b) => a + (float)rng.NextDouble() * (b - a);
        w.Physics.IgnoreLayerCollision(Layers.PlayerBullet, Layers.PlayerBullet);
        var all = new List<Collider2D>();
        void Spawn(float halfW, float halfH)
        {
            var o = new SceneObject("C" + all.Count) { layer = rng.Next(2) == 0 ? Layers.PlayerBullet : Layers.Enemy };
            o.transform.localPosition = new Vector3(R(-halfW, halfW), R(-halfH, halfH), 0);
            o.transform.localRotation = Rotation.Euler(0, 0, R(0, 360));
            Collider2D c = rng.Next(3) switch
            {
                0 => o.AddComponent<CircleCollider2D>(),
                1 => o.AddComponent<BoxCollider2D>(),
                _ => o.AddComponent<EdgeCollider2D>(),
            };
            if (c is CircleCollider2D circle) circle.radius = R(0.1f, 0.6f);
            if (c is BoxCollider2D box) box.size = new Vector2(R(0.1f, 1.2f), R(0.1f, 1.2f));
            all.Add(c);
        }
        for (int i = 0; i < 120; i++) Spawn(12, 3);

        for (int frame = 0; frame < 40; frame++)
        {
            float halfW = frame < 20 ? 12 : 3, halfH = frame < 20 ? 3 : 12;
            foreach (var c in all)
            {
                if (c.IsDestroyed) continue;
                var p = c.transform.localPosition;
                p.X = Math.Clamp(p.X + R(-0.5f, 0.5f), -halfW, halfW);
                p.Y = Math.Clamp(p.Y + R(-0.5f, 0.5f), -halfH, halfH);
                c.transform.localPosition = p;
            }
            if (frame % 10 == 5)
            {
                for (int k = 0; k < 10; k++) Spawn(halfW, halfH);
                w.DestroyImmediate(all[rng.Next(all.Count)].gameObject);
            }
            w.Step();

            int expected = 0;
            foreach (var c in all) if (!c.IsDestroyed) c.RefreshShape(out _);
            for (int i = 0; i < all.Count; i++)
                for (int j = i + 1; j < all.Count; j++)
                {
                    var a = all[i]; var b = all[j];
                    if (a.IsDestroyed || b.IsDestroyed) continue;
                    bool overlap = w.Physics.GetLayerCollision(a.gameObject.layer, b.gameObject.layer)
                                   && a.shape.Overlaps(b.shape);
                    if (overlap) expected++;
                    if (overlap != w.Physics.IsTouching(a, b)) Assert.Fail($"frame {frame}: {a.name}–{b.name} overlap {overlap}, not reported so");
                }
            Assert.Equal(expected, w.Physics.ContactCount);
            Assert.True(expected > 20, "the field should be busy");
        }
    }
}

[Collection("Allocation")]
public class BroadPhaseAllocationTests
{
    [Fact]
    public void MoreCollidersComingIntoPlayThanEverBeforeAllocatesNothing()
    {
        // A boss fight's special weapons bring more of the world's colliders into play at once than
        // it ever had: the step has room for every collider of the world since they joined.
        var w = TestWorld.New();
        const int count = 600;   // more than the step starts with room for, fewer pairs than the contact lists hold
        var all = new List<CircleCollider2D>();
        for (int i = 0; i < count; i++)
        {
            var c = Shapes.Circle("Shot" + i, i * 0.8f, 0f, 0.5f);
            c.enabled = false;
            c.RefreshShape(out _);   // the shape a copy made ahead has
            all.Add(c);
        }
        w.Step(2);
        long before = GC.GetAllocatedBytesForCurrentThread();
        foreach (var c in all) c.enabled = true;
        w.Step(3);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(count - 1, w.Physics.ContactCount);   // each overlaps its neighbours only
    }
}

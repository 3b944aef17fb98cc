using System.Numerics;

namespace PandaSky.Platform.Tests;

public class DrawOrderSortTests
{
    /// <summary>Farther first, then sorting order, then creation order: the order the drawer relies on.</summary>
    static List<SpriteRenderer> Expected(List<SpriteRenderer> created)
        => created.Select((r, i) => (r, i))
                  .Where(p => !p.r.IsDestroyed && p.r.gameObject.activeInHierarchy)
                  .OrderByDescending(p => p.r.transform.position.Z)
                  .ThenBy(p => p.r.sortingOrder)
                  .ThenBy(p => p.i)
                  .Select(p => p.r).ToList();

    [Theory]
    [InlineData(3)]      // a few change depth: the quick path
    [InlineData(400)]    // most change depth: the full sort takes over
    public void The_order_is_the_full_sort_after_depth_changes_new_renderers_removals_and_switching_objects_off_and_on_and_the_visible_keep_it(int moved)
    {
        var world = TestWorld.New();
        var cam = new SceneObject("Main Camera") { tag = "MainCamera" };
        cam.transform.position = new Vector3(0, 0, -50);
        cam.AddComponent<Camera>().orthographicSize = 5;
        var random = new System.Random(17);
        var created = new List<SpriteRenderer>();
        SpriteRenderer Make()
        {
            var o = new SceneObject("S" + created.Count);
            o.transform.position = new Vector3(random.Next(-12, 13), 0, random.Next(-5, 6));   // some in view, some not
            var r = o.AddComponent<SpriteRenderer>();
            r.sortingOrder = random.Next(0, 3);
            created.Add(r);
            return r;
        }
        for (int i = 0; i < 500; i++) Make();
        world.Step();
        Assert.Equal(Expected(created), world.Rendering.Renderers.Cast<SpriteRenderer>().ToList());

        for (int frame = 0; frame < 5; frame++)
        {
            for (int k = 0; k < moved; k++)
            {
                var r = created[random.Next(created.Count)];
                if (r.IsDestroyed) continue;
                var p = r.transform.position;
                r.transform.position = new Vector3(p.X, p.Y, random.Next(-5, 6));
            }
            for (int k = 0; k < 10; k++) Make();
            EngineObject.Destroy(created[random.Next(created.Count)].gameObject);
            // Objects switched off leave the order; switched on again they come back in their place
            // (creation order still breaks ties), some moved while off, one destroyed while off.
            for (int k = 0; k < 30; k++)
            {
                var r = created[random.Next(created.Count)];
                if (r.IsDestroyed) continue;
                bool on = r.gameObject.activeSelf;
                r.gameObject.SetActive(!on);
                if (on && k % 3 == 0) r.transform.position += new Vector3(0, 0, 1);
                if (on && k == 7) EngineObject.Destroy(r.gameObject);
            }
            world.Step();
            world.Step();
            Assert.Equal(Expected(created), world.Rendering.Renderers.Cast<SpriteRenderer>().ToList());
            // The drawer's list: the visible ones, in the same order.
            var seen = world.Rendering.Renderers.Where(r => r.isVisible).ToList();
            Assert.NotEmpty(seen);
            Assert.NotEqual(world.Rendering.Renderers.Count, seen.Count);
            Assert.Equal(seen, world.Rendering.VisibleRenderers);
        }
    }
}

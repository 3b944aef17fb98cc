/*
 * Measures the time and the managed memory that steady frames of a busy scene take, and fails if
 * even one byte is allocated. The scene is built first, then run until it has settled, and only
 * then are the counted frames run. The time is printed for information and has no limit.
 */
using System.Diagnostics;
using System.Numerics;
using Xunit.Abstractions;

namespace PandaSky.Platform.Tests;

/// <summary>
/// xUnit does not run tests of one collection in parallel, so this does not compete with the other
/// allocation test that carries the same name.
/// </summary>
[Collection("Allocation")]
public class RenderFrameCostTests
{
    readonly ITestOutputHelper output;
    public RenderFrameCostTests(ITestOutputHelper output) { this.output = output; }

    class Mover : Behaviour
    {
        public int seen;
        public float speed;
        public override void Update()
        {
            var p = transform.localPosition;
            p.Y += speed * Time.deltaTime;
            // Wrapping from 30 to -30 keeps the sprites crossing the camera's view, 16 up and down
            // from the centre, so visibility calls go on during the counted frames.
            if (p.Y > 30) p.Y = -30;
            transform.localPosition = p;
        }
        public override void OnBecameVisible() => seen++;
        public override void OnBecameInvisible() => seen--;
    }

    [Fact]
    public void SteadyFramesWithSpritesParticlesAndAHeldPointerAllocateNothing()
    {
        // No release is scripted, so the pointer stays down throughout.
        var input = new ScriptedInput().Press(1, 270, 480);
        var w = TestWorld.New(input);
        SpriteCatalog.Register("cost-test-bullet", 0.5f, 0.5f);
        var cam = new SceneObject("Main Camera") { tag = "MainCamera" };
        cam.transform.position = new Vector3(0, 0, -10);
        cam.AddComponent<Camera>().orthographicSize = 16;
        for (int i = 0; i < 1000; i++)
        {
            var o = new SceneObject("Bullet");
            o.transform.position = new Vector3(i % 40 - 20, i % 60 - 30, i % 7);
            o.AddComponent<SpriteRenderer>().sprite = Sprite.Get("cost-test-bullet");
            o.AddComponent<Mover>().speed = 5 + i % 11;
        }
        for (int i = 0; i < 10; i++)
        {
            var ps = new SceneObject("Sparks").AddComponent<ParticleSystem>();
            ps.emissionRate = 60; ps.lifetime = 1.5f; ps.maxParticles = 200; ps.gravity = new Vector3(0, -3, 0);
        }
        var line = new SceneObject("Beam").AddComponent<LineRenderer>();
        line.positionCount = 8;
        var canvas = new SceneObject("Canvas").AddComponent<Canvas>();
        for (int i = 0; i < 60; i++)
        {
            var e = new SceneObject("Entry");
            e.transform.SetParent(canvas.transform, false);
            e.transform.localPosition = new Vector3(i * 10 - 300, 0, 0);
            e.AddComponent<UiRect>();
            e.AddComponent<Image>();
            e.AddComponent<Button>();
            e.AddComponent<Text>().text = "<color=#ff0000>x</color>";
        }
        var grid = canvas.gameObject.AddComponent<GridLayout>();
        grid.columns = 6;

        // Warm-up: first-use work such as compiling methods and growing buffers happens here,
        // outside the count.
        w.Step(120);
        // Stopwatch is a class, so it is created before the first reading or it would be counted
        // itself.
        var sw = new Stopwatch();
        long before = GC.GetAllocatedBytesForCurrentThread();
        sw.Start();
        const int frames = 300;
        w.Step(frames);
        sw.Stop();
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        output.WriteLine($"1000 sprites, 10 emitters, 60 UI elements, pointer held: {sw.Elapsed.TotalMilliseconds / frames:0.000} ms/frame, {bytes / frames} bytes/frame");
        Assert.Equal(0, bytes);
        Assert.True(w.Ui.PointerOverUi);
    }
}

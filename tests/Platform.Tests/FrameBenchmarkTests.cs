/*
 * Measures what a frame costs on a crowded field and fails if the measured frames allocate on the
 * test's thread. BuildField makes the same field on each run from fixed seeds, and RunFrames steps
 * it once as warm-up and once for the figures. The objects are then stopped, so that RunPhysics
 * can time the physics step alone and MeasureAllPairs can time a plain comparison of all boxes.
 * The figures go to the test output and, on request, through WriteDoc into a document.
 */
using System.Collections;
using System.Diagnostics;
using System.Numerics;
using System.Runtime.CompilerServices;
using Xunit.Abstractions;

namespace PandaSky.Platform.Tests;

/// <summary>
/// Keeps this collection from running alongside other tests, which would compete for the processor
/// and distort the times.
/// </summary>
[CollectionDefinition("Frame benchmark", DisableParallelization = true)]
public class FrameBenchmarkCollection { }

/// <summary>
/// One frame of a busy play field: 1000 behaviours with a per-frame call, 500 of them moving a
/// trigger collider, plus routines and repeating calls. Prints the mean frame time and the bytes
/// allocated per frame after warm-up; with PANDASKY_BENCH_DOC=1 it also writes docs/engine-benchmark.md.
/// Only the allocation is asserted (timing depends on the machine).
/// </summary>
[Collection("Frame benchmark")]
public class FrameBenchmarkTests
{
    /// <summary>
    /// Behaviours is the total and includes the movers, so BuildField adds Behaviours - Colliders =
    /// 500 tickers. Colliders must not be larger than Behaviours.
    /// </summary>
    const int Behaviours = 1000, Colliders = 500, Warmup = 2000, Frames = 1000;
    const float HalfWidth = 5f, HalfHeight = 9f;

    readonly ITestOutputHelper output;
    public FrameBenchmarkTests(ITestOutputHelper output) { this.output = output; }

    class Ticker : Behaviour
    {
        public int ticks;
        public override void Update() => ticks++;
        public void Tick() => ticks++;
        public IEnumerator Pulse(WaitForSeconds wait)
        {
            // The wait object comes from outside and is used again on each turn, so the loop
            // itself creates nothing while frames are measured.
            while (true) { ticks++; yield return null; yield return wait; }
        }
    }

    class Mover : Behaviour
    {
        public Vector2 velocity;
        public int touches;
        public override void Update()
        {
            var p = transform.localPosition;
            p.X += velocity.X * Time.deltaTime;
            p.Y += velocity.Y * Time.deltaTime;
            // The position is stored even when it lies past the edge. Only the velocity is
            // reversed, and the next step of the same length brings the object back.
            if (p.X < -HalfWidth || p.X > HalfWidth) velocity.X = -velocity.X;
            if (p.Y < -HalfHeight || p.Y > HalfHeight) velocity.Y = -velocity.Y;
            transform.localPosition = p;
        }
        /// <summary>
        /// Not the number of current contacts: each stay adds one as well, while an exit takes away
        /// only one.
        /// </summary>
        public override void OnTriggerEnter2D(Collider2D other) => touches++;
        public override void OnTriggerStay2D(Collider2D other) => touches++;
        public override void OnTriggerExit2D(Collider2D other) => touches--;
    }

    static World BuildField()
    {
        var w = TestWorld.New(seed: 7);
        var rng = new System.Random(7);
        // Maps a draw from 0 up to 1 onto the range from a to b. The draws come from one seeded
        // sequence, so adding, removing or reordering a call changes the values that follow and
        // makes the field differ from earlier measurements.
        float R(float a, float b) => a + (float)rng.NextDouble() * (b - a);
        // Bullets of either side are set to ignore their own kind and each other. These calls
        // leave alone the pairings that involve Enemy or Collectable.
        w.Physics.IgnoreLayerCollision(Layers.PlayerBullet, Layers.PlayerBullet);
        w.Physics.IgnoreLayerCollision(Layers.EnemyBullet, Layers.EnemyBullet);
        w.Physics.IgnoreLayerCollision(Layers.PlayerBullet, Layers.EnemyBullet);
        int[] layers = { Layers.PlayerBullet, Layers.EnemyBullet, Layers.Enemy, Layers.Collectable };
        for (int i = 0; i < Colliders; i++)
        {
            var o = new SceneObject("Mover" + i) { layer = layers[i % layers.Length] };
            o.transform.localPosition = new Vector3(R(-HalfWidth, HalfWidth), R(-HalfHeight, HalfHeight), 0);
            o.transform.localRotation = Rotation.Euler(0, 0, R(0, 360));
            // Layers repeat every 4 objects and shapes every 3, so each run of 12 covers every
            // combination of layer and shape.
            switch (i % 3)
            {
                case 0: o.AddComponent<CircleCollider2D>().radius = R(0.1f, 0.3f); break;
                case 1: o.AddComponent<BoxCollider2D>().size = new Vector2(R(0.15f, 0.5f), R(0.15f, 0.5f)); break;
                default:
                    o.AddComponent<PolygonCollider2D>().points = new[] { new Vector2(-0.2f, -0.2f), new Vector2(0.25f, 0), new Vector2(-0.2f, 0.2f) };
                    break;
            }
            o.AddComponent<Mover>().velocity = new Vector2(R(-3, 3), R(-6, 6));
        }
        var wait = new WaitForSeconds(0.1f);
        for (int i = 0; i < Behaviours - Colliders; i++)
        {
            var t = new SceneObject("Ticker" + i).AddComponent<Ticker>();
            // Tickers 0 to 49 run a routine and 50 to 69 a repeating call. The other 430 have only
            // their Update.
            if (i < 50) t.StartCoroutine(t.Pulse(wait));
            if (i >= 50 && i < 70) t.InvokeRepeating("Tick", 0.05f, 0.1f);
        }
        return w;
    }

    [Fact]
    public void ABusyFrameAllocatesNothingAfterWarmUp()
    {
        var w = BuildField();
        RunFrames(w, Warmup);
        // Collects the garbage of the build and warm-up first, so that it does not bring on a
        // collection that would be counted for the measured run.
        GC.Collect();
        GC.WaitForPendingFinalizers();

        int gcBefore = GC.CollectionCount(0);
        var (moving, bytes, contacts) = RunFrames(w, Frames);
        int collections = GC.CollectionCount(0) - gcBefore;

        // The physics step alone, on the same field with everything standing still.
        foreach (var m in w.FindObjectsOfType<Mover>()) m.velocity = Vector2.Zero;
        // A few frames let the contacts settle after the stop, so the timing below sees a field at
        // rest.
        RunFrames(w, 10);
        double physicsAlone = RunPhysics(w, Frames);
        double allPairs = MeasureAllPairs(w);

        // The counts of routines, repeating calls and layers are written out in the text, so they
        // must be changed together with BuildField. Times are in milliseconds, hence the factor of
        // 1000 for µs.
        var lines = new[]
        {
            $"Frame: {Behaviours} behaviours with a per-frame call ({Colliders} of them move a trigger collider: circles, boxes and triangles on four layers), 50 routines, 20 repeating calls.",
            $"Build: {(IsOptimized() ? "Release" : "Debug")}, {Environment.ProcessorCount} cores, .NET {Environment.Version}.",
            $"Mean frame time over {Frames} frames after {Warmup} of warm-up: {moving * 1000:F1} µs.",
            $"Overlapping pairs per frame: {contacts:F0} on average.",
            $"The physics step alone (shapes, broad phase, exact tests, contact delivery), objects standing still: {physicsAlone * 1000:F1} µs.",
            $"For comparison, only comparing the boxes of every pair (no broad phase, no exact tests): {allPairs * 1000:F1} µs.",
            $"Bytes allocated per frame: {(double)bytes / Frames:F1} ({bytes} over the run; gen-0 collections: {collections}).",
        };
        foreach (var l in lines) output.WriteLine(l);
        if (Environment.GetEnvironmentVariable("PANDASKY_BENCH_DOC") == "1") WriteDoc(lines);

        // Asserted last, so the figures are printed even when the test fails.
        Assert.Equal(0, bytes);
    }

    // Optimized at once, so that no tier-up of this loop happens (and allocates) while it is measured.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static (double msPerFrame, long bytes, double contacts) RunFrames(World w, int frames)
    {
        long contactSum = 0;
        // The thread's byte counter and the raw timestamp are plain numbers, so measuring adds no
        // allocation of its own. A Stopwatch object would count as one.
        long before = GC.GetAllocatedBytesForCurrentThread();
        long start = Stopwatch.GetTimestamp();
        for (int i = 0; i < frames; i++) { w.Step(); contactSum += w.Physics.ContactCount; }
        double ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds / frames;
        return (ms, GC.GetAllocatedBytesForCurrentThread() - before, (double)contactSum / frames);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static double RunPhysics(World w, int frames)
    {
        long start = Stopwatch.GetTimestamp();
        for (int i = 0; i < frames; i++) w.Physics.Step();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds / frames;
    }

    // The cost of the naive broad phase: every pair's boxes compared (no exact tests, no delivery).
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static double MeasureAllPairs(World w)
    {
        // Shapes are gathered before the clock starts, so only the comparisons are timed.
        var shapes = new List<ChainShape>();
        foreach (var c in w.FindObjectsOfType<Collider2D>()) shapes.Add(c.RefreshShape(out _));
        const int rounds = 50;
        int hits = 0;
        var clock = Stopwatch.StartNew();
        // The inner loop starts at i + 1, so a pair is compared once and no shape with itself: 500
        // shapes make 500 × 499 / 2 = 124,750 comparisons per round. Ignored layers are not left
        // out.
        for (int r = 0; r < rounds; r++)
            for (int i = 0; i < shapes.Count; i++)
                for (int j = i + 1; j < shapes.Count; j++)
                    if (shapes[i].BoxesOverlap(shapes[j])) hits++;
        clock.Stop();
        // Uses the result, so the optimizer cannot drop the comparisons as dead code.
        GC.KeepAlive(hits);
        return clock.Elapsed.TotalMilliseconds / rounds;
    }

    static bool IsOptimized()
    {
        // An assembly without the attribute counts as optimized, since the attribute is what
        // switches the optimizer off.
        var attr = (DebuggableAttribute)Attribute.GetCustomAttribute(typeof(FrameBenchmarkTests).Assembly, typeof(DebuggableAttribute));
        return attr == null || !attr.IsJITOptimizerDisabled;
    }

    static void WriteDoc(string[] lines)
    {
        // Climbs from the test's output folder to the one holding the solution file. If none is
        // found up to the root, nothing is written and the test goes on.
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "PandaSky.slnx"))) dir = dir.Parent;
        if (dir == null) return;
        var text = "# Engine frame benchmark\n\n"
            + "Measured by `FrameBenchmarkTests` (tests/Platform.Tests). Regenerate with\n"
            + "`PANDASKY_BENCH_DOC=1 dotnet test tests/Platform.Tests -c Release --filter FrameBenchmarkTests`.\n"
            + "Targets: under 1 ms per frame, 0 bytes allocated per frame after warm-up (the test asserts the bytes).\n\n"
            + string.Join("\n", Array.ConvertAll(lines, l => "- " + l)) + "\n\n"
            + "The broad phase is our own sweep and prune (src/Platform/Physics/SweepAndPrune.cs): colliders sorted by\n"
            + "where their boxes start along the axis they spread most on, kept sorted between frames by an insertion\n"
            + "sort, then swept. Exact tests use one chain-of-points form for every kind of shape (ChainShape.cs).\n"
            + "No physics library was adopted: the game needs only trigger overlaps and rays, not a rigid-body\n"
            + "simulation, and the whole step already costs a small part of the frame.\n";
        // Replaces the whole document, so lasting changes to its wording belong in the text above.
        // The docs folder has to exist, because WriteAllText does not create it.
        File.WriteAllText(Path.Combine(dir.FullName, "docs", "engine-benchmark.md"), text);
    }
}

/*
 * Tests the tools that measure and stress the game: a histogram of durations, a meter that steps a
 * world and notes time and allocations, and a seeded source of random input. The histogram is fed
 * known samples directly. The meter drives worlds holding one behaviour that allocates or sleeps
 * on command, so the right answer is known beforehand. The fuzz input is first sampled alone and
 * its events counted, then set loose on a world with a single button.
 */
using System.Numerics;
using PandaSky.Platform;

namespace PandaSky.Autoplay.Tests;

public class DurationHistogramTests
{
    /// <summary>
    /// There are 1001 samples, so the median is the 501st, 0.501, and 0.99 × 1001 = 990.99 rounds
    /// up to the 991st, 0.991. The last is the hitch itself.
    /// </summary>
    [Theory]
    [InlineData(0.5, 0.501)]
    [InlineData(0.99, 0.991)]
    [InlineData(1.0, 25.0)]
    public void Percentiles_come_within_one_bin_above_the_true_value(double p, double truth)
    {
        var h = new DurationHistogram();
        for (int i = 1; i <= 1000; i++) h.Add(i / 1000.0);       // 0.001 … 1 ms
        h.Add(25.0);                                              // one hitch
        // A result may lie above the truth by one bin of 0.001 but not below it; the small extras
        // absorb floating-point error.
        Assert.InRange(h.Percentile(p), truth - 1e-9, truth + 0.0011);
        Assert.Equal(25.0, h.Max);
        Assert.Equal(1001, h.Count);
    }

    [Fact]
    public void Long_and_odd_samples_land_in_the_coarse_and_top_bins()
    {
        var h = new DurationHistogram();
        h.Add(-1);
        h.Add(double.NaN);
        h.Add(12.34);
        h.Add(5000);
        // The negative and the NaN sample are counted in the lowest bin, so the second of four
        // samples reads 0.001. The third, 12.34, reads as 12.4, and the top one comes back as
        // exactly 5000.
        Assert.Equal(0.001, h.Percentile(0.5), 6);
        Assert.Equal(12.4, h.Percentile(0.75), 3);
        Assert.Equal(5000, h.Percentile(1));
        h.Clear();
        // An empty histogram answers 0 instead of failing.
        Assert.Equal(0, h.Percentile(0.99));
    }
}

public class StepMeterTests
{
    sealed class Allocator : Behaviour
    {
        public int bytes;
        public object keep;
        /// <summary>
        /// Storing the array in a field keeps the allocation from being optimised away; with bytes
        /// at 0 the update allocates nothing.
        /// </summary>
        public override void Update() { if (bytes > 0) keep = new byte[bytes]; }
    }

    [Fact]
    public void It_counts_allocations_after_the_warm_up_only()
    {
        var world = new World(new WorldOptions { Log = new Logger(null) { ToConsole = false } });
        var a = new SceneObject("A").AddComponent<Allocator>();
        var meter = new StepMeter(warmUpFrames: 10);
        a.bytes = 100_000;
        // These ten large allocations exactly fill the warm-up, so one frame more would show up in
        // the counts below.
        for (int i = 0; i < 10; i++) meter.Step(world);
        a.bytes = 0;
        for (int i = 0; i < 50; i++) meter.Step(world);
        Assert.Equal(0, meter.AllocatedBytes);
        a.bytes = 1000;
        meter.Step(world);
        Assert.Equal(1, meter.AllocatingFrames);
        // The range leaves room for the array's header on top of its 1000 bytes, but for little
        // else.
        Assert.InRange(meter.MaxAllocatedPerFrame, 1000, 1100);
        // 10 + 50 + 1 = 61 frames were stepped, and the 51 after the warm-up count.
        Assert.Equal(61, meter.Frames);
        Assert.Equal(51, meter.CountedFrames);
        Assert.True(meter.UpdateMs.Max > 0);
        Assert.True(StepMeter.PeakWorkingSet() > 1 << 20);
    }

    sealed class Sleeper : Behaviour
    {
        public int ms;
        public override void Update() { if (ms > 0) Thread.Sleep(ms); }
    }

    // The slowest updates are kept with their frame numbers, slowest first, however many frames follow.
    [Fact]
    public void It_keeps_the_slowest_updates_with_their_frames()
    {
        var world = new World(new WorldOptions { Log = new Logger(null) { ToConsole = false } });
        var s = new SceneObject("S").AddComponent<Sleeper>();
        var meter = new StepMeter();
        // The sleeps do not follow frame order, so a list sorted by frame would fail. Frame 5, the
        // shortest, must also outlast 295 later frames.
        var slow = new Dictionary<int, int> { [5] = 10, [150] = 50, [299] = 30 };
        for (int frame = 1; frame <= 300; frame++)
        {
            // Frames without a plan get 0, which means no sleep. The loop starts at 1 to match the
            // meter's frame numbers.
            s.ms = slow.GetValueOrDefault(frame);
            meter.Step(world);
        }
        var kept = meter.Slowest.ToList();
        Assert.Equal(StepMeter.SlowestKept, kept.Count);
        // On a busy machine an ordinary frame can be taken off its core for a while and rank
        // among the slow ones: the planted frames must be kept, in the order of their sleeps.
        var planted = kept.Where(k => slow.ContainsKey((int)k.frame)).ToList();
        Assert.Equal(new long[] { 150, 299, 5 }, planted.Select(k => k.frame));
        Assert.True(planted[0].ms >= 50 && planted[1].ms >= 30 && planted[2].ms >= 10);
        for (int i = 1; i < kept.Count; i++) Assert.True(kept[i - 1].ms >= kept[i].ms);
    }
}

public class FuzzInputTests
{
    /// <summary>
    /// The world is not stepped and holds nothing to aim at, so the sequence comes from the seed
    /// alone. The app pause is asked for once after each sample, and kept beside its frame.
    /// </summary>
    static List<(InputFrame f, bool pauseChange, bool paused)> Run(int seed, int frames)
    {
        var world = new World(new WorldOptions { Log = new Logger(null) { ToConsole = false } });
        var fuzz = new FuzzInput(world, seed);
        var list = new List<(InputFrame, bool, bool)>();
        for (int i = 1; i <= frames; i++)
        {
            var f = fuzz.Sample(i);
            bool changed = fuzz.TakeAppPause(out bool paused);
            list.Add((f, changed, paused));
        }
        return list;
    }

    [Fact]
    public void A_seed_gives_one_sequence_with_every_kind_of_event_and_points_near_the_screen()
    {
        var a = Run(4, 6000);
        Assert.Equal(a, Run(4, 6000));
        Assert.NotEqual(a, Run(5, 6000));

        int presses = 0, releases = 0, backs = 0, pauses = 0, resumes = 0, drags = 0;
        // Starts at the second entry because presses, releases and drags are seen only by
        // comparing a frame with the one before.
        for (int i = 1; i < a.Count; i++)
        {
            var (f, changed, paused) = a[i];
            var before = a[i - 1].f;
            if (f.pointerDown && !before.pointerDown) presses++;
            if (!f.pointerDown && before.pointerDown) releases++;
            if (f.pointerDown && before.pointerDown && f.pointer != before.pointer) drags++;
            if (f.backReleased) backs++;
            if (changed && paused) pauses++;
            if (changed && !paused) resumes++;
            // The screen is 540 × 960, so points may stray up to 40 pixels past its edges.
            Assert.InRange(f.pointer.X, -40, 580);
            Assert.InRange(f.pointer.Y, -40, 1000);
        }
        Assert.True(presses > 100, $"{presses} presses");
        // Presses and releases alternate, so they differ by one at most, when the run ends with
        // the finger down. Pauses and resumes below follow the same rule.
        Assert.InRange(releases, presses - 1, presses);
        Assert.True(drags > 100, $"{drags} drag frames");
        Assert.True(backs > 20, $"{backs} back keys");
        Assert.True(pauses >= 3, $"{pauses} app pauses");
        Assert.InRange(resumes, pauses - 1, pauses);
    }

    [Fact]
    public void Aimed_presses_land_on_what_can_be_tapped()
    {
        var world = new World(new WorldOptions { Log = new Logger(null) { ToConsole = false } });
        var canvas = new SceneObject("Canvas").AddComponent<Canvas>();
        var o = new SceneObject("Only");
        o.transform.SetParent(canvas.transform, false);
        o.transform.localPosition = new Vector3(300, -500, 0);
        // The button covers 120 × 80 of the 1080 × 1920 canvas, under half a percent, so presses
        // at random would rarely meet it.
        o.AddComponent<UiRect>().size = new Vector2(120, 80);
        o.AddComponent<Image>();
        int clicks = 0;
        o.AddComponent<Button>().onClick.Add(() => clicks++);
        // All presses are aimed, and back keys and app pauses are off, so that they cannot disturb
        // a tap.
        var fuzz = new FuzzInput(world, 9) { aimedShare = 1f, backChance = 0, appPauseChance = 0 };
        world.Input.Source = fuzz;
        world.Step(3000);
        Assert.True(fuzz.AimedPresses > 50);
        Assert.True(clicks > fuzz.AimedPresses / 3, $"{clicks} clicks of {fuzz.AimedPresses} aimed presses");
    }
}

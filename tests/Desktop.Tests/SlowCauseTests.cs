namespace PandaSky.Desktop.Tests;

public class SlowCauseTests
{
    // (work, update, draw ms; the thread's CPU µs, times it gave its core up / had it taken; collection pause, compile ms) -> cause
    public static TheoryData<double, double, double, long, long, long, double, double, SlowCause> Frames => new()
    {
        { 6, 0.3, 0.5, 900, 0, 0, 5.0, 0, SlowCause.Collection },       // a collection's pause outranks the rest
        { 5, 0.3, 4.6, 900, 0, 1, 0, 0, SlowCause.Preempted },          // on the core 0.9 of 5 ms, taken away once
        { 5, 0.3, 4.6, 900, 2, 0, 0, 0, SlowCause.Waited },             // off the core by its own waits (the driver's threads)
        { 5, 4.5, 0.4, 4900, 0, 0, 0, 3.1, SlowCause.Compiling },       // on the core, compiling first-run code
        { 5, 4.5, 0.4, 4900, 0, 0, 0, 0.2, SlowCause.Update },
        { 5, 0.4, 4.5, 4900, 0, 0, 0, 0, SlowCause.Drawing },
        { 5, 0.4, 0.5, 4900, 0, 0, 0, 0, SlowCause.Other },             // neither: the art's or fonts' upkeep
        { 5, 0.4, 4.5, 0, 0, 0, 0, 0, SlowCause.Drawing },              // no usage known: read from the timings alone
        { 5, 0.4, 4.5, 4300, 0, 1, 0, 0, SlowCause.Drawing },           // 0.7 ms off the core is not the cause
    };

    [Theory]
    [MemberData(nameof(Frames))]
    public void A_slow_frames_cause_is_read_from_its_timings_and_the_threads_usage(double ms, double update, double draw, long cpuMicros,
        long voluntary, long involuntary, double pause, double compile, SlowCause expected)
    {
        var used = new ThreadUsage(cpuMicros, voluntary, involuntary, 0);
        Assert.Equal(expected, SlowCauses.Of(ms, update, draw, used, pause, compile));
    }

    [Fact]
    public void The_threads_usage_counts_its_own_work_and_not_its_sleep()
    {
        if (!OperatingSystem.IsLinux()) return;
        var before = ThreadUsage.Now();
        Thread.Sleep(30);
        var slept = ThreadUsage.Now().Since(before);
        var sw = System.Diagnostics.Stopwatch.StartNew();
        double x = 0;
        while (sw.ElapsedMilliseconds < 30) x += Math.Sqrt(x + 1);
        var worked = ThreadUsage.Now().Since(before);
        Assert.True(x > 0);
        Assert.True(slept.CpuMicros < 10_000, $"{slept.CpuMicros} µs of CPU over a 30 ms sleep");
        Assert.True(slept.Voluntary >= 1, "a sleep gives the core up");
        Assert.True(worked.CpuMicros - slept.CpuMicros >= 15_000, $"{worked.CpuMicros - slept.CpuMicros} µs of CPU over 30 ms of work");
    }
}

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

    // Under any load: a sleep uses (almost) no CPU and gives the core up; work is counted as CPU
    // time, never more than the wall-clock time it took.
    [Fact]
    public void The_threads_usage_counts_its_own_work_and_not_its_sleep()
    {
        if (!OperatingSystem.IsLinux()) return;
        var before = ThreadUsage.Now();
        Thread.Sleep(30);
        var slept = ThreadUsage.Now().Since(before);
        Assert.True(slept.CpuMicros < 10_000, $"{slept.CpuMicros} µs of CPU over a 30 ms sleep");
        Assert.True(slept.Voluntary >= 1, "a sleep gives the core up");

        var start = ThreadUsage.Now();
        var wall = System.Diagnostics.Stopwatch.StartNew();
        double x = 0;
        while (ThreadUsage.Now().Since(start).CpuMicros < 20_000 && wall.ElapsedMilliseconds < 10_000)
            for (int i = 0; i < 10_000; i++) x += Math.Sqrt(x + i);
        var worked = ThreadUsage.Now().Since(start);
        Assert.True(x > 0);
        Assert.True(worked.CpuMicros >= 20_000, $"{worked.CpuMicros} µs of CPU in {wall.ElapsedMilliseconds} ms of work");
        Assert.True(worked.CpuMicros <= wall.Elapsed.TotalMicroseconds + 5_000, $"{worked.CpuMicros} µs of CPU in {wall.Elapsed.TotalMicroseconds:0} µs");
    }
}

using PandaSky.Game;
using PandaSky.Platform;
using Xunit.Abstractions;

namespace PandaSky.Soak.Tests;

/// <summary>Nothing piles up over restarts: a long night of play once grew the scene and the heap with every restart.</summary>
public class RestartTests
{
    readonly ITestOutputHelper output;
    public RestartTests(ITestOutputHelper output) => this.output = output;

    [Fact]
    public void Restarting_a_stage_many_times_keeps_the_object_count_flat()
    {
        const int restarts = 40, warmUp = 8;
        using var run = new Run(seed: 5, autoplay: true);
        var w = run.World;
        var objects = new List<int>();
        var colliders = new List<int>();
        for (int i = 0; i < restarts; i++)
        {
            run.Step(1500);       // the bot plays: foes, shots, stars, explosions
            PopUpHandler.Instance?.RestartGame();
            run.Step(150);        // the doors close and the stage loads again
            objects.Add(w.ObjectCount);
            colliders.Add(w.Physics.ColliderCount);
        }
        output.WriteLine("objects after each restart: " + string.Join(",", objects));
        Assert.Empty(w.Exceptions);
        // What a stage holds right after its start varies a little with the foes on screen; what
        // is kept across loads would add up restart after restart instead.
        int early = objects.Take(warmUp).Max(), late = objects.Skip(restarts - 10).Max();
        Assert.True(late <= early + 60, $"objects grew from {early} to {late}: {string.Join(",", objects)}");
        Assert.True(colliders.Skip(restarts - 10).Max() <= colliders.Take(warmUp).Max() + 20, string.Join(",", colliders));
        var analytics = (JsonLinesAnalytics)w.Services.Get<IAnalytics>();
        Assert.True(analytics.Events.Count <= JsonLinesAnalytics.RecentCount, "analytics events are streamed, not kept");
    }
}

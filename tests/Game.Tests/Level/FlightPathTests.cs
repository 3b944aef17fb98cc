using System.Numerics;
using System.Reflection;
using PandaSky.Game.Content;

namespace PandaSky.Game.Tests.Level;

public class FlightPathTests
{
    /// <summary>The widest view: 18 × 32 units, panned up to 5 to either side; a foe is at most ~1.5 from its centre, its shadow 0.9 further.</summary>
    static bool OutOfView(Vector2 p) => MathF.Abs(p.X) >= 16f || p.Y >= 19f || p.Y <= -18.5f;

    public static TheoryData<string> Paths()
    {
        var d = new TheoryData<string>();
        foreach (var f in typeof(FlightPaths).GetFields(BindingFlags.Public | BindingFlags.Static)) d.Add(f.Name);
        return d;
    }

    [Theory]
    [MemberData(nameof(Paths))]
    public void EveryPathBeginsAndEndsOutOfThePannedView(string field)
    {
        var path = (FlightPath)typeof(FlightPaths).GetField(field)!.GetValue(null)!;
        foreach (var p in new[] { path, path.Shifted(0f, mirror: true) })
        {
            Assert.True(OutOfView(p.keys[0].p), $"{field} appears at {p.keys[0].p}");
            Assert.True(OutOfView(p.keys[^1].p), $"{field} vanishes at {p.keys[^1].p}");
        }
    }

    [Theory]
    [InlineData(-12f, 9f, 12f, 9f)]    // across the middle
    [InlineData(0f, 18f, 0f, -19f)]   // straight down from just above
    [InlineData(-12f, 14f, 12f, 1f)]  // diagonally across
    public void MovingAnEndOutKeepsTheLegsSpeed(float x0, float y0, float x1, float y1)
    {
        var path = new FlightPath("Leg", false, (0f, x0, y0), (4f, x1, y1));
        float speed = Vector2.Distance(new Vector2(x0, y0), new Vector2(x1, y1)) / 4f;
        Assert.Equal(speed, Vector2.Distance(path.keys[0].p, path.keys[1].p) / path.Length, 3);
        Assert.True(path.Length > 4f);
    }
}

/*
 * Holds the flight data shared by the enemy waves, with each path a list of keys giving time, x
 * and y and starting at time 0. WaveCatalog picks the paths, and WaveBuilder and TeslaWaves shift
 * them with FlightPath.Shifted and turn them into animation clips. The first key also sets where a
 * flyer is parked, with FlightPath.SpawnHeight subtracted from its y. The fields are shared, so
 * editing one changes the waves that use it and the paths mirrored from it.
 */
namespace PandaSky.Game.Content;

/// <summary>The flight paths of the waves, one per kind of flight, in screen units (see <see cref="FlightPath"/>).
/// Mirrored or shifted copies are made where a wave uses them.</summary>
public static class FlightPaths
{
    // Basic flights.
    public static readonly FlightPath StraightForward = new("StraightForward", true, (0f, 0f, 18f), (5.5f, 0f, -19f));
    public static readonly FlightPath UpperLeftLowerRight = new("UpperLeftLowerRight", true, (0f, -12f, 15f), (5f, 12f, -15f));
    /// <summary>
    /// Static fields are initialised in textual order, so a mirrored path must stay below the path
    /// it reads. Placed above it, Shifted would be called on null and the whole class would fail to
    /// initialise.
    /// </summary>
    public static readonly FlightPath UpperRightLowerLeft = UpperLeftLowerRight.Shifted(0f, mirror: true);
    public static readonly FlightPath Upper180RightToLeft = new("Upper180RightToLeft", true,
        (0f, 6f, 18f), (1.6f, 6f, 6f), (2.4f, 4.2f, 1.6f), (3.2f, 0f, 0f), (4f, -4.2f, 1.6f), (4.8f, -6f, 6f), (6.4f, -6f, 18f));
    public static readonly FlightPath LeftMiddleRightMiddle = new("LeftMiddleRightMiddle", true, (0f, -12f, 8f), (2.5f, -3f, 4f), (5f, 12f, 4f));
    public static readonly FlightPath RightMiddleLeftMiddle = LeftMiddleRightMiddle.Shifted(0f, mirror: true);
    public static readonly FlightPath MiddleLeftToRightWithJump = new("MiddleLeftToRightWithJump", true,
        (0f, -12f, 2f), (1.5f, -4f, 2f), (2.2f, -1f, 7f), (2.9f, 2f, 7f), (3.6f, 4f, 2f), (5f, 12f, 2f));
    public static readonly FlightPath LeftToRightMiddleDown = new("LeftToRightMiddleDown", true, (0f, -12f, 11f), (2f, -2f, 11f), (2.6f, 0f, 9f), (6f, 0f, -19f));
    /// <summary>
    /// Starts at x -1 rather than 0, so that its mirrored copy starts at 1 and two planes flying
    /// both paths do not overlap on the way down.
    /// </summary>
    public static readonly FlightPath MiddleThenLeft = new("MiddleThenLeft", true, (0f, -1f, 18f), (2f, -1f, 6f), (3f, -3f, 2f), (5.5f, -12f, -8f));
    public static readonly FlightPath MiddleThenRight = MiddleThenLeft.Shifted(0f, mirror: true);
    public static readonly FlightPath FromLeftToMiddle = new("FromLeftToMiddle", true, (0f, -12f, 12f), (2.5f, -1f, 2f), (3.2f, 0f, -1f), (6f, 0f, -19f));
    public static readonly FlightPath FromRightToMiddle = FromLeftToMiddle.Shifted(0f, mirror: true);
    public static readonly FlightPath UpperLeftToMiddleRight = new("UpperLeftToMiddleRight", true, (0f, -12f, 14f), (5f, 12f, 1f));
    public static readonly FlightPath UpperRightToMiddleLeft = UpperLeftToMiddleRight.Shifted(0f, mirror: true);
    public static readonly FlightPath MiddleToRightTurnAndBack = new("MiddleToRightTurnAndBack", true,
        (0f, 0f, 18f), (1.8f, 0f, 8f), (2.6f, 3f, 4f), (3.4f, 6f, 6f), (4f, 6.5f, 10f), (5.6f, 6.5f, 18f));
    /// <summary>
    /// Crosses 14 units and drops 6 every 1.2 seconds; the last leg is shorter and steeper, from
    /// (7, -12) to (-4, -19) in 1 second.
    /// </summary>
    public static readonly FlightPath CikCak = new("CikCak", true,
        (0f, -7f, 18f), (1.2f, 7f, 12f), (2.4f, -7f, 6f), (3.6f, 7f, 0f), (4.8f, -7f, -6f), (6f, 7f, -12f), (7f, -4f, -19f));
    public static readonly FlightPath LeftToRight = new("LeftToRight", true, (0f, -12f, 9f), (4.5f, 12f, 9f));
    public static readonly FlightPath Loop = new("Loop", true,
        (0f, -8f, 18f), (1.5f, -3f, 8f), (2.1f, 0f, 5f), (2.7f, 3f, 7f), (3.3f, 2f, 10.5f), (3.9f, -1.5f, 10f), (4.5f, -2f, 6f), (5.2f, 1f, 2f), (7.2f, 8f, -19f));

    // Hazards that simply cross the view.
    public static readonly FlightPath FallFast = new("FallFast", false, (0f, 0f, 18f), (3.2f, 0f, -19f));
    public static readonly FlightPath DriftDown = new("DriftDown", false, (0f, 0f, 18f), (4f, 0f, 10f), (10f, 0f, -19f));
    public static readonly FlightPath Meteor = new("Meteor", false, (0f, -10f, 18f), (4f, 10f, -19f));

    // Flights that stop to fire.
    public static readonly FlightPath HoverAndFire = new("HoverAndFire", false, (0f, 0f, 18f), (1.5f, 0f, 9f), (3f, -3f, 8f), (4.5f, 3f, 8f), (6f, 0f, 9f), (8f, 0f, 18f));
    public static readonly FlightPath BottomLeftThenBottomRight = new("BottomLeftThenBottomRight", true,
        (0f, -12f, -6f), (2f, -4f, 2f), (3.2f, 0f, 6f), (4.4f, 4f, 2f), (6.4f, 12f, -6f));
    /// <summary>
    /// A pause is two keys at one point: (7, 11) at 1.2 and 2.4 seconds, then (-7, 4) at 3.6 and
    /// 4.8. Move both keys of a pair together, or the pause becomes a drift.
    /// </summary>
    public static readonly FlightPath CikCakWithPause = new("CikCakWithPause", true,
        (0f, -7f, 18f), (1.2f, 7f, 11f), (2.4f, 7f, 11f), (3.6f, -7f, 4f), (4.8f, -7f, 4f), (6f, 7f, -4f), (7.5f, -2f, -19f));
    public static readonly FlightPath UpperRightToMiddle = new("UpperRightToMiddle", true, (0f, 12f, 15f), (2.2f, 2f, 8f), (4.2f, 0f, 7f), (5.5f, -3f, 9f), (7f, -12f, 14f));
    public static readonly FlightPath RightUpToCenterPause = new("RightUpToCenterPause", true,
        (0f, 12f, 12f), (2f, 2f, 6f), (4f, 0f, 6f), (6.5f, -12f, -12f));
    public static readonly FlightPath Dive = new("Dive", false, (0f, 0f, 18f), (1.2f, 0f, 10f), (3.5f, 0f, -19f));
    public static readonly FlightPath HeliSweep = new("HeliSweep", false, (0f, -4f, 18f), (2f, -4f, 9f), (5f, 4f, 9f), (7f, 4f, 4f), (9f, 0f, -19f));
    public static readonly FlightPath SentinelLine = new("SentinelLine", false, (0f, 0f, 18f), (9f, 0f, -19f));
    public static readonly FlightPath OneToManyLeader = new("OneToManyLeader", true, (0f, 0f, 18f), (2f, 0f, 8f), (3f, 0f, 8f), (6f, 0f, -19f));
    /// <summary>
    /// Waits at the top until 1.4 seconds and reaches (0, 8) at 2.1, the point where
    /// OneToManyLeader holds from 2 to 3 seconds, so the fan seems to spread from the leader. Keep
    /// the two paths in step.
    /// </summary>
    public static readonly FlightPath OneToManyFan = new("OneToManyFan", true, (0f, 0f, 18f), (1.4f, 0f, 18f), (2.1f, 0f, 8f), (5f, 10f, -6f));
}

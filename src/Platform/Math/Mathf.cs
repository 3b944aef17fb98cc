using System.Numerics;

namespace PandaSky.Platform;

/// <summary>Float helpers the game code uses everywhere (clamps, blends, angles).</summary>
public static class Mathf
{
    /// <summary>π as a float.</summary>
    public const float PI = MathF.PI;
    /// <summary>Multiply degrees by this to get radians.</summary>
    public const float Deg2Rad = MathF.PI / 180f;
    /// <summary>Multiply radians by this to get degrees.</summary>
    public const float Rad2Deg = 180f / MathF.PI;

    /// <summary>Clamps a value into [min, max].</summary>
    public static float Clamp(float v, float min, float max) => v < min ? min : (v > max ? max : v);
    /// <summary>Clamps an int into [min, max].</summary>
    public static int Clamp(int v, int min, int max) => v < min ? min : (v > max ? max : v);
    /// <summary>Clamps into [0, 1].</summary>
    public static float Clamp01(float v) => Clamp(v, 0f, 1f);
    /// <summary>Linear blend from a to b by t clamped to [0, 1].</summary>
    public static float Lerp(float a, float b, float t) => a + (b - a) * Clamp01(t);
    /// <summary>Moves current towards target by at most maxDelta.</summary>
    public static float MoveTowards(float current, float target, float maxDelta)
        => MathF.Abs(target - current) <= maxDelta ? target : current + MathF.Sign(target - current) * maxDelta;
    /// <summary>Absolute value.</summary>
    public static float Abs(float v) => MathF.Abs(v);
    /// <summary>Smaller of two.</summary>
    public static float Min(float a, float b) => a < b ? a : b;
    /// <summary>Larger of two.</summary>
    public static float Max(float a, float b) => a > b ? a : b;
    /// <summary>Sine of radians.</summary>
    public static float Sin(float r) => MathF.Sin(r);
    /// <summary>Cosine of radians.</summary>
    public static float Cos(float r) => MathF.Cos(r);
    /// <summary>Angle of (x, y) in radians.</summary>
    public static float Atan2(float y, float x) => MathF.Atan2(y, x);
    /// <summary>Square root.</summary>
    public static float Sqrt(float v) => MathF.Sqrt(v);
    /// <summary>Rounds to the nearest int (half away from zero).</summary>
    public static int RoundToInt(float v) => (int)MathF.Round(v, MidpointRounding.AwayFromZero);
    /// <summary>Largest int not above v.</summary>
    public static int FloorToInt(float v) => (int)MathF.Floor(v);
    /// <summary>Smallest int not below v.</summary>
    public static int CeilToInt(float v) => (int)MathF.Ceiling(v);
    /// <summary>Wraps an angle in degrees into [0, 360).</summary>
    public static float Repeat360(float deg)
    {
        float r = deg % 360f;
        if (r < 0) r += 360f;
        if (r >= 360f) r -= 360f;
        return r;
    }
    /// <summary>True when two floats are equal within a tiny tolerance.</summary>
    public static bool Approximately(float a, float b) => MathF.Abs(a - b) <= 1e-6f * MathF.Max(1f, MathF.Max(MathF.Abs(a), MathF.Abs(b)));
    /// <summary>Ping-pongs t in [0, length].</summary>
    public static float PingPong(float t, float length)
    {
        float m = t % (2 * length);
        if (m < 0) m += 2 * length;
        return m > length ? 2 * length - m : m;
    }
}

/// <summary>Vector helpers on top of System.Numerics.</summary>
public static class Vec
{
    /// <summary>Moves current towards target by at most maxDistance.</summary>
    public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxDistance)
    {
        Vector3 d = target - current;
        float len = d.Length();
        if (len <= maxDistance || len == 0f) return target;
        return current + d / len * maxDistance;
    }
    /// <summary>Linear blend clamped to [0, 1].</summary>
    public static Vector3 Lerp(Vector3 a, Vector3 b, float t) => a + (b - a) * Mathf.Clamp01(t);
    /// <summary>Drops z.</summary>
    public static Vector2 XY(this Vector3 v) => new(v.X, v.Y);
    /// <summary>Adds z = 0.</summary>
    public static Vector3 XYZ(this Vector2 v, float z = 0f) => new(v.X, v.Y, z);
}

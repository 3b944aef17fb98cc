using System.Numerics;
using PandaSky.Platform;

namespace PandaSky.Game;

/// <summary>Rotation helpers for the foes that turn towards the player.</summary>
public static class Turning
{
    /// <summary>Angle between two rotations in degrees (0 to 180).</summary>
    public static float Angle(Quaternion a, Quaternion b)
    {
        float dot = MathF.Min(MathF.Abs(Quaternion.Dot(Quaternion.Normalize(a), Quaternion.Normalize(b))), 1f);
        return 2f * MathF.Acos(dot) * Mathf.Rad2Deg;
    }

    /// <summary>Turns <paramref name="from"/> towards <paramref name="to"/> by at most <paramref name="maxDegrees"/>.</summary>
    public static Quaternion RotateTowards(Quaternion from, Quaternion to, float maxDegrees)
    {
        float angle = Angle(from, to);
        if (angle <= maxDegrees || angle < 1e-4f) return to;
        return Quaternion.Normalize(Quaternion.Slerp(from, to, maxDegrees / angle));
    }

    /// <summary>
    /// The rotation about the back axis (0, 0, −1) that points an object's down axis from
    /// <paramref name="from"/> at <paramref name="to"/>: a turn of atan2 × −57.29578 − 90 degrees.
    /// </summary>
    public static Quaternion DownAxisTowards(Vector3 from, Vector3 to)
    {
        float a = MathF.Atan2(to.Y - from.Y, to.X - from.X);
        return Quaternion.CreateFromAxisAngle(new Vector3(0f, 0f, -1f), (a * -57.29578f - 90f) * Mathf.Deg2Rad);
    }

    /// <summary>A rotation whose forward axis (+z) looks along <paramref name="forward"/> with +y kept up where possible.</summary>
    public static Quaternion LookRotation(Vector3 forward)
    {
        if (forward.LengthSquared() < 1e-12f) return Quaternion.Identity;
        forward = Vector3.Normalize(forward);
        var up = MathF.Abs(Vector3.Dot(forward, Vector3.UnitY)) > 0.999f ? Vector3.UnitX : Vector3.UnitY;
        var right = Vector3.Normalize(Vector3.Cross(up, forward));
        up = Vector3.Cross(forward, right);
        var m = new Matrix4x4(right.X, right.Y, right.Z, 0, up.X, up.Y, up.Z, 0, forward.X, forward.Y, forward.Z, 0, 0, 0, 0, 1);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(m));
    }
}

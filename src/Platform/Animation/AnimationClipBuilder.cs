using System.Numerics;

namespace PandaSky.Platform;

// The fluent calls content uses to author clips. Keys are (time in seconds, value); each call
// replaces the curves it names on that path. Flags are stepped, everything else linear.
public sealed partial class AnimationClip
{
    /// <summary>Keys one channel on a path (linear; the flag channels are always stepped).</summary>
    public AnimationClip Curve(string path, AnimChannel channel, params (float time, float value)[] keys)
    {
        bool flag = channel is AnimChannel.Active or AnimChannel.RendererEnabled;
        SetCurve(path, channel, new KeyedCurve(keys, flag));
        return this;
    }

    /// <summary>Keys one channel on a path, each key holding until the next.</summary>
    public AnimationClip Stepped(string path, AnimChannel channel, params (float time, float value)[] keys)
    {
        SetCurve(path, channel, new KeyedCurve(keys, true));
        return this;
    }

    /// <summary>Keys the local position (x, y and z).</summary>
    public AnimationClip Position(string path, params (float time, Vector3 value)[] keys) => Keys3(path, AnimChannel.PositionX, keys);
    /// <summary>Keys the local position's x and y (z is left alone).</summary>
    public AnimationClip Position(string path, params (float time, Vector2 value)[] keys) => Keys2(path, AnimChannel.PositionX, keys);
    /// <summary>Keys the local position's x.</summary>
    public AnimationClip PositionX(string path, params (float time, float value)[] keys) => Curve(path, AnimChannel.PositionX, keys);
    /// <summary>Keys the local position's y.</summary>
    public AnimationClip PositionY(string path, params (float time, float value)[] keys) => Curve(path, AnimChannel.PositionY, keys);
    /// <summary>Keys the local position's z.</summary>
    public AnimationClip PositionZ(string path, params (float time, float value)[] keys) => Curve(path, AnimChannel.PositionZ, keys);

    /// <summary>Keys the local turn about z in degrees (blended as angles, so 0 → 720 spins twice).</summary>
    public AnimationClip Rotation(string path, params (float time, float degrees)[] keys) => Curve(path, AnimChannel.RotationZ, keys);
    /// <summary>Keys the local Euler angles in degrees (x, y, z).</summary>
    public AnimationClip Rotation(string path, params (float time, Vector3 euler)[] keys) => Keys3(path, AnimChannel.RotationX, keys);

    /// <summary>Keys the local scale (x, y and z).</summary>
    public AnimationClip Scale(string path, params (float time, Vector3 value)[] keys) => Keys3(path, AnimChannel.ScaleX, keys);
    /// <summary>Keys the local scale's x and y.</summary>
    public AnimationClip Scale(string path, params (float time, Vector2 value)[] keys) => Keys2(path, AnimChannel.ScaleX, keys);
    /// <summary>Keys a uniform local scale (x, y and z alike).</summary>
    public AnimationClip Scale(string path, params (float time, float value)[] keys)
    {
        var k = new (float, float)[keys.Length];
        for (int i = 0; i < keys.Length; i++) k[i] = (keys[i].time, keys[i].value);
        SetCurve(path, AnimChannel.ScaleX, new KeyedCurve(k));
        SetCurve(path, AnimChannel.ScaleY, new KeyedCurve(k));
        SetCurve(path, AnimChannel.ScaleZ, new KeyedCurve(k));
        return this;
    }

    /// <summary>Keys the whole colour (r, g, b, a) of the path's <see cref="IColorTarget"/>.</summary>
    public AnimationClip Color(string path, params (float time, Color value)[] keys)
    {
        var r = new (float, float)[keys.Length];
        var g = new (float, float)[keys.Length];
        var b = new (float, float)[keys.Length];
        var a = new (float, float)[keys.Length];
        for (int i = 0; i < keys.Length; i++)
        {
            var (t, c) = keys[i];
            r[i] = (t, c.r); g[i] = (t, c.g); b[i] = (t, c.b); a[i] = (t, c.a);
        }
        SetCurve(path, AnimChannel.ColorR, new KeyedCurve(r));
        SetCurve(path, AnimChannel.ColorG, new KeyedCurve(g));
        SetCurve(path, AnimChannel.ColorB, new KeyedCurve(b));
        SetCurve(path, AnimChannel.ColorA, new KeyedCurve(a));
        return this;
    }

    /// <summary>Keys only the alpha of the path's <see cref="IColorTarget"/>.</summary>
    public AnimationClip Alpha(string path, params (float time, float alpha)[] keys) => Curve(path, AnimChannel.ColorA, keys);

    /// <summary>Keys the alpha of the path's <see cref="IAlphaTarget"/> (its canvas group).</summary>
    public AnimationClip GroupAlpha(string path, params (float time, float alpha)[] keys) => Curve(path, AnimChannel.GroupAlpha, keys);

    /// <summary>Keys the path object's own active flag.</summary>
    public AnimationClip Active(string path, params (float time, bool active)[] keys) => Flags(path, AnimChannel.Active, keys);

    /// <summary>Keys the enabled flag of the path's <see cref="IEnableTarget"/> (its renderer).</summary>
    public AnimationClip RendererEnabled(string path, params (float time, bool enabled)[] keys) => Flags(path, AnimChannel.RendererEnabled, keys);

    /// <summary>Calls an operation by name, with an optional argument, on the animated object at a time.</summary>
    public AnimationClip Event(float time, string operation, object argument = null)
    {
        AddEvent(new AnimationEvent(time, operation, argument));
        return this;
    }

    AnimationClip Flags(string path, AnimChannel channel, (float time, bool on)[] keys)
    {
        var k = new (float, float)[keys.Length];
        for (int i = 0; i < keys.Length; i++) k[i] = (keys[i].time, keys[i].on ? 1f : 0f);
        SetCurve(path, channel, new KeyedCurve(k, true));
        return this;
    }

    AnimationClip Keys3(string path, AnimChannel first, (float time, Vector3 value)[] keys)
    {
        var x = new (float, float)[keys.Length];
        var y = new (float, float)[keys.Length];
        var z = new (float, float)[keys.Length];
        for (int i = 0; i < keys.Length; i++)
        {
            var (t, v) = keys[i];
            x[i] = (t, v.X); y[i] = (t, v.Y); z[i] = (t, v.Z);
        }
        SetCurve(path, first, new KeyedCurve(x));
        SetCurve(path, first + 1, new KeyedCurve(y));
        SetCurve(path, first + 2, new KeyedCurve(z));
        return this;
    }

    AnimationClip Keys2(string path, AnimChannel first, (float time, Vector2 value)[] keys)
    {
        var x = new (float, float)[keys.Length];
        var y = new (float, float)[keys.Length];
        for (int i = 0; i < keys.Length; i++)
        {
            var (t, v) = keys[i];
            x[i] = (t, v.X); y[i] = (t, v.Y);
        }
        SetCurve(path, first, new KeyedCurve(x));
        SetCurve(path, first + 1, new KeyedCurve(y));
        return this;
    }
}

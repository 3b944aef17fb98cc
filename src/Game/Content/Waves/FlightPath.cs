using System.Numerics;
using PandaSky.Platform;

namespace PandaSky.Game.Content;

/// <summary>
/// A flight path as data: key times and points in screen units (x −9…9 left to right, y −16…16
/// bottom to top; the view is 18 × 32 units). A wave is created just above the view and moves
/// with the camera, so these points stay fixed to the screen. The camera also pans up to 5 units
/// to either side, so a path's first and last points are kept out of the widest view: one at a
/// side is moved beyond it, one at the top above it, and that first or last leg is given the
/// time to keep its speed. A foe then never pops in or out where the player can see it.
/// </summary>
public sealed class FlightPath
{
    /// <summary>Height of a wave's origin above the camera when its trigger meets the spawn sensor.</summary>
    public const float SpawnHeight = 19f;

    public readonly string name;
    public readonly (float t, Vector2 p)[] keys;
    /// <summary>The body turns its nose (the bottom of its picture) along the path.</summary>
    public readonly bool facesMotion;

    public FlightPath(string name, bool facesMotion, params (float t, float x, float y)[] points)
    {
        this.name = name;
        this.facesMotion = facesMotion;
        keys = new (float, Vector2)[points.Length];
        for (int i = 0; i < points.Length; i++) keys[i] = (points[i].t, new Vector2(points[i].x, points[i].y));
        if (keys.Length > 1) KeepEndsOutOfView(keys);
    }

    /// <summary>Side beyond which a foe and its shadow are out of the view panned all the way (edge at 14).</summary>
    public const float OffSide = 16.5f;
    /// <summary>Height above which a foe and its shadow are out of the view (edge at 16).</summary>
    public const float OffTop = 19.5f;

    static void KeepEndsOutOfView((float t, Vector2 p)[] k)
    {
        int last = k.Length - 1;
        float extra = Pushed(ref k[0].p, k[1].p, k[1].t - k[0].t);
        for (int i = 1; i <= last; i++) k[i].t += extra;
        k[last].t += Pushed(ref k[last].p, k[last - 1].p, k[last].t - k[last - 1].t);
    }

    /// <summary>Moves an end point out of view; returns the time its leg needs to keep its speed.</summary>
    static float Pushed(ref Vector2 end, Vector2 next, float legTime)
    {
        var moved = end;
        if (MathF.Abs(end.X) >= 10f && end.Y > -16f && end.Y < 17f) moved.X = MathF.Sign(end.X) * OffSide;
        else if (end.Y >= 17.5f && end.Y < OffTop) moved.Y = OffTop;
        float before = Vector2.Distance(end, next);
        float extra = before > 0.01f ? (Vector2.Distance(moved, next) / before - 1f) * legTime : 0f;
        end = moved;
        return extra;
    }

    public float Length => keys[^1].t;

    /// <summary>The same path shifted on screen (and mirrored left to right when asked).</summary>
    public FlightPath Shifted(float dx, float dy = 0f, bool mirror = false)
    {
        var pts = new (float, float, float)[keys.Length];
        for (int i = 0; i < keys.Length; i++)
            pts[i] = (keys[i].t, (mirror ? -keys[i].p.X : keys[i].p.X) + dx, keys[i].p.Y + dy);
        return new FlightPath(name, facesMotion, pts);
    }

    /// <summary>The clip that flies the mover along the path (screen points made local to the wave).</summary>
    public AnimationClip Clip(string bodyPath, bool shadow = false)
    {
        var pos = new (float, Vector2)[keys.Length];
        for (int i = 0; i < keys.Length; i++) pos[i] = (keys[i].t, new Vector2(keys[i].p.X, keys[i].p.Y - SpawnHeight));
        var clip = new AnimationClip("Path").Position("", pos);
        if (facesMotion && keys.Length > 1)
        {
            var headings = Headings();
            clip.Rotation(bodyPath, headings);
            if (shadow) clip.Rotation("Shadow", headings);
        }
        return clip;
    }

    /// <summary>Nose-first headings along the path, unwrapped so the turn never jumps a full circle.</summary>
    (float, float)[] Headings()
    {
        var h = new (float, float)[keys.Length];
        float last = 0f;
        for (int i = 0; i < keys.Length; i++)
        {
            var a = keys[Math.Max(0, i - 1)].p;
            var b = keys[Math.Min(keys.Length - 1, i + 1)].p;
            var d = b - a;
            float deg = d.LengthSquared() < 1e-6f ? last : MathF.Atan2(d.Y, d.X) * Mathf.Rad2Deg + 90f;
            while (deg - last > 180f) deg -= 360f;
            while (deg - last < -180f) deg += 360f;
            h[i] = (keys[i].t, deg);
            last = deg;
        }
        return h;
    }
}

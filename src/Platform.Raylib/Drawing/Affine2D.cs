using System.Numerics;

namespace PandaSky.Platform.Raylib;

/// <summary>An affine map of the plane: p → Origin + p.x · X + p.y · Y.</summary>
public readonly struct Affine2D
{
    /// <summary>Where (0, 0) goes.</summary>
    public readonly Vector2 Origin;
    /// <summary>Where the unit x step goes (relative).</summary>
    public readonly Vector2 X;
    /// <summary>Where the unit y step goes (relative).</summary>
    public readonly Vector2 Y;

    /// <summary>Creates a map.</summary>
    public Affine2D(Vector2 origin, Vector2 x, Vector2 y) { Origin = origin; X = x; Y = y; }

    /// <summary>Maps a point.</summary>
    public Vector2 Apply(Vector2 p) => Origin + p.X * X + p.Y * Y;
    /// <summary>Maps a point.</summary>
    public Vector2 Apply(float x, float y) => Origin + x * X + y * Y;

    /// <summary>First this map, then <paramref name="then"/>.</summary>
    public Affine2D Then(in Affine2D then) => new(then.Apply(Origin), then.X * X.X + then.Y * X.Y, then.X * Y.X + then.Y * Y.Y);

    /// <summary>The inverse map (the identity when this one is degenerate).</summary>
    public Affine2D Inverse()
    {
        float det = X.X * Y.Y - Y.X * X.Y;
        if (MathF.Abs(det) < 1e-12f) return new Affine2D(Vector2.Zero, Vector2.UnitX, Vector2.UnitY);
        var ix = new Vector2(Y.Y, -X.Y) / det;
        var iy = new Vector2(-Y.X, X.X) / det;
        var io = -(Origin.X * ix + Origin.Y * iy);
        return new Affine2D(io, ix, iy);
    }

    /// <summary>Length of the mapped unit y step (how much a vertical unit grows).</summary>
    public float ScaleY => Y.Length();

    /// <summary>The map a transform gives its local xy plane, in world xy (exact for any rotation and scale, as seen along z).</summary>
    public static Affine2D OfTransform(Transform t) => OfMatrix(t.localToWorldMatrix);

    /// <summary>The xy part of a local-to-world matrix (row vectors), as seen along z.</summary>
    public static Affine2D OfMatrix(in Matrix4x4 m) => new(new Vector2(m.M41, m.M42), new Vector2(m.M11, m.M12), new Vector2(m.M21, m.M22));

    /// <summary>Logical pixels (origin bottom-left, y up) to window pixels through a letterbox.</summary>
    public static Affine2D LogicalToWindow(in Letterbox box)
    {
        float s = box.Scale;
        return new Affine2D(new Vector2(box.X, box.Y + box.LogicalHeight * s), new Vector2(s, 0), new Vector2(0, -s));
    }

    /// <summary>World xy to window pixels for a camera.</summary>
    public static Affine2D WorldToWindow(Camera camera, in Letterbox box)
    {
        var p = camera.transform.position;
        var o = camera.WorldToScreenPoint(p);
        var x = camera.WorldToScreenPoint(p + Vector3.UnitX);
        var y = camera.WorldToScreenPoint(p + Vector3.UnitY);
        // Screen points are relative to the world point (p.x, p.y); shift so the map takes world (0, 0).
        var toScreen = new Affine2D(new Vector2(o.X, o.Y), new Vector2(x.X - o.X, x.Y - o.Y), new Vector2(y.X - o.X, y.Y - o.Y));
        var fromWorld = new Affine2D(new Vector2(-p.X, -p.Y), Vector2.UnitX, Vector2.UnitY);
        return fromWorld.Then(toScreen).Then(LogicalToWindow(box));
    }
}

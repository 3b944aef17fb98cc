using System.Numerics;

namespace PandaSky.Platform;

/// <summary>
/// A polyline through a list of points, its width and colour blended from the first point to the
/// last. Points are in world space, or in the object's local space when
/// <see cref="useWorldSpace"/> is off.
/// </summary>
public sealed class LineRenderer : Renderer
{
    Vector3[] points = new Vector3[2];
    int count = 2;

    /// <summary>Width at the first point, world units.</summary>
    public float startWidth = 0.1f;
    /// <summary>Width at the last point, world units.</summary>
    public float endWidth = 0.1f;
    /// <summary>Colour at the first point.</summary>
    public Color startColor = Color.white;
    /// <summary>Colour at the last point.</summary>
    public Color endColor = Color.white;
    /// <summary>Points are world positions (on) or local to the object (off).</summary>
    public bool useWorldSpace = true;
    /// <summary>Joins the last point back to the first.</summary>
    public bool loop;
    /// <summary>Texture stretched along the line (null: a flat colour).</summary>
    public Sprite sprite;

    /// <summary>Number of points; growing keeps the existing points and adds points at the origin.</summary>
    public int positionCount
    {
        get => count;
        set
        {
            if (value < 0) value = 0;
            if (value > points.Length) Array.Resize(ref points, Math.Max(value, points.Length * 2));
            for (int i = count; i < value; i++) points[i] = Vector3.Zero;
            count = value;
        }
    }

    /// <summary>Sets one point (an index outside the count is ignored with a log line).</summary>
    public void SetPosition(int index, Vector3 position)
    {
        if ((uint)index >= (uint)count) { owner?.world.Log.Warn($"LineRenderer '{name}': point {index} is outside 0..{count - 1}"); return; }
        points[index] = position;
    }

    /// <summary>One point as stored (world or local, see <see cref="useWorldSpace"/>).</summary>
    public Vector3 GetPosition(int index) => (uint)index < (uint)count ? points[index] : Vector3.Zero;

    /// <summary>Replaces every point (the count becomes the array's length).</summary>
    public void SetPositions(Vector3[] positions)
    {
        positionCount = positions.Length;
        Array.Copy(positions, points, positions.Length);
    }

    /// <summary>A point in world space.</summary>
    public Vector3 GetWorldPosition(int index)
    {
        var p = GetPosition(index);
        return useWorldSpace ? p : transform.TransformPoint(p);
    }

    /// <summary>The stored points (a view; valid until the count changes).</summary>
    public ReadOnlySpan<Vector3> positions => points.AsSpan(0, count);

    /// <summary>Width at a fraction 0..1 of the way along the points.</summary>
    public float WidthAt(float t) => startWidth + (endWidth - startWidth) * Mathf.Clamp01(t);

    /// <summary>Colour at a fraction 0..1 of the way along the points.</summary>
    public Color ColorAt(float t) => Color.Lerp(startColor, endColor, t);

    internal override Bounds ComputeBounds()
    {
        if (count == 0) return new Bounds(transform.position, Vector3.Zero);
        var lo = GetWorldPosition(0);
        var hi = lo;
        for (int i = 1; i < count; i++)
        {
            var p = GetWorldPosition(i);
            lo = Vector3.Min(lo, p);
            hi = Vector3.Max(hi, p);
        }
        float w = MathF.Max(MathF.Abs(startWidth), MathF.Abs(endWidth)) * 0.5f;
        var pad = new Vector3(w, w, 0);
        return Bounds.FromMinMax(lo - pad, hi + pad);
    }
}

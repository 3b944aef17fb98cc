namespace PandaSky.Platform.Raylib;

/// <summary>
/// What a camera's opaque sprites hide: a sprite whose every pixel is opaque, drawn upright and
/// untinted in alpha, covers its rectangle of the window; a sprite drawn before it (behind it in
/// the draw order) that lies wholly inside that rectangle cannot be seen and is not sent. The
/// occluders are gathered once per camera and frame (the terrain: a few), so a test is a short
/// loop; nothing is allocated per frame.
/// </summary>
public sealed class HiddenQuads
{
    // Axis-aligned window rectangles of the occluders, with their place in the draw order.
    (int order, float x0, float y0, float x1, float y1)[] occluders = new (int, float, float, float, float)[16];
    int count;

    /// <summary>Occluders gathered for the camera being drawn.</summary>
    public int Count => count;

    /// <summary>Forgets the last camera's occluders.</summary>
    public void Clear() => count = 0;

    /// <summary>Adds the window rectangle an opaque sprite covers at a place in the draw order.</summary>
    public void AddOccluder(int order, float x0, float y0, float x1, float y1)
    {
        if (count == occluders.Length) Array.Resize(ref occluders, count * 2);
        occluders[count++] = (order, x0, y0, x1, y1);
    }

    /// <summary>True when the sprite at this place in the draw order is an occluder.</summary>
    public bool IsOccluder(int order)
    {
        for (int i = 0; i < count; i++) if (occluders[i].order == order) return true;
        return false;
    }

    /// <summary>True when an occluder drawn after <paramref name="order"/> covers the whole window box.</summary>
    public bool IsHidden(int order, float x0, float y0, float x1, float y1)
    {
        for (int i = 0; i < count; i++)
        {
            var o = occluders[i];
            if (o.order > order && o.x0 <= x0 && o.y0 <= y0 && o.x1 >= x1 && o.y1 >= y1) return true;
        }
        return false;
    }
}

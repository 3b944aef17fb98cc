using System.Numerics;

namespace PandaSky.Platform;

/// <summary>The touch targets of the live world and the pick under a screen point through a camera.</summary>
internal sealed class TouchPicking
{
    readonly List<TouchTarget> targets = new(32);

    public IReadOnlyList<TouchTarget> Targets => targets;

    public void Add(TouchTarget t) { if (!targets.Contains(t)) targets.Add(t); }
    public void Remove(TouchTarget t) => targets.Remove(t);

    /// <summary>The nearest enabled target in front of the camera, within reach, that holds the point.</summary>
    public TouchTarget Pick(Camera camera, Vector2 screenPoint, float maxDistance)
    {
        var point = camera.ScreenToWorldPoint(screenPoint);
        TouchTarget best = null;
        float bestDistance = float.PositiveInfinity;
        for (int i = 0; i < targets.Count; i++)
        {
            var t = targets[i];
            if (!t.isActiveAndEnabled) continue;
            float d = camera.WorldToCameraSpace(t.worldCenter).Z;
            if (d < 0 || d > maxDistance || d >= bestDistance) continue;
            if (!t.ContainsWorldXY(point)) continue;
            best = t;
            bestDistance = d;
        }
        return best;
    }
}

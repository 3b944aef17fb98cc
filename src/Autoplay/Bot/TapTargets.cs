using System.Numerics;
using PandaSky.Platform;

namespace PandaSky.Autoplay;

/// <summary>
/// Everything on the screen that a tap would reach right now: the usable interface buttons of
/// every canvas and the touch targets seen by some camera, each with its screen centre. Filled on
/// demand into lists kept between calls (no allocation once they have grown).
/// </summary>
public sealed class TapTargets
{
    /// <summary>One thing that can be tapped.</summary>
    public readonly record struct Target(string name, Vector2 centre, Button button, TouchTarget touch);

    readonly List<Target> found = new(64);
    readonly List<Button> buttons = new(64);

    /// <summary>What the last <see cref="Refresh"/> found.</summary>
    public IReadOnlyList<Target> Found => found;

    /// <summary>Looks at the screen again.</summary>
    public void Refresh(World world)
    {
        found.Clear();
        buttons.Clear();
        var canvases = world.Rendering.Canvases;
        for (int i = 0; i < canvases.Count; i++)
        {
            var c = canvases[i];
            if (c.isActiveAndEnabled && c.isRootCanvas) CollectButtons(c.transform);
        }
        for (int i = 0; i < buttons.Count; i++)
            if (ScreenPoints.OfButton(world, buttons[i], out var centre)) found.Add(new Target(buttons[i].name, centre, buttons[i], null));

        var touches = world.Rendering.TouchTargets;
        var cameras = world.Rendering.Cameras;
        for (int i = 0; i < touches.Count; i++)
        {
            var t = touches[i];
            if (!t.isActiveAndEnabled) continue;
            for (int k = 0; k < cameras.Count; k++)
            {
                var cam = cameras[k];
                if (!cam.isActiveAndEnabled || (cam.cullingMask & (1 << t.gameObject.layer)) == 0) continue;
                if (ScreenPoints.OfTouchTarget(cam, t, out var centre)) { found.Add(new Target(t.name, centre, null, t)); break; }
            }
        }
    }

    /// <summary>The first target found with this name (false when none).</summary>
    public bool TryGet(string name, out Target target)
    {
        for (int i = 0; i < found.Count; i++)
            if (string.Equals(found[i].name, name, StringComparison.Ordinal)) { target = found[i]; return true; }
        target = default;
        return false;
    }

    /// <summary>The first target found with this name that lies below an object named <paramref name="under"/>.</summary>
    public bool TryGet(string name, string under, out Target target)
    {
        for (int i = 0; i < found.Count; i++)
        {
            var f = found[i];
            if (!string.Equals(f.name, name, StringComparison.Ordinal)) continue;
            var t = (f.button is not null ? f.button.transform : f.touch.transform).parent;
            for (; t != null; t = t.parent)
                if (string.Equals(t.name, under, StringComparison.Ordinal)) { target = f; return true; }
        }
        target = default;
        return false;
    }

    void CollectButtons(Transform t)
    {
        if (!t.gameObject.activeInHierarchy) return;
        var b = t.gameObject.GetComponent<Button>();
        if (b is not null && b.IsInteractable()) buttons.Add(b);
        for (int i = 0; i < t.childCount; i++) CollectButtons(t.GetChild(i));
    }
}

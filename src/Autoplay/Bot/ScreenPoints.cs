using System.Numerics;
using PandaSky.Platform;

namespace PandaSky.Autoplay;

/// <summary>
/// Where things are on the screen, in the logical pixels the pointer uses (origin bottom-left):
/// world points through a camera, interface buttons through their canvas, touch targets through
/// the camera that sees them. Each answer also says whether a press there would really reach the
/// thing (nothing on top of it), which is what a player checks by looking.
/// </summary>
public static class ScreenPoints
{
    /// <summary>A world point seen by a camera, in screen pixels.</summary>
    public static Vector2 OfWorld(Camera camera, Vector3 world)
    {
        var s = camera.WorldToScreenPoint(world);
        return new Vector2(s.X, s.Y);
    }

    /// <summary>The world point under a screen point on the plane z = <paramref name="z"/> (orthographic cameras).</summary>
    public static Vector3 ToWorld(Camera camera, Vector2 screen, float z)
    {
        var w = camera.ScreenToWorldPoint(screen);
        return new Vector3(w.X, w.Y, z);
    }

    /// <summary>True when the point lies on the screen.</summary>
    public static bool OnScreen(World world, Vector2 p)
        => p.X >= 0 && p.Y >= 0 && p.X <= world.Input.screenWidth && p.Y <= world.Input.screenHeight;

    /// <summary>
    /// The centre of a button on the screen, when a tap there would click it: the button is usable,
    /// on screen, and it is the topmost element under its centre.
    /// </summary>
    public static bool OfButton(World world, Button button, out Vector2 centre)
    {
        centre = default;
        if (button is null || !button.IsInteractable()) return false;
        var rect = button.gameObject.GetComponent<UiRect>();
        if (rect is null) return false;
        Span<Vector2> corners = stackalloc Vector2[4];
        if (!rect.GetScreenCorners(corners)) return false;
        centre = (corners[0] + corners[2]) * 0.5f;
        return OnScreen(world, centre) && ReferenceEquals(world.Ui.ButtonAt(centre), button);
    }

    /// <summary>The centre of a touch target on the screen, when a press there would pick it through the camera.</summary>
    public static bool OfTouchTarget(Camera camera, TouchTarget target, out Vector2 centre)
    {
        centre = default;
        if (camera is null || target is null || !target.isActiveAndEnabled) return false;
        centre = OfWorld(camera, target.worldCenter);
        return OnScreen(camera.gameObject.World, centre) && ReferenceEquals(camera.FindTouchTarget(centre), target);
    }
}

using System.Numerics;

namespace PandaSky.Platform;

/// <summary>
/// The finger for players without a mouse or a touch screen: a key or pad button held (Space,
/// the pad's A) puts it down where the game says a finger would rest, the arrows, WASD, the
/// stick or the d-pad move it, and letting go lifts it, so the game sees the same press, drag and
/// release as from a hand. The number keys tap named buttons or touch targets (the super
/// weapons) with a short press at their centre. A real pointer that is down always wins.
/// </summary>
public sealed class KeyFinger
{
    /// <summary>How fast a full push of the keys or the stick moves the finger, in screen heights per second.</summary>
    public const float ScreenHeightsPerSecond = 0.9f;
    /// <summary>Frames a slot's tap holds the finger down (a quick tap, as a hand's).</summary>
    public const int TapFrames = 2;
    /// <summary>Number of tap slots.</summary>
    public const int Slots = 4;

    /// <summary>Where the next key finger goes down, in pixels (the game sets it every frame).</summary>
    public Vector2 rest;
    /// <summary>The finger is wanted (the game sets it every frame it is in play; the input clears it once read).</summary>
    public bool inPlay;
    // A slot names its target by a path: the first name is looked for anywhere, the rest below it.
    readonly string[] slotTargets = new string[Slots + 1], slotPaths = new string[Slots + 1];
    Vector2 position;
    bool down;
    int tapFramesLeft;
    Vector2 tapAt;

    /// <summary>True while the keys hold the finger down (a tap included).</summary>
    public bool IsDown => down || tapFramesLeft > 0;

    /// <summary>Names the touch target a slot taps (null clears it).</summary>
    public void SetSlot(int slot, string targetName)
    {
        if (slot < 1 || slot > Slots) throw new ArgumentOutOfRangeException(nameof(slot), $"tap slots are 1 to {Slots}");
        int cut = targetName?.IndexOf('/') ?? -1;
        slotTargets[slot] = cut < 0 ? targetName : targetName[..cut];
        slotPaths[slot] = cut < 0 ? null : targetName[(cut + 1)..];
    }

    /// <summary>Turns the keys of a sampled frame into the pointer the game sees.</summary>
    public void Apply(ref InputFrame frame, in InputFrame before, float dt, int width, int height)
    {
        if (frame.pointerDown)
        {
            // The hand takes over; the keys' finger is lifted.
            down = false;
            tapFramesLeft = 0;
            return;
        }
        if (tapFramesLeft > 0)
        {
            tapFramesLeft--;
            frame.pointerDown = tapFramesLeft > 0;
            frame.pointer = tapAt;
            return;
        }
        if (frame.tapSlot >= 1 && frame.tapSlot <= Slots && !down && TargetCentre(slotTargets[frame.tapSlot], slotPaths[frame.tapSlot], out tapAt))
        {
            tapFramesLeft = TapFrames;
            frame.pointerDown = true;
            frame.pointer = tapAt;
            return;
        }
        if (frame.fingerKey)
        {
            if (!down) { down = true; position = rest; }
            var step = frame.steer;
            if (step.LengthSquared() > 1f) step = Vector2.Normalize(step);
            position += step * (ScreenHeightsPerSecond * height * dt);
            position = new Vector2(Math.Clamp(position.X, 0, width), Math.Clamp(position.Y, 0, height));
            frame.pointerDown = true;
            frame.pointer = position;
            return;
        }
        if (down)
        {
            // Lifted where it was: the release happens at the finger, as a hand's would.
            down = false;
            frame.pointer = position;
        }
    }

    // The centre of what a slot names: an interface button a tap there would click, or else a live
    // touch target through the camera that would pick it there.
    static bool TargetCentre(string name, string below, out Vector2 centre)
    {
        centre = default;
        if (name == null || World.Current == null) return false;
        if (ButtonCentre(World.Current, name, below, out centre)) return true;
        var rendering = World.Current.Rendering;
        var targets = rendering.TouchTargets;
        for (int i = 0; i < targets.Count; i++)
        {
            var t = targets[i];
            if (!t.isActiveAndEnabled || t.gameObject.name != name) continue;
            var cameras = rendering.Cameras;
            for (int c = 0; c < cameras.Count; c++)
            {
                var cam = cameras[c];
                if (!cam.isActiveAndEnabled) continue;
                var s = cam.WorldToScreenPoint(t.worldCenter);
                var p = new Vector2(s.X, s.Y);
                if (ReferenceEquals(cam.FindTouchTarget(p), t)) { centre = p; return true; }
            }
        }
        return false;
    }

    static bool ButtonCentre(World world, string name, string below, out Vector2 centre)
    {
        centre = default;
        var canvases = world.Rendering.Canvases;
        Span<Vector2> corners = stackalloc Vector2[4];
        for (int i = canvases.Count - 1; i >= 0; i--)
        {
            var c = canvases[i];
            if (!c.isActiveAndEnabled || !c.isRootCanvas) continue;
            var button = FindButton(c.transform, name, below);
            if (button is null || !button.IsInteractable()) continue;
            var rect = button.gameObject.GetComponent<UiRect>();
            if (rect is null) continue;
            if (!rect.GetScreenCorners(corners)) continue;
            centre = (corners[0] + corners[2]) * 0.5f;
            if (ReferenceEquals(world.Ui.ButtonAt(centre), button)) return true;
        }
        return false;
    }

    static Button FindButton(Transform t, string name, string below)
    {
        var o = t.owner;
        if (!o.activeInHierarchy || o.destroyed) return null;
        if (o.name == name)
        {
            var target = below == null ? o : t.Find(below)?.gameObject;
            if (target != null && target.activeInHierarchy && target.GetComponent<Button>() is { } b) return b;
        }
        var ch = t.children;
        for (int i = 0; i < ch.Count; i++)
        {
            var hit = FindButton(ch[i], name, below);
            if (hit is not null) return hit;
        }
        return null;
    }
}

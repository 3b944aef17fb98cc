using System.Numerics;

namespace PandaSky.Platform;

/// <summary>
/// Turns the primary pointer into interface events, once per frame before the behaviours'
/// updates: finds the topmost element under the pointer (canvases by descending sorting order,
/// within a canvas the last drawn first, skipping inactive objects, disabled graphics, graphics
/// that are not raycast targets and subtrees whose canvas group lets the pointer through), and
/// clicks a button when the pointer went down and came up over that same interactable button.
/// A vertical drag over a scroll list scrolls it and cancels the pending click. At the end of the
/// frame it applies grid layouts and scroll positions.
/// </summary>
public sealed class UiSystem
{
    readonly World world;
    readonly List<GridLayout> grids = new(8);
    readonly List<ScrollList> scrollLists = new(4);
    Button pressed;
    bool pressedOver;
    ScrollList dragList;
    Vector2 pressPoint;
    float dragStart;
    bool dragging;

    /// <summary>Pointer travel in screen pixels after which a press becomes a drag of the list under it.</summary>
    public float dragThreshold = 10f;

    internal UiSystem(World world) { this.world = world; Focus = new UiFocus(world); }

    /// <summary>The keyboard's and the gamepad's focus over the open panel.</summary>
    public readonly UiFocus Focus;

    /// <summary>True when the pointer is down, went down or came up over an interface element this frame.</summary>
    public bool PointerOverUi { get; private set; }

    /// <summary>The topmost element under the pointer this frame (null when none or the pointer is idle).</summary>
    public Graphic ElementUnderPointer { get; private set; }

    /// <summary>The button being held down, or null.</summary>
    public Button PressedButton => pressed;

    internal bool IsPressed(Button b) => pressedOver && ReferenceEquals(pressed, b);

    internal void AddGrid(GridLayout g) { if (!grids.Contains(g)) grids.Add(g); }
    internal void RemoveGrid(GridLayout g) => grids.Remove(g);
    internal void AddScrollList(ScrollList s) { if (!scrollLists.Contains(s)) scrollLists.Add(s); }
    internal void RemoveScrollList(ScrollList s) => scrollLists.Remove(s);

    /// <summary>Reads the pointer and delivers clicks (the world calls it before the updates).</summary>
    internal void Step()
    {
        Focus.Step();
        var input = world.Input;
        bool down = input.PointerPressed, held = input.PointerHeld, up = input.PointerReleased;
        var point = input.PointerPosition;
        // The mouse wheel scrolls the list under the pointer (a drag in progress keeps the list).
        if (input.Wheel != 0f && !held)
        {
            HandlersOf(HitTest(point), out _, out var wheelList);
            wheelList?.Wheel(input.Wheel);
        }
        Graphic hit = down || held || up ? HitTest(point) : null;
        ElementUnderPointer = hit;
        PointerOverUi = hit is not null;
        HandlersOf(hit, out var over, out var listUnder);

        if (down)
        {
            pressed = over is not null && over.IsInteractable() ? over : null;
            pressPoint = point;
            dragList = listUnder;
            dragStart = dragList?.verticalNormalizedPosition ?? 0f;
            dragging = false;
        }
        else if (held && dragList is not null)
        {
            if (dragList.destroyed || !dragList.owner.activeInHierarchy) dragList = null;
            else
            {
                if (!dragging && Vector2.Distance(point, pressPoint) >= dragThreshold) { dragging = true; pressed = null; }
                if (dragging)
                {
                    var canvas = dragList.owner.GetComponentInParent<Canvas>();
                    float scale = canvas != null ? canvas.scaleFactor : 1f;
                    dragList.DragFrom(dragStart, (point.Y - pressPoint.Y) / scale);
                }
            }
        }
        // A button that stops being usable while held (deactivated, made non-interactable) loses the press.
        if (pressed is not null && !pressed.IsInteractable()) pressed = null;
        pressedOver = pressed is not null && ReferenceEquals(over, pressed);

        if (up)
        {
            var p = pressed;
            pressed = null;
            pressedOver = false;
            dragList = null;
            dragging = false;
            if (p is not null && ReferenceEquals(over, p) && p.IsInteractable()) p.onClick.Invoke(p.name);
        }
        else if (!held && !down)
        {
            pressed = null;
            pressedOver = false;
            dragList = null;
        }
    }

    /// <summary>Applies grid layouts, then scroll positions (the world calls it after the late updates).</summary>
    internal void LateStep()
    {
        for (int i = 0; i < grids.Count; i++)
        {
            var g = grids[i];
            if (g.enabled && !g.destroyed && g.owner.activeInHierarchy) g.Apply();
        }
        for (int i = 0; i < scrollLists.Count; i++)
        {
            var s = scrollLists[i];
            if (!s.destroyed && s.owner.activeInHierarchy) s.Apply();
        }
    }

    /// <summary>The topmost graphic under a screen point that takes the pointer, or null.</summary>
    public Graphic HitTest(Vector2 screenPoint)
    {
        var canvases = world.Rendering.Canvases;
        for (int i = canvases.Count - 1; i >= 0; i--)
        {
            var c = canvases[i];
            if (!c.isActiveAndEnabled || !c.isRootCanvas) continue;
            var hit = HitNode(c.transform, c.ScreenToWorld(screenPoint));
            if (hit is not null) return hit;
        }
        return null;
    }

    /// <summary>The button a click at a screen point would go to (interactable or not), or null.</summary>
    public Button ButtonAt(Vector2 screenPoint)
    {
        HandlersOf(HitTest(screenPoint), out var button, out _);
        return button;
    }

    static Graphic HitNode(Transform t, Vector3 point)
    {
        var o = t.owner;
        if (!o.activeInHierarchy || o.destroyed) return null;
        var group = o.GetComponent<CanvasGroup>();
        if (group != null && group.enabled && !group.blocksRaycasts) return null;
        var list = o.GetComponent<ScrollList>();
        bool childrenReachable = list == null || !list.clipContent || list.viewport == null || list.viewport.ContainsWorld(point);
        if (childrenReachable)
        {
            var ch = t.children;
            for (int i = ch.Count - 1; i >= 0; i--)
            {
                var hit = HitNode(ch[i], point);
                if (hit is not null) return hit;
            }
        }
        var g = o.GetComponent<Graphic>();
        if (g != null && g.enabled && g.raycastTarget)
        {
            var r = o.GetComponent<UiRect>();
            if (r != null && r.ContainsWorld(point)) return g;
        }
        return null;
    }

    // The nearest enabled button and scroll list on the element or its ancestors, up to its canvas.
    static void HandlersOf(Graphic g, out Button button, out ScrollList list)
    {
        button = null; list = null;
        if (g is null) return;
        for (var t = g.transform; t != null; t = t.parent)
        {
            var o = t.owner;
            if (button is null) { var b = o.GetComponent<Button>(); if (b != null && b.enabled) button = b; }
            if (list is null) { var s = o.GetComponent<ScrollList>(); if (s != null && s.enabled) list = s; }
            if (o.GetComponent<Canvas>() != null) break;
        }
    }
}

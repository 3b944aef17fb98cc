using System.Numerics;
using PandaSky.Platform;

namespace PandaSky.Game;

/// <summary>
/// Scrolls the gallery's camera with the pointer (the grid follows the finger) and keeps every
/// name label under its cell.
/// </summary>
public sealed class GalleryScroller : Behaviour
{
    /// <summary>The camera that scrolls.</summary>
    public Camera view;
    /// <summary>The canvas the labels live on.</summary>
    public Canvas labels;
    /// <summary>Camera height limits.</summary>
    public float topY, bottomY;
    /// <summary>Each label and the world point it sits at.</summary>
    public readonly List<(Transform label, Vector3 at)> placed = new();
    float pressY, startY;

    /// <inheritdoc/>
    public override void Update()
    {
        if (view == null) return;
        if (Input.GetPointerDown()) { pressY = Input.pointerPosition.Y; startY = view.transform.position.Y; }
        else if (Input.GetPointer())
        {
            float unitsPerPixel = 2f * view.orthographicSize / Screen.height;
            float y = Math.Clamp(startY - (Input.pointerPosition.Y - pressY) * unitsPerPixel, bottomY, topY);
            var p = view.transform.position;
            view.transform.position = new Vector3(p.X, y, p.Z);
        }
    }

    /// <inheritdoc/>
    public override void LateUpdate()
    {
        if (view == null || labels == null) return;
        for (int i = 0; i < placed.Count; i++)
        {
            var (label, at) = placed[i];
            var screen = view.WorldToScreenPoint(at);
            var c = labels.ScreenToCanvas(new Vector2(screen.X, screen.Y));
            label.localPosition = new Vector3(c.X, c.Y, 0);
        }
    }
}

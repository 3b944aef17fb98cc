using System.Numerics;
using PandaSky.Platform;

namespace PandaSky.Game.Content;

/// <summary>
/// Scrolls the gallery's camera with the pointer (the grid follows the finger) and keeps every
/// name label under its cell. Each press also plays a short click, a quick check that sound works.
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
    /// <summary>Plays the press click (may be null).</summary>
    public AudioSource click;
    float pressY, startY;

    /// <inheritdoc/>
    public override void Update()
    {
        if (view == null) return;
        if (Input.GetPointerDown())
        {
            pressY = Input.pointerPosition.Y;
            startY = view.transform.position.Y;
            if (click != null) click.Play();
        }
        else if (Input.GetPointer())
        {
            float unitsPerPixel = 2f * view.orthographicSize / Screen.height;
            float y = Math.Clamp(startY - (Input.pointerPosition.Y - pressY) * unitsPerPixel, bottomY, topY);
            var p = view.transform.position;
            view.transform.position = new Vector3(p.X, y, p.Z);
        }
    }

    /// <summary>A soft 60 ms click: a falling sine with a fast decay.</summary>
    public static AudioClip MakeClick()
    {
        int n = AudioClip.DefaultFrequency * 6 / 100;
        var samples = new float[n];
        double phase = 0;
        for (int i = 0; i < n; i++)
        {
            float t = i / (float)AudioClip.DefaultFrequency;
            phase += 2 * Math.PI * (1400 - 9000 * t) / AudioClip.DefaultFrequency;
            samples[i] = (float)Math.Sin(phase) * MathF.Exp(-t * 70f) * 0.6f;
        }
        return new AudioClip("GalleryClick", samples);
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

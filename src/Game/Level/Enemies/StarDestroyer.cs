using System.Numerics;
using PandaSky.Platform;

namespace PandaSky.Game;

/// <summary>A dropped star: the magnet pulls it to the plane; once far below the view it is removed.</summary>
public abstract class StarDestroyerCore<TMode> : Behaviour where TMode : PlayMode
{
    /// <summary>Pull of the magnet, units per second.</summary>
    public const float MagnetSpeed = 25f;
    /// <summary>A star this far below the camera is gone for good.</summary>
    public const float LostBelowCamera = 12f;

    public Transform mainCameraPosition;
    public bool dragging;
    public Transform parentPosition;

    public override void Start()
    {
        mainCameraPosition = Camera.main?.transform;
        parentPosition = transform.parent;
    }

    public override void OnTriggerEnter2D(Collider2D other)
    {
        if (!other.CompareTag("Magnet") || dragging) return;
        dragging = true;
    }

    // The pull runs in the per-frame call, from this frame on (not a routine per star, which would be garbage in steady play).
    public override void Update()
    {
        if (dragging) Drag();
    }

    void Drag()
    {
        var plane = PlaneManagerCore<TMode>.Instance;
        if (plane == null || parentPosition == null) return;
        var target = plane.transform.position;
        var from = parentPosition.position;
        parentPosition.position = Vec.MoveTowards(from, new Vector3(target.X, target.Y, from.Z), PullStep());
    }

    /// <summary>How far the magnet pulls the star this frame, in units.</summary>
    protected virtual float PullStep() => MagnetSpeed * Time.deltaTime;

    public override void OnBecameInvisible()
    {
        if (mainCameraPosition == null || transform.position.Y >= mainCameraPosition.position.Y - LostBelowCamera) return;
        var holder = parentPosition != null ? parentPosition.parent : null;
        Destroy(holder != null ? holder.gameObject : gameObject);
    }
}

/// <summary>A dropped star of the stages of a run.</summary>
public class StarDestroyer : StarDestroyerCore<MainPlay> { }

using System.Numerics;
using PandaSky.Platform;

namespace PandaSky.Autoplay;

/// <summary>
/// What the bot sees at the start of a frame (the world as the last frame left it): the main and
/// interface cameras and the view, the player's plane, foes, foe bullets and hazards, stars and
/// power-ups (by collision layer, with speeds), the play field's corners, the time scale, and what
/// can be tapped. Everything is kept between frames; a scene load makes it look for its parts again.
/// </summary>
public sealed class PlayView
{
    /// <summary>How often (in frames) the tappable things are looked up again while nothing changes.</summary>
    public const int TapLookInterval = 3;

    /// <summary>The world looked at.</summary>
    public readonly World World;
    /// <summary>Foes that can be shot (ground and air).</summary>
    public readonly SightingList Foes = new(Layers.Mask(Layers.Enemy) | Layers.Mask(Layers.EnemyPlane));
    /// <summary>Foe bullets and hazards, and the foe planes that ram.</summary>
    public readonly SightingList Threats = new(Layers.Mask(Layers.EnemyBullet) | Layers.Mask(Layers.EnemyPlane));
    /// <summary>Stars and power-ups.</summary>
    public readonly SightingList Pickups = new(Layers.Mask(Layers.Collectable));
    /// <summary>What can be tapped.</summary>
    public readonly TapTargets Taps = new();

    readonly List<Collider2D> found = new(512);
    Transform boundUpLeft, boundDownRight;
    bool sceneChanged = true;
    int lastTapLook = int.MinValue;
    float lastTimeScale = -1f;
    bool lastPlaneSeen;

    /// <summary>Looks at a world.</summary>
    public PlayView(World world)
    {
        World = world;
        world.Scenes.Loaded += _ => sceneChanged = true;
    }

    /// <summary>The frame being decided.</summary>
    public int Frame { get; private set; }
    /// <summary>The global time scale (1 play, 0.1 slow time, 0 paused).</summary>
    public float TimeScale { get; private set; }
    /// <summary>Scaled seconds per frame now.</summary>
    public float ScaledStep { get; private set; }
    /// <summary>The main camera (null outside the game scenes).</summary>
    public Camera Main { get; private set; }
    /// <summary>The camera of the interface's touch targets.</summary>
    public Camera Gui { get; private set; }
    /// <summary>What the main camera sees, in world units.</summary>
    public Vector2 ViewMin { get; private set; }
    /// <summary>What the main camera sees, in world units.</summary>
    public Vector2 ViewMax { get; private set; }
    /// <summary>The play field's lower-left corner (the view when the scene marks none).</summary>
    public Vector2 FieldMin { get; private set; }
    /// <summary>The play field's upper-right corner.</summary>
    public Vector2 FieldMax { get; private set; }
    /// <summary>True when the player's plane is in play (its collider is on).</summary>
    public bool PlaneSeen { get; private set; }
    /// <summary>Centre of the player's plane.</summary>
    public Vector2 Plane { get; private set; }
    /// <summary>Half the plane's size.</summary>
    public float PlaneRadius { get; private set; }
    /// <summary>Depth of the plane (the finger's world points use it).</summary>
    public float PlaneZ { get; private set; }
    /// <summary>The loaded scene.</summary>
    public string Scene => World.Scenes.CurrentName;
    /// <summary>True when the scene changed since the last look.</summary>
    public bool NewScene { get; private set; }

    /// <summary>Looks again (once per frame, before deciding).</summary>
    public void Refresh(int frame)
    {
        Frame = frame;
        NewScene = sceneChanged;
        if (sceneChanged) FindSceneParts();
        TimeScale = World.Time.timeScale;
        ScaledStep = World.Time.fixedStep * MathF.Max(0f, TimeScale);
        if (Main is null || !Main.isActiveAndEnabled) Main = World.Rendering.MainCamera;
        if (Main is not null)
        {
            var vb = Main.viewBounds;
            ViewMin = new Vector2(vb.min.X, vb.min.Y);
            ViewMax = new Vector2(vb.max.X, vb.max.Y);
            FieldMin = boundUpLeft is null || boundDownRight is null ? ViewMin : new Vector2(boundUpLeft.position.X, boundDownRight.position.Y);
            FieldMax = boundUpLeft is null || boundDownRight is null ? ViewMax : new Vector2(boundDownRight.position.X, boundUpLeft.position.Y);
            LookAtField();
        }
        else
        {
            PlaneSeen = false;
            Foes.Clear(); Threats.Clear(); Pickups.Clear();
        }
        bool changed = TimeScale != lastTimeScale || PlaneSeen != lastPlaneSeen || NewScene;
        if (changed || frame - lastTapLook >= TapLookInterval)
        {
            Taps.Refresh(World);
            lastTapLook = frame;
        }
        lastTimeScale = TimeScale;
        lastPlaneSeen = PlaneSeen;
    }

    void LookAtField()
    {
        var physics = World.Physics;
        var centre = (ViewMin + ViewMax) * 0.5f;
        var half = (ViewMax - ViewMin) * 0.5f;
        // A little above the view too: foes come in from the top.
        float reach = half.Length() + 6f;
        // One look for every list (the physics walks its colliders once), each taking its layers.
        int player = Layers.Mask(Layers.Player);
        physics.OverlapCircleNonAlloc(centre, reach, found, Foes.LayerMask | Threats.LayerMask | Pickups.LayerMask | player);
        Foes.Take(found, ScaledStep);
        Threats.Take(found, ScaledStep);
        Pickups.Take(found, ScaledStep);
        // The plane's own hit box is on the object tagged "Player"; the magnet's wide field shares the layer.
        Collider2D plane = null;
        for (int i = 0; i < found.Count && plane is null; i++)
            if ((player & (1 << found[i].gameObject.layer)) != 0 && found[i].CompareTag(PlayerTag)) plane = found[i];
        PlaneSeen = plane is not null;
        if (!PlaneSeen) return;
        var b = plane.bounds;
        Plane = new Vector2(b.center.X, b.center.Y);
        PlaneRadius = MathF.Max(b.extents.X, b.extents.Y);
        PlaneZ = plane.transform.position.Z;
    }

    /// <summary>Tag of the player's plane.</summary>
    public const string PlayerTag = "Player";

    void FindSceneParts()
    {
        sceneChanged = false;
        Main = World.Rendering.MainCamera;
        Gui = World.Rendering.CameraOn(ScreenNames.GuiCamera);
        boundUpLeft = SceneObject.Find("BoundUpLeft")?.transform;
        boundDownRight = SceneObject.Find("BoundDownRight")?.transform;
        Foes.Clear(); Threats.Clear(); Pickups.Clear();
    }

    /// <summary>The screen point of a world point (through the main camera).</summary>
    public Vector2 ToScreen(Vector2 world) => Main is null ? default : ScreenPoints.OfWorld(Main, new Vector3(world, PlaneZ));

    /// <summary>The world point under a screen point (through the main camera).</summary>
    public Vector2 ToWorld(Vector2 screen)
    {
        if (Main is null) return default;
        var w = ScreenPoints.ToWorld(Main, screen, PlaneZ);
        return new Vector2(w.X, w.Y);
    }

    /// <summary>True when a press at the screen point would land on an interface element instead of the game.</summary>
    public bool OverInterface(Vector2 screen) => World.Ui.HitTest(screen) is not null;
}

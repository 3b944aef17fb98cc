using System.Numerics;
using PandaSky.Game;
using PandaSky.Platform;

namespace PandaSky.Autoplay.Tests;

/// <summary>
/// A small stand-in for a stage scene, laid out the way the bot looks at one: a main camera
/// (orthographic, 16 half-height) on a rig, the play-field corners, a plane tagged "Player" that
/// follows the finger 4.75 units above it as finger steering does, an interface camera with a
/// start circle, and a canvas for panels. Optional foe guns fire pooled bullets at the plane.
/// </summary>
sealed class MiniStage
{
    public readonly World world;
    public readonly Camera main, gui;
    public readonly SceneObject plane;
    public readonly PlaneHits hits;
    public readonly Canvas canvas;
    public readonly List<string> clicks = new();

    public MiniStage(IInputSource input = null)
    {
        GameStatics.ResetAll();
        world = new World(new WorldOptions { Input = input, RethrowExceptions = true, Log = new Logger(null) { ToConsole = false } });
        var rig = new SceneObject("CameraRig");
        var cam = new SceneObject("Main Camera") { tag = "MainCamera" };
        cam.transform.SetParent(rig.transform, false);
        cam.transform.localPosition = new Vector3(0, 0, -50);
        main = cam.AddComponent<Camera>();
        main.orthographicSize = 16;
        main.cullingMask = ~Layers.Mask(Layers.UI);
        Corner(rig, "BoundUpLeft", -14, 15.5f);
        Corner(rig, "BoundDownRight", 14, -12.5f);

        plane = new SceneObject("Plane") { tag = "Player", layer = Layers.Player };
        plane.transform.position = new Vector3(0, -8, -25);
        plane.AddComponent<CircleCollider2D>().radius = 0.6f;
        plane.AddComponent<FingerSteering>();
        hits = plane.AddComponent<PlaneHits>();

        var guiObj = new SceneObject("GUICamera") { layer = Layers.UI };
        guiObj.transform.position = new Vector3(500, 0, -30);
        gui = guiObj.AddComponent<Camera>();
        gui.orthographicSize = 16;
        gui.cullingMask = Layers.Mask(Layers.UI);

        canvas = new SceneObject("Canvas").AddComponent<Canvas>();
    }

    static void Corner(SceneObject rig, string name, float x, float y)
    {
        var o = new SceneObject(name);
        o.transform.SetParent(rig.transform, false);
        o.transform.localPosition = new Vector3(x, y, 0);
    }

    /// <summary>A touch target seen by the interface camera, at an offset from its centre.</summary>
    public TouchTarget StartCircle(float x = 0, float y = -6)
    {
        var o = new SceneObject("StartCircleHolder") { layer = Layers.UI };
        o.transform.position = new Vector3(500 + x, y, 0);
        var t = o.AddComponent<TouchTarget>();
        t.size = new Vector2(4, 4);
        o.AddComponent<TapProbe>().camera = gui;
        return t;
    }

    /// <summary>An element of the canvas (canvas units, 1080×1920, origin at the centre).</summary>
    public SceneObject Element(Transform parent, string name, float x = 0, float y = 0, float w = 200, float h = 100, bool image = true)
    {
        var o = new SceneObject(name);
        o.transform.SetParent(parent ?? canvas.transform, false);
        o.transform.localPosition = new Vector3(x, y, 0);
        o.AddComponent<UiRect>().size = new Vector2(w, h);
        if (image) o.AddComponent<Image>();
        return o;
    }

    /// <summary>A button whose clicks are recorded as "parent/name".</summary>
    public Button Button(Transform parent, string name, float x, float y, float w = 200, float h = 100)
    {
        var b = Element(parent, name, x, y, w, h).AddComponent<Button>();
        string id = parent.name + "/" + name;
        b.onClick.Add(() => clicks.Add(id));
        return b;
    }

    /// <summary>A text element.</summary>
    public Text Label(Transform parent, string name, string text)
    {
        var t = Element(parent, name, 0, 0, 100, 50, image: false).AddComponent<Text>();
        t.text = text;
        t.raycastTarget = false;
        return t;
    }

    /// <summary>A foe gun that fires a pooled bullet at the plane every <paramref name="interval"/> scaled seconds.</summary>
    public FoeGun Gun(float x, float y, float interval = 0.25f, float speed = 12f, int pool = 24)
    {
        var o = new SceneObject("Gun");
        o.transform.position = new Vector3(x, y, -25);
        var gun = o.AddComponent<FoeGun>();
        gun.interval = interval;
        gun.speed = speed;
        gun.target = plane.transform;
        for (int i = 0; i < pool; i++)
        {
            var b = new SceneObject("EnemyBullet") { layer = Layers.EnemyBullet };
            b.transform.position = new Vector3(0, -1000, -25);
            b.AddComponent<CircleCollider2D>().radius = 0.35f;
            gun.bullets.Add(b.AddComponent<StraightBullet>());
            b.SetActive(false);
        }
        return gun;
    }

    /// <summary>A foe sitting at a point (on the Enemy layer).</summary>
    public SceneObject Foe(float x, float y)
    {
        var o = new SceneObject("Foe") { layer = Layers.Enemy };
        o.transform.position = new Vector3(x, y, -25);
        o.AddComponent<CircleCollider2D>().radius = 1f;
        return o;
    }
}

/// <summary>The plane heads for the finger's world point plus 4.75 up, by frame time × 8 of the gap, as finger steering does.</summary>
sealed class FingerSteering : Behaviour
{
    public override void Update()
    {
        if (!Input.GetPointer() || Time.timeScale < 1f) return;
        var world = Camera.main.ScreenToWorldPoint(Input.pointerPosition);
        var p = transform.position;
        var target = new Vector3(world.X, world.Y + 4.75f, p.Z);
        float t = Math.Clamp(Time.deltaTime * 8f, 0f, 1f);
        transform.position = p + (target - p) * t;
    }
}

/// <summary>Counts the foe bullets that reach the plane.</summary>
sealed class PlaneHits : Behaviour
{
    public int count;
    public override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.gameObject.layer != Layers.EnemyBullet) return;
        count++;
        other.gameObject.SetActive(false);
    }
}

/// <summary>Counts taps on its touch target (down and up on it, as the plane's code reads them); the first tap switches the target off.</summary>
sealed class TapProbe : Behaviour
{
    public Camera camera;
    public int taps;
    string downOn;
    public override void Update()
    {
        if (Input.GetPointerDown()) downOn = camera.PickTouchTarget(Input.pointerPosition);
        if (!Input.GetPointerUp() || downOn != name || camera.PickTouchTarget(Input.pointerPosition) != name) return;
        taps++;
        GetComponent<TouchTarget>().enabled = false;     // the game takes the circle away once tapped
    }
}

/// <summary>Fires pooled bullets at a target.</summary>
sealed class FoeGun : Behaviour
{
    [NotCopied] public List<StraightBullet> bullets = new();
    public Transform target;
    public float interval, speed;
    float clock;
    int next;
    public int fired;
    public override void Update()
    {
        clock += Time.deltaTime;
        if (clock < interval) return;
        clock = 0;
        var b = bullets[next];
        next = (next + 1) % bullets.Count;
        if (b.gameObject.activeSelf) return;
        var from = transform.position;
        var to = target.position;
        var dir = Vector2.Normalize(new Vector2(to.X - from.X, to.Y - from.Y));
        b.transform.position = from;
        b.velocity = dir * speed;
        b.gameObject.SetActive(true);
        fired++;
    }
}

/// <summary>Flies straight; leaves play 40 units from where it started.</summary>
sealed class StraightBullet : Behaviour
{
    public Vector2 velocity;
    public override void Update()
    {
        var p = transform.position;
        transform.position = new Vector3(p.X + velocity.X * Time.deltaTime, p.Y + velocity.Y * Time.deltaTime, p.Z);
        if (MathF.Abs(p.Y) > 40 || MathF.Abs(p.X) > 40) gameObject.SetActive(false);
    }
}

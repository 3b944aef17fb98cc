/*
 * Runs a boss encounter from banner to stage change. SummonBoss starts a timed chain of methods
 * invoked by name, so renaming one means changing its string too. ShowBoss sets the easing flag
 * that lets Update bring the shared GameManager speed to this boss's value, while bullet triggers
 * drain health and finally start the warp and stage change.
 */
using System.Numerics;
using PandaSky.Platform;

namespace PandaSky.Game;

/// <summary>
/// A simpler boss with one body and one health, for scenes that wire it through their own
/// animations and buttons; the stage flow uses the vehicles instead. Every player bullet takes 5.
/// </summary>
public class Boss : Behaviour
{
    public int availableTerrainType;
    public float bgMovingSpeed;
    public int health = 400;
    public List<Transform> TurretsOrder = new();

    bool easing;
    SpriteRenderer hitRenderer;

    public override void Start() => hitRenderer = transform.Find("BossHit")?.GetComponent<SpriteRenderer>();

    public void SummonBoss()
    {
        SetRenderer(SceneObject.Find("BossTime"), true);
        Invoke("HideBossText", 1.5f);
        Invoke("ShowBoss", 2.2f);
    }

    public void HideBossText() => SetRenderer(SceneObject.Find("BossTime"), false);

    public void ShowBoss()
    {
        Camera.main?.transform.Find("BossTepach")?.gameObject.SetActive(true);
        easing = true;
    }

    public override void Update()
    {
        if (!easing) return;
        var rig = GameManager.Instance;
        // The exact float comparison can end the easing because MoveTowards lands on the target
        // instead of passing it.
        if (rig == null || rig.speed == bgMovingSpeed) { easing = false; return; }
        rig.speed = Mathf.MoveTowards(rig.speed, bgMovingSpeed, BossVehicle.SpeedStep);
    }

    public override void OnTriggerEnter2D(Collider2D other)
    {
        if (!other.CompareTag("PlayerBullet")) return;
        // Health is tested before the subtraction: from 400, the 80th bullet leaves 0 and the 81st
        // runs the death below.
        if (health > 0)
        {
            health -= 5;
            other.gameObject.SetActive(false);
            var bar = transform.Find("HealthBar");
            // 80 hits of 0.0125 take a full scale of 1 to 0, so changing health or damage means
            // changing this step.
            if (bar != null) bar.localScale -= new Vector3(0.0125f, 0f, 0f);
            if (hitRenderer != null) hitRenderer.enabled = true;
            // Each hit queues its own hide, so a second hit 0.1 s after the first shows for only
            // 0.05 s.
            Invoke("HideHit", 0.15f);
            return;
        }
        gameObject.SetActive(false);
        var cam = Camera.main?.transform;
        SetRenderer(cam?.Find("Splendid")?.gameObject, true);
        var warp = SceneObject.Find("WarpZone");
        if (warp != null && cam != null)
        {
            var scroll = warp.GetComponent<OffsetTexture>();
            if (scroll != null) scroll.enabled = true;
            var p = warp.transform.position;
            warp.transform.position = new Vector3(p.X, cam.position.Y, p.Z);
            // Parenting keeps the world position, and must come before the camera jump below so
            // that the warp travels with it.
            warp.transform.SetParent(cam, true);
            SetRenderer(warp, true);
        }
        if (cam != null) cam.position = new Vector3(0f, 0f, -30f);
        Invoke("StartLoadNewStage", 1f);
        var manager = GameManager.Instance;
        if (manager != null) manager.bossTime = false;
    }

    public void HideHit()
    {
        if (hitRenderer != null) hitRenderer.enabled = false;
    }

    public void StartLoadNewStage()
    {
        // Reads the level before the next line resets it.
        Ardvane.health = Ardvane.healthValues[Ardvane.healthLvl];
        Ardvane.healthLvl = MenuManager.defaultHealthLvl;
        SetRenderer(Camera.main?.transform.Find("Splendid")?.gameObject, false);
        LevelGenerator.Instance?.DestroyTerrains();
    }

    static void SetRenderer(SceneObject o, bool on)
    {
        var r = o?.GetComponent<Renderer>();
        if (r != null) r.enabled = on;
    }
}

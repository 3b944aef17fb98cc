using System.Numerics;
using PandaSky.Platform;

namespace PandaSky.Game;

/// <summary>
/// The destruction, to the frame: the death plays, the explosion sound fades after 5 s (plane) or
/// 7 s, the warp zone opens after 9 s or 11 s, the stage clears half a second later and the next
/// stage starts loading a second after that.
/// </summary>
public abstract partial class BossVehicleCore<TMode>
{
    /// <summary>The warp zone's place under the main camera.</summary>
    public static readonly Vector3 WarpZoneLocal = new(0f, 3.75f, 27f);

    public override void DestroyBoss()
    {
        if (destroyed) return;
        destroyed = true;
        Debug.Log($"boss {gameObject.name} destroyed");
        MarkBossDestroyed();
        StopMovementSound();
        SoundManager.Instance?.Stop_BossMusic();
        SoundManager.Instance?.Play_BossExplosion();
        health = 0;
        SetHealthBar();
        PlayDeath();
        var plane = PlaneManagerCore<TMode>.Instance;
        if (plane != null) plane.dontSlowTime = 2;
        var (fade, warp) = BossKinds.DeathTimes(Kind);
        Invoke("BossDestroyed", warp);
        Invoke("StopBossExplosion", fade);
        RunTally.BossDefeated();
    }

    /// <summary>The pop-ups learn the boss is destroyed (the back key is ignored from now on).</summary>
    protected virtual void MarkBossDestroyed()
    {
        var popups = PopUpHandlerCore<TMode>.Instance;
        if (popups != null) popups.bossDestroyed = true;
    }

    /// <summary>The kind's death: the plane's "DeathAnimation", the ship and the tank sinking.</summary>
    protected abstract void PlayDeath();

    /// <summary>The blasts over a dying boss (its "DeathBlasts" child, played by its own clip).</summary>
    protected void Blasts()
    {
        var blasts = transform.Find("DeathBlasts");
        if (blasts == null) return;
        blasts.gameObject.SetActive(true);
        blasts.GetComponent<Animation>()?.Play();
    }

    /// <summary>The ship's and the tank's death: 5 units deeper, no more following, the motion stopped, the scroll easing to 4.5.</summary>
    protected void Sink()
    {
        transform.position += new Vector3(0f, 0f, 5f);
        bossCanMove = false;
        Animated?.Stop();
        var plane = ArdvaneCore<TMode>.Instance;
        if (plane != null) StartCoroutine(plane.MoveCameraSlowly(4.5f));
        Blasts();
    }

    public void StopBossExplosion() => SoundManager.Instance?.Stop_BossExplosion();

    public void BossDestroyed()
    {
        var gen = LevelGeneratorCore<TMode>.Instance;
        var cam = Camera.main?.transform;
        if (gen != null && gen.warpZonePrefab != null && cam != null)
        {
            var warp = Instantiate(gen.warpZonePrefab);
            warp.transform.SetParent(cam, false);
            warp.transform.localPosition = WarpZoneLocal;
        }
        Invoke("ResetCameraPosition", 0.5f);
        Invoke("StartLoadNewStage", 1.5f);
        var rig = GameManagerCore<TMode>.Instance;
        if (rig != null) rig.bossTime = false;
    }

    public void ResetCameraPosition()
    {
        var cam = Camera.main?.transform;
        var rig = cam?.parent;
        if (rig != null) rig.position = new Vector3(0f, 0f, cam.position.Z);
        var manager = GameManagerCore<TMode>.Instance;
        if (manager != null) manager.speed = 0f;
        LevelGeneratorCore<TMode>.Instance?.StageClear();
    }

    public void StartLoadNewStage()
    {
        Destroy(gameObject);
        LevelGeneratorCore<TMode>.Instance?.DestroyTerrains();
    }
}

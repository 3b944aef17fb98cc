using System.Numerics;
using PandaSky.Platform;

namespace PandaSky.Game;

/// <summary>The boss of the stage: prepared at stage start, summoned at boss time, placed above the camera.</summary>
public partial class LevelGeneratorCore<TMode>
{
    static readonly HashSet<string> missingBossesLogged = new();

    /// <summary>The template path of the boss a stage brings, by stage modulo 3 and the kind's level.</summary>
    public static string BossTemplatePath(int stage) => (stage % 3) switch
    {
        1 => "Boss/BossPlaneHOLDER" + currentBossPlaneLevel,
        2 => "Boss/BossShipHOLDER" + currentBossShipLevel,
        _ => "Boss/BossTankHOLDER" + currentBossTankLevel,
    };

    /// <summary>Creates this stage's boss holder, inactive, and raises that boss kind's level (up to 3).</summary>
    public void SummoningBoss()
    {
        string path = BossTemplatePath(currentStage);
        var template = World.Current.Templates.Has(path) ? Resources.Load(path) : null;
        if (template == null)
        {
            currentBoss = null;
            if (missingBossesLogged.Add(path))
                Debug.LogWarning($"boss template '{path}' is missing: the stage stays in boss time");
        }
        else
        {
            currentBoss = Instantiate(template, new Vector3(0f, -50f, -30f), Quaternion.Identity);
            currentBoss.SendMessage("GetAvailableTerrainType", SendMessageOptions.DontRequireReceiver);
            currentBoss.SetActive(false);
            MainGunFireEvent.WarmAhead(currentBoss);
        }
        switch (currentStage % 3)
        {
            case 1: if (currentBossPlaneLevel <= 2) currentBossPlaneLevel++; break;
            case 2: if (currentBossShipLevel <= 2) currentBossShipLevel++; break;
            default: if (currentBossTankLevel <= 2) currentBossTankLevel++; break;
        }
    }

    /// <summary>Boss time for the player: the banner, music off, normal time, no more waves.</summary>
    public void SummonBoss()
    {
        SoundManager.Instance?.Stop_GameplayMusic();
        var banner = SceneObject.Find("BossTime");
        banner?.transform.GetChild(0).GetComponent<Animation>()?.Play();
        var plane = PlaneManagerCore<TMode>.Instance;
        if (Time.timeScale < 1f)
        {
            PlaneManagerCore<TMode>.pressedAndHold = true;
            if (InterfaceCore<TMode>.Instance != null) InterfaceCore<TMode>.Instance.normalTime = true;
            PopUpHandlerCore<TMode>.Instance?.ResumeGame();
            if (plane != null) StartCoroutine(plane.NormalTime(0.02f));
        }
        if (plane == null) return;
        plane.dontSlowTime = 1;
        plane.bossTimePart = true;
        plane.Spawnholder?.SetActive(false);
    }

    /// <summary>Called by the boss arrival animation: the boss wakes and starts its arrival.</summary>
    public void CallBoss()
    {
        // Called once per stage: a second call would start a second arrival.
        if (currentBoss == null || currentBoss.activeSelf) return;
        currentBoss.SetActive(true);
        currentBoss.SendMessage("AdjustSpeed", SendMessageOptions.DontRequireReceiver);
        BossCalledIn();
    }

    /// <summary>A boss called in counts as met: the practice menu offers it from then on (the run's next save writes it).</summary>
    protected virtual void BossCalledIn()
    {
        var vehicle = currentBoss.GetComponent<BossVehicle>();
        if (vehicle != null) BossesMet.Record(BossKinds.ForStage(currentStage), vehicle.bossLevel);
    }

    /// <summary>Places the boss above the camera at its kind's height and depth.</summary>
    public void PositionBoss()
    {
        if (currentBoss == null) return;
        float camY = Camera.main.transform.position.Y;
        switch (currentStage % 3)
        {
            case 1: currentBossCameraOffsetY = 7; currentBoss.transform.position = new Vector3(0f, camY + 7f, -19.5f); break;
            case 2: currentBossCameraOffsetY = 7; currentBoss.transform.position = new Vector3(0f, camY + 7f, -21f); break;
            default: currentBossCameraOffsetY = 3; currentBoss.transform.position = new Vector3(0f, camY + 3f, -30f); break;
        }
        currentBoss.SendMessage("SetCameraOffsetY", SendMessageOptions.DontRequireReceiver);
    }

    /// <summary>Hides the boss-time banner's text.</summary>
    public void HideBossText()
    {
        var r = SceneObject.Find("BossTime")?.GetComponent<Renderer>();
        if (r != null) r.enabled = false;
    }
}

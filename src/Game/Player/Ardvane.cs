using PandaSky.Platform;
using Random = PandaSky.Platform.Random;

namespace PandaSky.Game;

/// <summary>The plane state component on the player's plane: waking, starting and its scene references.</summary>
public partial class ArdvaneCore<TMode>
{
    public int damagedState, lastDamagedState = -1;
    public SceneObject damagedPlaneHolder;
    public float healthFillRate, armorFillRate;
    public SceneObject pandaHealthBar, pandaArmorBar;
    public int maceDamage;
    public Transform planeHit;
    public Animation ardvaneAnimation;
    public bool continuousDamage;
    public Text healthText, armorText, scoreText;
    public Camera guiCamera;
    public bool doubleStarsActive, magnetActive, shieldActive;
    public Transform shield, magnet;
    public Animator indicatorDoubleStars, indicatorMagnet, indicatorShield, dangerZone;
    public bool dangerZoneBlinking;
    public bool invincible;

    Image healthBarImage, armorBarImage;

    /// <summary>The plane holder: the plane object's first child.</summary>
    Transform Holder => transform.GetChild(0);

    public override void Awake()
    {
        instance = this;
        MakePowerUpCalls();
        var holder = Holder;
        shield = holder.Find("Shield");
        magnet = holder.Find("Magnet");
        planeHit = holder.Find("Ardvane")?.GetChild(0);
        healthText = FindComponent<Text>("PandaHealthBar/HealthBarText");
        armorText = FindComponent<Text>("PandaArmorBar/ArmorBarText");
        scoreText = FindComponent<Text>("ScoreText");
        indicatorDoubleStars = FindComponent<Animator>("IndicatorDoubleStars");
        indicatorMagnet = FindComponent<Animator>("IndicatorMagnet");
        indicatorShield = FindComponent<Animator>("IndicatorShield");
        dangerZone = FindComponent<Animator>("DangerZone");
        pandaHealthBar = SceneObject.Find("PandaHealthBar");
        pandaArmorBar = SceneObject.Find("PandaArmorBar");
        healthBarImage = pandaHealthBar?.GetComponent<Image>();
        armorBarImage = pandaArmorBar?.GetComponent<Image>();
        guiCamera = FindComponent<Camera>("GUICamera");
        ShowScore();

        collectableNumber = DrawKillsToNextDrop();
        ShowStageOnSlowTimeScreen();

        LoadPlaneState();

        enemyLevelIndex = CalculateEnemyIndex();
        ardvaneAnimation = holder.GetComponent<Animation>();
        if (armorLvl > 0) SetArmorBar();
        collectables.Clear();
        GenerateCollectableList();
        if (armorLvl < 1) SceneObject.Find("PandaArmor")?.SetActive(false);

        damagedPlaneHolder = holder.Find(DamagedLookName(armorLvl))?.gameObject;
        bigbosshealth = BigBossHealthFor(LevelGeneratorCore<TMode>.currentStage);
        SetHealthBar();
        maceDamage = MaceDamageFor(LevelGeneratorCore<TMode>.currentStage);
    }

    public override void Start()
    {
        healthStart = health;
        PlaneManagerCore<TMode>.Instance.DetermineGunsAndArmorLevel();
    }

    /// <summary>Kills until the first power-up drops.</summary>
    protected virtual int DrawKillsToNextDrop() => KillsToNextDrop();

    /// <summary>The levels, wallet and derived values: the saved records (a stage scene past the first reads none), or a first run's.</summary>
    protected virtual void LoadPlaneState()
    {
        if (Store.HasKey(StoreKeys.Sarma)) InitialisePlaneState();
        else InitialiseFirstRun();
    }

    /// <summary>The damaged-look holder for an armor level (the same three bands as the armor looks).</summary>
    public static string DamagedLookName(int armorLevel)
        => armorLevel <= 3 ? "DamagedPlaneLV1" : armorLevel <= 7 ? "DamagedPlaneLV2" : "DamagedPlaneLV3";

    static T FindComponent<T>(string path) where T : class => SceneObject.Find(path)?.GetComponent<T>();

    /// <summary>"Stage N" on the slow-time screen (its first child, that one's second child, and its second child).</summary>
    static void ShowStageOnSlowTimeScreen()
    {
        var screen = SceneObject.Find("SlowTimeScreen")?.transform;
        if (screen == null || screen.childCount < 1) return;
        var a = screen.GetChild(0);
        if (a.childCount < 2) return;
        var b = a.GetChild(1);
        if (b.childCount < 2) return;
        var text = b.GetChild(1).GetComponent<Text>();
        if (text != null) text.SetNumber(Texts.Get(TextKey.StageNumber), LevelGeneratorCore<TMode>.currentStage);
    }
}

using PandaSky.Platform;
using PandaSky.Game.Content;

namespace PandaSky.Game.Content;

/// <summary>
/// Scenes that show the plane over the first stage in flight, for looking at it without playing
/// (`--scene PreviewPlaneFlight`, `--scene PreviewPlaneShield`): every upgrade at level 10, play
/// started as by a tap on the start circle, the guns firing; the second with the shield up.
/// </summary>
[Content]
public static class PlanePreviewScenes
{
    /// <summary>The scenes' names: this and the mode.</summary>
    public const string Prefix = "PreviewPlane";

    /// <summary>The plane states that have a preview scene.</summary>
    public static readonly string[] Modes = { "Flight", "Shield" };

    static void Register(World w) => PreviewScenes.Register<PlanePreview>(w, Prefix, Modes, static (p, mode) => p.mode = mode);
}

/// <summary>Puts a plane preview scene into its state: top levels before the plane starts, then play.</summary>
public class PlanePreview : Behaviour
{
    public string mode;

    // After the plane state has loaded the saved levels, before its guns and looks are set up.
    public override void Awake()
    {
        Ardvane.SetLevels(AllAt(SavedProgress.MaxLevel));
        Ardvane.DeriveValues(Ardvane.LoadedMultipliers);
        Ardvane.enemyLevelIndex = Ardvane.CalculateEnemyIndex();
        var plane = Ardvane.Instance;
        plane.damagedPlaneHolder = plane.transform.GetChild(0).Find(Ardvane.DamagedLookName(Ardvane.armorLvl)).gameObject;
        plane.armorText?.transform.parent.parent.gameObject.SetActive(true);   // the armor bar group
        plane.SetHealthBar();
        plane.SetArmorBar();
    }

    static int[] AllAt(int level)
    {
        var l = new int[LevelField.Count];
        Array.Fill(l, level);
        return l;
    }

    public override void Start() => Invoke("Begin", 0.3f);

    public void Begin()
    {
        PreviewScenes.BeginPlay();
        if (mode != "Shield") return;
        var plane = Ardvane.Instance;
        plane.shieldActive = true;
        plane.shield.gameObject.SetActive(true);
        plane.indicatorShield?.Play("IndicatorArrival");
    }
}

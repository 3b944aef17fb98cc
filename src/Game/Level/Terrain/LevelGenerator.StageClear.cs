using System.Collections;
using PandaSky.Platform;
using Random = PandaSky.Platform.Random;

namespace PandaSky.Game;

/// <summary>Stage clear and the change to the next stage scene.</summary>
public partial class LevelGeneratorCore<TMode>
{
    /// <summary>Number of stage scenes (build indices 1 to this).</summary>
    public const int StageSceneCount = 7;

    /// <summary>After the boss: records the cleared stage, scores it, refills the plane and saves the wallet.</summary>
    public void StageClear()
    {
        stageCleared = true;
        RunTally.StageCleared();
        SoundManager.Instance?.Play_StageClear();
        RecordClearedStage();
        ArdvaneCore<TMode>.AddScore(200 * currentStage);
        RefillAfterClear();
        ArdvaneCore<TMode>.SaveWallet();
        Store.Save();
        // The banner's own "StageText" first: the slow-time screen has a text of that name too.
        var banner = SceneObject.Find("StageClearHolder/AnimationHolder");
        var stageText = (banner != null ? banner.transform.Find("StageText")?.gameObject : SceneObject.Find("StageText"))?.GetComponent<Text>();
        if (stageText != null) stageText.SetNumber(Texts.Get(TextKey.StageClearNumber), currentStage);
        banner?.GetComponent<Animation>()?.Play();
    }

    /// <summary>The highest stage moves on when this stage was the highest reached.</summary>
    protected virtual void RecordClearedStage()
    {
        if (Store.HasKey("MaxStage") && currentStage == Store.GetInt("MaxStage"))
            Store.SetInt("MaxStage", currentStage + 1);
    }

    /// <summary>The plane's health and armor are refilled from the stored levels.</summary>
    protected virtual void RefillAfterClear()
    {
        // Levels outside the tables would crash the refill; a hand-edited save is clamped instead.
        ArdvaneCore<TMode>.healthLvl = Mathf.Clamp(Store.GetInt("HealthLvl"), 0, ArdvaneCore<TMode>.healthValues.Length - 1);
        ArdvaneCore<TMode>.armorLvl = Mathf.Clamp(Store.GetInt("ArmorLvl"), 0, ArdvaneCore<TMode>.armorValues.Length - 1);
        ArdvaneCore<TMode>.health = ArdvaneCore<TMode>.healthValues[ArdvaneCore<TMode>.healthLvl];
        ArdvaneCore<TMode>.armor = ArdvaneCore<TMode>.armorValues[ArdvaneCore<TMode>.armorLvl];
    }

    /// <summary>Leaves the stage: starts the next-stage routine.</summary>
    public void DestroyTerrains() => LeaveStage();

    /// <summary>What follows a cleared stage: the next stage scene.</summary>
    protected virtual void LeaveStage() => StartCoroutine(DestroyTerrainCoroutine());

    /// <summary>The loading curtain, an interstitial, then the next stage scene.</summary>
    public IEnumerator DestroyTerrainCoroutine()
    {
        yield return new WaitForSeconds(2f);
        var gui = PlaneManagerCore<TMode>.Instance?.guiCamera;
        var loading = gui != null ? gui.transform.Find("LoadingHolder 1") : SceneObject.Find("LoadingHolder 1")?.transform;
        if (loading != null && loading.childCount > 0) loading.GetChild(0).GetComponent<Animation>()?.Play("LoadingArrival2New");
        BetweenStages();
        yield return new WaitForSeconds(2f);
        AdvanceStage();
        int next = NextStageScene(SceneManager.CurrentSceneIndex);
        terrainsPassed = 0;
        MoveBgCore<TMode>.hasBridge = false;
        SceneManager.LoadScene(next);
    }

    /// <summary>What the curtain covers between two stages: an interstitial.</summary>
    protected virtual void BetweenStages() => AdsManager.Instance?.ShowInterstitial();

    /// <summary>The run's stage moves on while it is below the highest stage reached.</summary>
    protected virtual void AdvanceStage()
    {
        if (Store.HasKey("MaxStage") && currentStage < Store.GetInt("MaxStage")) currentStage++;
    }

    /// <summary>
    /// Draws the next stage scene from the shuffle cycle: the first cycle holds scenes 2–7, later
    /// ones every scene except the one just played.
    /// </summary>
    public static int NextStageScene(int currentSceneIndex) => StageShuffle.Draw(ref levels, ref minimalLevel, currentSceneIndex);
}

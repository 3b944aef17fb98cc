using PandaSky.Platform;

namespace PandaSky.Game;

/// <summary>
/// A practice run: a stage or a boss played with the current upgrades, from which nothing is kept.
/// While it runs the store is a scratch session (<see cref="KeyValueStore.BeginScratch"/>): the
/// wallet, the best score, the highest stage, the bosses met, the run count, the quit stamp and
/// every other progress the run writes stay in memory, never reach the disk, and are put back when
/// the run ends; only the player's settings (steering, sound and music switches, language) are kept.
/// Analytics events are dropped, the run is not kept among the replays, and the run-wide statics
/// it sets (stage, boss levels, score) are put back. The plane is never offered to keep playing:
/// its first destruction is game over.
/// </summary>
public static class PracticeRun
{
    /// <summary>True from the practice's start to its return to the main scene.</summary>
    public static bool Active { get; private set; }
    /// <summary>What is being practised.</summary>
    public static PracticeTarget Target { get; private set; }

    /// <summary>The store keys a practice run keeps: settings the pause panel can change.</summary>
    public static readonly string[] KeptKeys =
    {
        StoreKeys.ControlType, StoreKeys.MusicOn, StoreKeys.SoundOn, StoreKeys.ChoosenLanguage,
    };

    static RunStatics before;
    static IAnalytics heldAnalytics;

    static void ResetStatics()
    {
        Active = false;
        Target = default;
        before = default;
        heldAnalytics = null;
    }

    /// <summary>
    /// Starts practising <paramref name="target"/>: the store holds its writes from now on, the run
    /// values are set as for a start from that stage, and the stage scene's build index is returned
    /// for the caller to load.
    /// </summary>
    public static int Begin(PracticeTarget target)
    {
        if (!Active)
        {
            before = RunStatics.Take();
            World.Current.Store.BeginScratch(KeptKeys);
            var services = World.Current.Services;
            heldAnalytics = services.Get<IAnalytics>();
            services.Set<IAnalytics>(DroppedAnalytics.Instance);
        }
        Active = true;
        Target = target;
        SetRunValues();
        RunTally.practiceStarts++;
        Debug.Log($"practice: {(target.AtBoss ? $"the {target.Kind} boss of stage {target.Stage}" : $"stage {target.Stage}")}; nothing is saved");
        return target.SceneIndex;
    }

    /// <summary>A practice restart: the store as it was when the practice began, and the run values set again.</summary>
    public static void ResetForRestart()
    {
        if (!Active) return;
        World.Current.Store.RevertScratch();
        SetRunValues();
    }

    /// <summary>Back in the main scene: the store, the analytics and the run-wide statics are as they were before the practice.</summary>
    public static void End()
    {
        if (!Active) return;
        World.Current.Store.EndScratch();
        World.Current.Services.Set(heldAnalytics);
        heldAnalytics = null;
        before.Restore();
        Active = false;
        Debug.Log("practice: over, nothing was kept");
    }

    static void SetRunValues()
    {
        var (plane, ship, tank) = Target.BossLevels;
        CheckpointRules.SetRunValues(Target.Stage, plane, ship, tank);
        Ardvane.allowedKeepPlayingNumber = 0;   // the first destruction ends the run: no continue for stars or a video
    }
}

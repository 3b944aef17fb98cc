/*
 * Takes a run from a button press to the loading of a stage scene. The stage-1 start goes straight
 * to its loading routine, while the other two starts first run the star tally; `Update` ticks it
 * and calls `CountDownDone` when it finishes, which starts the second routine. Each start takes
 * the latch and disables the entries. The run values go into static fields before the scene loads,
 * so the stage scene finds them there.
 */
using System.Collections;
using PandaSky.Platform;

namespace PandaSky.Game;

public partial class PlayButton
{
    /// <summary>The stage-1 start: takes the latch, closes the doors and loads the first stage scene.</summary>
    public void StartLoadingScreenAnimation()
    {
        if (!TakeLatch()) return;
        SetEntriesInteractable(false);
        StartCoroutine(LoadScene());
        PlayLoadingDoors();
    }

    IEnumerator LoadScene()
    {
        QuitStamp.Write(LocalClock.Now);
        Store.SetInt(StoreKeys.NumOfPlays, SaturatingIncrement(numberOfPlays));
        Store.Save();
        SoundManager.Instance?.Play_DoorClosing();
        SetRunValues(1, (1, 1, 1));
        SoundManager.Instance?.Stop_MenuMusic();
        // Real time, so a time scale of 0 can't hold the load back.
        yield return new WaitForSecondsRealtime(LoadingSeconds);
        SceneManager.LoadScene(1);
    }

    /// <summary>
    /// A paid start at <paramref name="stage"/> (an entry's button): (stage − 1) × 200 stars. Without
    /// enough stars the counter shakes and nothing else happens. The stars are taken and both stored
    /// copies written at once; the count-down only shows it, then the doors close.
    /// </summary>
    public void StartPaid(int stage)
    {
        // Only tests the latch here; it is taken once stage and price have passed, so a refused
        // press leaves the menu usable.
        if (runStarting) return;
        SoundManager.Instance?.Play_ButtonClick();
        if (stage < 1 || stage > currentMaxStage) { Debug.LogWarning($"checkpoints: stage {stage} has not been reached (highest {currentMaxStage})"); return; }
        int price = CheckpointRules.Price(stage);
        if (Shop.stars < price) { NotEnoughStars(); return; }
        TakeLatch();
        Store.SetInt(StoreKeys.NumOfPlays, SaturatingIncrement(Store.GetInt(StoreKeys.NumOfPlays)));
        // The tally needs the count from before the payment: with 1000 stars, stage 5 costs 800,
        // so it runs from 1000 by −800 while the wallet already holds 200.
        int before = Shop.stars;
        Shop.stars -= price;
        MenuWallet.Save();
        tally.Begin(moneyText, before, -price);
        SetEntriesInteractable(false);
        SetRunValues(stage, CheckpointRules.PaidBossLevels(stage));
        RunTally.checkpointStarts++;
    }

    /// <summary>A start at a stage without paying; the bosses rise one vehicle at a time with the stage.</summary>
    public void ContinueFromStage(int startingStage)
    {
        if (runStarting) return;
        SoundManager.Instance?.Play_ButtonClick();
        if (Shop.stars < 0) { NotEnoughStars(); return; }
        TakeLatch();
        int stage = Math.Max(1, startingStage);
        numberOfPlays = SaturatingIncrement(numberOfPlays);
        Store.SetInt(StoreKeys.NumOfPlays, numberOfPlays);
        MenuWallet.Save();
        // A change of 0 shows no payment; the tally is begun because its end is what leads to
        // `CountDownDone` and the load.
        tally.Begin(moneyText, Shop.stars, 0);
        SetEntriesInteractable(false);
        SetRunValues(stage, CheckpointRules.FreeBossLevels(stage));
        RunTally.checkpointStarts++;
    }

    /// <summary>
    /// Stays at `int.MaxValue`, where adding 1 would wrap to a negative count.
    /// </summary>
    static int SaturatingIncrement(int count) => count == int.MaxValue ? count : count + 1;

    /// <summary>
    /// Returns false if a start already holds the latch. Nothing in this class releases it, so call
    /// it only once the start is certain to go ahead.
    /// </summary>
    bool TakeLatch()
    {
        if (runStarting) return false;
        runStarting = true;
        menuOpen = false;
        return true;
    }

    void SetRunValues(int stage, (int plane, int ship, int tank) bosses)
    {
        startedStage = stage;
        CheckpointRules.SetRunValues(stage, bosses.plane, bosses.ship, bosses.tank);
    }

    static void NotEnoughStars()
    {
        SoundManager.Instance?.Play_NotEnoughStars();
        SceneObject.Find("StarsCheckpoint/AnimationHolder")?.GetComponent<Animator>()?.Play("HangarNoStars");
    }

    /// <summary>
    /// Writes the wallet's own count last, so the text ends on the real value whatever the tally
    /// showed.
    /// </summary>
    void CountDownDone()
    {
        moneyText?.SetNumber("", Shop.stars);
        PlayLoadingDoors();
        StartCoroutine(StarFromStage());
    }

    IEnumerator StarFromStage()
    {
        QuitStamp.Write(LocalClock.Now);
        Store.Save();
        SoundManager.Instance?.Play_DoorClosing();
        // Both statics go by reference, so the draw's changes carry over to later starts.
        int index = StageShuffle.Draw(ref levels, ref minimalLevel, SceneManager.CurrentSceneIndex);
        SoundManager.Instance?.Stop_MenuMusic();
        yield return new WaitForSecondsRealtime(LoadingSeconds);
        SceneManager.LoadScene(index);
    }

    static void PlayLoadingDoors() => SceneObject.Find("LoadingHolder/AnimationHolder")?.GetComponent<Animation>()?.Play("LoadingArrival2New");

    /// <summary>
    /// Entries without a `Button` are skipped, and a missing list is ignored.
    /// </summary>
    void SetEntriesInteractable(bool on)
    {
        var list = Entries;
        if (list == null) return;
        for (int i = 0; i < list.childCount; i++)
        {
            var b = list.GetChild(i).GetComponent<Button>();
            if (b != null) b.interactable = on;
        }
    }
}

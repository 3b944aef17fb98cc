using PandaSky.Platform;

namespace PandaSky.Game;

/// <summary>
/// After the plane's destruction: keep playing once per stage (for stars or for a rewarded video),
/// the no-video message, and game over with the best-score stamp.
/// </summary>
public partial class PopUpHandlerCore<TMode>
{
    const string NoVideoHolder = "KeepPlayingPopUp/AnimationHolder/PopUpHolderNoVideo/AnimationHolder";

    public void ShowKeepPlayingScreen()
    {
        Time.timeScale = 1f;
        OpenMenu(keepPlayingMenu);
        popupType = PopUpType.KeepPlaying;
        SetText("CurrentStarsTextKeep", ArdvaneCore<TMode>.stars.ToString());
        SetText("StarsNumberTextKeepPlaying", CalculateStarsForKeepPlaying().ToString());
        // Asked last: the answer may open the no-video message over the screen.
        AdsManager.Instance?.IsVideoRewardAvailable();
    }

    /// <summary>50·s² + 2·t² + 5·t stars, for stage s after t terrain pieces (single precision, truncated).</summary>
    public int CalculateStarsForKeepPlaying()
    {
        float s = LevelGeneratorCore<TMode>.currentStage, t = LevelGeneratorCore<TMode>.terrainsPassed;
        return (int)(50f * s * s + 2f * t * t + 5f * t);
    }

    /// <summary>The ads layer's answer: false = a video can be offered, true = none can.</summary>
    public void IsKeepPlayingVideoAvailable(bool status)
    {
        if (!status)
        {
            SetActive(KeepPlayingHolder + "Or", true);
            SetActive(KeepPlayingHolder + "WatchVideoButton", true);
            videoReady = true;
        }
        else ShowNoVideoAvailablePopUp();
    }

    public void ShowNoVideoAvailablePopUp()
    {
        if (!videoReady) return;
        popupType = PopUpType.NoVideo;
        Sound?.Play_ButtonClick();
        PlayState(transform.Find(NoVideoHolder) ?? KeepPart(NoVideoHolder), "ConfirmationMessageShow");
    }

    public void CloseNoVideoAvailablePopUp()
    {
        popupType = PopUpType.KeepPlaying;
        Sound?.Play_ButtonClick();
        PlayState(transform.Find(NoVideoHolder) ?? KeepPart(NoVideoHolder), "ConfirmationMessageClose");
    }

    Transform KeepPart(string path) => keepPlayingMenu != null ? keepPlayingMenu.transform.Find(path) : null;

    /// <summary>
    /// Keep playing for stars: the price is taken and the plane revived, once. With too few stars the
    /// star counter shakes and the screen stays.
    /// </summary>
    public void KeepPlaying()
    {
        if (!ContinueOffered()) return;
        int price = CalculateStarsForKeepPlaying();
        if (ArdvaneCore<TMode>.stars < price)
        {
            var holder = Named("CurrentStarsHolder");
            if (holder != null && holder.transform.childCount > 0) PlayState(holder.transform.GetChild(0), "NotEnoughStars");
            Sound?.Play_NotEnoughStars();
            return;
        }
        ArdvaneCore<TMode>.TakeAwayStars(price);
        Revive();
    }

    /// <summary>Plays the continue video; when none has loaded, says so.</summary>
    public void ShowWatchVideo()
    {
        var ads = AdsManager.Instance;
        if (ads != null && ads.rewardedAd != null && ads.rewardedAd.IsLoaded()) ads.ShowVideoReward(0);
        else ShowNoVideoAvailablePopUp();
    }

    /// <summary>The continue video was watched to the end: the plane comes back, free of charge, once.</summary>
    public void Ressurect()
    {
        if (ContinueOffered()) Revive();
    }

    /// <summary>A continue video finished: the plane comes back once (nothing happens when it already has).</summary>
    public void WatchVideoCompleted(string ignored) => Ressurect();

    // The keep-playing screen (or its no-video message) is up and the plane is still down.
    static bool ContinueOffered() => (popupType == PopUpType.KeepPlaying || popupType == PopUpType.NoVideo) && ArdvaneCore<TMode>.health <= 0;

    static void Revive()
    {
        var plane = ArdvaneCore<TMode>.Instance;
        if (plane != null) plane.NewPlane();
    }

    public void AnaliticKeepPlayingQuit() => Analytics("ContinueDie:Quit");
    public void AnaliticKeepPlayingStars() => Analytics("ContinueDie:Stars");
    public void AnaliticKeepPlayingVideo() => Analytics("ContinueDie:Video");

    static void Analytics(string name) => World.Current.Services.Get<IAnalytics>()?.LogEvent(name);

    // ---- game over ----------------------------------------------------------------------------

    /// <summary>The run is over: the score, the best-score stamp (a tie is a new best) and the wallet saved.</summary>
    public void ShowGameOverScreen()
    {
        if (popupType == PopUpType.GameOver) return;   // already shown: the wallet is written and the jingle played once
        if (GameOverEndsPlay)
        {
            Time.timeScale = 1f;
            StopPlaySounds();
        }
        OpenMenu(gameOverMenu);
        if (!CountsForBestScore || ArdvaneCore<TMode>.highScore > ArdvaneCore<TMode>.score)
        {
            Named("HighScoreStamp")?.SetActive(false);
            WriteWallet();
        }
        else
        {
            ArdvaneCore<TMode>.highScore = ArdvaneCore<TMode>.score;
            WriteWallet();
            var holder = Named("HighScoreHolder");
            holder?.transform.Find("AnimationHolder")?.gameObject.GetComponent<Animation>()?.Play();
        }
        popupType = PopUpType.GameOver;
        SetText("GameOverScoreText", ArdvaneCore<TMode>.score.ToString());
        if (GameOverEndsPlay) Sound?.Play_GameOver();
    }

    /// <summary>Whether the run's score may be a new best score (and the stamp say so).</summary>
    protected virtual bool CountsForBestScore => true;

    /// <summary>Whether the game-over screen brings time back to 1, stops the music and plays its jingle.</summary>
    protected virtual bool GameOverEndsPlay => true;

    static void WriteWallet()
    {
        ArdvaneCore<TMode>.SaveWallet();
        Store.Save();
    }

    static void StopPlaySounds()
    {
        var s = Sound;
        if (s == null) return;
        s.Stop_GameplayMusic();
        s.Stop_BossMusic();
        StopBossMovement();
    }

    static void StopBossMovement()
    {
        var s = Sound;
        if (s == null) return;
        s.Stop_BossPlaneMovement();
        s.Stop_BossShipMovement();
        s.Stop_BossTankMovement();
    }

    // ---- ads ----------------------------------------------------------------------------------

    public void ShowBanner() => AdsManager.Instance?.RequestBanner();
    public void HideBanner() => AdsManager.Instance?.HideBanner();
    public void ShowInterstitial() => AdsManager.Instance?.ShowInterstitial();
}

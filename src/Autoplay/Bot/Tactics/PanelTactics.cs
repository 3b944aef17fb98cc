namespace PandaSky.Autoplay;

/// <summary>
/// Game over (or the end of a practised stage): after a moment to read the score, goes back to the main menu (where the hangar
/// sells upgrades for the stars brought home) or, when the bot is set to stay or the screen has no
/// way home, plays the stage again; then waits for the doors to close rather than tapping again.
/// </summary>
public sealed class RestartAfterGameOver : ITactic
{
    /// <summary>Frames the bot looks at the game-over screen before tapping.</summary>
    public const int ReadFrames = 45;
    /// <summary>Frames the bot leaves the screen alone after its tap (the stage takes two seconds to come back).</summary>
    public const int PatienceFrames = 240;
    /// <summary>Frames the bot waits after going home (an interstitial may show before the doors close).</summary>
    public const int HomePatienceFrames = 900;
    int seenFor, tappedAt = -HomePatienceFrames, patience = PatienceFrames;

    /// <inheritdoc/>
    public string Name => "restart";

    /// <inheritdoc/>
    public bool Act(BotContext bot)
    {
        string panel = ScreenNames.GameOver;
        if (!bot.View.Taps.TryGet(ScreenNames.Restart, panel, out var restart))
        {
            panel = ScreenNames.PracticeCleared;
            if (!bot.View.Taps.TryGet(ScreenNames.Restart, panel, out restart)) { seenFor = 0; return false; }
        }
        bot.Finger.Lift();
        if (++seenFor < ReadFrames || bot.View.Frame - tappedAt < patience) return true;
        seenFor = 0;
        tappedAt = bot.View.Frame;
        if (bot.Options.ReturnToMenu && bot.View.Taps.TryGet(ScreenNames.Home, panel, out var home))
        {
            patience = HomePatienceFrames;
            return bot.Tap(home, "main-menu-after-game-over");
        }
        patience = PatienceFrames;
        return bot.Tap(restart, "restart");
    }
}

/// <summary>
/// The keep-playing screen: continues for stars when the price shown is affordable (and the bot is
/// set to), otherwise gives up; closes the no-video message.
/// </summary>
public sealed class KeepPlayingChoice : ITactic
{
    /// <summary>Frames the bot looks at the offer before choosing.</summary>
    public const int ReadFrames = 30;
    int seenFor;

    /// <inheritdoc/>
    public string Name => "keep-playing";

    /// <inheritdoc/>
    public bool Act(BotContext bot)
    {
        var taps = bot.View.Taps;
        if (taps.TryGet(ScreenNames.NoVideoOk, ScreenNames.KeepPlaying, out var ok)) return bot.Tap(ok, "close-no-video");
        bool offer = taps.TryGet(ScreenNames.ContinueForStars, ScreenNames.KeepPlaying, out var pay);
        bool refuse = taps.TryGet(ScreenNames.NoThanks, ScreenNames.KeepPlaying, out var noThanks);
        if (!offer && !refuse) { seenFor = 0; return false; }
        bot.Finger.Lift();
        if (++seenFor < ReadFrames) return true;
        seenFor = 0;
        bool affordable = offer && ScreenReading.Number(pay.button.transform, ScreenNames.ContinuePrice, out int price) && Armoury.Stars >= price;
        if (affordable && bot.Options.KeepPlaying) return bot.Tap(pay, "continue-for-stars");
        return refuse ? bot.Tap(noThanks, "give-up") : false;
    }
}

/// <summary>An ad card (the interstitial between stages): read it a moment, then close it.</summary>
public sealed class CloseAdCard : ITactic
{
    /// <summary>Frames the bot looks at the card before closing it.</summary>
    public const int ReadFrames = 30;
    int seenFor;

    /// <inheritdoc/>
    public string Name => "close-ad";

    /// <inheritdoc/>
    public bool Act(BotContext bot)
    {
        if (!bot.View.Taps.TryGet(ScreenNames.AdClose, ScreenNames.AdCard, out var close)) { seenFor = 0; return false; }
        bot.Finger.Lift();
        if (++seenFor < ReadFrames) return true;
        seenFor = 0;
        return bot.Tap(close, "close-ad");
    }
}

/// <summary>The pause screen (the app went to the background, or a stray back key): back to play.</summary>
public sealed class ResumeFromPause : ITactic
{
    /// <inheritdoc/>
    public string Name => "resume";

    /// <inheritdoc/>
    public bool Act(BotContext bot)
    {
        if (!bot.View.Taps.TryGet(ScreenNames.Resume, ScreenNames.Pause, out var resume)) return false;
        return bot.Tap(resume, "resume-from-pause");
    }
}

/// <summary>The tap-to-start circle at the beginning of a stage.</summary>
public sealed class TapStartCircle : ITactic
{
    /// <summary>Frames the bot waits after the circle shows (the stage sets itself up meanwhile).</summary>
    public const int ReadFrames = 20;
    int seenFor;

    /// <inheritdoc/>
    public string Name => "start";

    /// <inheritdoc/>
    public bool Act(BotContext bot)
    {
        if (!bot.View.Taps.TryGet(ScreenNames.StartCircle, out var circle)) { seenFor = 0; return false; }
        bot.Finger.Lift();
        if (++seenFor < ReadFrames) return true;
        seenFor = 0;
        return bot.Tap(circle, "tap-start-circle");
    }
}

/// <summary>When nothing has had anything to do for a long while, tries the back key, as a lost player would.</summary>
public sealed class Unstick : ITactic
{
    int idle;

    /// <inheritdoc/>
    public string Name => "unstick";

    /// <summary>Called by the bot when some other tactic acted this frame.</summary>
    public void SomethingHappened() => idle = 0;

    /// <inheritdoc/>
    public bool Act(BotContext bot)
    {
        bot.Finger.Lift();
        if (++idle < bot.Options.StuckFrames) return true;
        idle = 0;
        bot.Finger.Back();
        bot.Tally.Count("back-key-when-stuck");
        return true;
    }
}

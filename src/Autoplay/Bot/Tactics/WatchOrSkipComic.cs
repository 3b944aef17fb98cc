namespace PandaSky.Autoplay;

/// <summary>
/// The intro comic: the bot watches it for a while, as a curious player does, then taps the
/// comic's background to bring up the skip offer and taps that. The comic goes on to the main menu
/// by itself if the bot is set to watch it all.
/// </summary>
public sealed class WatchOrSkipComic : ITactic
{
    /// <summary>Frames the bot watches before it asks to skip.</summary>
    public int WatchFrames = 8 * 60;
    int seenFor;

    /// <inheritdoc/>
    public string Name => "comic";

    /// <inheritdoc/>
    public bool Act(BotContext bot)
    {
        var taps = bot.View.Taps;
        if (taps.TryGet(ScreenNames.ComicSkip, ScreenNames.ComicBackground, out var skip))
        {
            seenFor = 0;
            return bot.Tap(skip, "skip-comic");
        }
        if (!taps.TryGet(ScreenNames.ComicBackground, out var background) || background.touch == null) { seenFor = 0; return false; }
        bot.Finger.Lift();
        if (++seenFor < WatchFrames) return true;
        seenFor = 0;
        return bot.Tap(background, "offer-comic-skip");
    }
}

using System.Numerics;
using PandaSky.Platform;

namespace PandaSky.Autoplay;

/// <summary>
/// The main menu: after a moment to look, visits the hangar when its badge says something is
/// affordable (once per visit of the menu), otherwise starts a run: every
/// <see cref="AutopilotOptions.PracticeEvery"/>th run a practice run, every
/// <see cref="AutopilotOptions.CheckpointEvery"/>th run through the checkpoint menu, else with the
/// play button.
/// </summary>
public sealed class PlayFromMainMenu : ITactic
{
    /// <summary>Frames the bot looks at the menu before choosing.</summary>
    public const int ReadFrames = 30;
    /// <summary>Frames the bot leaves the menu alone after starting a run (the hangar doors close first).</summary>
    public const int PatienceFrames = 300;
    int seenFor, runs, playedAt = -PatienceFrames;
    bool shopped;

    /// <inheritdoc/>
    public string Name => "main-menu";

    /// <inheritdoc/>
    public bool Act(BotContext bot)
    {
        var taps = bot.View.Taps;
        if (!taps.TryGet(ScreenNames.MainMenuPlay, out var play)) { seenFor = 0; return false; }
        bot.Finger.Lift();
        if (++seenFor < ReadFrames || bot.View.Frame - playedAt < PatienceFrames) return true;
        seenFor = 0;
        if (bot.Options.BuyUpgrades && !shopped && taps.TryGet(ScreenNames.HangarButton, out var hangar)
            && ScreenReading.Number(hangar.button.transform, ScreenNames.AffordableBadge, out int affordable) && affordable > 0
            && BadgeShows(hangar.button.transform))
        {
            shopped = true;
            return bot.Tap(hangar, "open-hangar");
        }
        shopped = false;
        runs++;
        int practice = bot.Options.PracticeEvery;
        if (practice > 0 && runs % practice == 0 && taps.TryGet(ScreenNames.PracticeButton, out var practise))
            return bot.Tap(practise, "open-practice");
        int every = bot.Options.CheckpointEvery;
        if (every > 0 && runs % every == 0 && taps.TryGet(ScreenNames.CheckpointsButton, out var checkpoints))
            return bot.Tap(checkpoints, "open-checkpoints");
        playedAt = bot.View.Frame;
        return bot.Tap(play, "play-from-menu");
    }

    // The badge's number counts only while its bubble is shown.
    static bool BadgeShows(Transform button)
    {
        var t = button.FindDeep(ScreenNames.AffordableBadge);
        return t != null && t.gameObject.activeInHierarchy;
    }
}

/// <summary>
/// The hangar: buys what the stars shown can pay for, the cheapest affordable row first, through
/// the explanation pop-up on a first purchase; scrolls the list to see every row; closes the
/// instructor's line; goes back to the main menu when nothing more is affordable.
/// </summary>
public sealed class HangarShopping : ITactic
{
    /// <summary>Frames the bot looks at the hangar (or a pop-up) before each choice.</summary>
    public const int ReadFrames = 20;
    /// <summary>Drags down the list before the bot has seen every row.</summary>
    public const int ScrollsToBottom = 6;
    /// <summary>Pixels one drag moves the finger (up: the list shows lower rows).</summary>
    public const float DragPixels = 160f;
    int seenFor, scrolls, dragFrame = -1;
    Vector2 dragFrom;

    /// <inheritdoc/>
    public string Name => "hangar";

    /// <inheritdoc/>
    public bool Act(BotContext bot)
    {
        var taps = bot.View.Taps;
        if (dragFrame >= 0) return Drag(bot);
        // Over the hangar: the explanation pop-up of a first purchase, or the instructor's line.
        if (taps.TryGet(ScreenNames.BuyFromExplanation, out var buyInfo)) return Read(bot) || bot.Tap(buyInfo, "buy-upgrade-explained");
        if (taps.TryGet(ScreenNames.CommanderShade, out var shade)) return Read(bot) || bot.Tap(shade, "close-commander");
        if (!taps.TryGet(ScreenNames.Back, ScreenNames.HangarHeader, out var back)) { seenFor = scrolls = 0; return false; }
        if (Read(bot)) return true;
        if (bot.Options.BuyUpgrades && CheapestAffordable(bot, out var row)) return bot.Tap(row, "buy-upgrade");
        if (scrolls < ScrollsToBottom && ListCentre(bot, out dragFrom))
        {
            scrolls++;
            dragFrame = 0;
            return Drag(bot);
        }
        scrolls = 0;
        return bot.Tap(back, "leave-hangar");
    }

    // Looks a moment before each choice: true while still looking.
    bool Read(BotContext bot)
    {
        bot.Finger.Lift();
        if (++seenFor < ReadFrames) return true;
        seenFor = 0;
        return false;
    }

    bool Drag(BotContext bot)
    {
        int steps = (int)MathF.Ceiling(DragPixels / Finger.MaxDragPerFrame);
        if (dragFrame <= steps) bot.Finger.Hold(dragFrom + new Vector2(0f, DragPixels * dragFrame / steps));
        else bot.Finger.Lift();
        if (++dragFrame > steps + 2) dragFrame = -1;
        if (dragFrame == 1) bot.Tally.Count("scroll-hangar");
        return true;
    }

    static bool CheapestAffordable(BotContext bot, out TapTargets.Target best)
    {
        best = default;
        var found = bot.View.Taps.Found;
        Transform hangar = null;
        int bestPrice = int.MaxValue;
        for (int i = 0; i < found.Count; i++)
        {
            var f = found[i];
            if (f.button is null || !IsBuyButton(f.name)) continue;
            var row = f.button.transform.parent;
            if (row == null || !ScreenReading.Number(row, ScreenNames.RowPrice, out int price)) continue;
            hangar ??= HangarOf(row);
            if (price < bestPrice) { bestPrice = price; best = f; }
        }
        return hangar != null && bestPrice != int.MaxValue
            && ScreenReading.Number(hangar, ScreenNames.HangarStars, out int stars) && stars >= bestPrice;
    }

    // "Upgrade" + name + "Button".
    static bool IsBuyButton(string name)
        => name.StartsWith("Upgrade", StringComparison.Ordinal) && name.EndsWith("Button", StringComparison.Ordinal);

    static Transform HangarOf(Transform t)
    {
        for (; t != null; t = t.parent) if (string.Equals(t.name, ScreenNames.Hangar, StringComparison.Ordinal)) return t;
        return null;
    }

    static bool ListCentre(BotContext bot, out Vector2 centre)
    {
        centre = default;
        var list = bot.View.World.FindObjectOfType<ScrollList>();
        var rect = list?.viewport;
        if (rect == null) return false;
        Span<Vector2> corners = stackalloc Vector2[4];
        if (!rect.GetScreenCorners(corners)) return false;
        centre = (corners[0] + corners[2]) * 0.5f - new Vector2(0f, DragPixels * 0.5f);
        return true;
    }
}

/// <summary>
/// The checkpoint menu: starts from the highest stage it can see whose price the stars shown
/// cover, or from stage 1 for free when none is affordable.
/// </summary>
public sealed class CheckpointChoice : ITactic
{
    /// <summary>Frames the bot looks at the list before choosing.</summary>
    public const int ReadFrames = 30;
    /// <summary>Frames the bot leaves the menu alone after its choice (the count-down and the doors).</summary>
    public const int PatienceFrames = 300;
    int seenFor, choseAt = -PatienceFrames;

    /// <inheritdoc/>
    public string Name => "checkpoints";

    /// <inheritdoc/>
    public bool Act(BotContext bot)
    {
        var taps = bot.View.Taps;
        if (!taps.TryGet(ScreenNames.CheckpointEntry + "1", ScreenNames.CheckpointList, out var free)) { seenFor = 0; return false; }
        bot.Finger.Lift();
        if (++seenFor < ReadFrames || bot.View.Frame - choseAt < PatienceFrames) return true;
        seenFor = 0;
        choseAt = bot.View.Frame;
        if (Best(bot, free.button.transform, out var entry)) return bot.Tap(entry, "start-from-checkpoint");
        return bot.Tap(free, "start-free-from-checkpoints");
    }

    static bool Best(BotContext bot, Transform anyEntry, out TapTargets.Target best)
    {
        best = default;
        var holder = anyEntry;
        while (holder != null && !string.Equals(holder.name, ScreenNames.CheckpointHolder, StringComparison.Ordinal)) holder = holder.parent;
        if (holder == null || !ScreenReading.Number(holder, ScreenNames.CheckpointStars, out int stars)) return false;
        var found = bot.View.Taps.Found;
        int bestStage = 1;
        for (int i = 0; i < found.Count; i++)
        {
            var f = found[i];
            if (f.button is null || !f.name.StartsWith(ScreenNames.CheckpointEntry, StringComparison.Ordinal)) continue;
            if (!int.TryParse(f.name.AsSpan(ScreenNames.CheckpointEntry.Length), out int stage) || stage <= bestStage) continue;
            var price = f.button.transform.Find(ScreenNames.CheckpointPrice);
            if (price == null || !price.gameObject.activeInHierarchy) continue;
            if (!ScreenReading.Number(f.button.transform, ScreenNames.CheckpointPrice, out int cost) || cost > stars) continue;
            bestStage = stage;
            best = f;
        }
        return bestStage > 1;
    }
}

/// <summary>
/// The practice panel: practises one of the bosses it offers, drawn from the bot's own random
/// source, or when none is offered the highest stage it can see; leaves when there is nothing.
/// </summary>
public sealed class PracticeChoice : ITactic
{
    /// <summary>Frames the bot looks at the panel before choosing.</summary>
    public const int ReadFrames = 30;
    /// <summary>Frames the bot leaves the panel alone after its choice (the doors close first).</summary>
    public const int PatienceFrames = 300;
    int seenFor, choseAt = -PatienceFrames;

    /// <inheritdoc/>
    public string Name => "practice";

    /// <inheritdoc/>
    public bool Act(BotContext bot)
    {
        var taps = bot.View.Taps;
        if (!taps.TryGet(ScreenNames.Back, ScreenNames.PracticeMenu, out var back)) { seenFor = 0; return false; }
        bot.Finger.Lift();
        if (++seenFor < ReadFrames || bot.View.Frame - choseAt < PatienceFrames) return true;
        seenFor = 0;
        choseAt = bot.View.Frame;
        int bosses = Count(taps, ScreenNames.PracticeBoss);
        if (bosses > 0 && Pick(taps, ScreenNames.PracticeBoss, bot.Random.Range(0, bosses), out var boss)) return bot.Tap(boss, "practise-boss");
        int stages = Count(taps, ScreenNames.PracticeStage);
        if (stages > 0 && Pick(taps, ScreenNames.PracticeStage, stages - 1, out var stage)) return bot.Tap(stage, "practise-stage");
        return bot.Tap(back, "leave-practice");
    }

    // Entries named prefix + a number, in the order the screen lists them.
    static int Count(TapTargets taps, string prefix)
    {
        int n = 0;
        var found = taps.Found;
        for (int i = 0; i < found.Count; i++) if (IsEntry(found[i], prefix)) n++;
        return n;
    }

    static bool Pick(TapTargets taps, string prefix, int k, out TapTargets.Target target)
    {
        var found = taps.Found;
        for (int i = 0; i < found.Count; i++)
            if (IsEntry(found[i], prefix) && k-- == 0) { target = found[i]; return true; }
        target = default;
        return false;
    }

    static bool IsEntry(in TapTargets.Target t, string prefix)
        => t.button is not null && t.name.Length > prefix.Length && t.name.StartsWith(prefix, StringComparison.Ordinal) && char.IsDigit(t.name[prefix.Length]);
}

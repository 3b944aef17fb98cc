using System.Diagnostics;
using PandaSky.Platform;

namespace PandaSky.Autoplay;

/// <summary>
/// The bot that plays: an input source that, at the start of every frame, looks at the world as the
/// last frame left it and moves one finger and the back key, the way a player does. It reaches the
/// game only through that input. Its tactics are asked in order while its hand is free; the first
/// that acts has the finger. Runs are the same for the same seed, game and saves: the bot draws from
/// its own random source and never from the game's.
/// </summary>
public sealed class Autopilot : IInputSource
{
    /// <summary>What the bot sees.</summary>
    public readonly PlayView View;
    /// <summary>Its hand, random source, settings and tally.</summary>
    public readonly BotContext Bot;
    /// <summary>The tactics in the order they are asked. Insert new ones (boss fights, menus, the tutorial) where they belong.</summary>
    public readonly List<ITactic> Tactics = new();
    /// <summary>Wall time the bot spends deciding per frame, in milliseconds.</summary>
    public readonly DurationHistogram ThinkMs = new();

    readonly Unstick unstick = new();

    /// <summary>A bot for a world, from a seed.</summary>
    public Autopilot(World world, int seed, AutopilotOptions options = null)
    {
        View = new PlayView(world);
        Bot = new BotContext(View, seed, options ?? new AutopilotOptions());
        Tactics.Add(new CloseAdCard());
        Tactics.Add(new RestartAfterGameOver());
        Tactics.Add(new KeepPlayingChoice());
        Tactics.Add(new ResumeFromPause());
        Tactics.Add(new TapStartCircle());
        Tactics.Add(new TutorialLesson());
        Tactics.Add(new SlowTimeShop());
        Tactics.Add(new Fly());
        Tactics.Add(new HangarShopping());
        Tactics.Add(new CheckpointChoice());
        Tactics.Add(new PracticeChoice());
        Tactics.Add(new PlayFromMainMenu());
        Tactics.Add(new WatchOrSkipComic());
    }

    /// <summary>The first tactic of a type, or null.</summary>
    public T Find<T>() where T : class, ITactic
    {
        for (int i = 0; i < Tactics.Count; i++) if (Tactics[i] is T t) return t;
        return null;
    }

    /// <summary>The tactic that had the finger last (null before the first).</summary>
    public ITactic LastTactic { get; private set; }

    /// <summary>Milliseconds the bot took to decide the last frame.</summary>
    public double LastThinkMs { get; private set; }

    /// <summary>Frames on which the bot had nothing to do.</summary>
    public int IdleFrames { get; private set; }

    /// <inheritdoc/>
    public InputFrame Sample(int frame)
    {
        long start = Stopwatch.GetTimestamp();
        View.Refresh(frame);
        if (!Bot.Finger.ContinueTap()) Decide();
        var input = Bot.Finger.Frame();
        LastThinkMs = (Stopwatch.GetTimestamp() - start) * 1000.0 / Stopwatch.Frequency;
        ThinkMs.Add(LastThinkMs);
        return input;
    }

    void Decide()
    {
        for (int i = 0; i < Tactics.Count; i++)
        {
            var t = Tactics[i];
            if (!t.Act(Bot)) continue;
            LastTactic = t;
            unstick.SomethingHappened();
            return;
        }
        IdleFrames++;
        unstick.Act(Bot);
    }
}

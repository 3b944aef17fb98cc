using PandaSky.Platform;

namespace PandaSky.Autoplay;

/// <summary>
/// What every tactic works with: the view, the hand, the bot's own random source (never the
/// game's), its settings, plans that tactics leave for each other, and a tally of what it did.
/// </summary>
public sealed class BotContext
{
    /// <summary>What is seen.</summary>
    public readonly PlayView View;
    /// <summary>The finger and the back key.</summary>
    public readonly Finger Finger = new();
    /// <summary>The bot's own random source.</summary>
    public readonly RandomSource Random;
    /// <summary>Settings.</summary>
    public readonly AutopilotOptions Options;
    /// <summary>What the bot did, by action name.</summary>
    public readonly ActionTally Tally = new();

    /// <summary>Set by the flying tactic when it lifts the finger to launch a super weapon; the shop reads it.</summary>
    public bool WantsWeapon;
    /// <summary>The weapon the flying tactic would like (a bomb when cornered).</summary>
    public Weapon PreferredWeapon;

    /// <summary>The bot's context for a view.</summary>
    public BotContext(PlayView view, int seed, AutopilotOptions options)
    {
        View = view;
        Random = new RandomSource(seed);
        Options = options;
    }

    /// <summary>Taps a target of the screen and counts the action.</summary>
    public bool Tap(in TapTargets.Target target, string action)
    {
        Finger.Tap(target.centre);
        Tally.Count(action);
        return true;
    }
}

/// <summary>Settings of the bot.</summary>
public sealed class AutopilotOptions
{
    /// <summary>How well it flies, 0 to 1: below 1 it replans less often and leaves less room around bullets.</summary>
    public float Skill = 1f;
    /// <summary>Fewest and most seconds of flying between two lifts of the finger into slow time.</summary>
    public float LiftEveryMin = 6f, LiftEveryMax = 16f;
    /// <summary>Frames the finger stays up when the bot lifts it.</summary>
    public int LiftFramesMin = 8, LiftFramesMax = 40;
    /// <summary>Continue for stars on the keep-playing screen when they suffice.</summary>
    public bool KeepPlaying = true;
    /// <summary>Buy super-weapon charges in the slow-time shop.</summary>
    public bool BuyCharges = true;
    /// <summary>Go back to the main menu after game over (to shop), rather than playing the stage again.</summary>
    public bool ReturnToMenu = true;
    /// <summary>Buy upgrades in the hangar between runs when they are affordable.</summary>
    public bool BuyUpgrades = true;
    /// <summary>Every how many runs from the main menu the bot starts from the checkpoint menu instead (0: never).</summary>
    public int CheckpointEvery = 2;
    /// <summary>Every how many runs from the main menu the bot plays a practice run instead (0: never; it comes before a checkpoint start).</summary>
    public int PracticeEvery;
    /// <summary>Frames with nothing to do after which the bot tries the back key.</summary>
    public int StuckFrames = 900;
}

/// <summary>Counts of the bot's actions by name (names are the tactics' constant strings; no allocation once seen).</summary>
public sealed class ActionTally
{
    // Room for every action name from the start: a new name mid-run would otherwise grow them.
    readonly Dictionary<string, int> counts = new(32, StringComparer.Ordinal);
    readonly List<string> order = new(32);

    /// <summary>Counts one action.</summary>
    public void Count(string action)
    {
        if (counts.TryGetValue(action, out int n)) { counts[action] = n + 1; return; }
        counts[action] = 1;
        order.Add(action);
    }

    /// <summary>How often an action happened.</summary>
    public int this[string action] => counts.TryGetValue(action, out int n) ? n : 0;

    /// <summary>Actions in the order they first happened.</summary>
    public IReadOnlyList<string> Actions => order;
}

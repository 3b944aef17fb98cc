namespace PandaSky.Autoplay;

/// <summary>
/// One thing the bot knows how to do (tap the start circle, fly, shop in slow time, continue…).
/// The bot asks its tactics in order every frame its hand is free; the first that acts has the
/// finger for that frame. New screens and fights are new tactics put into the list.
/// </summary>
public interface ITactic
{
    /// <summary>Short name, for the run report.</summary>
    string Name { get; }

    /// <summary>Looks at the screen; when this tactic has something to do, does it with the hand and returns true.</summary>
    bool Act(BotContext bot);
}

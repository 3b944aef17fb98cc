using PandaSky.Game;
using PandaSky.Platform;

namespace PandaSky.Autoplay;

/// <summary>
/// The tutorial's super-weapon lesson, done as the instructor asks: when the box says to release
/// the finger, the bot reads it for a moment and lifts the finger; when the slow-time screen lights
/// the weapons and the reminder asks for one, it reads the reminder and taps a lit use button. Before
/// and after the lesson the other tactics fly.
/// </summary>
public sealed class TutorialLesson : ITactic
{
    /// <summary>Frames the bot reads the instruction before it lifts the finger.</summary>
    public const int ReadReleaseFrames = 60;
    /// <summary>Real frames the bot reads the reminder before it taps a weapon.</summary>
    public const int ReadReminderFrames = 150;

    int readFor;

    /// <inheritdoc/>
    public string Name => "tutorial-lesson";

    /// <inheritdoc/>
    public bool Act(BotContext bot)
    {
        if (World.Current?.Scenes.CurrentName != SceneFlow.Tutorial) { readFor = 0; return false; }
        switch (TutorialEvents.expectingRelease)
        {
            case TutorialEvents.LessonAwaitsRelease:
                // The plane flies on while the line is read; then the finger comes up once.
                if (!bot.Finger.Down || ++readFor < ReadReleaseFrames) return false;
                readFor = 0;
                bot.Finger.Lift();
                bot.Tally.Count("tutorial-release");
                return true;
            case TutorialEvents.LessonAwaitsWeapon:
                bot.Finger.Lift();
                if (++readFor < ReadReminderFrames) return true;
                var taps = bot.View.Taps;
                for (int i = 0; i < Armoury.Count; i++)
                    if (taps.TryGet(ScreenNames.Use, ScreenNames.WeaponRows[i], out var use))
                    {
                        readFor = 0;
                        return bot.Tap(use, "tutorial-use-weapon");
                    }
                return true;
            default:
                readFor = 0;
                return false;
        }
    }
}

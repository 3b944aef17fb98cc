using PandaSky.Platform;

namespace PandaSky.Game;

/// <summary>
/// The tutorial's script: a clock of game seconds from the tap on the start circle, and the state
/// of the super-weapon lesson that the tutorial's plane and pop-ups follow.
/// </summary>
public class TutorialEvents : Behaviour
{
    /// <summary>The lesson waits for nothing yet.</summary>
    public const int LessonNotStarted = 0;
    /// <summary>The lesson waits for the finger to be lifted.</summary>
    public const int LessonAwaitsRelease = 1;
    /// <summary>The lesson waits for a super weapon to be used.</summary>
    public const int LessonAwaitsWeapon = 2;
    /// <summary>The lesson is over.</summary>
    public const int LessonDone = 3;

    static TutorialEvents instance;
    /// <summary>The clock runs (the start circle was tapped).</summary>
    public static bool timeCountStarted;
    /// <summary>Index of the next instructor message.</summary>
    public static int tutorialNo;
    /// <summary>The super-weapon lesson's state (<see cref="LessonNotStarted"/> … <see cref="LessonDone"/>).</summary>
    public static int expectingRelease;
    /// <summary>The player lifted the finger while the lesson waited for it.</summary>
    public static bool releasedFinger;

    /// <summary>The scene's script.</summary>
    public static TutorialEvents Instance => FindCached(ref instance);

    /// <summary>A second pass of the tutorial (its restart) starts the script from its beginning.</summary>
    public static void ResetForRestart()
    {
        timeCountStarted = false;
        tutorialNo = 0;
        expectingRelease = LessonNotStarted;
        releasedFinger = false;
    }

    static void ResetStatics()
    {
        instance = null;
        ResetForRestart();
    }
}

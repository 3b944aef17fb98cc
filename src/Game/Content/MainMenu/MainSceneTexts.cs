/*
 * Holds English wording as compile-time constants, plus one array of upgrade names. Because the
 * strings are const, the compiler copies them into each assembly that uses them, so a changed word
 * shows up only once those assemblies are rebuilt. The array is read at run time and its position
 * carries the meaning: index 0 is HEALTH and index 11 is BLADES, so inserting a name shifts those
 * after it.
 */
namespace PandaSky.Game;

/// <summary>The words of the main scene's menus and hangar, in one place.</summary>
public static class MainSceneTexts
{
    public const string TitleTop = "PANDA";
    public const string TitleBottom = "SKY PATROL";
    public const string Play = "PLAY";
    public const string Hangar = "HANGAR";
    public const string Stages = "STAGES";
    public const string Daily = "DAILY";
    public const string FreeStars = "FREE STARS";
    public const string Rate = "RATE";
    public const string BestScore = "BEST";
    public const string Full = "FULL";
    public const string New = "NEW";
    public const string Buy = "BUY";
    public const string Back = "BACK";
    public const string CheckpointsTitle = "CHECKPOINTS";
    public const string DailyTitle = "DAILY REWARD";
    public const string RateTitle = "RATE US";
    public const string SenseiName = "Rikuto-Sensei";
    public const string SenseiHangarLine = "This is the hangar, here you can spend your precious stars to upgrade your plane.";

    /// <summary>The upgrades' names on their rows, in shop order.</summary>
    public static readonly string[] UpgradeNames =
    {
        "HEALTH", "ARMOR", "MAIN GUN", "WING GUN", "SIDE GUN", "MAGNET", "SHIELD", "DOUBLE STARS",
        "BOMB", "TESLA", "LASER", "BLADES",
    };
}

namespace PandaSky.Game;

/// <summary>
/// Every key the game keeps in the store. Keys are case-sensitive; an int read of an absent key
/// gives 0 and a string read gives "".
/// </summary>
public static class StoreKeys
{
    /// <summary>The upgrade-level record (twelve offset fields joined by '#').</summary>
    public const string Sarma = "Sarma";
    /// <summary>The wallet record: stars, high score and the four super-weapon charges.</summary>
    public const string Uzengije = "Uzengije";
    /// <summary>The star count in plain form, the copy the menus read.</summary>
    public const string Stars = "Stars";

    /// <summary>Plain copy of the health level.</summary>
    public const string HealthLvl = "HealthLvl";
    /// <summary>Plain copy of the armor level.</summary>
    public const string ArmorLvl = "ArmorLvl";
    /// <summary>Plain copy of the main-gun level.</summary>
    public const string MainGunLvl = "MainGunLvl";
    /// <summary>Plain copy of the wing-gun level.</summary>
    public const string WingGunLvl = "WingGunLvl";
    /// <summary>Plain copy of the side-gun level.</summary>
    public const string SideGunLvl = "SideGunLvl";
    /// <summary>Plain copy of the magnet level.</summary>
    public const string MagnetLvl = "MagnetLvl";
    /// <summary>Plain copy of the shield level.</summary>
    public const string ShieldLvl = "ShieldLvl";
    /// <summary>Plain copy of the double-stars level.</summary>
    public const string DoubleStarsLvl = "DoubleStarsLvl";
    /// <summary>Plain copy of the bomb level.</summary>
    public const string BombLvl = "BombLvl";
    /// <summary>Plain copy of the tesla level.</summary>
    public const string TeslaLvl = "TeslaLvl";
    /// <summary>Plain copy of the laser level.</summary>
    public const string LaserLvl = "LaserLvl";
    /// <summary>Plain copy of the blades level.</summary>
    public const string BladesLvl = "BladesLvl";

    /// <summary>The highest unlocked stage (stages count from 1).</summary>
    public const string MaxStage = "MaxStage";
    /// <summary>First shadow of the highest stage: the stage plus <see cref="SavedProgress.MaxStageShadowOffsetA"/>.</summary>
    public const string MaxStageShadowA = "ghE67+=as23";
    /// <summary>Second shadow of the highest stage: the stage plus <see cref="SavedProgress.MaxStageShadowOffsetB"/>.</summary>
    public const string MaxStageShadowB = "Fsdfs+=as23";

    /// <summary>
    /// The bosses met in a run, one bit per vehicle and level (<see cref="BossesMet"/>). Saves from
    /// before it read as the bosses their highest stage implies.
    /// </summary>
    public const string BossesMet = "BossesMet";

    /// <summary>Which upgrades were bought once through their explanation pop-up ("0"/"1" entries, each followed by '#').</summary>
    public const string UpgradesStatesInfo = "UpgradesStatesInfo";
    /// <summary>1 = tutorial finished, 2 = the shop explanation has been shown too.</summary>
    public const string TutorialCompleted = "TutorialCompleted";
    /// <summary>Number of runs started.</summary>
    public const string NumOfPlays = "NumOfPlays";
    /// <summary>Local date-time text of the last pause, quit or run start.</summary>
    public const string VremeQuit = "VremeQuit";
    /// <summary>The daily-reward day last reached.</summary>
    public const string LevelReward = "LevelReward";
    /// <summary>Multiplier of the sixth-day reward.</summary>
    public const string SixDayCount = "SixDayCount";
    /// <summary>Launches since the last rating prompt.</summary>
    public const string AppStartedNumber = "appStartedNumber";
    /// <summary>1 once the player rated or declined to rate.</summary>
    public const string AlreadyRated = "alreadyRated";
    /// <summary>Counter for the in-app review request.</summary>
    public const string AppMenuNumber = "appMenuNumber";
    /// <summary>Steering mode: 1 finger, 2 parallel.</summary>
    public const string ControlType = "ControlType";
    /// <summary>Music switch: 1 on, 0 off.</summary>
    public const string MusicOn = "MusicOn";
    /// <summary>Sound switch: 1 on, 0 off.</summary>
    public const string SoundOn = "SoundOn";
    /// <summary>Suffix of the language text file.</summary>
    public const string ChoosenLanguage = "choosenLanguage";
    /// <summary>Star reward pending for a page visit.</summary>
    public const string OtisaoDaLajkuje = "otisaoDaLajkuje";
    /// <summary>Page id of the pending visit.</summary>
    public const string IDstranice = "IDstranice";
    /// <summary>Page name of the pending visit.</summary>
    public const string Stranica = "stranica";
    /// <summary>"Like" followed by a page name: 1 once that page has been opened.</summary>
    public const string LikePrefix = "Like";
    /// <summary>Set once the "Orvantis" page has been opened.</summary>
    public const string LikeOrvantis = "LikeOrvantis";
    /// <summary>Set once the "Panda" page has been opened.</summary>
    public const string LikePanda = "LikePanda";
    /// <summary>"PagePaid" followed by a page name: 1 once a visit of that page has paid its stars (each page pays once).</summary>
    public const string PagePaidPrefix = "PagePaid";
}

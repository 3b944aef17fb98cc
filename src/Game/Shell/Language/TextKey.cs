/*
 * Gives the texts a player reads fixed names in code, each a small immutable value wrapping one
 * string. That string is the link to the language files: LanguageTable stores a text under the
 * name of its XML element, and Texts.Get is asked for it by key. KeyedText keeps such a key beside
 * a label, so the words can be fetched again when the language changes. Two keys are equal when
 * their strings are equal, and a default TextKey has a null Name, which KeyedText.RefreshAll
 * skips. ToString gives the bare name instead of the usual record form, so a key can be put
 * straight into a message.
 */
namespace PandaSky.Game;

/// <summary>
/// The key of a text the player reads. Builders and game code ask <see cref="Texts.Get"/> for the
/// text of a key in the language in use; every key has its English text in the table
/// "xmls/inGameText/Language_en" (src/Game/Content/Texts/Language_en.xml, format in docs/texts.md).
/// A key whose name ends in "Number" is a text that a number follows.
/// </summary>
public readonly record struct TextKey(string Name)
{
    /// <summary>The app's display name: the first text of every table.</summary>
    public static readonly TextKey AppName = new("AppName");
    /// <summary>
    /// To add a key, declare it here and add an element of the same name to the file of each
    /// language in ShippedLanguages (_en, _de, _es). The compiler does not check the string against
    /// the field name or the files: a misspelt string still builds, but names an element that is
    /// not there. The lookup uses the string, so renaming only the C# field leaves the texts
    /// connected.
    /// </summary>
    public static readonly TextKey Paused = new("Paused");
    public static readonly TextKey Resume = new("Resume");
    public static readonly TextKey Restart = new("Restart");
    /// <summary>
    /// Upper and lower case count, because LanguageTable compares keys by ordinal value. An element
    /// "Mainmenu" would be stored as a different key, and a lookup of "MainMenu" would not find it.
    /// </summary>
    public static readonly TextKey MainMenu = new("MainMenu");
    public static readonly TextKey LeaveRunQuestion = new("LeaveRunQuestion");
    public static readonly TextKey StarsAreKept = new("StarsAreKept");
    public static readonly TextKey Yes = new("Yes");
    public static readonly TextKey No = new("No");
    public static readonly TextKey KeepPlayingTitle = new("KeepPlayingTitle");
    public static readonly TextKey Continue = new("Continue");
    public static readonly TextKey Or = new("Or");
    public static readonly TextKey WatchVideo = new("WatchVideo");
    public static readonly TextKey NoThanks = new("NoThanks");
    public static readonly TextKey NoVideoNow = new("NoVideoNow");
    public static readonly TextKey TryAgainSoon = new("TryAgainSoon");
    public static readonly TextKey Ok = new("Ok");
    public static readonly TextKey GameOver = new("GameOver");
    public static readonly TextKey ScoreTitle = new("ScoreTitle");
    public static readonly TextKey NewBest = new("NewBest");
    public static readonly TextKey PlayAgain = new("PlayAgain");
    /// <summary>
    /// The table holds only the words; the code that shows them adds the number. A label made this
    /// way needs care with KeyedText: RefreshAll replaces the whole label with the bare text of the
    /// key, so "Stage 3" would become "Stage" until the number is added again.
    /// </summary>
    public static readonly TextKey StageNumber = new("StageNumber");
    public static readonly TextKey TouchToFlyOn = new("TouchToFlyOn");
    /// <summary>
    /// Laser, Tesla, Blades and Bomb are separate from UpgradeLaser, UpgradeTesla, UpgradeBlades
    /// and UpgradeBomb further down. The texts are independent, so a new word for one of these
    /// weapons has to be changed under both keys, in each language.
    /// </summary>
    public static readonly TextKey Laser = new("Laser");
    public static readonly TextKey Tesla = new("Tesla");
    public static readonly TextKey Blades = new("Blades");
    public static readonly TextKey Bomb = new("Bomb");
    public static readonly TextKey Use = new("Use");
    public static readonly TextKey ScoreNumber = new("ScoreNumber");
    public static readonly TextKey StageClearNumber = new("StageClearNumber");
    public static readonly TextKey Cleared = new("Cleared");
    public static readonly TextKey AdTag = new("AdTag");
    public static readonly TextKey AdTitle = new("AdTitle");
    /// <summary>
    /// A key of its own, not a variant worked out from AdTitle: the table has no fallback from one
    /// key to another, so both elements must be present in a file.
    /// </summary>
    public static readonly TextKey AdRewardTitle = new("AdRewardTitle");
    public static readonly TextKey AdPitch = new("AdPitch");
    public static readonly TextKey AdPitchHangar = new("AdPitchHangar");
    public static readonly TextKey Close = new("Close");
    public static readonly TextKey CloseInNumber = new("CloseInNumber");
    public static readonly TextKey Collect = new("Collect");
    public static readonly TextKey Skip = new("Skip");
    public static readonly TextKey RewardEarned = new("RewardEarned");
    public static readonly TextKey RewardInNumber = new("RewardInNumber");

    // The main menu and the hangar
    public static readonly TextKey TitleTop = new("TitleTop");
    public static readonly TextKey TitleBottom = new("TitleBottom");
    /// <summary>
    /// Equality goes by the string alone, so new TextKey("Play") equals this field. Two fields
    /// given the same string would therefore be one key and share one text, however different their
    /// C# names are.
    /// </summary>
    public static readonly TextKey Play = new("Play");
    public static readonly TextKey Hangar = new("Hangar");
    public static readonly TextKey Stages = new("Stages");
    public static readonly TextKey DailyReward = new("DailyReward");
    /// <summary>
    /// Has its own text apart from FreeStarsButton, so that the short caption can be changed
    /// without touching this one.
    /// </summary>
    public static readonly TextKey FreeStars = new("FreeStars");
    /// <summary>The main menu's round button to the free stars (a short caption under an icon).</summary>
    public static readonly TextKey FreeStarsButton = new("FreeStarsButton");
    public static readonly TextKey Rate = new("Rate");
    public static readonly TextKey BestScore = new("BestScore");
    public static readonly TextKey Full = new("Full");
    /// <summary>
    /// C# tells New from the keyword new by its capital letter, so the field needs no @ prefix.
    /// </summary>
    public static readonly TextKey New = new("New");
    public static readonly TextKey Buy = new("Buy");
    public static readonly TextKey CheckpointsTitle = new("CheckpointsTitle");
    public static readonly TextKey DailyRewardTitle = new("DailyRewardTitle");
    public static readonly TextKey RateTitle = new("RateTitle");
    public static readonly TextKey SenseiName = new("SenseiName");
    public static readonly TextKey SenseiHangarLine = new("SenseiHangarLine");
    /// <summary>The tutorial instructor's lines, in the order the script shows them (the two reminders are typed in the reminder box).</summary>
    public static readonly TextKey TutorialSteer = new("TutorialSteer");
    /// <summary>
    /// The order of these fields is only a help to the reader. A key carries no position, so moving
    /// a line here does not change when it is shown. In a language file too, order matters only for
    /// the first element, which LanguageTable.First returns as the app's display name.
    /// </summary>
    public static readonly TextKey TutorialCollectStars = new("TutorialCollectStars");
    public static readonly TextKey TutorialRelease = new("TutorialRelease");
    public static readonly TextKey TutorialReminderStern = new("TutorialReminderStern");
    public static readonly TextKey TutorialReminder = new("TutorialReminder");
    public static readonly TextKey TutorialHangar = new("TutorialHangar");
    public static readonly TextKey TutorialBeware = new("TutorialBeware");
    public static readonly TextKey TutorialWizmazTaunt = new("TutorialWizmazTaunt");
    public static readonly TextKey TutorialEndsNow = new("TutorialEndsNow");
    /// <summary>
    /// Stands outside the numbered series BossName1 to BossName9, so code that builds a name from a
    /// number does not reach it.
    /// </summary>
    public static readonly TextKey BossNameWizmaz = new("BossNameWizmaz");
    /// <summary>
    /// Health is the one upgrade of the twelve without an explanation below: the other eleven each
    /// have an Explain…Title and an Explain…Text. Code that derives the explanation keys from an
    /// upgrade's name must leave out Health, since "ExplainHealthTitle" is not declared here.
    /// </summary>
    public static readonly TextKey UpgradeHealth = new("UpgradeHealth");
    public static readonly TextKey UpgradeArmor = new("UpgradeArmor");
    public static readonly TextKey UpgradeMainGun = new("UpgradeMainGun");
    public static readonly TextKey UpgradeWingGun = new("UpgradeWingGun");
    public static readonly TextKey UpgradeSideGun = new("UpgradeSideGun");
    public static readonly TextKey UpgradeMagnet = new("UpgradeMagnet");
    public static readonly TextKey UpgradeShield = new("UpgradeShield");
    public static readonly TextKey UpgradeDoubleStars = new("UpgradeDoubleStars");
    public static readonly TextKey UpgradeBomb = new("UpgradeBomb");
    public static readonly TextKey UpgradeTesla = new("UpgradeTesla");
    public static readonly TextKey UpgradeLaser = new("UpgradeLaser");
    public static readonly TextKey UpgradeBlades = new("UpgradeBlades");
    public static readonly TextKey ExplainArmorTitle = new("ExplainArmorTitle");
    /// <summary>
    /// Long texts like this must be plain character data. LanguageTable.Parse throws on an element
    /// nested inside a text, and Load then returns null for the whole language, not just for this
    /// key. Line breaks and spaces inside the element are part of the text, as Parse does not trim
    /// it.
    /// </summary>
    public static readonly TextKey ExplainArmorText = new("ExplainArmorText");
    public static readonly TextKey ExplainMainGunTitle = new("ExplainMainGunTitle");
    public static readonly TextKey ExplainMainGunText = new("ExplainMainGunText");
    public static readonly TextKey ExplainWingGunTitle = new("ExplainWingGunTitle");
    public static readonly TextKey ExplainWingGunText = new("ExplainWingGunText");
    public static readonly TextKey ExplainSideGunTitle = new("ExplainSideGunTitle");
    public static readonly TextKey ExplainSideGunText = new("ExplainSideGunText");
    public static readonly TextKey ExplainMagnetTitle = new("ExplainMagnetTitle");
    public static readonly TextKey ExplainMagnetText = new("ExplainMagnetText");
    public static readonly TextKey ExplainShieldTitle = new("ExplainShieldTitle");
    public static readonly TextKey ExplainShieldText = new("ExplainShieldText");
    public static readonly TextKey ExplainDoubleStarsTitle = new("ExplainDoubleStarsTitle");
    public static readonly TextKey ExplainDoubleStarsText = new("ExplainDoubleStarsText");
    public static readonly TextKey ExplainBombTitle = new("ExplainBombTitle");
    public static readonly TextKey ExplainBombText = new("ExplainBombText");
    public static readonly TextKey ExplainTeslaTitle = new("ExplainTeslaTitle");
    public static readonly TextKey ExplainTeslaText = new("ExplainTeslaText");
    public static readonly TextKey ExplainLaserTitle = new("ExplainLaserTitle");
    public static readonly TextKey ExplainLaserText = new("ExplainLaserText");
    public static readonly TextKey ExplainBladesTitle = new("ExplainBladesTitle");
    public static readonly TextKey ExplainBladesText = new("ExplainBladesText");
    // The boss dialogues (see Language_en.xml).
    public static readonly TextKey BossName1 = new("BossName1");
    /// <summary>
    /// The digit stands at the end because the string must also be a legal XML element name, which
    /// may not begin with a digit or contain a space. A name ending in a digit is not one ending in
    /// "Number", so no number is expected after the text.
    /// </summary>
    public static readonly TextKey BossName2 = new("BossName2");
    public static readonly TextKey BossName3 = new("BossName3");
    public static readonly TextKey BossName4 = new("BossName4");
    public static readonly TextKey BossName5 = new("BossName5");
    public static readonly TextKey BossName6 = new("BossName6");
    public static readonly TextKey BossName7 = new("BossName7");
    public static readonly TextKey BossName8 = new("BossName8");
    public static readonly TextKey BossName9 = new("BossName9");
    public static readonly TextKey CommanderName = new("CommanderName");
    /// <summary>
    /// Stages count from 1 but lines from 0. Stages 1 to 5 have three lines for each side, Line0 to
    /// Line2, which makes 5 × 2 × 3 = 30 keys; the last line of stage 5 is therefore
    /// BossStage5Line2, not BossStage5Line3.
    /// </summary>
    public static readonly TextKey BossStage1Line0 = new("BossStage1Line0");
    public static readonly TextKey BossStage1Line1 = new("BossStage1Line1");
    public static readonly TextKey BossStage1Line2 = new("BossStage1Line2");
    public static readonly TextKey PandaStage1Line0 = new("PandaStage1Line0");
    public static readonly TextKey PandaStage1Line1 = new("PandaStage1Line1");
    public static readonly TextKey PandaStage1Line2 = new("PandaStage1Line2");
    public static readonly TextKey BossStage2Line0 = new("BossStage2Line0");
    public static readonly TextKey BossStage2Line1 = new("BossStage2Line1");
    public static readonly TextKey BossStage2Line2 = new("BossStage2Line2");
    public static readonly TextKey PandaStage2Line0 = new("PandaStage2Line0");
    public static readonly TextKey PandaStage2Line1 = new("PandaStage2Line1");
    public static readonly TextKey PandaStage2Line2 = new("PandaStage2Line2");
    public static readonly TextKey BossStage3Line0 = new("BossStage3Line0");
    public static readonly TextKey BossStage3Line1 = new("BossStage3Line1");
    public static readonly TextKey BossStage3Line2 = new("BossStage3Line2");
    public static readonly TextKey PandaStage3Line0 = new("PandaStage3Line0");
    public static readonly TextKey PandaStage3Line1 = new("PandaStage3Line1");
    public static readonly TextKey PandaStage3Line2 = new("PandaStage3Line2");
    public static readonly TextKey BossStage4Line0 = new("BossStage4Line0");
    public static readonly TextKey BossStage4Line1 = new("BossStage4Line1");
    public static readonly TextKey BossStage4Line2 = new("BossStage4Line2");
    public static readonly TextKey PandaStage4Line0 = new("PandaStage4Line0");
    public static readonly TextKey PandaStage4Line1 = new("PandaStage4Line1");
    public static readonly TextKey PandaStage4Line2 = new("PandaStage4Line2");
    public static readonly TextKey BossStage5Line0 = new("BossStage5Line0");
    public static readonly TextKey BossStage5Line1 = new("BossStage5Line1");
    public static readonly TextKey BossStage5Line2 = new("BossStage5Line2");
    public static readonly TextKey PandaStage5Line0 = new("PandaStage5Line0");
    public static readonly TextKey PandaStage5Line1 = new("PandaStage5Line1");
    public static readonly TextKey PandaStage5Line2 = new("PandaStage5Line2");
    /// <summary>
    /// From stage 6 to stage 9 each side has a single line and its name ends in "Line" with no
    /// index. Code that builds names from stage and line must switch here: "BossStage6Line0" is not
    /// declared, "BossStage6Line" is.
    /// </summary>
    public static readonly TextKey BossStage6Line = new("BossStage6Line");
    public static readonly TextKey PandaStage6Line = new("PandaStage6Line");
    public static readonly TextKey BossStage7Line = new("BossStage7Line");
    public static readonly TextKey PandaStage7Line = new("PandaStage7Line");
    public static readonly TextKey BossStage8Line = new("BossStage8Line");
    public static readonly TextKey PandaStage8Line = new("PandaStage8Line");
    public static readonly TextKey BossStage9Line = new("BossStage9Line");
    public static readonly TextKey PandaStage9Line = new("PandaStage9Line");
    /// <summary>
    /// The sentence is cut in two around a name, because word order differs between languages.
    /// Translate it together with BossTauntAfterName. Parse accepts an empty element and stores it
    /// as an empty text, so the table can hold a half without words.
    /// </summary>
    public static readonly TextKey BossTauntBeforeName = new("BossTauntBeforeName");
    public static readonly TextKey BossTauntAfterName = new("BossTauntAfterName");
    /// <summary>
    /// The stage dialogues end at 9. This key and the two taunt halves carry no stage number, so
    /// they are not tied to one stage by name.
    /// </summary>
    public static readonly TextKey PandaLaterLine = new("PandaLaterLine");

    // Checkpoints, daily rewards, rating, free stars
    public static readonly TextKey CheckpointStageNumber = new("CheckpointStageNumber");
    public static readonly TextKey Free = new("Free");
    public static readonly TextKey CheckpointsHint = new("CheckpointsHint");
    /// <summary>
    /// Follows the "Number" rule: the day is not in the table, and a language file supplies only
    /// the words before it.
    /// </summary>
    public static readonly TextKey DayNumber = new("DayNumber");
    public static readonly TextKey ComeBackTomorrow = new("ComeBackTomorrow");
    public static readonly TextKey DailyHint = new("DailyHint");
    public static readonly TextKey RateQuestion = new("RateQuestion");
    public static readonly TextKey RateAsk = new("RateAsk");
    public static readonly TextKey VisitMaker = new("VisitMaker");
    public static readonly TextKey VisitGame = new("VisitGame");
    public static readonly TextKey Thanks = new("Thanks");
    public static readonly TextKey PagesHint = new("PagesHint");
    public static readonly TextKey SplashTagline = new("SplashTagline");
    public static readonly TextKey Loading = new("Loading");
    public static readonly TextKey ComicSkip = new("ComicSkip");
    public static readonly TextKey ComicBeep = new("ComicBeep");
    public static readonly TextKey ComicValleyCaption = new("ComicValleyCaption");
    public static readonly TextKey ComicInvasionCaption = new("ComicInvasionCaption");
    public static readonly TextKey ComicGoblinShout = new("ComicGoblinShout");
    public static readonly TextKey ComicGroveCaption = new("ComicGroveCaption");
    public static readonly TextKey ComicVillagerCry = new("ComicVillagerCry");
    public static readonly TextKey ComicRadioCaption = new("ComicRadioCaption");
    public static readonly TextKey ComicRadioAnswer = new("ComicRadioAnswer");
    public static readonly TextKey ComicCommanderVow = new("ComicCommanderVow");
    public static readonly TextKey ComicTakeOffCaption = new("ComicTakeOffCaption");
    public static readonly TextKey ReminderDailyReward = new("ReminderDailyReward");
    public static readonly TextKey ReminderCommander = new("ReminderCommander");
    public static readonly TextKey ReminderVisitPages = new("ReminderVisitPages");
    public static readonly TextKey Settings = new("Settings");
    public static readonly TextKey MusicVolume = new("MusicVolume");
    public static readonly TextKey EffectsVolume = new("EffectsVolume");
    public static readonly TextKey DisplayMode = new("DisplayMode");
    public static readonly TextKey WindowMode = new("WindowMode");
    public static readonly TextKey FullscreenMode = new("FullscreenMode");
    public static readonly TextKey WindowScale = new("WindowScale");
    public static readonly TextKey ScaleAuto = new("ScaleAuto");
    public static readonly TextKey PauseOnFocusLoss = new("PauseOnFocusLoss");
    /// <summary>
    /// Only the caption of the setting is a key. The names of the languages come from
    /// ShippedLanguages.DisplayName, where each is written in its own language, so they stay the
    /// same whichever table is in use. After a change, RefreshAll reaches only labels that carry a
    /// KeyedText; a label given a plain string keeps its old words.
    /// </summary>
    public static readonly TextKey LanguageSetting = new("LanguageSetting");
    public static readonly TextKey SteeringSetting = new("SteeringSetting");
    public static readonly TextKey SteeringFinger = new("SteeringFinger");
    public static readonly TextKey SteeringParallel = new("SteeringParallel");
    public static readonly TextKey ScreenShake = new("ScreenShake");
    public static readonly TextKey HighContrastBullets = new("HighContrastBullets");
    public static readonly TextKey ShowFrameRate = new("ShowFrameRate");
    public static readonly TextKey On = new("On");
    public static readonly TextKey Off = new("Off");

    // Practice runs
    public static readonly TextKey Practice = new("Practice");
    public static readonly TextKey PracticeHint = new("PracticeHint");
    /// <summary>
    /// Without the "Number" ending, unlike the plane, ship and tank keys below, so the name does
    /// not promise that a number follows.
    /// </summary>
    public static readonly TextKey PracticeStage = new("PracticeStage");
    public static readonly TextKey PracticeBosses = new("PracticeBosses");
    public static readonly TextKey PracticeNoBosses = new("PracticeNoBosses");
    public static readonly TextKey PracticePlaneNumber = new("PracticePlaneNumber");
    public static readonly TextKey PracticeShipNumber = new("PracticeShipNumber");
    public static readonly TextKey PracticeTankNumber = new("PracticeTankNumber");
    public static readonly TextKey PracticeRestartHint = new("PracticeRestartHint");
    public static readonly TextKey PracticeCleared = new("PracticeCleared");
    public static readonly TextKey PracticeDefeated = new("PracticeDefeated");
    public static readonly TextKey PracticeNothingKept = new("PracticeNothingKept");

    // The window's message after a crash
    public static readonly TextKey CrashSorry = new("CrashSorry");
    public static readonly TextKey CrashSaved = new("CrashSaved");
    public static readonly TextKey CrashNotSaved = new("CrashNotSaved");
    /// <summary>Followed by the crash file's path.</summary>
    public static readonly TextKey CrashDetailsIn = new("CrashDetailsIn");
    /// <summary>
    /// The counterpart of CrashDetailsIn for when there is no file to point to, so unlike that text
    /// it needs no path after it.
    /// </summary>
    public static readonly TextKey CrashNoDetails = new("CrashNoDetails");
    public static readonly TextKey CrashDismiss = new("CrashDismiss");

    // The replay list and watching a replay
    public static readonly TextKey ReplaysButton = new("ReplaysButton");
    /// <summary>
    /// Prefixes divide this group: Replays… for the list as a whole, Replay… for a single replay
    /// and Playback… for watching one. Some of these texts are completed by a reason instead of a
    /// number, and their names do not show it; the summaries on those keys do.
    /// </summary>
    public static readonly TextKey ReplaysTitle = new("ReplaysTitle");
    public static readonly TextKey ReplaysReading = new("ReplaysReading");
    public static readonly TextKey ReplaysEmpty = new("ReplaysEmpty");
    /// <summary>Followed by the reason follows.</summary>
    public static readonly TextKey ReplaysUnreadable = new("ReplaysUnreadable");
    public static readonly TextKey ReplaysHint = new("ReplaysHint");
    /// <summary>Followed by the stage follows.</summary>
    public static readonly TextKey ReplayStageNumber = new("ReplayStageNumber");
    public static readonly TextKey ReplayBest = new("ReplayBest");
    public static readonly TextKey ReplayDamaged = new("ReplayDamaged");
    /// <summary>Followed by the version follows.</summary>
    public static readonly TextKey ReplayOtherVersionNumber = new("ReplayOtherVersionNumber");
    /// <summary>Followed by the reason follows.</summary>
    public static readonly TextKey ReplayCannotWatch = new("ReplayCannotWatch");
    public static readonly TextKey PlaybackTag = new("PlaybackTag");
    public static readonly TextKey PlaybackPaused = new("PlaybackPaused");
    public static readonly TextKey PlaybackToStart = new("PlaybackToStart");
    public static readonly TextKey PlaybackKeys = new("PlaybackKeys");
    public static readonly TextKey PlaybackOtherVersion = new("PlaybackOtherVersion");
    /// <summary>
    /// A complete text, while the key after it needs a frame number added. Removing a key from this
    /// type does not require removing its element at the same moment: Parse stores whatever
    /// elements it finds and does not compare them with the fields here.
    /// </summary>
    public static readonly TextKey PlaybackEnded = new("PlaybackEnded");
    /// <summary>Followed by the frame follows.</summary>
    public static readonly TextKey PlaybackOutOfStepNumber = new("PlaybackOutOfStepNumber");

    /// <inheritdoc/>
    public override string ToString() => Name;
}

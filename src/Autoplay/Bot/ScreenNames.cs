namespace PandaSky.Autoplay;

/// <summary>
/// The names of what the bot looks for on the screen: the panels (by the object they sit under)
/// and their buttons, the start circle, and the four super-weapon rows of the slow-time shop.
/// New screens (bosses' dialogues, menus, the tutorial) add their names here.
/// </summary>
public static class ScreenNames
{
    /// <summary>The tap-to-start circle (a touch target seen by the interface camera).</summary>
    public const string StartCircle = "StartCircleHolder";
    /// <summary>The interface camera's object.</summary>
    public const string GuiCamera = "GUICamera";

    /// <summary>The slow-time screen with the super-weapon shop.</summary>
    public const string SlowTimeScreen = "SlowTimeScreen";
    /// <summary>A shop row's buy button.</summary>
    public const string Buy = "ButtonBuy";
    /// <summary>A shop row's use button.</summary>
    public const string Use = "ButtonUse";

    /// <summary>The keep-playing screen.</summary>
    public const string KeepPlaying = "KeepPlayingPopUp";
    /// <summary>Continue for stars.</summary>
    public const string ContinueForStars = "ButtonStars";
    /// <summary>The price text of a continue.</summary>
    public const string ContinuePrice = "StarsNumberTextKeepPlaying";
    /// <summary>Give up (to the game-over screen).</summary>
    public const string NoThanks = "ButtonNoThanks";
    /// <summary>The no-video message's button.</summary>
    public const string NoVideoOk = "ButtonOk";

    /// <summary>The game-over screen.</summary>
    public const string GameOver = "GameOverPopUp";
    /// <summary>Play the stage again (game-over and pause screens).</summary>
    public const string Restart = "ButtonRestart";

    /// <summary>The pause screen.</summary>
    public const string Pause = "PausePopUp";
    /// <summary>Back to play from the pause screen.</summary>
    public const string Resume = "ButtonResume";

    /// <summary>The house ad card (interstitials between stages, rewarded videos) and its close button.</summary>
    public const string AdCard = "HouseAdCanvas";
    /// <summary>Closes the ad card once it may be closed.</summary>
    public const string AdClose = "ButtonClose";

    /// <summary>Leave play for the main menu (game-over screen).</summary>
    public const string Home = "ButtonHome";

    /// <summary>The main menu's button that starts a run.</summary>
    public const string MainMenuPlay = "PlayButton";
    /// <summary>The main menu's hangar button.</summary>
    public const string HangarButton = "ButtonShop";
    /// <summary>The number of affordable upgrades on the hangar button's badge.</summary>
    public const string AffordableBadge = "AvailablePurchases";

    /// <summary>The main menu's button to the checkpoint menu.</summary>
    public const string CheckpointsButton = "ButtonCheckpoints";
    /// <summary>The checkpoint menu's list of entries ("Checkpoint" + stage; stage 1 is the free start).</summary>
    public const string CheckpointList = "Checkpoints";
    /// <summary>An entry's name without its stage.</summary>
    public const string CheckpointEntry = "Checkpoint";
    /// <summary>An entry's price text.</summary>
    public const string CheckpointPrice = "PriceText";
    /// <summary>The checkpoint menu's star count.</summary>
    public const string CheckpointStars = "StarsNumberCheckpointText";
    /// <summary>The checkpoint menu's holder (its star count lives under it).</summary>
    public const string CheckpointHolder = "CheckpointHolder";

    /// <summary>The main menu's button to the practice panel.</summary>
    public const string PracticeButton = "ButtonPractice";
    /// <summary>The practice panel.</summary>
    public const string PracticeMenu = "PracticeMenu";
    /// <summary>A stage's entry of the practice panel, without its stage.</summary>
    public const string PracticeStage = "PracticeStage";
    /// <summary>A boss's entry of the practice panel, without the stage that brings it first.</summary>
    public const string PracticeBoss = "PracticeBoss";
    /// <summary>The panel after a practised stage's boss (play again, or home).</summary>
    public const string PracticeCleared = "PracticeClearedPopUp";

    /// <summary>The hangar's panel.</summary>
    public const string Hangar = "ShopMenu";
    /// <summary>The hangar's header (its back button and star count).</summary>
    public const string HangarHeader = "HeaderShop";
    /// <summary>Back to the main menu (hangar header).</summary>
    public const string Back = "ButtonBack";
    /// <summary>The hangar's star count.</summary>
    public const string HangarStars = "StarsNumberShopText";
    /// <summary>The hangar's scroll list.</summary>
    public const string HangarList = "ScrollView";
    /// <summary>The price text of a hangar row.</summary>
    public const string RowPrice = "Price";
    /// <summary>Buy from the explanation pop-up.</summary>
    public const string BuyFromExplanation = "ButtonBuyInfo";
    /// <summary>The shade behind the instructor's hangar line (a tap closes it).</summary>
    public const string CommanderShade = "BlackBackground";

    /// <summary>The comic's camera: its touch target is the comic's background.</summary>
    public const string ComicBackground = "Main Camera";
    /// <summary>The comic's skip offer (a touch target under the comic's camera).</summary>
    public const string ComicSkip = "SkipText";

    /// <summary>The shop rows, in the order of <see cref="Weapon"/>.</summary>
    public static readonly string[] WeaponRows = { "PowerUpLaserHolder", "PowerUpTeslaHolder", "PowerUpBladesHolder", "PowerUpBombHolder" };
}

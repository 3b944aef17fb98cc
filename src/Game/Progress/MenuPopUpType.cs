namespace PandaSky.Game;

/// <summary>
/// The values of <see cref="MenuManager.popupType"/>: the main scene's back-key state. The numbers
/// are the design's and stay as they are.
/// </summary>
public static class MenuPopUpType
{
    /// <summary>The main menu itself (the initial value).</summary>
    public const int MainMenu = 1;
    /// <summary>Any other menu panel.</summary>
    public const int OtherMenu = 2;
    /// <summary>The hangar shop's explanation pop-up.</summary>
    public const int ExplanationPopUp = 3;
}

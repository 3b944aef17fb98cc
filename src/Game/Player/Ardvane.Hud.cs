namespace PandaSky.Game;

/// <summary>The plane's bars, texts and damaged looks.</summary>
public partial class Ardvane
{
    /// <summary>Refreshes the score text.</summary>
    void ShowScore() { }
}

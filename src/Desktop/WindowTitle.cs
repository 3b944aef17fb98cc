using PandaSky.Platform;

namespace PandaSky.Desktop;

/// <summary>The window's title, set by the game (the app's name in the chosen language).</summary>
public sealed class WindowTitle : IAppWindow
{
    /// <inheritdoc/>
    public void SetTitle(string title)
    {
        if (!string.IsNullOrWhiteSpace(title)) Raylib_cs.Raylib.SetWindowTitle(title);
    }
}

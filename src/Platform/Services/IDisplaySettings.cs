namespace PandaSky.Platform;

/// <summary>
/// The window's display choices as the platform offers them: fullscreen or a window, the window's
/// size as a share of the logical picture, and a frame-rate counter drawn over the picture. Desktop
/// backends implement it; without a window (headless runs) there is none.
/// </summary>
public interface IDisplaySettings
{
    /// <summary>True while fullscreen.</summary>
    bool Fullscreen { get; }
    /// <summary>Switches to fullscreen (true) or back to the window (false).</summary>
    void SetFullscreen(bool on);
    /// <summary>
    /// Resizes the window to a percentage of the logical picture size, kept within the monitor
    /// (0 leaves the window as it is). Has no effect while fullscreen beyond being remembered.
    /// </summary>
    void SetWindowScale(int percent);
    /// <summary>Whether a small frame-rate counter is drawn in the picture's corner.</summary>
    bool ShowFrameRate { get; set; }
}

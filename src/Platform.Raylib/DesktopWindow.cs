using Raylib_cs;
using static Raylib_cs.Raylib;

namespace PandaSky.Platform.Raylib;

/// <summary>
/// The game's native window: opens at the logical size (or a chosen one), resizable, 60 frames a
/// second with vsync where the driver offers it. F11 and Alt+Enter toggle fullscreen (borderless,
/// at the monitor's own resolution, so no video mode changes). Focus changes are reported so the
/// app can be paused and resumed.
/// </summary>
public sealed class DesktopWindow : IDisposable, IDisplaySettings
{
    /// <summary>Logical picture size in pixels.</summary>
    public readonly int LogicalWidth, LogicalHeight;
    bool focused, pauseSent, open;
    int windowedWidth, windowedHeight;

    /// <summary>Raised with true when the window loses the focus and false when it gets it back (after a loss).</summary>
    public event Action<bool> FocusChanged;

    DesktopWindow(int logicalWidth, int logicalHeight)
    {
        LogicalWidth = logicalWidth;
        LogicalHeight = logicalHeight;
    }

    /// <summary>
    /// Null when a display answers (see <see cref="DisplayProbe"/>), else why none can be used; with
    /// a display, the window's library is loaded too, so that is done before <see cref="Open"/>.
    /// Any thread may ask.
    /// </summary>
    public static string Probe()
    {
        string why = DisplayProbe.WhyNoDisplay();
        if (why == null) SetTraceLogLevel(TraceLogLevel.Error);
        return why;
    }

    /// <summary>
    /// Opens the window. Check <see cref="DisplayProbe.WhyNoDisplay"/> first: without a display the
    /// native library ends the process. Throws when the window cannot be made.
    /// </summary>
    public static DesktopWindow Open(string title, int logicalWidth, int logicalHeight, int width, int height, bool fullscreen)
    {
        var w = new DesktopWindow(logicalWidth, logicalHeight);
        SetTraceLogLevel(TraceLogLevel.Error);   // our own log says what matters (no sound, no font)
        SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        InitWindow(width > 0 ? width : logicalWidth, height > 0 ? height : logicalHeight, title);
        if (!IsWindowReady()) throw new InvalidOperationException("the window could not be created (no OpenGL 3.3 driver?)");
        w.open = true;
        SetExitKey(KeyboardKey.Null);           // Escape is the game's back key, not "quit"
        SetWindowMinSize(logicalWidth / 6, logicalHeight / 6);
        SetTargetFPS(60);
        w.windowedWidth = GetScreenWidth();
        w.windowedHeight = GetScreenHeight();
        if (fullscreen) w.ToggleFullscreen();
        w.focused = IsWindowFocused();
        return w;
    }

    /// <summary>Where the picture sits in the window now.</summary>
    public Letterbox Letterbox => new(GetScreenWidth(), GetScreenHeight(), LogicalWidth, LogicalHeight);

    /// <summary>Window size in pixels.</summary>
    public (int width, int height) Size => (GetScreenWidth(), GetScreenHeight());

    /// <summary>True when fullscreen.</summary>
    public bool IsFullscreen => IsWindowState(ConfigFlags.BorderlessWindowMode) || IsWindowFullscreen();

    /// <summary>True when the user asked the window to close.</summary>
    public bool CloseRequested => WindowShouldClose();

    /// <summary>Switches between fullscreen and the window it came from.</summary>
    public void ToggleFullscreen()
    {
        if (!IsFullscreen) { windowedWidth = GetScreenWidth(); windowedHeight = GetScreenHeight(); }
        sizeBeforeToggle = Size;
        ToggleBorderlessWindowed();
        if (!IsFullscreen && windowedWidth > 0) SetWindowSize(windowedWidth, windowedHeight);
        // The new size arrives with the window system's next events, not at once: the switch is
        // announced when the size has changed, or after a second when it stays the same.
        toggleAnnounceIn = ToggleSettleFrames;
    }

    const int ToggleSettleFrames = 60;
    int toggleAnnounceIn;
    (int width, int height) sizeBeforeToggle;

    /// <summary>
    /// Raised once fullscreen was switched on (true) or off (false) and the window has its new
    /// size, so <see cref="Size"/> then tells the size in force.
    /// </summary>
    public event Action<bool> Toggled;

    void AnnounceToggleWhenSettled()
    {
        if (toggleAnnounceIn <= 0) return;
        if (Size == sizeBeforeToggle && --toggleAnnounceIn > 0) return;
        toggleAnnounceIn = 0;
        Toggled?.Invoke(IsFullscreen);
    }

    /// <summary>Handles the window keys and focus changes; call once per frame before the simulation.</summary>
    public void Poll(KeyPresses keys)
    {
        bool alt = IsKeyDown(KeyboardKey.LeftAlt) || IsKeyDown(KeyboardKey.RightAlt);
        if (keys.WasPressed(KeyboardKey.F11) || (alt && (keys.WasPressed(KeyboardKey.Enter) || keys.WasPressed(KeyboardKey.KpEnter))))
            ToggleFullscreen();
        else AnnounceToggleWhenSettled();
        bool now = IsWindowFocused();
        if (now == focused) return;
        focused = now;
        if (!now) { pauseSent = true; FocusChanged?.Invoke(true); }
        else if (pauseSent) { pauseSent = false; FocusChanged?.Invoke(false); }
    }

    /// <inheritdoc/>
    public bool Fullscreen => IsFullscreen;

    /// <inheritdoc/>
    public void SetFullscreen(bool on)
    {
        if (on != IsFullscreen) ToggleFullscreen();
    }

    /// <inheritdoc/>
    public void SetWindowScale(int percent)
    {
        if (percent <= 0) return;
        int monitor = GetCurrentMonitor();
        int maxW = GetMonitorWidth(monitor), maxH = GetMonitorHeight(monitor);
        float share = percent / 100f;
        // The window keeps the picture's proportions and stays on the monitor (with room for its frame).
        if (maxW > 0 && maxH > 0) share = MathF.Min(share, MathF.Min(maxW * 0.95f / LogicalWidth, maxH * 0.9f / LogicalHeight));
        int w = Math.Max(LogicalWidth / 6, (int)(LogicalWidth * share)), h = Math.Max(LogicalHeight / 6, (int)(LogicalHeight * share));
        windowedWidth = w; windowedHeight = h;
        if (!IsFullscreen) SetWindowSize(w, h);
    }

    /// <inheritdoc/>
    public bool ShowFrameRate { get; set; }

    /// <summary>Draws what the window adds over the picture (the frame-rate counter); call before the frame ends.</summary>
    public void DrawOverlay()
    {
        if (ShowFrameRate) DrawFPS(12, 12);
    }

    /// <summary>Closes the window.</summary>
    public void Dispose()
    {
        if (!open) return;
        open = false;
        QuadBatch.Release();
        CloseWindow();
    }
}

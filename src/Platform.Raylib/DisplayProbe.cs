using System.Runtime.InteropServices;

namespace PandaSky.Platform.Raylib;

/// <summary>
/// Finds out, before any window is opened, whether an X display can be reached. Opening a window
/// without one crashes the process inside the native library, so the desktop asks first.
/// </summary>
public static class DisplayProbe
{
    /// <summary>Null when a display answers; otherwise why none can be used.</summary>
    public static string WhyNoDisplay()
    {
        string display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display)) return "DISPLAY is not set";
        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11)) return "libX11 is not installed (package libx11-6)";
        try
        {
            if (!NativeLibrary.TryGetExport(x11, "XOpenDisplay", out var open) || !NativeLibrary.TryGetExport(x11, "XCloseDisplay", out var close))
                return "libX11 lacks XOpenDisplay";
            IntPtr conn;
            unsafe
            {
                var openFn = (delegate* unmanaged[Cdecl]<IntPtr, IntPtr>)open;
                conn = openFn(IntPtr.Zero);
                if (conn == IntPtr.Zero) return $"the display '{display}' does not answer";
                var closeFn = (delegate* unmanaged[Cdecl]<IntPtr, int>)close;
                closeFn(conn);
            }
            return null;
        }
        finally { NativeLibrary.Free(x11); }
    }
}

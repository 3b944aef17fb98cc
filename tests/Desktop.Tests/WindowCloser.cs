using System.Runtime.InteropServices;

namespace PandaSky.Desktop.Tests;

/// <summary>
/// Asks a window to close the way a window manager does when its close button is clicked: a
/// WM_DELETE_WINDOW client message (there is no window manager under a bare Xvfb).
/// </summary>
static class WindowCloser
{
    [DllImport("libX11.so.6")] static extern IntPtr XOpenDisplay(string name);
    [DllImport("libX11.so.6")] static extern int XCloseDisplay(IntPtr display);
    [DllImport("libX11.so.6")] static extern IntPtr XInternAtom(IntPtr display, string name, bool onlyIfExists);
    [DllImport("libX11.so.6")] static extern int XSendEvent(IntPtr display, IntPtr window, bool propagate, long mask, byte[] ev);
    [DllImport("libX11.so.6")] static extern int XFlush(IntPtr display);

    const int ClientMessage = 33;

    public static void RequestClose(string display, string windowId)
    {
        IntPtr d = XOpenDisplay(display);
        if (d == IntPtr.Zero) throw new InvalidOperationException($"cannot open display {display}");
        try
        {
            var window = (IntPtr)long.Parse(windowId);
            var ev = new byte[192];                                   // sizeof(XEvent) on 64-bit Linux
            BitConverter.TryWriteBytes(ev.AsSpan(0), ClientMessage);  // type
            BitConverter.TryWriteBytes(ev.AsSpan(16), 1);             // send_event
            BitConverter.TryWriteBytes(ev.AsSpan(24), (long)d);       // display
            BitConverter.TryWriteBytes(ev.AsSpan(32), (long)window);  // window
            BitConverter.TryWriteBytes(ev.AsSpan(40), (long)XInternAtom(d, "WM_PROTOCOLS", false));
            BitConverter.TryWriteBytes(ev.AsSpan(48), 32);            // format
            BitConverter.TryWriteBytes(ev.AsSpan(56), (long)XInternAtom(d, "WM_DELETE_WINDOW", false));
            XSendEvent(d, window, false, 0, ev);
            XFlush(d);
        }
        finally { XCloseDisplay(d); }
    }
}

using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace PandaSky.Platform.Raylib;

/// <summary>
/// Stops the ALSA library from printing its own error lines (a machine without a sound card
/// prints dozens while the device is probed); the game reports a missing device in one log line.
/// </summary>
static class AlsaQuiet
{
    static bool done;

    /// <summary>Installs a silent error handler in libasound, if the library is there.</summary>
    public static unsafe void Apply()
    {
        if (done) return;
        done = true;
        if (!NativeLibrary.TryLoad("libasound.so.2", out var lib)) return;
        if (!NativeLibrary.TryGetExport(lib, "snd_lib_error_set_handler", out var set)) return;
        // The handler is variadic in C; ignoring the extra arguments is safe with the platform's calling convention.
        ((delegate* unmanaged[Cdecl]<IntPtr, int>)set)((IntPtr)(delegate* unmanaged[Cdecl]<IntPtr, int, IntPtr, int, IntPtr, void>)&Ignore);
        // The library stays loaded: the sound device opens it again by the same name.
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    static void Ignore(IntPtr file, int line, IntPtr function, int err, IntPtr fmt) { }
}

using System.Runtime.InteropServices;

namespace PandaSky.Platform.Raylib;

/// <summary>
/// Gives the C heap's free memory back to the system. Rasterizing and decompressing on many
/// threads leaves each thread's heap holding pages it no longer uses (tens of MB each with glibc);
/// after the art of a scene is on the card they are returned. Does nothing where the C library
/// has no such call.
/// </summary>
public static partial class NativeHeap
{
    static bool unavailable = !OperatingSystem.IsLinux();

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);

    /// <summary>Returns the free pages of every heap of the process; false when it cannot.</summary>
    public static bool Trim()
    {
        if (unavailable) return false;
        try { MallocTrim(0); return true; }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException) { unavailable = true; return false; }
    }
}

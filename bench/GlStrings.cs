using System.Runtime.InteropServices;

namespace PandaSky.Bench;

/// <summary>The OpenGL driver's own description of itself (the window's context must be current).</summary>
static class GlStrings
{
    const uint GL_VENDOR = 0x1F00, GL_RENDERER = 0x1F01, GL_VERSION = 0x1F02;

    [DllImport("libGL.so.1", EntryPoint = "glGetString")]
    static extern IntPtr glGetString(uint name);

    static string Get(uint name) => Marshal.PtrToStringAnsi(glGetString(name)) ?? "unknown";

    /// <summary>"renderer (version, vendor)".</summary>
    public static string Renderer() => $"{Get(GL_RENDERER)} (OpenGL {Get(GL_VERSION)}, {Get(GL_VENDOR)})";
}

using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace PandaSky.Platform.Raylib;

/// <summary>
/// The sound card: one mono float stream that the <see cref="SoftwareMixer"/> fills from the
/// sound thread. <see cref="TryOpen"/> gives null (and the game runs silent) when the machine
/// has no usable audio device.
/// </summary>
public sealed class RaylibAudioDevice : IDisposable
{
    static SoftwareMixer active;
    AudioStream stream;
    bool open;

    /// <summary>The mixer to hand to the audio model as its backend.</summary>
    public readonly SoftwareMixer Mixer;

    RaylibAudioDevice(SoftwareMixer mixer) { Mixer = mixer; }

    /// <summary>Opens the default device; null with a reason when there is none.</summary>
    public static unsafe RaylibAudioDevice TryOpen(out string error)
    {
        error = null;
        AlsaQuiet.Apply();
        InitAudioDevice();
        if (!IsAudioDeviceReady()) { error = "no audio device could be opened"; return null; }
        var mixer = new SoftwareMixer(AudioClip.DefaultFrequency);
        var device = new RaylibAudioDevice(mixer);
        SetAudioStreamBufferSizeDefault(1024);
        device.stream = LoadAudioStream((uint)AudioClip.DefaultFrequency, 32, 1);
        if (!IsAudioStreamValid(device.stream)) { CloseAudioDevice(); error = "the audio stream could not be created"; return null; }
        active = mixer;
        SetAudioStreamCallback(device.stream, &Fill);
        PlayAudioStream(device.stream);
        device.open = true;
        return device;
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    static unsafe void Fill(void* buffer, uint frames)
    {
        var span = new Span<float>(buffer, (int)frames);
        var mixer = active;
        if (mixer == null) { span.Clear(); return; }
        try { mixer.Mix(span); }
        catch { span.Clear(); }   // an exception must never cross into the sound thread's native code
    }

    /// <summary>Stops the stream and closes the device.</summary>
    public void Dispose()
    {
        if (!open) return;
        open = false;
        StopAudioStream(stream);
        active = null;
        UnloadAudioStream(stream);
        CloseAudioDevice();
    }
}

using System.Runtime.InteropServices;

namespace PandaSky.Desktop;

/// <summary>Turns Ctrl+C and SIGTERM into a polite request to stop, so the run still saves and reports.</summary>
public sealed class StopSignal : IDisposable
{
    readonly PosixSignalRegistration interrupt, terminate;
    volatile bool requested;

    /// <summary>True once a stop was asked for.</summary>
    public bool Requested => requested;

    /// <summary>Starts listening.</summary>
    public StopSignal()
    {
        interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, OnSignal);
        terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, OnSignal);
    }

    void OnSignal(PosixSignalContext context)
    {
        // A second signal while the first is being handled ends the process the usual way.
        if (requested) return;
        context.Cancel = true;
        requested = true;
    }

    /// <inheritdoc/>
    public void Dispose() { interrupt.Dispose(); terminate.Dispose(); }
}

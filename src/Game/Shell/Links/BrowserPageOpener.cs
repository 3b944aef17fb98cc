using System.Diagnostics;
using PandaSky.Platform;

namespace PandaSky.Game;

/// <summary>
/// Opens pages in the desktop's default browser through <c>xdg-open</c>, started with the address
/// as its one argument (no shell sees it). Only http and https addresses are opened; anything else,
/// an empty setting, or a missing <c>xdg-open</c> opens nothing and says so in the log.
/// </summary>
public sealed class BrowserPageOpener : IPageOpener
{
    /// <summary>The program that hands an address to the default browser.</summary>
    public const string Program = "xdg-open";

    readonly Logger log;
    readonly Func<ProcessStartInfo, Process> start;

    /// <summary>An opener that starts real processes (or <paramref name="start"/> instead, for tests).</summary>
    public BrowserPageOpener(Logger log, Func<ProcessStartInfo, Process> start = null)
    {
        this.log = log;
        this.start = start ?? Process.Start;
    }

    /// <summary>The process start for an address: the program and the address as its only argument, no shell.</summary>
    public static ProcessStartInfo StartInfoFor(Uri uri)
    {
        var info = new ProcessStartInfo(Program) { UseShellExecute = false, CreateNoWindow = true };
        info.ArgumentList.Add(uri.AbsoluteUri);
        return info;
    }

    /// <inheritdoc/>
    public bool Open(string address)
    {
        if (!WebAddress.IsOpenable(address, out var uri, out string why))
        {
            log.Info($"links: nothing opens for \"{address}\": {why}");
            return false;
        }
        try
        {
            using var process = start(StartInfoFor(uri));
            log.Info($"links: {uri.AbsoluteUri} handed to the browser");
            return true;
        }
        catch (Exception ex) when (ex is System.ComponentModel.Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            log.Warn($"links: {uri.AbsoluteUri} could not be opened ({Program}: {ex.Message})");
            return false;
        }
    }
}

/// <summary>For runs nobody watches (headless, the bot, the fuzzer): pages are never opened, only logged.</summary>
public sealed class LoggedPageOpener : IPageOpener
{
    readonly Logger log;
    /// <summary>An opener that only writes the log.</summary>
    public LoggedPageOpener(Logger log) { this.log = log; }
    /// <inheritdoc/>
    public bool Open(string address)
    {
        log.Info($"links: not opened in an automated run: \"{address}\"");
        return false;
    }
}

/// <summary>The desktop has no phone apps: no package is ever installed.</summary>
public sealed class NoInstalledApps : IInstalledApps
{
    /// <inheritdoc/>
    public bool IsInstalled(string packageId) => false;
}

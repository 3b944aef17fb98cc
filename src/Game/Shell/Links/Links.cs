using PandaSky.Platform;

namespace PandaSky.Game;

/// <summary>The game's way to the link services of its world (settings, page opener, app test, connectivity check).</summary>
public static class Links
{
    static readonly LinkSettings defaults = new();

    /// <summary>The link settings in use (the defaults when none are registered).</summary>
    public static LinkSettings Settings => World.Current.Services.Get<LinkSettings>() ?? defaults;

    /// <summary>Opens an address; false (with a log line) when nothing could open it.</summary>
    public static bool Open(string address)
    {
        var opener = World.Current.Services.Get<IPageOpener>();
        if (opener == null) { Debug.Log($"links: no page opener; \"{address}\" is not opened"); return false; }
        return opener.Open(address);
    }

    /// <summary>Whether an app is installed (never, without the service).</summary>
    public static bool IsInstalled(string packageId)
        => !string.IsNullOrEmpty(packageId) && (World.Current.Services.Get<IInstalledApps>()?.IsInstalled(packageId) ?? false);

    /// <summary>Starts a connectivity check (an offline answer at once without the service).</summary>
    public static ConnectivityProbe CheckConnection()
        => World.Current.Services.Get<IConnectivityCheck>()?.Start() ?? ConnectivityProbe.Finished(false, "no connectivity check");
}

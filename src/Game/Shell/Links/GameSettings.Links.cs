using System.Text.Json;
using PandaSky.Platform;

namespace PandaSky.Game;

public static partial class GameSettings
{
    /// <summary>
    /// Reads the "links" section: <c>{ "links": { "storePageUrl": "https://…", "makerPageUrl": …,
    /// "makerPageId": …, "gamePageUrl": …, "gamePageId": …, "pageAppPackage": …, "pageAppLinkPrefix": …,
    /// "connectivityCheckUrl": …, "connectivityTimeoutSeconds": 4 } }</c>. A field that is absent keeps its
    /// default; an empty string clears it (that link then opens nothing).
    /// </summary>
    public static LinkSettings LoadLinks(string dataDirectory, Logger log)
    {
        var s = new LinkSettings();
        if (dataDirectory == null) return s;
        if (!SettingsFile.TrySection(dataDirectory, "links", log, out var links)) return s;
        var wrong = new List<string>();
        s.StorePageUrl = Address(links, "storePageUrl", s.StorePageUrl, wrong);
        s.MakerPageUrl = Address(links, "makerPageUrl", s.MakerPageUrl, wrong);
        s.MakerPageId = Address(links, "makerPageId", s.MakerPageId, wrong);
        s.GamePageUrl = Address(links, "gamePageUrl", s.GamePageUrl, wrong);
        s.GamePageId = Address(links, "gamePageId", s.GamePageId, wrong);
        s.PageAppPackage = Address(links, "pageAppPackage", s.PageAppPackage, wrong);
        s.PageAppLinkPrefix = Address(links, "pageAppLinkPrefix", s.PageAppLinkPrefix, wrong);
        s.ConnectivityCheckUrl = Address(links, "connectivityCheckUrl", s.ConnectivityCheckUrl, wrong);
        s.ConnectivityTimeoutSeconds = Seconds(links, "connectivityTimeoutSeconds", s.ConnectivityTimeoutSeconds, wrong);
        SettingsFile.WarnWrongKinds(log, Path.Combine(dataDirectory, FileName), wrong);
        return s;
    }

    // An address or identifier: absent keeps the default, "" clears it (that link then opens nothing).
    static string Address(JsonElement e, string name, string fallback, List<string> wrong)
    {
        if (!e.TryGetProperty(name, out var v)) return fallback;
        if (v.ValueKind == JsonValueKind.String) return v.GetString().Trim();
        wrong.Add($"\"{name}\" needs a text, not {v.GetRawText()}");
        return fallback;
    }
}

/// <summary>Installs the desktop's link stand-ins: the browser, the installed-app test and the connectivity check.</summary>
public static class LinkServices
{
    /// <summary>
    /// Registers the link settings and services. When nobody watches the run (headless, the bot, the
    /// fuzzer) no page is opened and no network request is made: both only write the log.
    /// </summary>
    public static LinkSettings Install(World world, string dataDirectory, bool interactive)
    {
        var settings = GameSettings.LoadLinks(dataDirectory, world.Log);
        world.Services.Set(settings);
        world.Services.Set<IInstalledApps>(new NoInstalledApps());
        if (interactive)
        {
            world.Services.Set<IPageOpener>(new BrowserPageOpener(world.Log));
            world.Services.Set<IConnectivityCheck>(new HttpConnectivityCheck(settings.ConnectivityCheckUrl, settings.ConnectivityTimeoutSeconds, world.Log));
        }
        else
        {
            world.Services.Set<IPageOpener>(new LoggedPageOpener(world.Log));
            world.Services.Set<IConnectivityCheck>(new OfflineConnectivityCheck());
        }
        return settings;
    }
}

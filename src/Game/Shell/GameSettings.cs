using System.Text.Json;
using PandaSky.Platform;

namespace PandaSky.Game;

/// <summary>
/// Settings a player or tester may change without a rebuild, read from "settings.json" in the data
/// directory. Today it holds the advertising section:
/// <code>{ "ads": { "continueVideoUnit": "…", "failLoads": true, "loadSeconds": 1.5, … } }</code>
/// A missing file gives the defaults; a damaged one gives the defaults and a log line.
/// </summary>
public static partial class GameSettings
{
    /// <summary>File name in the data directory.</summary>
    public const string FileName = "settings.json";
    /// <summary>A settings file larger than this is not read.</summary>
    public const int MaxFileBytes = 1024 * 1024;

    /// <summary>
    /// Reads the advertising settings. A value of the wrong kind or out of range keeps its default
    /// and is named in one warning; a settings.json that is not a file at all (a folder, a named
    /// pipe) is moved aside so that it cannot stall the next start either.
    /// </summary>
    public static AdSettings LoadAds(string dataDirectory, Logger log)
    {
        var s = new AdSettings();
        if (dataDirectory == null) return s;
        string path = Path.Combine(dataDirectory, FileName);
        var kind = FileKind.Of(path);
        if (kind == FileKindOf.Missing) return s;
        if (kind != FileKindOf.Regular)
        {
            MoveAside(path, kind, log);
            return s;
        }
        if (!SettingsFile.TrySection(dataDirectory, "ads", log, out var ads)) return s;
        var wrong = new List<string>();
        s.ContinueVideoUnit = Text(ads, "continueVideoUnit", s.ContinueVideoUnit, wrong);
        s.FreeStarsVideoUnit = Text(ads, "freeStarsVideoUnit", s.FreeStarsVideoUnit, wrong);
        s.InterstitialUnit = Text(ads, "interstitialUnit", s.InterstitialUnit, wrong);
        s.BottomBannerUnit = Text(ads, "bottomBannerUnit", s.BottomBannerUnit, wrong);
        s.MediumRectangleUnit = Text(ads, "mediumRectangleUnit", s.MediumRectangleUnit, wrong);
        s.LoadSeconds = Seconds(ads, "loadSeconds", s.LoadSeconds, wrong);
        s.InterstitialCloseDelay = Seconds(ads, "interstitialCloseDelay", s.InterstitialCloseDelay, wrong);
        s.VideoSeconds = Seconds(ads, "videoSeconds", s.VideoSeconds, wrong);
        s.FailLoads = SettingsFile.Flag(ads, "failLoads", s.FailLoads, wrong);
        SettingsFile.WarnWrongKinds(log, path, wrong);
        return s;
    }

    static void MoveAside(string path, FileKindOf kind, Logger log)
    {
        string aside = $"{path}.damaged-{DateTime.Now:yyyyMMdd-HHmmss}";
        try
        {
            if (kind == FileKindOf.Directory) Directory.Move(path, aside); else File.Move(path, aside);
            log.Warn($"settings: {path} is {FileKind.Describe(kind)}, not a settings file; it was moved aside as {aside} and the defaults are used");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log.Warn($"settings: {path} is {FileKind.Describe(kind)}, not a settings file, and could not be moved aside ({IoWords.Explain(ex)}); using the defaults");
        }
    }

    /// <summary>
    /// Reads the identifiers of the outside services (section "services": "pushAppId",
    /// "analyticsProject"); empty when unset. Wrong values keep their defaults and are named once.
    /// </summary>
    public static ServiceSettings LoadServices(string dataDirectory, Logger log)
    {
        var s = new ServiceSettings();
        if (!SettingsFile.TrySection(dataDirectory, "services", log, out var e)) return s;
        var wrong = new List<string>();
        s.PushAppId = Text(e, "pushAppId", s.PushAppId, wrong);
        s.AnalyticsProject = Text(e, "analyticsProject", s.AnalyticsProject, wrong);
        if (wrong.Count > 0) log.Warn($"settings: in {Path.Combine(dataDirectory, FileName)}, {string.Join("; ", wrong)}; the defaults are used");
        return s;
    }

    static string Text(JsonElement e, string name, string fallback, List<string> wrong)
    {
        if (!e.TryGetProperty(name, out var v)) return fallback;
        if (v.ValueKind == JsonValueKind.String && !string.IsNullOrWhiteSpace(v.GetString())) return v.GetString();
        wrong.Add($"\"{name}\" needs a non-empty text, not {v.GetRawText()}");
        return fallback;
    }

    static float Seconds(JsonElement e, string name, float fallback, List<string> wrong)
    {
        if (!e.TryGetProperty(name, out var v)) return fallback;
        if (v.ValueKind == JsonValueKind.Number && v.TryGetSingle(out float f) && f >= 0f && f < 3600f) return f;
        wrong.Add($"\"{name}\" needs a number of seconds from 0 to 3600, not {v.GetRawText()}");
        return fallback;
    }
}

/// <summary>Installs the desktop stand-ins of the phone services into a world.</summary>
public static class DesktopServices
{
    /// <summary>
    /// Analytics to a local JSON-lines file, house ads (settings from settings.json), the reminder
    /// schedule file, and the push, analytics-app and review stand-ins that say in the log that the
    /// desktop has no such service. The
    /// presenter that draws ad cards is set by the caller once the interface exists (null: cards
    /// close at once).
    /// </summary>
    public static HouseAdNetwork Install(World world, string dataDirectory, IAdPresenter presenter = null)
    {
        world.Services.Set<IAnalytics>(new JsonLinesAnalytics(dataDirectory, world.Log));
        var settings = GameSettings.LoadAds(dataDirectory, world.Log);
        world.Services.Set(settings);
        var net = new HouseAdNetwork(settings, world.Log) { World = world, Presenter = presenter };
        world.Services.Set<IAdNetwork>(net);
        world.Services.Set(GameSettings.LoadServices(dataDirectory, world.Log));
        var player = PlayerSettings.Load(dataDirectory, world.Log);
        world.Services.Set(player);
        player.Apply(world);
        world.Services.Set<ILocalNotifications>(new ScheduleFileNotifications(dataDirectory, world.Log, world.Clock));
        world.Services.Set<IPushService>(new DesktopPush(world.Log));
        world.Services.Set<IAnalyticsApp>(new DesktopAnalyticsApp(world.Log, world.Services.Get<ServiceSettings>().AnalyticsProject));
        world.Services.Set<IReviewService>(new DesktopReview(world.Log));
        return net;
    }
}

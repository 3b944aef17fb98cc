using System.Text.Json;
using PandaSky.Platform;

namespace PandaSky.Game;

/// <summary>
/// Settings a player or tester may change without a rebuild, read from "settings.json" in the data
/// directory. Today it holds the advertising section:
/// <code>{ "ads": { "continueVideoUnit": "…", "failLoads": true, "loadSeconds": 1.5, … } }</code>
/// A missing file gives the defaults; a damaged one gives the defaults and a log line.
/// </summary>
public static class GameSettings
{
    /// <summary>File name in the data directory.</summary>
    public const string FileName = "settings.json";
    /// <summary>A settings file larger than this is not read.</summary>
    public const int MaxFileBytes = 1024 * 1024;

    /// <summary>Reads the advertising settings.</summary>
    public static AdSettings LoadAds(string dataDirectory, Logger log)
    {
        var s = new AdSettings();
        if (dataDirectory == null) return s;
        string path = Path.Combine(dataDirectory, FileName);
        if (!File.Exists(path)) return s;
        try
        {
            using var doc = JsonDocument.Parse(DataFile.ReadAtMost(path, MaxFileBytes));
            if (doc.RootElement.ValueKind != JsonValueKind.Object || !doc.RootElement.TryGetProperty("ads", out var ads) || ads.ValueKind != JsonValueKind.Object) return s;
            s.ContinueVideoUnit = Text(ads, "continueVideoUnit", s.ContinueVideoUnit);
            s.FreeStarsVideoUnit = Text(ads, "freeStarsVideoUnit", s.FreeStarsVideoUnit);
            s.InterstitialUnit = Text(ads, "interstitialUnit", s.InterstitialUnit);
            s.BottomBannerUnit = Text(ads, "bottomBannerUnit", s.BottomBannerUnit);
            s.MediumRectangleUnit = Text(ads, "mediumRectangleUnit", s.MediumRectangleUnit);
            s.LoadSeconds = Number(ads, "loadSeconds", s.LoadSeconds);
            s.InterstitialCloseDelay = Number(ads, "interstitialCloseDelay", s.InterstitialCloseDelay);
            s.VideoSeconds = Number(ads, "videoSeconds", s.VideoSeconds);
            if (ads.TryGetProperty("failLoads", out var f) && (f.ValueKind == JsonValueKind.True || f.ValueKind == JsonValueKind.False))
                s.FailLoads = f.GetBoolean();
        }
        catch (Exception ex) when (ex is JsonException or IOException or UnauthorizedAccessException)
        {
            log.Warn($"settings: {path} could not be read ({ex.Message}); using the defaults");
            return new AdSettings();
        }
        return s;
    }

    static string Text(JsonElement e, string name, string fallback)
        => e.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.String && !string.IsNullOrWhiteSpace(v.GetString()) ? v.GetString() : fallback;

    static float Number(JsonElement e, string name, float fallback)
        => e.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.Number && v.TryGetSingle(out float f) && f >= 0f && f < 3600f ? f : fallback;
}

/// <summary>Installs the desktop stand-ins of the phone services into a world.</summary>
public static class DesktopServices
{
    /// <summary>
    /// Analytics to a local JSON-lines file and house ads (settings from settings.json). The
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
        return net;
    }
}

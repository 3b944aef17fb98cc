using System.Text.Json;
using System.Text.Json.Nodes;
using PandaSky.Platform;

namespace PandaSky.Game;

/// <summary>
/// The player's own choices of the settings screen, kept in the "player" section of settings.json:
/// <code>{ "player": { "musicVolume": 80, "effectsVolume": 100, "fullscreen": false, "windowScale": 0,
///   "pauseOnFocusLoss": true, "screenShake": true, "highContrastBullets": false, "showFrameRate": false } }</code>
/// Volumes are percentages in steps of <see cref="VolumeStep"/>; a window scale of 0 keeps the
/// window's own size. The language and the steering mode stay in the store, where the game always
/// kept them, and the sound and music switches keep their meaning as mutes.
/// </summary>
public sealed class PlayerSettings
{
    /// <summary>The section of settings.json.</summary>
    public const string Section = "player";
    /// <summary>Volume steps, in percent.</summary>
    public const int VolumeStep = 10;
    /// <summary>The window scales offered, in percent of the picture's size (0: the window's own size).</summary>
    public static readonly int[] WindowScales = { 0, 50, 75, 100, 125, 150, 200 };

    public int MusicVolume = 100;
    public int EffectsVolume = 100;
    public bool Fullscreen;
    public int WindowScale;
    public bool PauseOnFocusLoss = true;
    public bool ScreenShake = true;
    public bool HighContrastBullets;
    public bool ShowFrameRate;

    /// <summary>The settings of a world (the defaults when none were loaded, as in tests).</summary>
    public static PlayerSettings Of(World world)
    {
        var s = world.Services.Get<PlayerSettings>();
        if (s == null) world.Services.Set(s = new PlayerSettings());
        return s;
    }

    /// <summary>The settings of the current world.</summary>
    public static PlayerSettings Current => Of(World.Current);

    /// <summary>
    /// Reads the player's section. A settings file that cannot be read at all is moved aside (so the
    /// next save does not overwrite what someone may want to mend) and the defaults are used; a value
    /// of the wrong kind keeps its default, named in one warning.
    /// </summary>
    public static PlayerSettings Load(string dataDirectory, Logger log)
    {
        var s = new PlayerSettings();
        if (dataDirectory == null) return s;
        if (SettingsFile.IsDamaged(dataDirectory, log))
        {
            KeepAside(Path.Combine(dataDirectory, GameSettings.FileName), log);
            return s;
        }
        if (!SettingsFile.TrySection(dataDirectory, Section, log, out var e)) return s;
        var wrong = new List<string>();
        s.MusicVolume = Volume(e, "musicVolume", s.MusicVolume, wrong);
        s.EffectsVolume = Volume(e, "effectsVolume", s.EffectsVolume, wrong);
        s.Fullscreen = SettingsFile.Flag(e, "fullscreen", s.Fullscreen, wrong);
        s.WindowScale = Scale(e, "windowScale", s.WindowScale, wrong);
        s.PauseOnFocusLoss = SettingsFile.Flag(e, "pauseOnFocusLoss", s.PauseOnFocusLoss, wrong);
        s.ScreenShake = SettingsFile.Flag(e, "screenShake", s.ScreenShake, wrong);
        s.HighContrastBullets = SettingsFile.Flag(e, "highContrastBullets", s.HighContrastBullets, wrong);
        s.ShowFrameRate = SettingsFile.Flag(e, "showFrameRate", s.ShowFrameRate, wrong);
        SettingsFile.WarnWrongKinds(log, Path.Combine(dataDirectory, GameSettings.FileName), wrong);
        return s;
    }

    /// <summary>
    /// Writes the player's section into settings.json, keeping the other sections, through a
    /// temporary file renamed over the old one (a crash leaves the old file or the new one, whole).
    /// </summary>
    public bool Save(string dataDirectory, Logger log)
    {
        if (dataDirectory == null) return true;
        string path = Path.Combine(dataDirectory, GameSettings.FileName), tmp = path + ".tmp";
        var kind = FileKind.Of(path);
        if (kind != FileKindOf.Regular && kind != FileKindOf.Missing) { log.Warn($"settings: {path} is {FileKind.Describe(kind)}; the player's settings are not saved"); return false; }
        if (SettingsFile.IsDamaged(dataDirectory, log)) KeepAside(path, log);
        var root = SettingsFile.Editable(dataDirectory, log);
        root[Section] = new JsonObject
        {
            ["musicVolume"] = MusicVolume,
            ["effectsVolume"] = EffectsVolume,
            ["fullscreen"] = Fullscreen,
            ["windowScale"] = WindowScale,
            ["pauseOnFocusLoss"] = PauseOnFocusLoss,
            ["screenShake"] = ScreenShake,
            ["highContrastBullets"] = HighContrastBullets,
            ["showFrameRate"] = ShowFrameRate,
        };
        try
        {
            Directory.CreateDirectory(dataDirectory);
            var bytes = JsonSerializer.SerializeToUtf8Bytes(root, new JsonSerializerOptions { WriteIndented = true });
            using (var fs = new FileStream(tmp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                fs.Write(bytes, 0, bytes.Length);
                fs.Flush(true);
            }
            File.Move(tmp, path, overwrite: true);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log.Error($"settings: could not save the player's settings to {path}: {IoWords.Explain(ex)}");
            return false;
        }
    }

    /// <summary>Applies the choices that live outside the display: the bus levels, the foe shots' look.</summary>
    public void Apply(World world)
    {
        world.Audio.SetBusVolume(AudioBus.Music, MusicVolume / 100f);
        world.Audio.SetBusVolume(AudioBus.Effects, EffectsVolume / 100f);
        world.Rendering.HighContrastLayers = HighContrastBullets ? Layers.Mask(Layers.EnemyBullet) : 0;
        var display = world.Services.Get<IDisplaySettings>();
        if (display != null) display.ShowFrameRate = ShowFrameRate;
    }

    /// <summary>
    /// Applies the window's choices once the window exists: fullscreen and the scale (unless the
    /// command line chose the window's size or fullscreen for this run), and the frame-rate counter.
    /// </summary>
    public void ApplyDisplay(World world, bool keepWindowSize)
    {
        Apply(world);
        var display = world.Services.Get<IDisplaySettings>();
        if (display == null || keepWindowSize) return;
        if (WindowScale > 0) display.SetWindowScale(WindowScale);
        if (Fullscreen) display.SetFullscreen(true);
    }

    static void KeepAside(string path, Logger log)
    {
        string aside = $"{path}.damaged-{DateTime.Now:yyyyMMdd-HHmmss}";
        try
        {
            File.Move(path, aside);
            log.Warn($"settings: the damaged {path} is kept as {aside}; the next change of a setting starts a new file");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log.Warn($"settings: the damaged {path} could not be moved aside ({IoWords.Explain(ex)}); the defaults are used");
        }
    }

    static int Volume(JsonElement e, string name, int fallback, List<string> wrong)
    {
        if (!e.TryGetProperty(name, out var v)) return fallback;
        if (v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out int n) && n >= 0 && n <= 100) return n / VolumeStep * VolumeStep;
        wrong.Add($"\"{name}\" needs a whole percentage from 0 to 100, not {v.GetRawText()}");
        return fallback;
    }

    static int Scale(JsonElement e, string name, int fallback, List<string> wrong)
    {
        if (!e.TryGetProperty(name, out var v)) return fallback;
        if (v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out int n) && Array.IndexOf(WindowScales, n) >= 0) return n;
        wrong.Add($"\"{name}\" needs one of {string.Join(", ", WindowScales)}, not {v.GetRawText()}");
        return fallback;
    }
}

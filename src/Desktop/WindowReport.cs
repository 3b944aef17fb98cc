using PandaSky.Platform;
using PandaSky.Platform.Raylib;

namespace PandaSky.Desktop;

/// <summary>What the window side adds to the run report: the window, the atlas, the font and the sound device.</summary>
public sealed class WindowReport
{
    /// <summary>Focus losses (app pauses) and regains (resumes) sent to the game.</summary>
    public int Pauses, Resumes;
    /// <summary>Why there is no sound device ("muted" when asked for).</summary>
    public string AudioError = "muted";

    /// <summary>Adds the sections; call once the loop has ended, before the window closes.</summary>
    public void AddTo(RunReport report, DesktopWindow window, SceneAtlas art, FontSet fonts, RaylibAudioDevice audio)
    {
        var (w, h) = window.Size;
        bool fullscreen = window.IsFullscreen;
        int pauses = Pauses, resumes = Resumes;
        report.Sections.Add(("window", j =>
        {
            j.WriteStartObject();
            j.WriteNumber("width", w); j.WriteNumber("height", h); j.WriteBoolean("fullscreen", fullscreen);
            j.WriteNumber("pauses", pauses); j.WriteNumber("resumes", resumes);
            j.WriteEndObject();
        }));

        var missing = new List<string>(art.Texture.MissingNames);
        // A cache still being written is finished before the process ends (it is atomic either way).
        art.WaitForCache(TimeSpan.FromSeconds(10));
        var loads = new List<AtlasLoadInfo>(art.Loads);
        int pagesNow = art.Texture.PageCount;
        long pixelsNow = art.Texture.PixelCount;
        report.Sections.Add(("atlas", j =>
        {
            j.WriteStartObject();
            int sprites = 0, pages = 0;
            double seconds = 0;
            bool fromCache = loads.Count > 0, written = true;
            foreach (var l in loads)
            {
                sprites += l.Sprites; pages += l.Pages; seconds += l.Seconds; fromCache &= l.FromCache;
                written &= l.CacheSave == null || (l.CacheSave.IsCompletedSuccessfully && l.CacheSave.Result);
            }
            j.WriteNumber("sprites", sprites); j.WriteNumber("pages", pages);
            j.WriteNumber("seconds", Math.Round(seconds, 4));
            j.WriteBoolean("fromCache", fromCache); j.WriteBoolean("cacheWritten", written);
            j.WriteNumber("pagesAtEnd", pagesNow); j.WriteNumber("pixelsAtEnd", pixelsNow);
            j.WriteStartArray("groups");
            foreach (var l in loads)
            {
                j.WriteStartObject();
                j.WriteString("group", l.Group); j.WriteNumber("sprites", l.Sprites); j.WriteNumber("pages", l.Pages);
                j.WriteNumber("pixels", l.Pixels); j.WriteNumber("seconds", Math.Round(l.Seconds, 4)); j.WriteBoolean("fromCache", l.FromCache);
                j.WriteEndObject();
            }
            j.WriteEndArray();
            j.WriteStartArray("missing"); foreach (var m in missing) j.WriteStringValue(m); j.WriteEndArray();
            j.WriteEndObject();
        }));

        string fontPath = fonts.Path;
        report.Sections.Add(("font", j => { if (fontPath != null) j.WriteStringValue(fontPath); else j.WriteNullValue(); }));

        bool device = audio != null;
        string why = AudioError;
        long mixed = audio?.Mixer.MixedSamples ?? 0;
        float peak = audio?.Mixer.Peak ?? 0;
        int clips = audio?.Mixer.ClipCount ?? 0;
        report.Sections.Add(("audio", j =>
        {
            j.WriteStartObject();
            j.WriteBoolean("device", device);
            if (!device) j.WriteString("why", why);
            j.WriteNumber("clips", clips);
            j.WriteNumber("mixedSeconds", Math.Round(mixed / (double)AudioClip.DefaultFrequency, 3));
            j.WriteNumber("peak", Math.Round(peak, 4));
            j.WriteEndObject();
        }));
    }
}

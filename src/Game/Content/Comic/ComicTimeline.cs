using System.Numerics;
using PandaSky.Platform;

namespace PandaSky.Game.Content;

/// <summary>
/// The comic's one clip, made from the story: panels slide, zoom and pop in at their times, their
/// pictures, captions and bubbles follow, the first page leaves upward for the second, and the
/// events raise the music, the beeps, the swooshes, the answer click, the banner hide and the end.
/// Paths are "Page1/PanelValley/Caption" and the like, below the comic's canvas.
/// </summary>
public static class ComicTimeline
{
    /// <summary>The clip's name.</summary>
    public const string ClipName = "Comic";
    /// <summary>Distance a panel slides in from (off the canvas).</summary>
    public const float PanelSlide = 1600f;
    /// <summary>Distance a picture, caption or bubble slides in from, within its panel.</summary>
    public const float ItemSlide = 180f;
    const float In = 0.4f, ItemIn = 0.3f;

    /// <summary>The panel's path below the comic's canvas.</summary>
    public static string PanelPath(ComicPanel p) => $"Page{p.Page + 1}/{p.Name}";

    /// <summary>Where a panel sits on its page (canvas units; rows from the top).</summary>
    public static Vector2 PanelPosition(ComicPanel p) => new(0f, 620f - 620f * p.Row);

    /// <summary>Builds the clip.</summary>
    public static AnimationClip Build()
    {
        var clip = new AnimationClip(ClipName, WrapMode.ClampForever);
        clip.Event(0.05f, nameof(LogoGlow.StartComicMusic));
        foreach (var p in ComicStory.Panels)
        {
            var at = PanelPosition(p);
            Entrance(clip, PanelPath(p), at, p.Time, p.Entrance, PanelSlide, In);
            clip.GroupAlpha(PanelPath(p), (0f, 0f), (p.Time, 0f), (p.Time + 0.05f, 1f));
            if (p.Sound != null) clip.Event(p.Time, p.Sound);
            foreach (var item in p.Items)
            {
                string path = $"{PanelPath(p)}/{item.Name}";
                float t = p.Time + item.Time;
                Entrance(clip, path, item.At, t, item.Entrance, ItemSlide, ItemIn, item.Bob ? PageEnd(p.Page) : 0f);
                clip.GroupAlpha(path, (0f, 0f), (t, 0f), (t + 0.12f, 1f));
            }
        }
        Radio(clip);
        clip.Position("Page1", (0f, Vector2.Zero), (ComicStory.PageTurn, Vector2.Zero), (ComicStory.PageTurn + 0.6f, new Vector2(0f, 2100f)));
        clip.Event(ComicStory.PageTurn, nameof(LogoGlow.PlaySwoosh4));
        clip.Event(ComicStory.ShowInter, nameof(LogoGlow.ShowInter));
        clip.Event(ComicStory.End, nameof(LogoGlow.EndComic));
        clip.length = ComicStory.End + 0.1f;
        return clip;
    }

    // The radio beeps three times (the burst pulses with each), then the commander picks up.
    static void Radio(AnimationClip clip)
    {
        var panel = Array.Find(ComicStory.Panels, p => p.Name == "PanelRadio");
        string burst = $"{PanelPath(panel)}/Beep";
        var keys = new List<(float, float)> { (0f, 0f), (panel.Time + 0.9f, 0f) };
        foreach (float t in ComicStory.Beeps)
        {
            clip.Event(t, nameof(LogoGlow.PlayBeepSound));
            keys.Add((t, 0.6f));
            keys.Add((t + 0.12f, 1.15f));
            keys.Add((t + 0.3f, 1f));
        }
        keys.Add((ComicStory.Answer, 1f));
        keys.Add((ComicStory.Answer + 0.2f, 0f));
        clip.Scale(burst, keys.ToArray());
        clip.Event(ComicStory.Answer, nameof(LogoGlow.PlayClickToAnswer));
        // A finger presses the radio's answer button as the click sounds, then lets go.
        string press = $"{PanelPath(panel)}/Press";
        clip.Position(press, (0f, new Vector2(-180f, -100f)), (ComicStory.Answer - 0.1f, new Vector2(-180f, -100f)),
            (ComicStory.Answer, new Vector2(-184f, -88f)), (ComicStory.Answer + 0.25f, new Vector2(-180f, -100f)));
        clip.Scale(press, (0f, 0f), (ComicStory.Answer - 0.6f, 0f), (ComicStory.Answer - 0.45f, 1.1f), (ComicStory.Answer - 0.35f, 1f),
            (ComicStory.Answer + 0.8f, 1f), (ComicStory.Answer + 1.0f, 0f));
    }

    /// <summary>When a page leaves the screen (the last page: when the comic ends).</summary>
    static float PageEnd(int page) => page == 0 ? ComicStory.PageTurn + 0.6f : ComicStory.End;

    // After its entrance a bobbing picture rises and sinks a little, twice a second and a bit, until bobUntil.
    static void Bob(List<(float, Vector2)> keys, Vector2 at, float from, float until)
    {
        int k = 0;
        for (float time = from + BobPeriod; time < until; time += BobPeriod, k++)
            keys.Add((time, at + new Vector2(0f, (k % 2 == 0 ? 1f : -1f) * BobHeight)));
    }

    const float BobPeriod = 0.7f, BobHeight = 10f;

    static void Entrance(AnimationClip clip, string path, Vector2 at, float t, ComicEntrance how, float slide, float dur, float bobUntil = 0f)
    {
        switch (how)
        {
            case ComicEntrance.Scripted:
                break;
            case ComicEntrance.Pop:
                clip.Scale(path, (0f, 0f), (t, 0f), (t + dur * 0.55f, 1.12f), (t + dur, 1f));
                break;
            case ComicEntrance.Zoom:
                clip.Scale(path, (0f, 0f), (t, 0.05f), (t + dur * 1.3f, 1.04f), (t + dur * 1.6f, 1f));
                break;
            case ComicEntrance.FlyUp:
                clip.Position(path, (0f, at + new Vector2(0f, -420f)), (t, at + new Vector2(0f, -420f)),
                    (t + 2.0f, at + new Vector2(0f, 30f)), (t + 3.0f, at), (t + 4.0f, at + new Vector2(0f, 20f)));
                break;
            default:
                var from = at + Direction(how) * slide;
                var over = at - Direction(how) * (slide * 0.04f);
                var keys = new List<(float, Vector2)> { (0f, from), (t, from), (t + dur * 0.8f, over), (t + dur, at) };
                Bob(keys, at, t + dur, bobUntil);
                clip.Position(path, keys.ToArray());
                break;
        }
    }

    static Vector2 Direction(ComicEntrance how) => how switch
    {
        ComicEntrance.SlideFromLeft => new(-1f, 0f),
        ComicEntrance.SlideFromRight => new(1f, 0f),
        ComicEntrance.SlideFromTop => new(0f, 1f),
        _ => new(0f, -1f),
    };
}

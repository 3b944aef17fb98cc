using System.Numerics;

namespace PandaSky.Game.Content;

/// <summary>How a panel, picture, caption or bubble comes in (Scripted: the timeline moves it itself).</summary>
public enum ComicEntrance { Pop, SlideFromLeft, SlideFromRight, SlideFromTop, SlideFromBottom, Zoom, FlyUp, Scripted }

/// <summary>One thing in a panel, placed in the panel's canvas units (the panel is 960 × 560, origin at its centre).</summary>
/// <param name="Name">Object name.</param>
/// <param name="Sprite">Picture (null for a caption or bubble).</param>
/// <param name="Text">Caption or bubble text (null for a picture).</param>
/// <param name="At">Centre in the panel.</param>
/// <param name="Size">Width and height.</param>
/// <param name="Time">Seconds after the panel's start when it comes in.</param>
/// <param name="Entrance">How it comes in.</param>
/// <param name="Bubble">True for a speech bubble (else a caption box when there is a text).</param>
/// <param name="TailX">For a bubble: where its tail points, left (-1) to right (1) along its bottom edge.</param>
/// <param name="Angle">Rotation in degrees (pictures).</param>
/// <param name="Bob">Once in, it bobs gently up and down (planes in the air) until its page leaves.</param>
public sealed record ComicItem(string Name, string Sprite, TextKey? Text, Vector2 At, Vector2 Size, float Time,
    ComicEntrance Entrance = ComicEntrance.Pop, bool Bubble = false, float TailX = 0f, float Angle = 0f, bool Bob = false);

/// <summary>A panel: its background, when it comes in and how, the sound it comes with, and what pops into it.</summary>
public sealed record ComicPanel(string Name, string Background, int Page, int Row, float Time, ComicEntrance Entrance,
    string Sound, ComicItem[] Items);

/// <summary>
/// The intro comic's story as data: how the goblins came to Bamboo Valley and why commander Ironpaw
/// flies. Two pages of three panels; the times are seconds on the comic's timeline.
/// </summary>
public static class ComicStory
{
    /// <summary>When the first page leaves for the second.</summary>
    public const float PageTurn = 14f;
    /// <summary>When the banner is hidden.</summary>
    public const float ShowInter = 29f;
    /// <summary>When the comic ends by itself.</summary>
    public const float End = 30.5f;
    /// <summary>When the radio beeps, and when the commander picks up.</summary>
    public static readonly float[] Beeps = { 15.6f, 16.3f, 17.0f };
    /// <summary>The commander answers the radio.</summary>
    public const float Answer = 17.8f;

    static ComicItem Caption(string name, TextKey text, float x, float y, float w, float h, float t, ComicEntrance e = ComicEntrance.SlideFromLeft)
        => new(name, null, text, new(x, y), new(w, h), t, e);
    static ComicItem Say(string name, TextKey text, float x, float y, float w, float h, float t, float tail)
        => new(name, null, text, new(x, y), new(w, h), t, ComicEntrance.Pop, true, tail);
    static ComicItem Pic(string name, string sprite, float x, float y, float w, float h, float t, ComicEntrance e = ComicEntrance.Pop, float angle = 0f)
        => new(name, sprite, null, new(x, y), new(w, h), t, e, Angle: angle);
    static ComicItem Flier(string name, string sprite, float x, float y, float w, float h, float t, ComicEntrance e, float angle = 0f)
        => new(name, sprite, null, new(x, y), new(w, h), t, e, Angle: angle, Bob: true);

    /// <summary>The six panels in the order they come in.</summary>
    public static readonly ComicPanel[] Panels =
    {
        new("PanelValley", "comic_bg_valley", 0, 0, 0.3f, ComicEntrance.SlideFromLeft, "PlaySwoosh1", new[]
        {
            Caption("Caption", TextKey.ComicValleyCaption, -150, 195, 620, 130, 0.8f),
        }),
        new("PanelInvasion", "comic_bg_invasion", 0, 1, 3.5f, ComicEntrance.Zoom, "PlaySwoosh2", new[]
        {
            Caption("Caption", TextKey.ComicInvasionCaption, 230, 205, 440, 110, 0.6f, ComicEntrance.SlideFromRight),
            Flier("GoblinPlaneA", "goblin_plane_orange_t2", -320, 60, 150, 138, 0.5f, ComicEntrance.SlideFromTop, 20f),
            Flier("GoblinPlaneB", "goblin_plane_yellow_t1", -120, 130, 132, 120, 0.8f, ComicEntrance.SlideFromTop, -10f),
            Flier("GoblinPlaneC", "goblin_plane_blue_t3", 330, 20, 168, 156, 1.1f, ComicEntrance.SlideFromTop, -25f),
            Pic("GoblinBoss", "comic_goblin_boss", 40, -120, 340, 323, 1.7f, ComicEntrance.Zoom),
            Say("Bubble", TextKey.ComicGoblinShout, -280, -50, 380, 170, 2.1f, 0.8f),
        }),
        new("PanelGrove", "comic_bg_grove", 0, 2, 8.5f, ComicEntrance.SlideFromRight, "PlaySwoosh3", new[]
        {
            Caption("Caption", TextKey.ComicGroveCaption, -170, 205, 560, 110, 0.5f),
            Pic("Thief", "comic_goblin_thief", 250, -60, 360, 360, 0.7f, ComicEntrance.SlideFromLeft),
            Pic("Villager", "comic_panda_villager", -280, -100, 250, 250, 1.5f),
            Say("Bubble", TextKey.ComicVillagerCry, -60, 90, 400, 150, 2.0f, -0.7f),
        }),
        new("PanelRadio", "comic_bg_hangar", 1, 0, 14.6f, ComicEntrance.SlideFromBottom, null, new[]
        {
            Caption("Caption", TextKey.ComicRadioCaption, -215, 200, 480, 120, 0.4f),
            Pic("Radio", "comic_radio", -250, -40, 300, 220, 0.6f),
            new ComicItem("Beep", "comic_burst", TextKey.ComicBeep, new(-60, 70), new(220, 165), 1.0f, ComicEntrance.Scripted),
            Pic("Press", "start_circle_hand", -180, -100, 96, 112, Answer - 0.6f - 14.6f, ComicEntrance.Scripted),
            Pic("Ironpaw", "comic_ironpaw_radio", 230, -60, 380, 344, 3.2f, ComicEntrance.SlideFromRight),
            Say("Bubble", TextKey.ComicRadioAnswer, 250, 165, 380, 150, 3.6f, 0.2f),
        }),
        new("PanelCommander", "comic_bg_rays", 1, 1, 21.5f, ComicEntrance.Zoom, "PlaySwoosh2", new[]
        {
            Pic("Ironpaw", "comic_ironpaw", -170, -30, 480, 438, 0.2f, ComicEntrance.Zoom),
            Say("Bubble", TextKey.ComicCommanderVow, 220, 90, 440, 260, 0.9f, -0.8f),
        }),
        new("PanelTakeOff", "comic_bg_sky", 1, 2, 25.5f, ComicEntrance.SlideFromLeft, "PlaySwoosh1", new[]
        {
            Pic("Plane", "plane_armor1", -60, 20, 234, 216, 0.3f, ComicEntrance.FlyUp),
            Flier("GoblinPlaneA", "goblin_plane_yellow_t2", 300, 150, 150, 138, 1.4f, ComicEntrance.SlideFromRight, 200f),
            Flier("GoblinPlaneB", "goblin_plane_orange_t1", 360, -60, 132, 120, 1.7f, ComicEntrance.SlideFromRight, 160f),
            Caption("Caption", TextKey.ComicTakeOffCaption, 0, -205, 820, 110, 1.0f, ComicEntrance.SlideFromBottom),
        }),
    };

}

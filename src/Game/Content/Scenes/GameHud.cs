/*
 * Builds the canvas shown during play and puts each part in its resting state: full bars, a score
 * of 0, indicators shrunk to nothing and a clear warning glow. Build makes the root, then
 * BarGroup, Indicator and DangerZone hang their objects under it. Only the canvas is returned, so
 * the object and state names set here matter to any code that looks a part up later.
 */
using System.Numerics;
using PandaSky.Platform;
using static PandaSky.Game.Content.PanelKit;

namespace PandaSky.Game.Content;

/// <summary>
/// The in-play HUD on its own canvas, under the in-game panels: the health bar, the armor bar group
/// "PandaArmor", the score, the three power-up indicators and the low-health glow "DangerZone".
/// </summary>
public static class GameHud
{
    /// <summary>Canvas order of the HUD: below the in-game panels, so their shades cover it.</summary>
    public const int SortingOrder = GameSceneFrame.PanelsSortingOrder - 1;
    /// <summary>
    /// Shrinks a whole bar group: its 540 by 64 frame shows as 432 by 51.2, which fits the 68 units
    /// between the two groups' centres.
    /// </summary>
    const float BarScale = 0.8f;

    /// <summary>Builds the HUD canvas.</summary>
    public static Canvas Build()
    {
        var root = new SceneObject("HUD");
        var canvas = root.AddComponent<Canvas>();
        canvas.sortingOrder = SortingOrder;
        var t = root.transform;

        // Goes in first so that the bars, score and indicators, being later siblings, draw over
        // the screen-wide glow.
        DangerZone(Cover(t, "DangerZone"));
        BarGroup(t, "PandaHealth", 880f, "PandaHealthBar", "HealthBarText", "hud_bar_health", "hud_icon_health");
        BarGroup(t, "PandaArmor", 812f, "PandaArmorBar", "ArmorBarText", "hud_bar_armor", "hud_icon_armor");

        Decal(t, "ScorePlate", "hud_score_plate", 290f, 880f, 420f, 84f);
        Label(t, "ScoreText", Texts.Get(TextKey.ScoreNumber) + "0", 300f, 880f, 380f, 70f, 44);

        Indicator(t, "IndicatorShield", "indicator_shield", -470f);
        Indicator(t, "IndicatorMagnet", "indicator_magnet", -345f);
        Indicator(t, "IndicatorDoubleStars", "indicator_double_stars", -220f);
        return canvas;
    }

    static void BarGroup(Transform parent, string group, float y, string barName, string textName, string fill, string icon)
    {
        var g = Node(parent, group, -300f, y, 540f, 64f);
        g.transform.localScale = new Vector3(BarScale, BarScale, 1f);
        var gt = g.transform;
        Decal(gt, "Frame", "hud_bar_frame", 0f, 0f, 540f, 64f);
        var bar = Decal(gt, barName, fill, 10f, 0f, 500f, 40f);
        bar.type = ImageType.Filled;
        bar.fillMethod = FillMethod.Horizontal;
        bar.fillAmount = 1f;
        Label(bar.transform, textName, "0", 0f, 0f, 480f, 44f, 34);
        // x = -270 is the frame's left edge (half of 540), so the icon straddles the end of the
        // bar.
        Decal(gt, "Icon", icon, -270f, 0f, 84f, 84f);
    }

    static void Indicator(Transform parent, string name, string sprite, float x)
    {
        var img = Decal(parent, name, sprite, x, 720f, 120f, 120f);
        // Keeps the icon invisible from the moment it is made, before the animator has applied a
        // state.
        img.transform.localScale = Vector3.Zero;
        var animator = img.gameObject.AddComponent<Animator>();
        animator.AddState("Hidden", PlaneClips.Hidden("Hidden"));
        animator.AddState("IndicatorArrival", PlaneClips.IndicatorArrival());
        animator.AddState("IndicatorDeparting", PlaneClips.IndicatorDeparting());
        animator.defaultState = "Hidden";
    }

    static void DangerZone(SceneObject zone)
    {
        var img = zone.AddComponent<Image>();
        img.SetSprite("danger_zone");
        img.color = new Color(1f, 1f, 1f, 0f);
        img.raycastTarget = false;
        var animator = zone.AddComponent<Animator>();
        animator.AddState("Default", new AnimationClip("Default").Alpha("", (0f, 0f)));
        animator.AddState("DangerZoneBlink", PlaneClips.DangerZoneBlink());
        // StopBlink leads from the blink back to Default, whose single key holds the alpha at 0.
        animator.AddTransition("DangerZoneBlink", "Default", "StopBlink");
        animator.defaultState = "Default";
    }
}

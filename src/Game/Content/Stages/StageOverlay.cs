using System.Numerics;
using PandaSky.Platform;

namespace PandaSky.Game.Content;

/// <summary>
/// What a stage shows over the play: the boss-time banner, the stage-clear banner with "StageText",
/// and the loading doors ("LoadingHolder 1") under the interface camera for the change of stage.
/// </summary>
public static class StageOverlay
{
    public static void Build(GameSceneFrame frame)
    {
        BossTimeBanner(frame.mainCamera.gameObject);
        StageClear();
        BossDialogBoxes.Build();
        LoadingDoors.Build(frame.guiCamera.gameObject);
    }

    /// <summary>
    /// "BossTime": its own renderer is the banner text that <see cref="LevelGenerator.HideBossText"/>
    /// hides; its first child plays the arrival, whose last pose keeps the banner up.
    /// </summary>
    static void BossTimeBanner(SceneObject camera)
    {
        var banner = ObjectKit.Child(camera, "BossTime", 0f, 5f, 40f);
        ObjectKit.Sprite(banner, "boss_time_banner", 30).enabled = false;
        var anim = ObjectKit.Child(banner, "BannerAnimation");
        var shown = ObjectKit.Decor(anim, "Banner", "boss_time_banner", 0f, 0f, -0.1f, 31);
        shown.gameObject.SetActive(false);
        var arrival = new AnimationClip("BossTimeArrival")
            .Active("Banner", (0f, true), (2.6f, false))
            .Position("Banner", (0f, new Vector2(-20f, 0f)), (0.35f, new Vector2(0.6f, 0f)), (0.5f, Vector2.Zero), (2.2f, Vector2.Zero), (2.6f, new Vector2(20f, 0f)))
            .Scale("Banner", (0.5f, 1f), (0.8f, 1.12f), (1.1f, 1f), (1.4f, 1.12f), (1.7f, 1f))
            .Event(0.1f, "BossTimeSound")
            .Event(0.5f, "BossInterfaceShow")
            .Event(2.2f, "StartConversationBetweenBossAndPanda")
            .Event(2.3f, "SummonBossWithoutDialog");
        ObjectKit.Clips(anim, false, arrival);
        // The banner's calls: the bar panel and the sound, the dialogue, and the boss itself in a stage without dialogue boxes.
        anim.AddComponent<BossInterfaceArrivalAnimEvent>();
        anim.AddComponent<StartBossDialogAnimEvent>();
        anim.AddComponent<SummonBossAnimEvent>();
    }

    /// <summary>"StageClearHolder/AnimationHolder" brings in "STAGE n" and "CLEARED".</summary>
    public static void StageClear()
    {
        var holder = new SceneObject("StageClearHolder");
        holder.AddComponent<Canvas>().sortingOrder = 20;
        var anim = ObjectKit.Child(holder, "AnimationHolder");
        anim.AddComponent<UiRect>().size = new Vector2(1080f, 600f);
        var group = anim.AddComponent<CanvasGroup>();
        group.alpha = 0f;
        var stage = Label(anim, "StageText", Texts.Get(TextKey.StageClearNumber) + "1", 120, 90f);
        var cleared = Label(anim, "ClearedText", Texts.Get(TextKey.Cleared), 140, -80f);
        cleared.color = new Color(1f, 0.85f, 0.25f);
        var clip = new AnimationClip("StageClearArrival")
            .GroupAlpha("", (0f, 0f), (0.3f, 1f), (2.6f, 1f), (3.2f, 0f))
            .Scale("StageText", (0f, 0.6f), (0.35f, 1.1f), (0.5f, 1f))
            .Scale("ClearedText", (0.2f, 0.4f), (0.6f, 1.15f), (0.75f, 1f));
        ObjectKit.Clips(anim, false, clip);
    }

    static Text Label(SceneObject parent, string name, string text, int size, float y)
    {
        var o = ObjectKit.Child(parent, name, 0f, y);
        o.AddComponent<UiRect>().size = new Vector2(1000f, 180f);
        var t = o.AddComponent<Text>();
        t.text = text;
        t.fontSize = size;
        t.alignment = TextAnchor.MiddleCenter;
        t.color = Color.white;
        // The banner's canvas lies over the pop-ups: its texts must never take a tap meant for them.
        t.raycastTarget = false;
        return t;
    }
}

using System.Numerics;
using PandaSky.Platform;
using static PandaSky.Game.Content.PanelKit;

namespace PandaSky.Game.Content;

/// <summary>
/// The dialogue of the tutorial scene, built from the boss-time boxes: the panel
/// "BossHealthArmorScoreHolder/AnimationHolder" that brings the instructor's box
/// "BossDialogHolder/AnimationHolder" (<see cref="Tut_DialogBossAndSensei"/>, Rikuto-Sensei's portrait,
/// Wizmaz's waiting in "BossReference1") in from the top; the commander's box of boss time; and, over
/// the slow-time screen, the lesson's reminder box "BossDialogHolderForce/AnimationHolder" (an
/// animator stepped in real time, since the lesson all but stops the game) with its panel
/// "BossHealthArmorScoreHolderForce", an arrow at the lit weapons, hidden until the lesson; and the
/// boss's health bar "TutorialBossBar", which the clock brings in when the fight begins.
/// </summary>
public static class TutorialDialogBoxes
{
    /// <summary>The art group of the instructor's portrait.</summary>
    public const string ArtGroup = "tutorial/dialog";
    /// <summary>The instructor's portrait and the tutorial boss's.</summary>
    public const string SenseiPortrait = "sensei_portrait", BossPortrait = "boss_portrait_wizmaz";
    /// <summary>Where the panel rests and waits (canvas units), and where the reminder rests.</summary>
    public const float PanelY = 520f, PanelAwayY = 1400f, ReminderY = -640f;
    /// <summary>Seconds of the panel's arrival (the box follows at its end) and departure.</summary>
    public const float PanelSeconds = 0.4f;

    /// <summary>Builds the boxes into the scene being built.</summary>
    public static void Build()
    {
        SceneManager.ShowArt(BossDialogBoxes.ArtGroup);
        SceneManager.ShowArt(ArtGroup);
        SceneManager.ShowArt(TutorialHints.ArtGroup);
        var root = new SceneObject("TutorialDialogCanvas");
        root.AddComponent<Canvas>().sortingOrder = GameHud.SortingOrder;

        var panel = InstructorPanel(root.transform);
        InstructorBox(panel.transform);
        var refs = Node(root.transform, "BossReferences", 0f, 0f, 10f, 10f);
        Decal(refs.transform, "BossReference1", BossPortrait, 0f, 0f, 10f, 10f).enabled = false;
        BossDialogBoxes.CommanderBox(root.transform);
        // The boss's bar waits above the view (the boss finds it when it comes) until the fight.
        BossScenery.BarPanel(TutorialEvents.BossBar);

        var over = new SceneObject("TutorialReminderCanvas");
        over.AddComponent<Canvas>().sortingOrder = GameSceneFrame.PanelsSortingOrder + 1;
        ReminderBox(over.transform);
    }

    // The panel slides down from the top and brings the box in; "BossInterfaceDeparting" takes it back up.
    static SceneObject InstructorPanel(Transform canvas)
    {
        var holder = Node(canvas, "BossHealthArmorScoreHolder", 0f, 0f, 10f, 10f);
        var panel = Node(holder.transform, "AnimationHolder", 0f, PanelAwayY, 1080f, 420f);
        panel.AddComponent<StartBossDialogAnimEvent>();
        var arrive = new AnimationClip("BossInterfaceArrival")
            .Position("", (0f, new Vector2(0f, PanelAwayY)), (PanelSeconds, new Vector2(0f, PanelY)))
            .Event(PanelSeconds, nameof(StartBossDialogAnimEvent.StartConversationBetweenBossAndPanda));
        var leave = new AnimationClip(Tut_DialogBossAndSensei.PanelDeparting)
            .Position("", (0f, new Vector2(0f, PanelY)), (PanelSeconds, new Vector2(0f, PanelAwayY)));
        ObjectKit.Clips(panel, false, arrive, leave);
        return panel;
    }

    // The instructor's box in the panel: it arrives from the left, types, and leaves as the lesson allows.
    static void InstructorBox(Transform panel)
    {
        var box = BossDialogBoxes.Box(panel, "BossDialogHolder", "dialog_box_boss", 0f, -1f);
        ObjectKit.Clips(box, false,
            BossDialogBoxes.Arrival("DialogArrivalBoss", 0f, -1f, nameof(Tut_DialogBossAndSensei.TypeTextBoss)),
            BossDialogBoxes.Departure(Tut_DialogBossAndSensei.Departing, 0f, -1f, nameof(StartPandaDialogAnimEvent.StartPandaAnswer)),
            BossDialogBoxes.Departure(Tut_DialogBossAndSensei.DepartingSenseiShop, 0f, -1f));
        Speaker(box.transform);
        BossDialogBoxes.Message(box.transform, "BossMessageText", -1f);
        box.AddComponent<Tut_DialogBossAndSensei>();
        box.AddComponent<StartPandaDialogAnimEvent>();
    }

    // The reminder: its panel (an arrow bobbing over the top row's lit use button, hidden until the
    // lesson) and its box, whose animator waits outside, arrives ("DialogArrivalBoss", typing at its
    // end) and leaves. Both move in real time: the lesson all but stops the game.
    static void ReminderBox(Transform canvas)
    {
        var at = new Vector2(SlowTimePanel.UseButtonX, SlowTimePanel.FirstRowY + 150f);
        var pointer = Node(canvas, TutorialEvents.ReminderPanel, at.X, at.Y, 120f, 120f);
        var arrow = Decal(pointer.transform, "Arrow", TutorialHints.ArrowSprite, 0f, 0f, 120f, 120f);
        arrow.preserveAspect = true;
        ObjectKit.Clips(arrow.gameObject, true, new AnimationClip("ArrowBob", WrapMode.Loop)
            .Position("", (0f, Vector2.Zero), (0.35f, new Vector2(0f, -30f)), (0.7f, Vector2.Zero))).useUnscaledTime = true;
        pointer.SetActive(false);
        var box = BossDialogBoxes.Box(canvas, TutorialEvents.ReminderBox, "dialog_box_boss", ReminderY, -1f);
        Speaker(box.transform);
        BossDialogBoxes.Message(box.transform, Tut_DialogBossAndSensei.ReminderTextName, -1f);
        box.AddComponent<Tut_DialogBossAndSensei>();
        var animator = box.AddComponent<Animator>();
        animator.updateMode = AnimatorUpdateMode.UnscaledTime;
        animator.keepStateOnDisable = true;
        animator.AddState("DialogWaiting", new AnimationClip("DialogWaiting")
            .Position("", (0f, new Vector2(-BossDialogBoxes.OffX, ReminderY))));
        animator.AddState("DialogArrivalBoss",
            BossDialogBoxes.Arrival("DialogArrivalBoss", ReminderY, -1f, nameof(Tut_DialogBossAndSensei.TypeTextBoss)));
        animator.AddState(Tut_DialogBossAndSensei.Departing, BossDialogBoxes.Departure(Tut_DialogBossAndSensei.Departing, ReminderY, -1f));
    }

    static void Speaker(Transform box)
        => BossDialogBoxes.Speaker(box, "BossFace", SenseiPortrait, "BossNameText", Texts.Get(TextKey.SenseiName), -1f);
}

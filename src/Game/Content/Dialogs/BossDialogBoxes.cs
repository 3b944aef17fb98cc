using System.Numerics;
using PandaSky.Platform;
using static PandaSky.Game.Content.PanelKit;

namespace PandaSky.Game.Content;

/// <summary>
/// The two dialogue boxes of boss time, on their own canvas under the in-game panels: the boss's
/// ("BossDialogHolder/AnimationHolder" with <see cref="DialogBoss"/>: portrait "BossFace", name
/// "BossNameText", line "BossMessageText", and the nine portraits "BossReference1"–"9" it picks from)
/// slides in from the left at the top; the commander's ("PandaDialogHolder/AnimationHolder" with
/// <see cref="DialogPanda"/>, line "PandaMessageText") from the right lower down. Their arrival clips
/// start the typing; the boss's departure brings the commander in, the commander's calls the boss.
/// </summary>
public static class BossDialogBoxes
{
    /// <summary>The art group of the boxes and portraits.</summary>
    public const string ArtGroup = "bosses/dialog";
    /// <summary>Where the boxes rest (canvas units) and how far out they wait.</summary>
    public const float BossY = 560f, PandaY = -470f, OffX = 1160f;
    /// <summary>Seconds of a box's arrival (the typing starts at its end) and of its departure.</summary>
    public const float ArrivalSeconds = 0.42f, DepartureSeconds = 0.38f;
    const float BoxW = 1010f, BoxH = 330f;

    /// <summary>Builds both boxes into the scene being built.</summary>
    public static void Build()
    {
        SceneManager.ShowArt(ArtGroup);
        var root = new SceneObject("BossDialogCanvas");
        root.AddComponent<Canvas>().sortingOrder = GameHud.SortingOrder;

        var boss = Box(root.transform, "BossDialogHolder", "dialog_box_boss", BossY, -1f);
        boss.AddComponent<DialogBoss>();
        boss.AddComponent<StartPandaDialogAnimEvent>();
        Clips(boss, "DialogArrivalBoss", "DialogDepartingBoss", BossY, -1f, nameof(DialogBoss.TypeTextBoss), nameof(StartPandaDialogAnimEvent.StartPandaAnswer));
        var face = Decal(boss.transform, "BossFace", "boss_portrait_1", -345f, 0f, 260f, 260f);
        face.preserveAspect = true;
        Plate(boss.transform, "BossNameText", "", -345f);
        Message(boss.transform, "BossMessageText", 135f);
        var refs = Node(root.transform, "BossReferences", 0f, 0f, 10f, 10f);
        for (int i = 1; i <= 9; i++) Decal(refs.transform, "BossReference" + i, "boss_portrait_" + i, 0f, 0f, 10f, 10f).enabled = false;

        var panda = Box(root.transform, "PandaDialogHolder", "dialog_box_panda", PandaY, 1f);
        panda.AddComponent<DialogPanda>();
        panda.AddComponent<SummonBossAnimEvent>();
        Clips(panda, "DialogArrivalPanda", "DialogDepartingPanda", PandaY, 1f, nameof(DialogPanda.TypeTextPanda), nameof(SummonBossAnimEvent.SummonBoss));
        Decal(panda.transform, "PandaFace", "commander_portrait", 345f, 0f, 260f, 260f).preserveAspect = true;
        Plate(panda.transform, "PandaNameText", Texts.Get(TextKey.CommanderName), 345f);
        Message(panda.transform, "PandaMessageText", -135f);
    }

    // "<holder>/AnimationHolder": the box, waiting outside the picture on its side.
    static SceneObject Box(Transform canvas, string holderName, string sprite, float y, float side)
    {
        var holder = Node(canvas, holderName, 0f, 0f, 10f, 10f);
        var anim = Node(holder.transform, "AnimationHolder", side * OffX, y, BoxW, BoxH);
        Decal(anim.transform, "Box", sprite, 0f, 0f, BoxW, BoxH);
        return anim;
    }

    static void Clips(SceneObject box, string arrival, string departure, float y, float side, string typeOp, string afterOp)
    {
        var away = new Vector2(side * OffX, y);
        var home = new Vector2(0f, y);
        var overshoot = new Vector2(-side * 36f, y);
        var arrive = new AnimationClip(arrival)
            .Position("", (0f, away), (ArrivalSeconds * 0.72f, overshoot), (ArrivalSeconds, home))
            .Event(ArrivalSeconds, typeOp);
        var leave = new AnimationClip(departure)
            .Position("", (0f, home), (DepartureSeconds * 0.3f, overshoot), (DepartureSeconds, away))
            .Event(DepartureSeconds, afterOp);
        ObjectKit.Clips(box, false, arrive, leave);
    }

    static void Plate(Transform box, string name, string text, float x)
    {
        var plate = Decal(box, name + "Plate", "dialog_name_plate", x, -150f, 270f, 70f);
        Label(plate.transform, name, text, 0f, 2f, 250f, 60f, 38, Gold);
    }

    static void Message(Transform box, string name, float x)
    {
        var t = Label(box, name, "", x, 0f, 660f, 270f, 40, Ink, TextAnchor.MiddleLeft);
        t.resizeTextForBestFit = false;
    }
}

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
    /// <summary>A box's size (canvas units, one to a unit of its art).</summary>
    public const float BoxW = 1010f, BoxH = 330f;
    /// <summary>The centre of the portrait frame drawn in the box's art, from the box's centre toward the portrait side.</summary>
    public const float PortraitX = 320f;
    /// <summary>
    /// The area a line is typed into: from the portrait frame's edge to the inner panel's far edge,
    /// and the panel's height, each with a margin of about 28 units (the glyphs' overhang included),
    /// so no row of any language touches the frame or the panel's rim.
    /// </summary>
    public const float MessageX = 154f, MessageW = 596f, MessageH = 236f;

    /// <summary>Builds both boxes into the scene being built.</summary>
    public static void Build()
    {
        SceneManager.ShowArt(ArtGroup);
        var root = new SceneObject("BossDialogCanvas");
        root.AddComponent<Canvas>().sortingOrder = GameHud.SortingOrder;

        var boss = Box(root.transform, "BossDialogHolder", "dialog_box_boss", BossY, -1f);
        boss.AddComponent<DialogBoss>();
        boss.AddComponent<StartPandaDialogAnimEvent>();
        ObjectKit.Clips(boss, false,
            Arrival("DialogArrivalBoss", BossY, -1f, nameof(DialogBoss.TypeTextBoss)),
            Departure("DialogDepartingBoss", BossY, -1f, nameof(StartPandaDialogAnimEvent.StartPandaAnswer)));
        Speaker(boss.transform, "BossFace", "boss_portrait_1", "BossNameText", "", -1f);
        Message(boss.transform, "BossMessageText", -1f);
        var refs = Node(root.transform, "BossReferences", 0f, 0f, 10f, 10f);
        for (int i = 1; i <= 9; i++) Decal(refs.transform, "BossReference" + i, "boss_portrait_" + i, 0f, 0f, 10f, 10f).enabled = false;

        CommanderBox(root.transform);
    }

    /// <summary>The commander's box "PandaDialogHolder/AnimationHolder", which answers the boss and then calls it in.</summary>
    public static SceneObject CommanderBox(Transform canvas)
    {
        var panda = Box(canvas, "PandaDialogHolder", "dialog_box_panda", PandaY, 1f);
        panda.AddComponent<DialogPanda>();
        panda.AddComponent<SummonBossAnimEvent>();
        ObjectKit.Clips(panda, false,
            Arrival("DialogArrivalPanda", PandaY, 1f, nameof(DialogPanda.TypeTextPanda)),
            Departure("DialogDepartingPanda", PandaY, 1f, nameof(SummonBossAnimEvent.SummonBoss)));
        Speaker(panda.transform, "PandaFace", "commander_portrait", "PandaNameText", Texts.Get(TextKey.CommanderName), 1f);
        Message(panda.transform, "PandaMessageText", 1f);
        return panda;
    }

    /// <summary>
    /// "&lt;holder&gt;/AnimationHolder": a box waiting outside the picture on its side (-1 left, the
    /// portrait on the left; 1 right).
    /// </summary>
    public static SceneObject Box(Transform canvas, string holderName, string sprite, float y, float side)
    {
        var holder = Node(canvas, holderName, 0f, 0f, 10f, 10f);
        var anim = Node(holder.transform, "AnimationHolder", side * OffX, y, BoxW, BoxH);
        Decal(anim.transform, "Box", sprite, 0f, 0f, BoxW, BoxH);
        return anim;
    }

    /// <summary>A box's arrival from its side to its rest at <paramref name="y"/>, at full size; at its end it calls <paramref name="typeOp"/>.</summary>
    public static AnimationClip Arrival(string name, float y, float side, string typeOp) => new AnimationClip(name)
        .Position("", (0f, new Vector2(side * OffX, y)), (ArrivalSeconds * 0.72f, new Vector2(-side * 36f, y)), (ArrivalSeconds, new Vector2(0f, y)))
        .Scale("", (0f, 1f))
        .Event(ArrivalSeconds, typeOp);

    /// <summary>A box's departure back to its side; at its end it calls <paramref name="afterOp"/> when there is one.</summary>
    public static AnimationClip Departure(string name, float y, float side, string afterOp = null)
    {
        var clip = new AnimationClip(name)
            .Position("", (0f, new Vector2(0f, y)), (DepartureSeconds * 0.3f, new Vector2(-side * 36f, y)), (DepartureSeconds, new Vector2(side * OffX, y)));
        return afterOp != null ? clip.Event(DepartureSeconds, afterOp) : clip;
    }

    /// <summary>The speaker's portrait and name plate on the box's portrait side.</summary>
    public static Image Speaker(Transform box, string faceName, string portrait, string nameText, string name, float side)
    {
        var face = Decal(box, faceName, portrait, side * PortraitX, 0f, 260f, 260f);
        face.preserveAspect = true;
        var plate = Decal(box, nameText + "Plate", "dialog_name_plate", side * PortraitX, -150f, 270f, 70f);
        Label(plate.transform, nameText, name, 0f, 2f, 250f, 60f, 38, Gold);
        return face;
    }

    /// <summary>The text a box types its line into, beside the portrait.</summary>
    public static Text Message(Transform box, string name, float side)
    {
        var t = Label(box, name, "", -side * MessageX, 0f, MessageW, MessageH, 40, Ink, TextAnchor.MiddleLeft);
        t.resizeTextForBestFit = false;
        return t;
    }
}

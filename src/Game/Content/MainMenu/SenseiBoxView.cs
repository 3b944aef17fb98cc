using System.Numerics;
using PandaSky.Platform;
using static PandaSky.Game.Content.PanelKit;

namespace PandaSky.Game.Content;

/// <summary>
/// The commander's box of the hangar, "BossHealthArmorScoreHolder/AnimationHolder": its default
/// clip brings "BossDialogHolder" (the dialogue box of boss time) in with the instructor's line about
/// the hangar, shown whole until the tutorial's typing takes it over; "BlackBackground"
/// dims the hangar behind it and a tap anywhere closes it (<see cref="HangarExplanationBox"/>).
/// </summary>
public static class SenseiBoxView
{
    const float BoxY = -560f;

    public static void Build(Transform holder)
    {
        var root = Cover(holder, "BossHealthArmorScoreHolder").transform;
        var anim = Cover(root, "AnimationHolder");
        var box = anim.AddComponent<HangarExplanationBox>();

        var shade = Dim(anim.transform, "BlackBackground", 0.65f);
        shade.gameObject.AddComponent<Button>().onClick.Add(box, "Close");
        shade.gameObject.SetActive(false);

        var dialog = Node(anim.transform, "BossDialogHolder", 0, BoxY, 1010, 330);
        var card = Picture(dialog.transform, "AnimationHolder", "dialog_box_panda", 0, 0, 1010, 330).transform;
        card.gameObject.AddComponent<Button>().onClick.Add(box, "Close");
        Decal(card, "BossFace", "panda_portrait", 345, 0, 260, 260).preserveAspect = true;
        var plate = Decal(card, "BossNamePlate", "dialog_name_plate", 345, -150, 270, 70);
        Label(plate.transform, "BossNameText", TextKey.SenseiName, 0, 2, 250, 60, 38, Gold);
        var line = Label(card, "BossMessageText", TextKey.SenseiHangarLine, -165, 0, 600, 270, 42, Ink, TextAnchor.MiddleLeft);
        line.resizeTextMinSize = 32;
        dialog.SetActive(false);

        // Slides in from the right as the commander's box does in boss time.
        var clip = new AnimationClip("SenseiShopArrival")
            .Active("BossDialogHolder", (0f, true))
            .Position("BossDialogHolder", (0f, new Vector2(BossDialogBoxes.OffX, BoxY)), (BossDialogBoxes.ArrivalSeconds * 0.72f, new Vector2(-36f, BoxY)), (BossDialogBoxes.ArrivalSeconds, new Vector2(0, BoxY)));
        var a = anim.AddComponent<Animation>();
        a.useUnscaledTime = true;
        a.clip = clip;
        a.AddClip(clip);
        a.playAutomatically = false;
    }
}

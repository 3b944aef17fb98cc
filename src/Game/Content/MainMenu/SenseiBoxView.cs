using System.Numerics;
using PandaSky.Platform;
using static PandaSky.Game.Content.PanelKit;

namespace PandaSky.Game.Content;

/// <summary>
/// The commander's box of the hangar, "BossHealthArmorScoreHolder/AnimationHolder": its default
/// clip brings "BossDialogHolder" in with the instructor's line about the hangar; "BlackBackground"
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

        var shade = Dim(anim.transform, "BlackBackground", 0.55f);
        shade.gameObject.AddComponent<Button>().onClick.Add(box, "Close");
        shade.gameObject.SetActive(false);

        var dialog = Node(anim.transform, "BossDialogHolder", 0, BoxY, 1000, 420);
        var card = Picture(dialog.transform, "AnimationHolder", "ui_panel_small", 0, 0, 1000, 420).transform;
        card.gameObject.AddComponent<Button>().onClick.Add(box, "Close");
        Decal(card, "BossFace", "panda_portrait", -330, -20, 260, 260);
        Label(card, "BossNameText", TextKey.SenseiName, 0, 150, 700, 80, 50, Color.white);
        var line = Label(card, "BossMessageText", TextKey.SenseiHangarLine, 120, -40, 640, 260, 46, Ink, TextAnchor.MiddleLeft);
        line.resizeTextMinSize = 32;
        dialog.SetActive(false);

        var clip = new AnimationClip("SenseiShopArrival")
            .Active("BossDialogHolder", (0f, true))
            .Position("BossDialogHolder", (0f, new Vector2(0, BoxY - 700f)), (0.3f, new Vector2(0, BoxY + 30f)), (0.42f, new Vector2(0, BoxY)));
        var a = anim.AddComponent<Animation>();
        a.useUnscaledTime = true;
        a.clip = clip;
        a.AddClip(clip);
        a.playAutomatically = false;
    }
}

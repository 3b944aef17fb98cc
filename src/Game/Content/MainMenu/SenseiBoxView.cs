using System.Numerics;
using PandaSky.Platform;
using static PandaSky.Game.Content.PanelKit;

namespace PandaSky.Game.Content;

/// <summary>
/// Rikuto-Sensei's one-time explanation of the hangar, "BossHealthArmorScoreHolder/AnimationHolder":
/// its default clip dims the hangar ("BlackBackground") and calls <see cref="BossReady.SenseiExplanation"/>,
/// which brings the instructor's box "BossDialogHolder/AnimationHolder" in ("DialogArrivalSenseiShop");
/// the box's <see cref="Tut_DialogBossAndSensei"/> types the line, sends the box and then the panel
/// away. A tap anywhere, or the back key, closes it early (<see cref="HangarExplanationBox"/>).
/// </summary>
public static class SenseiBoxView
{
    const float BoxY = -560f;

    public static void Build(Transform holder)
    {
        var root = Cover(holder, "BossHealthArmorScoreHolder").transform;
        var panel = Cover(root, "AnimationHolder");
        var box = panel.AddComponent<HangarExplanationBox>();
        panel.AddComponent<BossReady>();

        var shade = Dim(panel.transform, "BlackBackground", 0.65f);
        shade.gameObject.AddComponent<CanvasGroup>();
        shade.gameObject.AddComponent<Button>().onClick.Add(box, "Close");
        shade.gameObject.SetActive(false);

        var card = BossDialogBoxes.Box(panel.transform, "BossDialogHolder", "dialog_box_panda", BoxY, 1f);
        var dialog = card.transform.parent.gameObject;
        card.AddComponent<Button>().onClick.Add(box, "Close");
        BossDialogBoxes.Speaker(card.transform, "BossFace", TutorialDialogBoxes.SenseiPortrait, "BossNameText", Texts.Get(TextKey.SenseiName), 1f);
        BossDialogBoxes.Message(card.transform, "BossMessageText", 1f);
        card.AddComponent<Tut_DialogBossAndSensei>();
        var cardAnim = ObjectKit.Clips(card, false,
            BossDialogBoxes.Arrival(Tut_DialogBossAndSensei.ArrivalSenseiShop, BoxY, 1f, nameof(Tut_DialogBossAndSensei.TypeTextSenseiShop)),
            BossDialogBoxes.Departure(Tut_DialogBossAndSensei.DepartingSenseiShop, BoxY, 1f));
        cardAnim.useUnscaledTime = true;
        dialog.SetActive(false);

        var arrival = new AnimationClip("SenseiShopArrival")
            .Active("BossDialogHolder", (0f, true))
            .Active("BlackBackground", (0f, true))
            .GroupAlpha("BlackBackground", (0f, 0f), (0.25f, 1f))
            .Event(0f, nameof(BossReady.SenseiExplanation));
        var departure = new AnimationClip(Tut_DialogBossAndSensei.PanelDeparting)
            .GroupAlpha("BlackBackground", (0f, 1f), (0.5f, 0f));
        var a = ObjectKit.Clips(panel, false, arrival, departure);
        a.useUnscaledTime = true;
    }
}

using System.Numerics;
using PandaSky.Platform;
using static PandaSky.Game.Content.PanelKit;

namespace PandaSky.Game.Content;

/// <summary>
/// The explanation pop-up of the hangar, "ExplanationPopUp/AnimationHolder": its clip
/// "ExplanationPopUpArrival" brings the card in (backward, takes it away). The card shows
/// "UpgradeTitleText", "ExplanationImage", "UpgradeDescriptionText" and "UpgradePriceText", with
/// the buy and close buttons. The pictures come from the hidden "ReferenceImageExplanation…" images.
/// </summary>
public static class ExplanationPopUpView
{
    /// <summary>The picture of each explained upgrade (shop order 1–11).</summary>
    static readonly (string name, string sprite)[] Pictures =
    {
        ("Armor", "plane_armor2"), ("MainGun", "gun_main_3"), ("WingGun", "gun_wing_2"), ("SideGun", "gun_side"),
        ("Magnet", "powerup_magnet"), ("Shield", "powerup_shield"), ("DoubleStars", "powerup_double_stars"),
        ("Bomb", "icon_bomb"), ("Tesla", "icon_tesla"), ("Laser", "icon_laser"), ("Blades", "icon_blades"),
    };

    public static void Build(Transform holder, Shop shop)
    {
        var popup = Cover(holder, "ExplanationPopUp").transform;
        var anim = Cover(popup, "AnimationHolder");
        var content = Cover(anim.transform, "Content");
        Dim(content.transform, "Shade", 0.6f);
        var card = Picture(content.transform, "Card", "ui_panel", 0, 0, 900, 1240).transform;
        Label(card, "UpgradeTitleText", "", 0, 552, 580, 110, 72);   // clear of the close button on the right, centred
        var close = Press(card, "ButtonCloseInfo", "ui_button_round", 370, 552, 120, 120, shop, "HideExplanationPopUp");
        Decal(close.transform, "Icon", "icon_close", 0, 4, 80, 80);

        Decal(card, "ExplanationFrame", "menu_explain_frame", 0, 250, 420, 420);
        var picture = Decal(card, "ExplanationImage", "plane_armor2", 0, 250, 330, 330);
        picture.preserveAspect = true;
        var text = Label(card, "UpgradeDescriptionText", "", 0, -130, 780, 400, 44, Ink);
        text.supportRichText = true;
        text.resizeTextMinSize = 30;

        var price = Node(card, "PriceHolder", 0, -380, 400, 90).transform;
        Decal(price, "Star", "icon_star", -90, 0, 80, 80);
        Label(price, "UpgradePriceText", "0", 60, 2, 220, 86, 60, Ink, TextAnchor.MiddleLeft);
        var buy = Press(card, "ButtonBuyInfo", "ui_button_green", 0, -520, 460, 140, shop, "BuyFromInfoScreen");
        Label(buy.transform, "Caption", TextKey.Buy, 0, 6, 400, 110, 66);

        var refs = Node(card, "ExplanationReferences").transform;
        foreach (var (name, sprite) in Pictures) Decal(refs, "ReferenceImageExplanation" + name, sprite, 0, 0, 10, 10);
        refs.gameObject.SetActive(false);

        var clip = new AnimationClip(Shop.ExplanationClip)
            .Active("Content", (0f, false), (0.001f, true))
            .GroupAlpha("Content", (0.001f, 0f), (0.12f, 1f))
            .Scale("Content/Card", (0.001f, 0.7f), (0.14f, 1.04f), (0.2f, 1f));
        content.AddComponent<CanvasGroup>();
        var a = anim.AddComponent<Animation>();
        a.useUnscaledTime = true;
        a.playAutomatically = false;
        a.AddClip(clip);
        content.SetActive(false);
        _ = Vector2.Zero;
    }
}

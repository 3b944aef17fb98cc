using System.Numerics;
using PandaSky.Platform;
using static PandaSky.Game.Content.PanelKit;

namespace PandaSky.Game.Content;

/// <summary>
/// "ShopMenu", the hangar: the <see cref="Shop"/> on the panel; the header ("HeaderShop/AnimationHolder",
/// which shakes on "HangarNoStars", with the back button and "StarsNumber/StarsNumberShopText"); the
/// hangar plane; the scroll list of the twelve upgrades ("ScollingHolder" in "ScrollView", moved by
/// "Scrollbar"); the explanation pop-up; and the instructor's explanation box.
/// </summary>
public static class HangarPanel
{
    /// <summary>Height of one row of the list, with the gap under it.</summary>
    public const float RowPitch = 232f, RowHeight = 212f;
    /// <summary>The list's window on the screen.</summary>
    public const float ListTop = 210f, ListBottom = -940f;

    /// <summary>Builds the hangar and wires the main menu's hangar button to it.</summary>
    public static Menu Build(Transform canvas, MenuManager menus, MainSceneParts parts)
    {
        var menu = PopUp(canvas, MenuManager.ShopMenuName, null, out var holder);
        var shop = menu.gameObject.AddComponent<Shop>();
        var bg = Cover(holder, "HangarBackground").AddComponent<Image>();
        bg.SetSprite("menu_hangar_bg");

        HangarPlaneView.Build(holder, 0, 480);
        Header(holder, menus, parts);
        List(holder, shop);
        ExplanationPopUpView.Build(holder, shop);
        SenseiBoxView.Build(holder);

        MainScenePanels.Opens(parts.shop, parts, menu);
        return menu;
    }

    static void Header(Transform holder, MenuManager menus, MainSceneParts parts)
    {
        var header = Node(holder, "HeaderShop", 0, 860, 1080, 200).transform;
        var anim = Node(header, "AnimationHolder", 0, 0, 1080, 200);
        PanelClips.Pulse(anim, "HangarNoStars");
        Decal(anim.transform, "Plate", "menu_header", 0, 0, 1080, 200);
        Label(anim.transform, "Title", TextKey.Hangar, -40, 4, 420, 110, 78, Gold);
        var stars = Node(anim.transform, "StarsNumber", 330, 0, 320, 110).transform;
        Decal(stars, "Pill", "ui_star_counter", 0, 0, 330, 100);
        Label(stars, "StarsNumberShopText", "0", 40, 2, 220, 86, 52, Color.white, TextAnchor.MiddleLeft);

        var back = Press(header, "ButtonBack", "ui_button_round", -440, 0, 130, 130, menus, "ShowMenu", parts.mainMenu);
        back.onClick.Add(menus, "shoptomainn");
        Decal(back.transform, "Icon", "icon_back", 0, 4, 84, 84);
    }

    static void List(Transform holder, Shop shop)
    {
        float height = ListTop - ListBottom;
        var view = Node(holder, "ScrollView", 0, (ListTop + ListBottom) / 2f, 1040, height);
        var list = view.AddComponent<ScrollList>();
        // The list takes the pointer between rows too, so a drag anywhere in it scrolls.
        Picture(view.transform, "DragArea", null, 0, 0, 1040, height, new Color(0, 0, 0, 0));
        float contentHeight = RowPitch * UpgradeKind.Count + 20f;
        var content = Node(view.transform, "ScollingHolder", 0, 0, 1000, contentHeight);
        list.content = content.GetComponent<UiRect>();
        // Rows are the children 0–11 of the list's content: the first-purchase marks are found by index.
        for (int k = 0; k < UpgradeKind.Count; k++)
            HangarRow.Build(content.transform, shop, k, contentHeight / 2f - 10f - RowPitch * (k + 0.5f));
        var bar = Node(holder, "Scrollbar", 515, (ListTop + ListBottom) / 2f, 14, height - 40).AddComponent<Scrollbar>();
        bar.scrollList = list;
        bar.gameObject.AddComponent<ScrollShop>();
    }
}

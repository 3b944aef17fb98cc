using System.Numerics;
using PandaSky.Platform;
using static PandaSky.Game.Content.PanelKit;

namespace PandaSky.Game.Content;

/// <summary>
/// One upgrade's row of the hangar list, "Upgrade" + name + "Holder": child 0
/// "HeaderAndScaleHolder" (the "Price" text and the ten level marks of "State"), child 1
/// "UpgradeNameHolder" (the name plate; its child 1 is the first-purchase mark "NEW"), the icon,
/// and the buy button "Upgrade" + name + "Button" with its "BuyPlus".
/// </summary>
public static class HangarRow
{
    /// <summary>The icon each row shows, in shop order.</summary>
    static readonly string[] Icons =
    {
        "hud_icon_health", "hud_icon_armor", "gun_main_3", "gun_wing_2", "gun_side", "powerup_magnet",
        "powerup_shield", "powerup_double_stars", "icon_bomb", "icon_tesla", "icon_laser", "icon_blades",
    };

    /// <summary>The name on each row, in shop order.</summary>
    static readonly TextKey[] UpgradeNameKeys =
    {
        TextKey.UpgradeHealth, TextKey.UpgradeArmor, TextKey.UpgradeMainGun, TextKey.UpgradeWingGun, TextKey.UpgradeSideGun,
        TextKey.UpgradeMagnet, TextKey.UpgradeShield, TextKey.UpgradeDoubleStars, TextKey.UpgradeBomb, TextKey.UpgradeTesla,
        TextKey.UpgradeLaser, TextKey.UpgradeBlades,
    };

    /// <summary>A gun's icon: a small plane, pale, with that gun on it in full colour where it sits in play.</summary>
    static void GunIcon(Transform row, int k)
    {
        const float Scale = 62f;
        var icon = Node(row, "Icon", -390, -8, 170, 170).transform;
        Decal(icon, "Plane", "plane_armor1", 0, 0, 2.6f * Scale, 2.4f * Scale, new Color(1f, 1f, 1f, 0.35f));
        float y = k == UpgradeKind.MainGun ? 0.75f : k == UpgradeKind.WingGun ? 0.27f : 0.17f;
        var size = MainMenuBackdrop.SpriteCanvasSize(Icons[k], Scale, new Vector2(Scale, Scale));
        Decal(icon, "Gun", Icons[k], 0, y * Scale, size.X, size.Y);
    }

    /// <summary>Builds row <paramref name="k"/> at height <paramref name="y"/> of the list's content.</summary>
    public static void Build(Transform content, Shop shop, int k, float y)
    {
        var row = Picture(content, UpgradeKind.HolderName(k), "menu_upgrade_row", 0, y, 980, HangarPanel.RowHeight).transform;
        // A bought level makes the row jump a little, in the frame of the click.
        var bought = row.gameObject.AddComponent<Animation>();
        bought.useUnscaledTime = true;
        bought.playAutomatically = false;
        bought.clip = new AnimationClip(Shop.BoughtClip).Scale("", (0f, 1f), (0.06f, 1.04f), (0.18f, 1f));
        bought.AddClip(bought.clip);

        var scale = Node(row, "HeaderAndScaleHolder", 0, 0, 980, HangarPanel.RowHeight).transform;
        var state = Node(scale, "State", -80, -45, 440, 44).transform;
        for (int i = 0; i < 10; i++) Decal(state, "Mark" + (i + 1), "menu_level_mark", -198 + i * 44, 0, 38, 38, Shop.DarkMark);
        Decal(scale, "PriceStar", "icon_star", 220, 50, 54, 54);
        Label(scale, "Price", "0", 330, 50, 170, 64, 46, Ink, TextAnchor.MiddleLeft);

        var plate = Picture(row, "UpgradeNameHolder", "menu_name_plate", -80, 40, 440, 78).transform;
        plate.gameObject.GetComponent<Image>().raycastTarget = false;
        Label(plate, "Name", UpgradeNameKeys[k], 0, 2, 400, 64, 46, Ink);
        if (k != UpgradeKind.Health)
        {
            // The badge sits on the plate's top edge, above the name, so a long name never runs under it.
            var mark = Decal(plate, "NewMark", "menu_new_badge", 200, 62, 140, 56).transform;
            Label(mark, "Caption", TextKey.New, 0, 2, 128, 44, 32, Color.white);
        }

        if (k == UpgradeKind.MainGun || k == UpgradeKind.WingGun || k == UpgradeKind.SideGun) GunIcon(row, k);
        else Decal(row, "Icon", Icons[k], -390, 0, 150, 150).preserveAspect = true;

        var buy = Press(row, UpgradeKind.ButtonName(k), "menu_buy_button", 360, -30, 220, 110, shop, "SetClickedUpgrade", k);
        buy.onClick.Add(shop, UpgradeKind.BuyOperation(k));
        Decal(buy.transform, "BuyPlus", "menu_plus", 0, 4, 70, 70);
    }
}

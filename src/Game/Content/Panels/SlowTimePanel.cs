using PandaSky.Platform;
using static PandaSky.Game.Content.PanelKit;

namespace PandaSky.Game.Content;

/// <summary>
/// "SlowTimeScreen": the screen shown while time crawls. Its first child holds, in order, the
/// pause button and the stage heading (both hidden until play begins), the star counter and the
/// four shop rows. The lower third stays clear for the plane and the start circle.
/// </summary>
public static class SlowTimePanel
{
    /// <summary>One shop row's names and looks.</summary>
    public readonly record struct ShopRow(string holder, TextKey title, string icon, string numberText, string priceText, string buy, string use);

    /// <summary>The four rows, top to bottom.</summary>
    public static readonly ShopRow[] Rows =
    {
        new("PowerUpLaserHolder", TextKey.Laser, "icon_laser", "LaserNumberText", "LaserWeaponPriceText", "BuyLaser", "UseLaser"),
        new("PowerUpTeslaHolder", TextKey.Tesla, "icon_tesla", "TeslaNumberText", "TeslaWeaponPriceText", "BuyTesla", "UseTesla"),
        new("PowerUpBladesHolder", TextKey.Blades, "icon_blades", "BladesNumberText", "BladesWeaponPriceText", "BuyBlades", "UseBlades"),
        new("PowerUpBombHolder", TextKey.Bomb, "icon_bomb", "BombNumberText", "BombWeaponPriceText", "BuyBomb", "UseBomb"),
    };

    /// <summary>Height of the top row and the step to the next (canvas units), and the use buttons' x.</summary>
    public const float FirstRowY = 270f, RowStep = 200f, UseButtonX = 310f;

    /// <summary>Where a row's use button sits below the row's holder.</summary>
    public const string UseButtonPath = "AnimationHolder/ButtonUse";

    public static Menu Build(Transform canvas, Behaviour handler)
    {
        var screen = Cover(canvas, "SlowTimeScreen");
        var dim = screen.AddComponent<Image>();
        dim.color = new Color(0.04f, 0.1f, 0.24f, 0f);
        dim.raycastTarget = false;
        screen.AddComponent<CanvasGroup>();
        screen.AddComponent<SlowTimeDim>().dim = dim;
        PanelClips.PanelFade(screen);
        var menu = screen.AddComponent<Menu>();

        var holder = Cover(screen.transform, "AnimationHolder").transform;
        var pause = Press(holder, "PauseButton", "ui_button_round", -430, 620, 140, 140, handler, "ShowPauseScreen");
        Decal(pause.transform, "Icon", "icon_pause", 0, 0, 90, 90);

        var stage = Node(holder, "StageHolder", 0, 660, 560, 150).transform;
        Decal(stage, "StageBanner", "ui_button_blue", 0, 0, 560, 150);
        Label(stage, "StageText", Texts.Get(TextKey.StageNumber) + LevelGenerator.currentStage, 0, 4, 520, 120, 84);
        Label(stage, "TouchToFly", TextKey.TouchToFlyOn, 0, -115, 700, 70, 44, Color.white);

        StarCounter(holder, "StarsCounterHolder", 430, "StarsCounterGamePlayScale", "StarsNumberTextInSlowScreen");

        for (int i = 0; i < Rows.Length; i++) BuildRow(holder, Rows[i], FirstRowY - i * RowStep, handler);
        return menu;
    }

    static void BuildRow(Transform parent, ShopRow entry, float y, Behaviour handler)
    {
        var row = Node(parent, entry.holder, 0, y, 860, 190).transform;
        var body = Node(row, "AnimationHolder", 0, 0, 860, 190);
        PanelClips.Pulse(body, "BuyButtonGamePlayScale");
        var b = body.transform;
        Decal(b, "RowBackground", "ui_row", 0, 0, 860, 190);

        var icon = Press(b, "PowerUpIcon", entry.icon, -335, 0, 150, 150, handler, entry.use);
        icon.interactable = false;
        var badge = Decal(b, "CountBadge", "ui_button_round", -265, -52, 76, 76, new Color(0.2f, 0.24f, 0.4f, 1f));
        Label(badge.transform, entry.numberText, "0", 0, 2, 70, 70, 44);
        Label(b, "Title", entry.title, -135, 0, 210, 90, 50, Ink, TextAnchor.MiddleLeft);

        var buy = Press(b, "ButtonBuy", "ui_button_green", 95, 0, 230, 120, handler, entry.buy);
        Decal(buy.transform, "StarIcon", "icon_star", -70, 0, 60, 60);
        Label(buy.transform, entry.priceText, "0", 25, 2, 130, 90, 50);
        var use = Press(b, "ButtonUse", "ui_button_use", UseButtonX, 0, 190, 120, handler, entry.use);
        Label(use.transform, "Caption", TextKey.Use, 0, 2, 150, 90, 50, Ink);   // clear of the rounded ends
    }
}

using System.Numerics;
using PandaSky.Platform;
using static PandaSky.Game.Content.PanelKit;

namespace PandaSky.Game.Content;

/// <summary>
/// "MainMenu": the title logo ("HarrowmarkLogoHolder"), the star count and best score along the
/// top ("Stars"/"StarsText", "BestScore"/"BestScoreText"), the big play button ("PlayButton"), the
/// hangar with its affordable-upgrades badge ("ButtonShop/AnimationHolder", "AvailablePurchases"),
/// the checkpoints, and the daily reward, free stars and rating buttons. The panel itself is
/// clear: the sky and the plane of the backdrop show through it.
/// </summary>
public static class MainMenuPanel
{
    /// <summary>Builds the main menu under the canvas and returns what the other panels plug into.</summary>
    public static MainSceneParts Build(Transform canvas, MenuManager menus)
    {
        var menu = PopUp(canvas, MenuManager.MainMenuName, null, out var holder);
        var parts = new MainSceneParts { canvas = canvas, menus = menus, mainMenu = menu };

        TopBar(holder, parts);
        Logo(holder);

        parts.play = PlayButton(holder);
        var shop = Wide(holder, "ButtonShop", "ui_button_blue", TextKey.Hangar, "icon_hangar", -250, -600, out var shopHolder);
        Badge(shopHolder);
        shopHolder.gameObject.AddComponent<Animation>().clip = Wiggle();
        shopHolder.gameObject.GetComponent<Animation>().playAutomatically = false;
        shopHolder.gameObject.GetComponent<Animation>().useUnscaledTime = true;
        parts.checkpoints = Wide(holder, "ButtonCheckpoints", "ui_button_blue", TextKey.Stages, "icon_flag", 250, -600, out _);
        parts.dailyRewards = Round(holder, "ButtonDailyReward", "icon_gift", TextKey.DailyReward, -300, -790);
        parts.freeStars = Round(holder, "ButtonFreeCoins", "icon_video", TextKey.FreeStarsButton, 0, -790);
        parts.rate = Round(holder, "ButtonRate", "icon_star", TextKey.Rate, 300, -790);
        menus.disabledObjects = new SceneObject[0];
        parts.shop = shop;
        return parts;
    }

    static void TopBar(Transform holder, MainSceneParts parts)
    {
        var stars = Node(holder, "Stars", -300, 860, 380, 110).transform;
        Decal(stars, "Pill", "ui_star_counter", 0, 0, 360, 110);
        parts.starsText = Label(stars, "StarsText", "0", 40, 2, 240, 90, 56, Color.white, TextAnchor.MiddleLeft);

        var best = Node(holder, "BestScore", 300, 860, 380, 110).transform;
        Decal(best, "Plate", "hud_score_plate", 0, 0, 380, 84);
        Label(best, "Caption", TextKey.BestScore, -120, 2, 130, 70, 40, Gold);
        Label(best, "BestScoreText", "0", 60, 2, 230, 76, 52, Color.white, TextAnchor.MiddleLeft);
    }

    static void Logo(Transform holder)
    {
        var logoHolder = Node(holder, "HarrowmarkLogoHolder", 0, 560, 980, 420).transform;
        var logo = Node(logoHolder, "Logo", 0, 0, 980, 420);
        Decal(logo.transform, "Plate", "menu_logo", 0, 0, 980, 420);
        Label(logo.transform, "TitleTop", TextKey.TitleTop, 0, 62, 700, 170, 150, Gold);
        Label(logo.transform, "TitleBottom", TextKey.TitleBottom, 0, -86, 640, 100, 76, Color.white);
        var anim = logo.AddComponent<Animator>();
        anim.updateMode = AnimatorUpdateMode.UnscaledTime;
        anim.AddState("Idle", new AnimationClip("Idle", WrapMode.Loop)
            .Scale("", (0f, 1f), (2f, 1.025f), (4f, 1f)));
        anim.AddState("HarrowmarkLogoArriving", new AnimationClip("HarrowmarkLogoArriving")
            .Position("", (0f, new Vector2(0, 700)), (0.35f, new Vector2(0, -30)), (0.5f, new Vector2(0, 12)), (0.62f, new Vector2(0, 0)))
            .Rotation("", (0f, -8f), (0.35f, 2f), (0.62f, 0f))
            // The logo shimmers as it lands (effects hush for the moment) and the hangar door sound follows.
            .Event(0.35f, nameof(LogoGlow.Glow))
            .Event(0.62f, nameof(LogoGlow.OpenDoor)));
        anim.AddTransition("HarrowmarkLogoArriving", "Idle");
        logo.AddComponent<LogoGlow>();
    }

    static Button PlayButton(Transform holder)
    {
        var b = Press(holder, "PlayButton", "menu_button_play", 0, -380, 620, 210, null, null);
        Decal(b.transform, "Icon", "icon_play", -190, 6, 120, 120);
        Label(b.transform, "Caption", TextKey.Play, 50, 10, 360, 150, 110);
        MainMenuBackdrop.Clip(b.gameObject, new AnimationClip("Breathe", WrapMode.Loop).Scale("", (0f, 1f), (0.8f, 1.05f), (1.6f, 1f)));
        return b;
    }

    /// <summary>A wide button whose face sits in its child "AnimationHolder" (so the face can move while the button stays).</summary>
    static Button Wide(Transform holder, string name, string sprite, TextKey caption, string icon, float x, float y, out Transform face)
    {
        var o = Node(holder, name, x, y, 460, 150);
        var b = o.AddComponent<Button>();
        face = Node(o.transform, "AnimationHolder", 0, 0, 460, 150).transform;
        var art = Picture(face, "Face", sprite, 0, 0, 460, 150);
        b.targetGraphic = art;
        Decal(face, "Icon", icon, -150, 4, 100, 100);
        Label(face, "Caption", caption, 45, 6, 290, 110, 58);
        return b;
    }

    static Button Round(Transform holder, string name, string icon, TextKey caption, float x, float y)
    {
        var b = Press(holder, name, "ui_button_round", x, y, 150, 150, null, null);
        Decal(b.transform, "Icon", icon, 0, 6, 92, 92);
        RoundCaption(b.transform, caption, -104, 260);
        return b;
    }

    /// <summary>The red bubble with the number of affordable upgrades.</summary>
    static void Badge(Transform face)
    {
        var bubble = Decal(face, "AvailablePurchasesBadge", "menu_badge", 200, 62, 96, 96).transform;
        Label(bubble, "AvailablePurchases", "0", 0, 2, 80, 70, 48, Color.white);
    }

    static AnimationClip Wiggle() => new AnimationClip("Wiggle")
        .Rotation("", (0f, 0f), (0.08f, 7f), (0.16f, -7f), (0.24f, 5f), (0.32f, -3f), (0.4f, 0f))
        .Scale("", (0f, 1f), (0.12f, 1.1f), (0.4f, 1f));
}

/*
 * Builds the free stars panel's object tree in one pass and ties it to a FreeCoins component added
 * to the panel itself. Build creates that component first, because the video row and both page
 * rows name one of its methods as their press operation. PageRow makes the two page rows alike,
 * while the video row is laid out inline with an overlay of its own. Object names form the paths
 * by which parts are looked up, so renaming or re-nesting a node breaks those lookups.
 */
using System.Globalization;
using PandaSky.Platform;
using static PandaSky.Game.Content.PanelKit;

namespace PandaSky.Game.Content;

/// <summary>
/// The free stars' content, on the panel "FreeCoinsMenu" itself (the menu manager and
/// <see cref="FreeCoins"/> find its parts from there): the star counter
/// "HeaderFreeCoins/AnimationHolder/StarsNumber/StarsNumberFreeCoinsText", the video entry
/// "ContentHolder/ContentHolder/AnimationHolder/WatchVideo" ("WatchVideoText", "StarsValue", and the
/// overlay "TransparentBgNotAvailable"), and one row per social page ("PageOrvantis", "PagePanda")
/// whose "Reward" turns into "Done" once the page has paid.
/// </summary>
public static class FreeStarsContent
{
    /// <summary>Fills the panel; <paramref name="freeStarsButton"/> is the main menu's button that leads here.</summary>
    public static FreeCoins Build(Menu menu, SceneObject freeStarsButton)
    {
        var panel = menu.transform;
        var coins = menu.gameObject.AddComponent<FreeCoins>();
        // May be null: FreeCoinsPanel passes parts.freeStars?.gameObject.
        coins.FreecoinsButton = freeStarsButton;

        var header = Node(panel, "HeaderFreeCoins", 0, 440, 400, 120).transform;
        var headerAnim = Node(header, "AnimationHolder", 0, 0, 400, 120).transform;
        var stars = Node(headerAnim, "StarsNumber", 0, 0, 360, 110).transform;
        Decal(stars, "Pill", "ui_star_counter", 0, 0, 360, 110);
        coins.moneyText = Label(stars, "StarsNumberFreeCoinsText", "0", 40, 2, 240, 90, 56, Color.white, TextAnchor.MiddleLeft);

        // Two nested nodes share this name and size, and the documented path counts both, so
        // neither level can be dropped.
        var content = Node(Node(panel, "ContentHolder", 0, 0, 900, 1240).transform, "ContentHolder", 0, 0, 900, 1240).transform;
        var anim = Node(content, "AnimationHolder", 0, 0, 900, 1240).transform;

        var video = Press(anim, "WatchVideo", "ui_row", 0, 220, 820, 190, coins, nameof(FreeCoins.CheckWatchVideo)).transform;
        Decal(video, "Icon", "icon_video", -310, 0, 150, 150);
        var watch = Node(video, "WatchVideoText", 60, 30, 540, 80);
        var watchText = watch.AddComponent<Text>();
        Style(watchText, TextKey.WatchVideo, 58, Ink);
        Decal(video, "Star", "icon_star", 0, -45, 64, 64);
        var value = Label(video, "StarsValue", FreeCoins.watchVideoReward.ToString(CultureInfo.InvariantCulture), 110, -45, 160, 70, 50, Ink, TextAnchor.MiddleLeft);
        value.text = "+" + FreeCoins.watchVideoReward.ToString(CultureInfo.InvariantCulture);
        var overlay = Node(video, "TransparentBgNotAvailable", 0, 0, 810, 180);
        var dim = overlay.AddComponent<Image>();
        dim.color = new Color(0.16f, 0.18f, 0.27f, 0.78f);
        // The dimming image lets the pointer through, so it does not itself keep presses from the
        // row beneath.
        dim.raycastTarget = false;
        Label(overlay.transform, "NotAvailable", TextKey.NoVideoNow, 0, 0, 760, 100, 54, Color.white);
        // Hidden from the start; the label goes with it because it is a child.
        overlay.SetActive(false);

        // Rows step down by 230 (220, -10, -240); at 190 high, that leaves a gap of 40 between
        // neighbours.
        PageRow(anim, "PageOrvantis", "page_maker", TextKey.VisitMaker, -10, coins, nameof(FreeCoins.OpenPageOrvantis));
        PageRow(anim, "PagePanda", "page_game", TextKey.VisitGame, -240, coins, nameof(FreeCoins.OpenPagePanda));
        Label(anim, "Hint", TextKey.PagesHint, 0, -460, 800, 90, 36, Ink);
        return coins;
    }

    /// <summary>
    /// Best fit shrinks a long translation from the given size down to 32 at the least and never
    /// enlarges it, so size should stay at 32 or above; the video caption passes 58.
    /// </summary>
    static void Style(Text t, TextKey text, int size, Color color)
    {
        t.text = Texts.Get(text);
        t.fontSize = size;
        t.resizeTextForBestFit = true;
        t.resizeTextMaxSize = size;
        t.resizeTextMinSize = 32;
        t.color = color;
        t.alignment = TextAnchor.MiddleCenter;
        t.raycastTarget = false;
    }

    static void PageRow(Transform parent, string name, string icon, TextKey caption, float y, FreeCoins coins, string operation)
    {
        var row = Press(parent, name, "ui_row", 0, y, 820, 190, coins, operation).transform;
        Decal(row, "Icon", icon, -310, 0, 130, 130);
        Label(row, "Caption", caption, 60, 30, 540, 80, 46, Ink);
        var reward = Node(row, "Reward", 40, -40, 300, 70).transform;
        Decal(reward, "Star", "icon_star", -60, 0, 60, 60);
        Label(reward, "Amount", "+" + FreeCoins.followUsReward.ToString(CultureInfo.InvariantCulture), 50, 0, 150, 70, 48, Ink, TextAnchor.MiddleLeft);
        // Takes the same position and size as "Reward", so the two are meant to be shown one at a
        // time; a new row starts with the reward visible.
        var done = Node(row, "Done", 40, -40, 300, 70).transform;
        Decal(done, "Check", "icon_check", -80, 0, 64, 64);
        Label(done, "Thanks", TextKey.Thanks, 40, 0, 200, 70, 46, new Color(0.2f, 0.55f, 0.2f, 1f));
        done.gameObject.SetActive(false);
    }
}

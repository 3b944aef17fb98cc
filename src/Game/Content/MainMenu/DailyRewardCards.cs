using System.Globalization;
using PandaSky.Platform;
using static PandaSky.Game.Content.PanelKit;

namespace PandaSky.Game.Content;

/// <summary>
/// The daily rewards' content: "DailyRewards" with its component, "DailyRewardHolder/AnimationHolder"
/// holding the star counter ("StarsNumberText"), the six day tiles ("Day1Holder" … "Day6Holder", each
/// "AnimationHolder" with "DailyRewardImage", its prize and a tick for a day behind the player), the
/// collect button and the day-6 prize that pops in over the tiles ("PowerUpCollect/AnimationHolder":
/// "PowerUp" and "SixDayCountText").
/// </summary>
public static class DailyRewardCards
{
    /// <summary>The look of a day not reached yet.</summary>
    public static readonly Color Waiting = new(0.8f, 0.8f, 0.84f, 1f);
    static readonly float[] tileX = { -290f, 0f, 290f };
    static readonly float[] tileY = { 200f, -160f };

    /// <summary>Builds the content on a panel's card; returns the component.</summary>
    public static DailyRewards Build(Menu menu, Transform card)
    {
        var root = Node(card, "DailyRewards", 0, 0, 900, 1240);
        var rewards = root.AddComponent<DailyRewards>();
        rewards.panel = menu;
        var holderObj = Node(Node(root.transform, "DailyRewardHolder", 0, 0, 900, 1240).transform, "AnimationHolder", 0, 0, 900, 1240);
        ProgressClips.ArrivalAndDeparture(holderObj);
        var holder = holderObj.transform;

        var pill = Node(holder, "StarsPill", 0, 440, 360, 110).transform;
        Decal(pill, "Pill", "ui_star_counter", 0, 0, 360, 110);
        rewards.moneyText = Label(pill, "StarsNumberText", "0", 40, 2, 240, 90, 56, Color.white, TextAnchor.MiddleLeft);

        for (int d = 1; d <= DailyCalendar.CycleDays; d++) Day(holder, d);

        var collect = Press(holder, "CollectButton", "ui_button_green", 0, -400, 560, 140, rewards, nameof(DailyRewards.Collect));
        rewards.collectButton = collect;
        rewards.collectCaption = Label(collect.transform, "Caption", TextKey.Collect, 0, 6, 520, 100, 58);
        Label(holder, "Hint", TextKey.DailyHint, 0, -525, 800, 80, 34, Ink);

        var prize = Cover(holder, "PowerUpCollect").transform;
        var prizeAnim = Cover(prize, "AnimationHolder");
        ProgressClips.ShowContent(prizeAnim);
        var content = Cover(prizeAnim.transform, "Content");
        content.SetActive(false);
        Decal(content.transform, "Shade", null, 0, 20, 860, 760, new Color(0.04f, 0.06f, 0.14f, 0.72f));
        Decal(content.transform, "Glow", "prize_glow", 0, 60, 620, 620);
        Decal(content.transform, "PowerUp", "daily_gift", 0, 80, 260, 260);
        Decal(content.transform, "AmountPlate", "hud_score_plate", 0, -200, 420, 110);
        Label(content.transform, "SixDayCountText", "1x", 0, -198, 380, 100, 84, Gold);
        return rewards;
    }

    static void Day(Transform holder, int d)
    {
        int i = d - 1;
        var day = Node(holder, "Day" + d + "Holder", tileX[i % 3], tileY[i / 3], 280, 340).transform;
        var anim = Node(day, "AnimationHolder", 0, 0, 280, 340);
        ProgressClips.Pop(anim);
        bool six = d == DailyCalendar.CycleDays;
        Decal(anim.transform, "DailyRewardImage", six ? "daily_tile_six" : "daily_tile", 0, 0, 280, 340, Waiting);
        Label(anim.transform, "DayText", Texts.Get(TextKey.DayNumber) + d, 0, 125, 240, 70, 46, Color.white);
        Decal(anim.transform, "Prize", six ? "daily_gift" : "prize_stars", 0, 10, 150, six ? 150 : 132);
        string amount = six ? "1x" : DailyRewards.DailyRewardAmount[d].ToString(CultureInfo.InvariantCulture);
        Label(anim.transform, six ? "RewardText" : "AmountText", amount, 0, -110, 240, 70, 52, Ink);
        var done = Decal(anim.transform, "Done", "icon_check", 92, 62, 90, 90);
        done.gameObject.SetActive(false);
    }
}

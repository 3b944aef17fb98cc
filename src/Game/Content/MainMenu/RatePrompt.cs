using PandaSky.Platform;
using static PandaSky.Game.Content.PanelKit;

namespace PandaSky.Game.Content;

/// <summary>
/// The rating prompt's content: "RatePrompt" with its <see cref="Rate"/>, whose first child "Prompt"
/// arrives and departs. Five star buttons pass 1–5; over them the lit stars
/// "RateStarsHolder/StarsHolder/Star1" … "Star5" show once a rating is chosen; "NO THANKS" declines.
/// </summary>
public static class RatePrompt
{
    const float StarPitch = 150f;

    /// <summary>Builds the content on a panel's card; returns the component.</summary>
    public static Rate Build(Menu menu, Transform card)
    {
        var root = Node(card, "RatePrompt", 0, -20, 900, 1100);
        var rate = root.AddComponent<Rate>();
        rate.panel = menu;
        var prompt = Node(root.transform, "Prompt", 0, 0, 900, 1100);
        ProgressClips.ArrivalAndDeparture(prompt);
        var p = prompt.transform;

        Decal(p, "Panda", "panda_portrait", 0, 300, 300, 300);
        Label(p, "Question", TextKey.RateQuestion, 0, 90, 820, 100, 60, Ink);
        Label(p, "Ask", TextKey.RateAsk, 0, 10, 820, 80, 46, Ink);

        var holder = Node(p, "RateStarsHolder", 0, -150, 800, 170).transform;
        var slots = Node(holder, "Slots", 0, 0, 800, 170).transform;
        var lit = Node(holder, "StarsHolder", 0, 0, 800, 170).transform;
        for (int n = 1; n <= 5; n++)
        {
            float x = (n - 3) * StarPitch;
            Press(slots, "Slot" + n, "rate_star_slot", x, 0, 140, 140, rate, nameof(Rate.RateClicked), n);
            Decal(lit, "Star" + n, "rate_star", x, 0, 140, 140).enabled = false;
        }

        var no = Press(p, "NoThanks", "ui_button_gray", 0, -400, 420, 130, rate, nameof(Rate.NoThanks));
        Label(no.transform, "Caption", TextKey.NoThanks, 0, 6, 380, 90, 52);
        return rate;
    }
}

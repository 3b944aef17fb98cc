using PandaSky.Game;

namespace PandaSky.Autoplay;

/// <summary>
/// The slow-time screen's super-weapon shop: after a look, uses a charge (the weapon the flying
/// tactic asked for, else any it has), or buys one when the stars allow it and still leave enough
/// for a continue; then lets go so the flying tactic presses on.
/// </summary>
public sealed class SlowTimeShop : ITactic
{
    /// <summary>Frames the bot looks at the shop before its first tap.</summary>
    public const int LookFrames = 12;
    /// <summary>Most taps in one visit.</summary>
    public const int MostTapsPerVisit = 3;

    static readonly string[] useActions = { "use-laser", "use-tesla", "use-blades", "use-bomb" };
    static readonly string[] buyActions = { "buy-laser", "buy-tesla", "buy-blades", "buy-bomb" };

    bool visiting;
    int visitFrames, tapsThisVisit;

    /// <inheritdoc/>
    public string Name => "shop";

    /// <summary>Stars the bot keeps for a continue at a stage (the keep-playing price at the stage's start).</summary>
    public static int ContinueReserve(int stage) => 50 * stage * stage;

    /// <inheritdoc/>
    public bool Act(BotContext bot)
    {
        var v = bot.View;
        if (v.TimeScale <= 0f || v.TimeScale >= 1f || !ShopShows(v.Taps)) { visiting = false; return false; }
        if (!visiting) { visiting = true; visitFrames = 0; tapsThisVisit = 0; }
        visitFrames++;
        bot.Finger.Lift();
        if (visitFrames < LookFrames) return true;
        if (tapsThisVisit >= MostTapsPerVisit) return false;

        if (bot.WantsWeapon || bot.Random.Value < 0.3f)
        {
            int use = ChooseUse(bot);
            if (use >= 0 && v.Taps.TryGet(ScreenNames.Use, ScreenNames.WeaponRows[use], out var useButton))
            {
                bot.WantsWeapon = false;
                tapsThisVisit++;
                return bot.Tap(useButton, useActions[use]);
            }
        }
        if (bot.Options.BuyCharges)
        {
            int buy = ChooseBuy();
            if (buy >= 0 && v.Taps.TryGet(ScreenNames.Buy, ScreenNames.WeaponRows[buy], out var buyButton))
            {
                tapsThisVisit++;
                bot.WantsWeapon = true;
                bot.PreferredWeapon = (Weapon)buy;
                return bot.Tap(buyButton, buyActions[buy]);
            }
        }
        return false;
    }

    static bool ShopShows(TapTargets taps)
    {
        for (int i = 0; i < Armoury.Count; i++)
        {
            string row = ScreenNames.WeaponRows[i];
            if (taps.TryGet(ScreenNames.Use, row, out _) || taps.TryGet(ScreenNames.Buy, row, out _)) return true;
        }
        return false;
    }

    static int ChooseUse(BotContext bot)
    {
        int preferred = (int)bot.PreferredWeapon;
        if (Usable(preferred)) return preferred;
        for (int i = 0; i < Armoury.Count; i++) if (Usable(i)) return i;
        return -1;
    }

    static bool Usable(int i) => Armoury.Owned((Weapon)i) && Armoury.Charges((Weapon)i) > 0;

    /// <summary>The cheapest owned weapon without a charge that the stars pay for, keeping the continue reserve; -1 when none.</summary>
    static int ChooseBuy()
    {
        int best = -1, reserve = ContinueReserve(LevelGenerator.currentStage);
        for (int i = 0; i < Armoury.Count; i++)
        {
            var w = (Weapon)i;
            if (!Armoury.Owned(w) || Armoury.Charges(w) > 0) continue;
            int price = Armoury.Price(w);
            if (Armoury.Stars - price < reserve) continue;
            if (best < 0 || price < Armoury.Price((Weapon)best)) best = i;
        }
        return best;
    }
}

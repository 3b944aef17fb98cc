using System.Numerics;
using PandaSky.Game;
using PandaSky.Platform;

namespace PandaSky.Autoplay;

/// <summary>
/// Flying: with the finger on the screen, steers the plane to the spot the route planner picks
/// (towards foes, away from bullets and hazards, over stars); now and then lifts the finger into
/// slow time, and lifts it at once when cornered while a super-weapon charge is left. In slow time,
/// once the shop has let go, puts the finger back down to fly on. Works with both steering modes.
/// </summary>
public sealed class Fly : ITactic
{
    /// <summary>Danger of the plane's own spot above which the bot reaches for a super weapon.</summary>
    public const float CorneredDanger = 25f;
    /// <summary>Danger of the plane's own spot below which a lift for a look at the shop is safe.</summary>
    public const float CalmDanger = 0.5f;

    /// <summary>Frames between two plans at full skill (30 a second: quicker than any hand).</summary>
    public const int ReplanFrames = 2;

    /// <summary>The spot chooser (its weights can be tuned).</summary>
    public readonly RoutePlanner Planner = new();

    /// <summary>Frames a press in slow time may take to bring normal time back before the bot lifts and tries again.</summary>
    public const int SlowTimeRetryFrames = 45;

    Vector2 spot;
    bool hasSpot;
    int slowPressedAt;
    int nextLift = -1, upUntil, replanIn;
    int steeringMode = ControlType.Finger;

    /// <inheritdoc/>
    public string Name => "fly";

    /// <inheritdoc/>
    public bool Act(BotContext bot)
    {
        var v = bot.View;
        if (v.NewScene) NewScene(bot);
        if (!v.PlaneSeen || v.Main is null || v.TimeScale <= 0f) return false;
        var finger = bot.Finger;

        if (v.TimeScale < 1f)
        {
            if (v.Frame < upUntil) { finger.Lift(); return true; }
            if (!finger.Down) { bot.Tally.Count("press-out-of-slow-time"); slowPressedAt = v.Frame; }
            else if (v.Frame - slowPressedAt > SlowTimeRetryFrames)
            {
                // The press did not bring normal time back: lift and touch again, as a player would.
                return LiftFor(bot, 6, "lift-to-retry-slow-time");
            }
            finger.Hold(FreePoint(v, FingerFor(v, v.Plane, finger)));
            return true;
        }

        if (!finger.Down)
        {
            if (v.Frame < upUntil) return true;
            hasSpot = false;
            finger.Hold(FreePoint(v, FingerFor(v, v.Plane, finger)));
            return true;
        }

        if (nextLift < 0) ScheduleLift(bot);
        if (--replanIn <= 0 || !hasSpot)
        {
            Planner.margin = 0.6f + 0.6f * bot.Options.Skill;
            spot = Planner.Choose(v, hasSpot ? spot : v.Plane);
            hasSpot = true;
            replanIn = ReplanFrames + (int)((1f - Math.Clamp(bot.Options.Skill, 0f, 1f)) * 8f);
        }

        if (Planner.DangerHere > CorneredDanger && AnyCharge())
        {
            bot.WantsWeapon = true;
            bot.PreferredWeapon = Weapon.Bomb;
            return LiftFor(bot, 4, "lift-for-weapon");
        }
        if (v.Frame >= nextLift && Planner.DangerHere < CalmDanger)
        {
            ScheduleLift(bot);
            bot.WantsWeapon = AnyCharge() && bot.Random.Value < 0.5f;
            return LiftFor(bot, bot.Random.Range(bot.Options.LiftFramesMin, bot.Options.LiftFramesMax + 1), "lift-finger");
        }
        finger.Hold(FingerFor(v, spot, finger));
        return true;
    }

    void NewScene(BotContext bot)
    {
        hasSpot = false;
        nextLift = -1;
        upUntil = 0;
        steeringMode = bot.View.World.Store.GetInt(StoreKeys.ControlType, ControlType.Finger) == ControlType.Parallel ? ControlType.Parallel : ControlType.Finger;
    }

    bool LiftFor(BotContext bot, int frames, string action)
    {
        bot.Finger.Lift();
        upUntil = bot.View.Frame + frames;
        bot.Tally.Count(action);
        return true;
    }

    void ScheduleLift(BotContext bot)
    {
        float seconds = bot.Random.Range(bot.Options.LiftEveryMin, bot.Options.LiftEveryMax);
        nextLift = bot.View.Frame + (int)(seconds / bot.View.World.Time.fixedStep);
    }

    static bool AnyCharge()
    {
        for (int i = 0; i < Armoury.Count; i++)
            if (Armoury.Owned((Weapon)i) && Armoury.Charges((Weapon)i) > 0) return true;
        return false;
    }

    /// <summary>Where the finger goes so that the plane heads for <paramref name="target"/>.</summary>
    Vector2 FingerFor(PlayView v, Vector2 target, Finger finger)
    {
        var w = v.World;
        Vector2 p;
        if (steeringMode == ControlType.Parallel && finger.Down)
        {
            // Parallel steering moves the plane by the finger's movement.
            p = finger.Position + (target - v.Plane) * (w.Input.screenHeight / PlaneManager.ParallelUnitsPerScreenHeight);
        }
        else if (steeringMode == ControlType.Parallel) p = finger.Position == default ? new Vector2(w.Input.screenWidth * 0.5f, w.Input.screenHeight * 0.2f) : finger.Position;
        else p = v.ToScreen(target - new Vector2(0f, Planner.fingerBelow));
        return new Vector2(Math.Clamp(p.X, 2f, w.Input.screenWidth - 2f), Math.Clamp(p.Y, 2f, w.Input.screenHeight - 2f));
    }

    /// <summary>The point itself when a press there reaches the game, else the nearest free point straight below or above it.</summary>
    static Vector2 FreePoint(PlayView v, Vector2 p)
    {
        if (!v.OverInterface(p)) return p;
        float h = v.World.Input.screenHeight;
        for (float dy = 24f; dy < h; dy += 24f)
        {
            var below = new Vector2(p.X, p.Y - dy);
            if (below.Y >= 2f && !v.OverInterface(below)) return below;
            var above = new Vector2(p.X, p.Y + dy);
            if (above.Y <= h - 2f && !v.OverInterface(above)) return above;
        }
        return p;
    }
}

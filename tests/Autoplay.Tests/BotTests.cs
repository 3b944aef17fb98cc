/*
 * Lets the autopilot play in a small made-up stage and judges it by what happens there. A test
 * builds a MiniStage, has an Autopilot feed the world's input, steps the world and then reads
 * hits, recorded clicks or the bot's own tally of actions. The first class covers flying, and
 * holds the planner and the sighting lists against plainer ways of getting the same answer; the
 * second covers the screens, built from named panels and buttons. Building a MiniStage resets the
 * game's statics, so stars, levels and stage have to be set after it.
 */
using System.Numerics;
using PandaSky.Game;
using PandaSky.Platform;

namespace PandaSky.Autoplay.Tests;

public class BotFlyingTests
{
    /// <summary>
    /// The stage comes first because the bot is built on its world; as the world's input source the
    /// bot then supplies the input while the world steps. With the seed left alone, the tests share
    /// seed 5.
    /// </summary>
    static (MiniStage stage, Autopilot bot) Stage(int seed = 5, AutopilotOptions options = null)
    {
        var stage = new MiniStage();
        var bot = new Autopilot(stage.world, seed, options);
        stage.world.Input.Source = bot;
        return (stage, bot);
    }

    /// <summary>
    /// Three guns in an arc above the plane, so that their aimed bullets converge on it from
    /// different angles.
    /// </summary>
    static void Guns(MiniStage s)
    {
        s.Gun(-6, 12, 0.4f);
        s.Gun(0, 13, 0.4f);
        s.Gun(6, 12, 0.4f);
    }

    [Fact]
    public void It_dodges_aimed_bullets_that_a_still_finger_takes()
    {
        var (flown, _) = Stage();
        Guns(flown);
        flown.world.Step(1800);

        // The same guns against a finger that never moves (the plane sits where it starts).
        var still = new ScriptedInput().Press(1, 270, 480 - (8 + 4.75f) * 30f);
        // The screen is 540 × 960 and the camera shows 32 units of height, so a unit is 30 pixels.
        // The finger at y = 480 − 12.75 × 30 = 97.5 is at world y −12.75, and 4.75 above that is
        // −8, the plane's start: steering has no gap to close. The first stage has finished its
        // run by now, since building this one resets the statics.
        var standing = new MiniStage(still);
        Guns(standing);
        standing.world.Step(1800);

        // Proves that the guns hit at all; without it a broken gun would let the comparison below
        // mean little.
        Assert.True(standing.hits.count > 60, $"the still plane should be hit often, was hit {standing.hits.count} times");
        // Multiplying instead of dividing asks for less than a tenth of the hits and still works
        // when the bot takes none.
        Assert.True(flown.hits.count * 10 < standing.hits.count, $"flown: {flown.hits.count} hits, still: {standing.hits.count}");
    }

    [Fact]
    public void The_danger_of_every_spot_is_the_sum_over_every_threat_near_the_plane()
    {
        // A busy sky: aimed bullets from five guns, a beam across the field and one moving down it.
        var (s, bot) = Stage();
        // Guns at x = −10, −5, 0, 5 and 10 with speeds 9 to 13, so the bullets spread out and
        // differ in how far they travel within the look-ahead.
        for (int i = 0; i < 5; i++) s.Gun(-10 + 5 * i, 12, 0.15f, speed: 9f + i);
        Beam(s, 0, -4, 18, 0.6f);
        var falling = Beam(s, -5, 6, 0.5f, 5f);
        var planner = new RoutePlanner();
        int dangerous = 0;
        for (int frame = 0; frame < 240; frame++)
        {
            // Nothing else moves the beam. At 0.05 a frame it sinks 12 units over the run, from y
            // 6 to −6, past the plane's height.
            falling.transform.position += new Vector3(0, -0.05f, 0);
            s.world.Step();
            var v = bot.View;
            if (frame % 4 != 0 || !v.PlaneSeen) continue;
            // Danger is asked only after Choose has run on the same view and plane position; keep
            // that order and those arguments together.
            planner.Choose(v, v.Plane);
            // 33 × 21 = 693 spots around the plane for a checked frame. Steps of 0.5 are exact in
            // floating point, so both ends of the ranges are reached.
            for (float dx = -8; dx <= 8; dx += 0.5f)
                for (float dy = -5; dy <= 5; dy += 0.5f)
                {
                    var spot = v.Plane + new Vector2(dx, dy);
                    float expected = EveryThreat(planner, v, v.Plane, spot);
                    // Compared without a tolerance: adding the same terms in another order, here
                    // or in the planner, can fail this through rounding alone.
                    Assert.Equal(expected, planner.Danger(v, v.Plane, spot));
                    if (expected > 0) dangerous++;
                }
        }
        Assert.True(dangerous > 1000, $"only {dangerous} spots were in danger: the sky was too empty to tell");
    }

    [Fact]
    public void One_look_shared_by_the_lists_finds_what_each_list_finds_looking_alone()
    {
        var (s, _) = Stage();
        Guns(s);
        for (int i = 0; i < 6; i++) s.Foe(-10 + 4 * i, 6 + i);
        for (int i = 0; i < 8; i++)
        {
            var star = new SceneObject("Star") { layer = Layers.Collectable };
            star.transform.position = new Vector3(-7 + 2 * i, -2, -25);
            star.AddComponent<CircleCollider2D>().radius = 0.4f;
        }
        var rammer = s.Foe(3, 2);
        rammer.layer = Layers.EnemyPlane;   // on the foes' and the threats' lists both
        // Gives the guns time to put bullets in the air, so the threat list has more than the
        // rammer to find.
        s.world.Step(90);

        var physics = s.world.Physics;
        var centre = new Vector2(0, 0);
        var found = new List<Collider2D>();
        int mask = 0;
        // The first two masks overlap on EnemyPlane, so the rammer must turn up in both lists:
        // taking it for one must not use it up for the other.
        var lists = new[] { new SightingList(Layers.Mask(Layers.Enemy) | Layers.Mask(Layers.EnemyPlane)), new SightingList(Layers.Mask(Layers.EnemyBullet) | Layers.Mask(Layers.EnemyPlane)), new SightingList(Layers.Mask(Layers.Collectable)) };
        foreach (var l in lists) mask |= l.LayerMask;
        // The Player layer is in the shared search though no list asks for it, so Take has to
        // filter by its own mask instead of accepting whatever was found.
        physics.OverlapCircleNonAlloc(centre, 30f, found, mask | Layers.Mask(Layers.Player));
        foreach (var shared in lists)
        {
            var alone = new SightingList(shared.LayerMask);
            alone.Look(physics, centre, 30f, 0f);
            shared.Take(found, 0f);
            Assert.NotEqual(0, alone.Count);
            // Compares the order as well as the members. The count check above keeps two empty
            // lists from passing as equal.
            Assert.Equal(alone.Seen.Select(x => x.collider), shared.Seen.Select(x => x.collider));
        }
    }

    /// <summary>
    /// A box on the EnemyBullet layer, so it counts as a threat with a shape other than a bullet's
    /// circle. It has no behaviour; a caller that wants it to move shifts the returned object.
    /// </summary>
    static SceneObject Beam(MiniStage s, float x, float y, float width, float height)
    {
        var o = new SceneObject("Beam") { layer = Layers.EnemyBullet };
        o.transform.position = new Vector3(x, y, -25);
        o.AddComponent<BoxCollider2D>().size = new Vector2(width, height);
        return o;
    }

    // The danger as the planner defines it, over every threat within its reach, nothing left out.
    static float EveryThreat(RoutePlanner p, PlayView v, Vector2 from, Vector2 spot)
    {
        float[] lookAhead = { 0f, 0.1f, 0.2f, 0.35f, 0.5f, 0.7f };
        float total = 0f, r = v.PlaneRadius;
        for (int k = 0; k < lookAhead.Length; k++)
        {
            float t = lookAhead[k];
            // The plane closes its gap to the spot exponentially: at t = 0 it is still at from,
            // and later it nears the spot without quite arriving.
            var at = spot + (from - spot) * MathF.Exp(-PlaneManager.FingerFollowRate * t);
            // Later moments count for less: 1 at t = 0, 0.5 at t = 0.5 and about 0.42 at t = 0.7.
            float weight = 1f / (1f + 2f * t);
            for (int n = 0; n < v.Threats.Count; n++)
            {
                var th = v.Threats[n];
                // Reach is measured from the plane, not from the spot. A bullet of radius 0.35 at
                // speed 12 adds 0.35 + 12 × 0.7 = 8.75 to ThreatReach; beyond that it is left out,
                // whichever spot is asked about.
                float reach = RoutePlanner.ThreatReach + th.radius + th.velocity.Length() * lookAhead[^1];
                if (Vector2.DistanceSquared(th.position, v.Plane) > reach * reach) continue;
                float gap = th.Gap(at, t) - r;
                // Danger grows with the square of how far the gap falls short of the margin: 0.5
                // short adds 40 × 0.25 = 10 times the weight, and a gap at or above the margin
                // adds nothing.
                if (gap < p.margin) { float d = p.margin - gap; total += weight * 40f * d * d; }
            }
        }
        return total;
    }

    [Fact]
    public void It_lines_up_under_a_foe_and_keeps_the_finger_on_the_screen()
    {
        var (s, _) = Stage();
        s.Foe(6, 8);
        s.world.Step(240);
        Assert.InRange(s.plane.transform.position.X, 4.5f, 7.5f);
        var p = s.world.Input.PointerPosition;
        Assert.InRange(p.X, 0, 540);
        Assert.InRange(p.Y, 0, 960);
    }

    [Fact]
    public void It_lifts_the_finger_now_and_then()
    {
        var (s, bot) = Stage(options: new AutopilotOptions { LiftEveryMin = 2, LiftEveryMax = 3 });
        s.world.Step(600);
        Assert.InRange(bot.Bot.Tally["lift-finger"], 2, 6);
    }

    [Fact]
    public void The_same_seed_gives_the_same_input_and_the_bot_allocates_nothing_per_frame()
    {
        List<InputFrame> Run(int seed, out long allocated)
        {
            var (s, bot) = Stage(seed, new AutopilotOptions { LiftEveryMin = 3, LiftEveryMax = 5 });
            Guns(s);
            s.Foe(-4, 9);
            var frames = new List<InputFrame>(1500);
            // The world must not sample the bot itself: the loop calls Sample so that the
            // allocation readings enclose that call alone.
            s.world.Input.Source = null;
            allocated = 0;
            for (int f = 1; f <= 1500; f++)
            {
                long before = GC.GetAllocatedBytesForCurrentThread();
                var input = bot.Sample(f);
                // Counted once every pooled bullet has flown (a collider's shape is made on its first use).
                if (f > 700) allocated += GC.GetAllocatedBytesForCurrentThread() - before;
                frames.Add(input);
                ((LiveInputRelay)(s.world.Input.Source ??= new LiveInputRelay())).next = input;
                // Stepping after the hand-over lets the bot's next sample see the outcome of its
                // own input, as in normal play.
                s.world.Step();
            }
            return frames;
        }
        var a = Run(11, out long bytes);
        var b = Run(11, out _);
        var c = Run(12, out _);
        Assert.Equal(a, b);
        // Guards against a bot that ignores its seed, which would pass the equality above.
        Assert.NotEqual(a, c);
        Assert.Equal(0, bytes);
    }

    /// <summary>Hands a frame decided outside the world to it.</summary>
    sealed class LiveInputRelay : IInputSource
    {
        public InputFrame next;
        public InputFrame Sample(int frame) => next;
    }
}

public class BotScreenTests
{
    static Autopilot Bot(MiniStage s, int seed = 3)
    {
        var bot = new Autopilot(s.world, seed);
        s.world.Input.Source = bot;
        return bot;
    }

    [Fact]
    public void It_taps_the_start_circle_through_the_interface_camera()
    {
        // The circle sits near x = 503, in front of the interface camera and far from the main
        // one, which also masks out the UI layer. A tap aimed through the main camera would miss
        // it.
        var s = new MiniStage();
        s.StartCircle(3, -5);
        var bot = Bot(s);
        s.world.Step(60);
        Assert.Equal(1, s.world.FindObjectOfType<TapProbe>().taps);
        Assert.Equal(1, bot.Bot.Tally["tap-start-circle"]);
    }

    static Transform Panel(MiniStage s, string name) => s.Element(null, name, 0, 0, 1080, 1920, image: false).transform;

    /// <summary>
    /// The cases sit on the boundary: exactly 50 stars pay a price of 50, and 49 do not. The price
    /// of 1234 shows that it is read from the label.
    /// </summary>
    [Theory]
    [InlineData(60, 50, "KeepPlayingPopUp/ButtonStars")]
    [InlineData(50, 50, "KeepPlayingPopUp/ButtonStars")]
    [InlineData(49, 50, "KeepPlayingPopUp/ButtonNoThanks")]
    [InlineData(5000, 1234, "KeepPlayingPopUp/ButtonStars")]
    public void On_the_keep_playing_screen_it_pays_the_price_shown_when_the_stars_allow(int stars, int price, string tapped)
    {
        var s = new MiniStage();
        var panel = Panel(s, "KeepPlayingPopUp");
        var pay = s.Button(panel, "ButtonStars", 0, -70, 460, 140);
        s.Label(pay.transform, "StarsNumberTextKeepPlaying", price.ToString());
        s.Button(panel, "ButtonNoThanks", 0, -480, 420, 90);
        Bot(s);
        Ardvane.stars = stars;
        s.plane.SetActive(false);
        s.world.Step(60);
        // The button only records its click and the panel stays open, so a single entry also shows
        // that the bot does not tap again within the 60 steps.
        Assert.Equal(new[] { tapped }, s.clicks);
    }

    [Theory]
    [InlineData(true, "PopUpHolder/ButtonHome", "main-menu-after-game-over")]
    [InlineData(false, "PopUpHolder/ButtonRestart", "restart")]
    public void After_game_over_it_goes_home_to_shop_or_plays_the_stage_again(bool home, string tapped, string action)
    {
        var s = new MiniStage();
        var box = s.Element(Panel(s, "GameOverPopUp"), "PopUpHolder", 0, 60, 900, 1240).transform;
        s.Button(box, "ButtonRestart", 0, -250, 460, 130);
        s.Button(box, "ButtonHome", 0, -420, 460, 130);
        var bot = Bot(s);
        bot.Bot.Options.ReturnToMenu = home;
        s.plane.SetActive(false);
        s.world.Step(40);
        Assert.Empty(s.clicks);                    // it reads the screen first
        s.world.Step(40);
        Assert.Equal(new[] { tapped }, s.clicks);
        Assert.Equal(1, bot.Bot.Tally[action]);
        s.world.Step(200);
        Assert.Single(s.clicks);                   // and waits for the doors rather than tapping again
    }

    static void Shop(MiniStage s)
    {
        var screen = Panel(s, "SlowTimeScreen");
        // The order must match the Weapon enum, because the row's index is cast to a Weapon below.
        string[] rows = { "PowerUpLaserHolder", "PowerUpTeslaHolder", "PowerUpBladesHolder", "PowerUpBombHolder" };
        for (int i = 0; i < rows.Length; i++)
        {
            var row = s.Element(screen, rows[i], 0, 290 - i * 200, 860, 190, image: false);
            var body = s.Element(row.transform, "AnimationHolder", 0, 0, 860, 190, image: false).transform;
            // Buying takes the stars and adds a charge, as the game does.
            var kind = (Weapon)i;
            s.Button(body, "ButtonBuy", 95, 0, 230, 120).onClick.Add(() =>
            {
                // Only blades can really be bought here; the other rows just record the click.
                if (kind != Weapon.Blades) return;
                Ardvane.bladesWeaponNumber++;
                Ardvane.TakeAwayStars(Ardvane.bladesWeaponPrice);
            });
            // Using a charge leaves slow time, as the game does.
            s.Button(body, "ButtonUse", 310, 0, 190, 120).onClick.Add(() => s.world.Time.timeScale = 1f);
        }
    }

    [Fact]
    public void In_slow_time_it_uses_a_charge_it_has_then_presses_on()
    {
        var s = new MiniStage();
        Shop(s);
        var bot = Bot(s);
        Ardvane.teslaLvl = 2;
        Ardvane.teslaWeaponNumber = 1;
        bot.Bot.WantsWeapon = true;
        bot.Bot.PreferredWeapon = Weapon.Bomb;      // not owned: it takes what it has
        s.world.Time.timeScale = 0.1f;
        s.world.Step(30);
        Assert.Equal(new[] { "AnimationHolder/ButtonUse" }, s.clicks);
        // The recorded click reads the same for all four rows, so the tally is what tells that
        // tesla was used.
        Assert.Equal(1, bot.Bot.Tally["use-tesla"]);
    }

    [Theory]
    [InlineData(250, 1, true)]      // blades cost 200; stage 1 keeps 50 for a continue
    [InlineData(249, 1, false)]
    [InlineData(649, 3, false)]     // stage 3 keeps 450
    [InlineData(650, 3, true)]
    public void In_slow_time_it_buys_a_charge_when_the_stars_leave_enough_for_a_continue_and_uses_it(int stars, int stage, bool buys)
    {
        var s = new MiniStage();
        Shop(s);
        var bot = Bot(s, seed: 8);
        // Blades have a level but no charge, so there is nothing to use until one is bought.
        Ardvane.bladesLvl = 1;
        Ardvane.stars = stars;
        LevelGenerator.currentStage = stage;
        s.world.Time.timeScale = 0.1f;
        s.world.Step(60);
        Assert.Equal(buys ? 1 : 0, bot.Bot.Tally["buy-blades"]);
        Assert.Equal(buys ? new[] { "AnimationHolder/ButtonBuy", "AnimationHolder/ButtonUse" } : Array.Empty<string>(), s.clicks);
    }
}

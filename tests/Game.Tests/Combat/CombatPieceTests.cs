/*
 * Checks small combat pieces one at a time: the hit flash, the contact clocks, the table from
 * player tags to damage, and the cached GameManager lookup. Each test makes a new world, which
 * resets the game's statics, and steps it to advance the time the pieces measure by. Statics a
 * test needs are therefore set after the world is made.
 */
using PandaSky.Platform;

namespace PandaSky.Game.Tests;

/// <summary>
/// These tests change shared statics such as Time.timeScale and the Ardvane damages, so they must
/// not run beside other tests of the collection.
/// </summary>
[Collection("Game")]
public class CombatPieceTests
{
    /// <summary>Frames that show the sprite: in each frame the hits (on the listed frames), then the owner's tick.</summary>
    static string Flash(HitFlash flash, int frames, float timeScale, params int[] hitsOn)
    {
        var w = GameWorld.New();
        w.Step();
        // At a time scale of 0.1 each frame adds a tenth of its usual game time, so a flash of six
        // frames lasts sixty.
        Time.timeScale = timeScale;
        bool shown = false;
        var line = new System.Text.StringBuilder();
        for (int f = 1; f <= frames; f++)
        {
            w.Step();
            // The hit comes before the tick, and a clock that starts at the owner's next tick
            // depends on that order to start in the same frame. Frames count from 1, and a refused
            // hit returns false and leaves the sprite as it was.
            if (Array.IndexOf(hitsOn, f) >= 0 && flash.Hit()) shown = true;
            if (flash.Tick()) shown = false;
            line.Append(shown ? '#' : '.');
        }
        return line.ToString();
    }

    /// <summary>
    /// The length of the expected string also sets how many frames run. With hits on 1, 5 and 9
    /// that each end, the ends fall on 7, 11 and 15: the sprite hides at 7, shows at 9 and hides
    /// again at 11 because of the second hit.
    /// </summary>
    [Theory]
    // Timed from the hit: a tenth of a second is six frames (sixty in slow time); every hit's end
    // hides the sprite, even when a later hit showed it again.
    [InlineData(true, FlashClock.FromHit, 1f, new[] { 1 }, "######..")]
    [InlineData(true, FlashClock.FromHit, 1f, new[] { 1, 5, 9 }, "######..##......")]
    [InlineData(true, FlashClock.FromHit, 0.1f, new[] { 1 }, "############################################################...")]
    // A single flash ignores a hit while it shows; one after it ended shows it again.
    [InlineData(false, FlashClock.FromHit, 1f, new[] { 1, 5, 9 }, "######..######..")]
    // Timed from the owner's next step (here the same frame, after the hit) or from the next frame.
    [InlineData(false, FlashClock.FromNextTick, 1f, new[] { 1 }, "######..")]
    [InlineData(false, FlashClock.FromNextFrame, 1f, new[] { 1 }, "#######.")]
    public void AHitFlashShowsForItsTimeByItsRule(bool everyHitEnds, FlashClock clock, float timeScale, int[] hits, string shown)
        => Assert.Equal(shown, Flash(new HitFlash(0.1f, everyHitEnds, clock), shown.Length, timeScale, hits));

    [Fact]
    public void AFlashThatIsCopiedKeepsItsOwnTimes()
    {
        var w = GameWorld.New();
        w.Step();
        var a = new HitFlash(0.1f);
        a.Hit();
        // Assignment must give b its own state, so clearing it leaves a still showing.
        var b = a;                 // a component copied mid-flash
        b.Clear();
        Assert.True(a.Showing);
        Assert.False(b.Showing);
        // Ending every hit cannot be combined with timing from the next frame; the constructor
        // refuses the pair.
        Assert.Throws<ArgumentException>(() => new HitFlash(0.1f, everyHitEnds: true, FlashClock.FromNextFrame));
    }

    [Fact]
    public void ContactClocksAreDueByTheirOwnTimesKeepTheirOrderAndReplaceTheFirstWhenFull()
    {
        var w = GameWorld.New();
        w.Step();
        var clocks = new ContactClocks<int>();
        clocks.Start(1, 0.1f);
        w.Step(3);
        clocks.Start(2, 0.1f);
        w.Step(3);
        Assert.True(clocks.IsDue(0));                       // six frames: a tenth of a second
        Assert.False(clocks.IsDue(1));
        // Restarting keeps the entry at index 0 and only renews its time. Three frames later entry
        // 1 has had its six frames and is due, still at its own index.
        clocks.Restart(0, 0.1f);
        w.Step(3);
        Assert.True(clocks.IsDue(1));
        clocks.RemoveAt(0);
        Assert.Equal(1, clocks.Count);
        Assert.Equal(2, clocks.What(0));
        // One entry is already held, so these starts are one too many. The last finds the list
        // full and replaces index 0, which is why What(0) is 10 + Capacity - 1.
        for (int i = 0; i < ContactClocks<int>.Capacity; i++) clocks.Start(10 + i, 1f);
        Assert.Equal(ContactClocks<int>.Capacity, clocks.Count);
        Assert.Equal(10 + ContactClocks<int>.Capacity - 1, clocks.What(0));
        var copy = clocks;
        copy.Clear();
        Assert.Equal(ContactClocks<int>.Capacity, clocks.Count);
        // A smaller limit follows the same rule: the fifth start overwrites index 0 and the count
        // stays at 4.
        var four = new ContactClocks<int>(4);
        for (int i = 1; i <= 5; i++) four.Start(i, 1f);
        Assert.Equal((4, 5), (four.Count, four.What(0)));
    }

    [Fact]
    public void EveryPlayerTagHasItsDamageAndKind()
    {
        var w = GameWorld.New();
        // Every field gets a different number, so a tag wired to the wrong damage shows up.
        Ardvane.mainGunDamage = 1; Ardvane.wingGunDamage = 2; Ardvane.sideGunDamage = 3; Ardvane.bombDamage = 4;
        Ardvane.laserDamage = 5; Ardvane.teslaDamage = 6; Ardvane.bladesDamage = 7;
        // Bombs and blades do damage but count as neither bullet nor beam, and the shield's damage
        // is a constant rather than an Ardvane field. Tags that are not the player's, even
        // EnemyBullet, give None and 0.
        var expected = new (string tag, PlayerHit hit, int damage, bool bullet, bool beam)[]
        {
            ("PlayerBullet", PlayerHit.MainBullet, 1, true, false), ("WingBullet", PlayerHit.WingBullet, 2, true, false),
            ("SideBullet", PlayerHit.SideBullet, 3, true, false), ("Bomb", PlayerHit.Bomb, 4, false, false),
            ("Laser", PlayerHit.Laser, 5, false, true), ("Tesla", PlayerHit.Tesla, 6, false, true),
            ("Blades", PlayerHit.Blades, 7, false, false), ("Shield", PlayerHit.Shield, PlayerHits.ShieldDamage, false, false),
            ("EnemyBullet", PlayerHit.None, 0, false, false), ("Untagged", PlayerHit.None, 0, false, false),
        };
        foreach (var e in expected)
        {
            var hit = PlayerHits.FromTag(e.tag);
            Assert.Equal((e.hit, e.damage, e.bullet, e.beam), (hit, PlayerHits.Damage(hit), PlayerHits.IsBullet(hit), PlayerHits.IsBeam(hit)));
        }
    }

    [Fact]
    public void ACachedSingletonThatWasDestroyedIsFoundAfresh()
    {
        var w = GameWorld.New();
        var first = new SceneObject("Rig").AddComponent<GameManager>();
        w.Step();
        Assert.Same(first, GameManager.Instance);
        EngineObject.Destroy(first.gameObject);
        w.Step();
        // Assert.Null looks at the reference itself, so Instance has to return a true null here
        // and not the destroyed object it had cached.
        Assert.Null(GameManager.Instance);
        var second = new SceneObject("Rig").AddComponent<GameManager>();
        w.Step();
        Assert.Same(second, GameManager.Instance);
    }
}

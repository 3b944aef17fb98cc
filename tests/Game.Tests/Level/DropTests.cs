/*
 * Checks what a killed foe leaves behind: scattered stars, power-ups that do not repeat, and the
 * number of kills between power-ups. WithDrops registers bare templates and a GameManager, and
 * Count compares the root objects of the world by name before and after a kill. The last power-up,
 * the kill counter and the next threshold are statics on Ardvane, so their order of setting and
 * reading matters.
 */
using System.Numerics;
using PandaSky.Platform;

namespace PandaSky.Game.Tests.Level;

[Collection("Game")]
public class DropTests
{
    static World WithDrops(int seed)
    {
        var w = LevelWorld.New(seed);
        w.Templates.Register("StarHolder", () => new SceneObject("StarHolder"));
        foreach (var kind in new[] { "Health", "DoubleStars", "Magnet", "Shield", "Armor" })
        {
            // foreach gives each pass its own kind, so a factory run later still builds the
            // power-up it was registered for.
            string path = "Collectables/PowerUp_" + kind;
            w.Templates.Register(path, () =>
            {
                var root = new SceneObject("PowerUp_" + kind);
                new SceneObject("Anim").transform.SetParent(root.transform, false);
                return root;
            });
        }
        new SceneObject(w, "Rig").AddComponent<GameManager>();
        return w;
    }

    static int Count(World w, string prefix)
    {
        // Only roots are counted, and by prefix, so a name with something added after it still
        // counts but children do not.
        int n = 0;
        foreach (var r in w.Roots()) if (r.name.StartsWith(prefix)) n++;
        return n;
    }

    [Fact]
    public void KillsScatterZeroToFourStarsAroundTheFoe()
    {
        var w = WithDrops(5);
        var e = new SceneObject(w, "Foe").AddComponent<Enemy>();
        e.transform.localPosition = new Vector3(3, 7, 0);
        // Indexed by stars dropped, so a fifth star from one kill would throw. An even spread of
        // 400 kills is 80 for each count, and the fixed seed keeps the result the same on every
        // run.
        var counts = new int[5];
        for (int i = 0; i < 400; i++)
        {
            int before = Count(w, "StarHolder");
            e.CoinsOnDeath();
            counts[Count(w, "StarHolder") - before]++;
        }
        foreach (var c in counts) Assert.InRange(c, 50, 130);
        foreach (var r in w.Roots())
        {
            if (!r.name.StartsWith("StarHolder")) continue;
            var p = r.transform.position;
            // The foe stands at (3, 7), so stars may land up to 2 away on each axis; their depth
            // is -45 whatever the foe's own is.
            Assert.InRange(p.X, 1f, 5f);
            Assert.InRange(p.Y, 5f, 9f);
            Assert.Equal(-45f, p.Z);
        }
    }

    [Fact]
    public void PowerUpsNeverRepeatTheLastEntryAndBossTimeDropsNothing()
    {
        var w = WithDrops(9);
        Ardvane.collectables = new List<int> { PowerUpKind.Health, PowerUpKind.DoubleStars, PowerUpKind.Magnet, PowerUpKind.Shield, PowerUpKind.Armor };
        var e = new SceneObject(w, "Foe").AddComponent<Enemy>();
        var seen = new HashSet<int>();
        // Read before the first kill, so even the first draw is compared with the value already
        // stored.
        int last = Ardvane.lastGeneratedCollectable;
        for (int i = 0; i < 200; i++)
        {
            e.CollectableOnDeath();
            Assert.NotEqual(last, Ardvane.lastGeneratedCollectable);
            Assert.Equal(Ardvane.lastGeneratedCollectable, Ardvane.generatedCollectable);
            last = Ardvane.lastGeneratedCollectable;
            seen.Add(last);
        }
        Assert.Equal(5, seen.Count);
        Assert.Equal(200, Count(w, "PowerUp_"));

        // Boss time stops the drop but not the draw: the last entry still changes while the number
        // of power-ups stays at 200.
        GameManager.Instance.bossTime = true;
        e.CollectableOnDeath();
        Assert.NotEqual(last, Ardvane.lastGeneratedCollectable);
        Assert.Equal(200, Count(w, "PowerUp_"));
    }

    [Theory]
    [InlineData(false, 8, 15)]
    [InlineData(true, 15, 25)]
    public void APowerUpDropsEverySoManyKills(bool saved, int lo, int hi)
    {
        var w = WithDrops(11);
        // A stored MaxStage of 1 selects the longer interval, 15 to 25 kills instead of 8 to 15.
        if (saved) w.Store.SetInt("MaxStage", 1);
        Ardvane.collectables = new List<int> { PowerUpKind.Health, PowerUpKind.DoubleStars, PowerUpKind.Magnet, PowerUpKind.Shield };
        // With the threshold at 3 and the counter at 0, the first two kills drop nothing and the
        // third drops one.
        Ardvane.collectableNumber = 3;
        Ardvane.enemiesKilledFromLastCollectable = 0;
        for (int kill = 1; kill <= 3; kill++)
        {
            var e = new SceneObject(w, "Foe").AddComponent<Enemy>();
            // The foe has to start before it is hit; the damage is large enough to kill it in one
            // blow.
            w.Step();
            e.TakeDamage(100000);
            Assert.Equal(kill == 3 ? 1 : 0, Count(w, "PowerUp_"));
        }
        // The drop sets the counter back to 0 and draws a new threshold, with both ends of the
        // range allowed.
        Assert.Equal(0, Ardvane.enemiesKilledFromLastCollectable);
        Assert.InRange(Ardvane.collectableNumber, lo, hi);
    }
}

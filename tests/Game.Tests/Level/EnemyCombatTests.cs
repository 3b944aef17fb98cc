/*
 * Checks how an Enemy takes damage from bullets and beams, when it dies and scores, and when its
 * gun fires. Foe and Shot build bare scene objects with circle colliders, and the tests move these
 * into or out of contact and step the world so that the physics reports it. Where contact is
 * beside the point, they call TakeDamage, FireBullet or the visibility handlers directly. A step
 * is a sixtieth of a second. Settings go in after LevelWorld.New, which resets the statics, and a
 * foe gets its health in its first step.
 */
using System.Numerics;
using PandaSky.Platform;
using static PandaSky.Game.Foe;

namespace PandaSky.Game.Tests.Level;

/// <summary>
/// The tests write to static state such as Ardvane, Enemy.bulletIndex and Time.timeScale. Sharing
/// one xUnit collection keeps the classes that do so from running in parallel.
/// </summary>
[Collection("Game")]
public class EnemyCombatTests
{
    /// <summary>A foe under a mover (as in a wave slot), with its hit flash, in front of the camera.</summary>
    static Enemy Foe(World w, float y = 0f, bool gun = false)
    {
        var mover = new SceneObject(w, "Mover");
        var body = new SceneObject(w, "EnemyPlane");
        body.transform.SetParent(mover.transform, false);
        body.transform.localPosition = new Vector3(0f, y, 0f);
        body.layer = Layers.Enemy;
        body.AddComponent<CircleCollider2D>().radius = 1f;
        var e = body.AddComponent<Enemy>();
        e.HasGun = gun;
        // The hit flash is a child of the body and starts with its renderer off.
        var hit = new SceneObject(w, "EnemyHIT");
        hit.transform.SetParent(body.transform, false);
        hit.AddComponent<SpriteRenderer>().enabled = false;
        return e;
    }

    /// <summary>
    /// The tag tells the foe what touched it: a PlayerBullet is spent on a hit, while a Laser or
    /// Tesla goes on hurting.
    /// </summary>
    static SceneObject Shot(World w, string tag, Vector3 at)
    {
        var b = new SceneObject(w, "Shot") { tag = tag, layer = Layers.PlayerBullet };
        b.transform.localPosition = at;
        b.AddComponent<CircleCollider2D>().radius = 0.2f;
        return b;
    }

    /// <summary>
    /// Health starts at 110 and each hit takes 50, giving 60, then 10. The third hit overshoots by
    /// 40, yet health reads 0, and the kill pays 25 points.
    /// </summary>
    [Fact]
    public void ThreeMainGunHitsKillANewPlayersFirstFoe()
    {
        var w = LevelWorld.New();
        LevelWorld.CameraRig(w);
        Ardvane.mainGunDamage = 50;
        Ardvane.collectableNumber = 100;
        var e = Foe(w);
        w.Step();
        Assert.Equal(110, e.health);
        var healths = new List<int>();
        for (int i = 0; i < 3; i++)
        {
            // The shot starts 5 units off, beyond the two radii of 1 and 0.2, and is moved onto
            // the foe a step later, so each round brings one new contact.
            var shot = Shot(w, "PlayerBullet", new Vector3(0, 5, 0));
            w.Step();
            shot.transform.localPosition = Vector3.Zero;
            w.Step();
            Assert.False(shot.activeSelf);
            healths.Add(e.health);
        }
        Assert.Equal(new[] { 60, 10, 0 }, healths);
        Assert.Equal(25, Ardvane.score);
        Assert.Equal(1, Ardvane.enemiesKilledFromLastCollectable);
    }

    /// <summary>
    /// Damage equal to the health left brings it to 0 without a kill. Only a hit that goes beyond
    /// what is left kills, so 50 on 50 scores nothing and the next 1 scores 25. A dead foe ignores
    /// further damage, which keeps the score from being paid twice.
    /// </summary>
    [Fact]
    public void AFoeLeftAtZeroLivesUntilTheNextHitOfAnySize()
    {
        var w = LevelWorld.New();
        Ardvane.collectableNumber = 100;
        var e = Foe(w);
        w.Step();
        e.health = 50;
        e.TakeDamage(50);
        Assert.Equal(0, e.health);
        Assert.Equal(0, Ardvane.score);
        e.TakeDamage(1);
        Assert.Equal(25, Ardvane.score);
        e.TakeDamage(1000);
        Assert.Equal(25, Ardvane.score);
    }

    /// <summary>
    /// The camera is at height 0, so the limit lies 22 units above it and is exclusive: at 21.9 the
    /// foe drops from 110 to 60 and the bullet is spent, at 22 neither changes.
    /// </summary>
    [Theory]
    [InlineData(21.9f, true)]
    [InlineData(22f, false)]
    [InlineData(30f, false)]
    public void FoesFarAboveTheCameraCannotBeHurtAndKeepTheBullet(float above, bool hurt)
    {
        var w = LevelWorld.New();
        LevelWorld.CameraRig(w);
        Ardvane.mainGunDamage = 50;
        var e = Foe(w, y: above);
        w.Step();
        var shot = Shot(w, "PlayerBullet", new Vector3(0, above, 0));
        w.Step();
        Assert.Equal(hurt ? 60 : 110, e.health);
        Assert.Equal(!hurt, shot.activeSelf);
    }

    [Fact]
    public void ALaserHurtsAtOnceThenEveryTenthOfASecondUntilAnythingLeaves()
    {
        var w = LevelWorld.New();
        LevelWorld.CameraRig(w);
        Ardvane.laserDamage = 1;
        var e = Foe(w);
        e.TypeOfEnemy = EnemyType.AirAdvanced;
        w.Step();
        int start = e.health;
        var beam = Shot(w, "Laser", Vector3.Zero);
        w.Step();
        Assert.Equal(start - 1, e.health);
        w.Step(60);
        // Sixty steps are one second, or about ten ticks on top of the first hit. The range leaves
        // room for where the last tick falls.
        Assert.InRange(start - e.health, 10, 12);
        // The passer does no damage itself. Its leaving ends a contact, and that stops the laser's
        // ticks although the laser still touches the foe.
        var passer = Shot(w, "Untagged", Vector3.Zero);
        w.Step();
        passer.transform.localPosition = new Vector3(50, 0, 0);
        w.Step();
        int after = e.health;
        w.Step(60);
        Assert.Equal(after, e.health);
        Assert.True(beam.activeSelf);
    }

    [Fact]
    public void BeamContactsEachTickOnTheirOwnClockUntilAnyContactEnds()
    {
        // Each beam contact hurts at once and then every tenth of a scaled second while no contact has
        // ended: an overlapping beam, or a beam that leaves and comes back between two ticks, runs a
        // second clock beside the first. Laser 1, tesla 100: the trace shows whose tick hurt.
        var w = LevelWorld.New();
        LevelWorld.CameraRig(w);
        Ardvane.laserDamage = 1;
        Ardvane.teslaDamage = 100;
        var e = Foe(w);
        e.TypeOfEnemy = EnemyType.AirAdvanced;
        w.Step();
        // Enough health to outlast the whole run, so no death cuts the trace short.
        e.health = 1_000_000;
        var laser = Shot(w, "Laser", new Vector3(50, 0, 0));
        var tesla = Shot(w, "Tesla", new Vector3(60, 0, 0));
        var passer = Shot(w, "Untagged", new Vector3(70, 0, 0));
        var trace = new List<int>();
        int last = e.health;
        // Records the damage of each frame, so a 1 in the trace is a laser tick, a 100 a tesla
        // tick and a 0 a quiet frame.
        void Frames(int n)
        {
            for (int i = 0; i < n; i++)
            {
                w.Step();
                trace.Add(last - e.health);
                last = e.health;
            }
        }
        // A tenth of a second is six frames: the laser hurts in frames 1, 7, 13, 19 and 25. The
        // tesla arrives in frame 26 and ticks at 32 and 38, between the laser's 31 and 37.
        laser.transform.localPosition = Vector3.Zero; Frames(25);
        tesla.transform.localPosition = Vector3.Zero; Frames(13);
        // At quarter speed 17 frames count as 4.25, so the laser tick due after frame 37 comes
        // only in frame 56, once full speed is back.
        Time.timeScale = 0.25f; Frames(17);
        Time.timeScale = 1f;
        passer.transform.localPosition = Vector3.Zero; Frames(1);
        passer.transform.localPosition = new Vector3(70, 0, 0); Frames(12);   // every clock stops at its next tick
        tesla.transform.localPosition = new Vector3(60, 0, 0); Frames(2);     // the tesla leaves: nothing runs
        laser.transform.localPosition = new Vector3(50, 0, 0); Frames(2);
        laser.transform.localPosition = Vector3.Zero; Frames(3);              // a new clock
        laser.transform.localPosition = new Vector3(50, 0, 0); Frames(1);
        laser.transform.localPosition = Vector3.Zero; Frames(20);             // back before its tick: two clocks
        Assert.Equal(Expected, string.Join(",", trace));
    }

    // Frame by frame, as the contacts timed by routines gave it.
    const string Expected =
        "1,0,0,0,0,0,1,0,0,0,0,0,1,0,0,0,0,0,1,0,0,0,0,0,1,100,0,0,0,0,1,100,0,0,0,0,1,100,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,1,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,1,0,0,0,1,0,1,0,0,0,1,0,1,0,0,0,1,0,1,0,0,0,1,0";

    [Fact]
    public void GunsFireFromTheSharedPoolAndSkipBusyBullets()
    {
        var w = LevelWorld.New();
        var rig = LevelWorld.CameraRig(w);
        var pool = new SceneObject(w, "EnemyBulletPool");
        pool.transform.localPosition = new Vector3(0, -500, 0);
        for (int i = 0; i < 2; i++)
        {
            var b = new SceneObject(w, "EnemyBullet");
            b.transform.SetParent(pool.transform, false);
            b.AddComponent<EnemyBullet>();
            b.AddComponent<EnemyDamage>();
        }
        var a = Foe(w, y: 3f, gun: true);
        w.Step();
        a.canShoot = true;
        var bullets = pool.GetComponentsInChildren<EnemyBullet>();
        // A busy bullet uses up the shot: nothing is launched, but the index still moves on to
        // slot 1.
        bullets[0].available = false;                      // still in flight
        a.FireBullet();
        Assert.False(bullets[0].initialized);
        Assert.Equal(1, Enemy.bulletIndex);
        a.FireBullet();
        Assert.True(bullets[1].initialized);
        Assert.Equal(new Vector3(0, 3, 0), bullets[1].enemyPosition);
        Assert.Equal(22, bullets[1].GetComponent<EnemyDamage>().damage);
        a.FireBullet();                                    // wraps to slot 0, still busy
        Assert.Equal(1, Enemy.bulletIndex);

        // 22 units below the camera the gun is silent, and once out of view there it is disarmed.
        rig.transform.localPosition = new Vector3(0, 25.5f, 0);
        // The foe stands at 3 and the camera now at 25.5, so the foe is 22.5 units below it.
        bullets[0].available = true;
        a.FireBullet();
        Assert.False(bullets[0].initialized);
        a.OnBecameInvisible();
        Assert.False(a.canShoot);
    }

    [Fact]
    public void AFoeLeavingAcrossTheSideStaysArmed()
    {
        var w = LevelWorld.New();
        LevelWorld.CameraRig(w);
        var e = Foe(w, y: -10f, gun: true);
        w.Step();
        e.OnBecameVisible();
        // The foe is only 10 units below the camera here, so going out of view must be sideways
        // and the gun stays armed.
        e.transform.localPosition = new Vector3(30, -10, 0);
        e.OnBecameInvisible();
        Assert.True(e.canShoot);
        // Coming into view arms a foe only while it has health left.
        e.health = 0;
        e.canShoot = false;
        e.OnBecameVisible();
        Assert.False(e.canShoot);
    }
}

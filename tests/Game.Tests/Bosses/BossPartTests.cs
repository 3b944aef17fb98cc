/*
 * Checks how boss parts take damage, open in waves, fire, and bring the boss down. Most tests
 * build a BossFight, which loads the preview and steps until the first wave is open, then hit
 * parts by calling TakeDamage or the trigger callbacks directly and step the world so that timed
 * effects can run. Damage passes from a part to the boss's total, its wave counter and the health
 * bar, and the main gun's death starts the defeat sequence. The player's health and damage are
 * static, so the shared xUnit collection matters: it keeps these tests from running in parallel
 * with its other classes.
 */
using System.Numerics;
using PandaSky.Platform;

namespace PandaSky.Game.Tests.Bosses;

[Collection("Game")]
public class BossPartTests
{
    [Fact]
    public void APartLowersTheTotalByWhatItAbsorbsAndDiesOnce()
    {
        var fight = new BossFight(stage: 1);
        var boss = fight.boss;
        var part = fight.Parts()[0];
        // Less than the coming hit of 10, so the hit overshoots by 7 and the total may drop by 3
        // only.
        part.health = 3;
        int total = boss.health, wave = boss.currentWave;
        part.TakeDamage(10);
        Assert.True(part.IsDead);
        Assert.Equal(total - 3, boss.health);
        // currentWave falls by one with a part's death, so it works as a count of parts still
        // alive in the open wave, not as the wave's number.
        Assert.Equal(wave - 1, boss.currentWave);
        // Hits that arrive before its collider is off change nothing: no second wave step, no rise of the total.
        part.TakeDamage(10);
        part.TakeDamage(500);
        Assert.Equal(total - 3, boss.health);
        Assert.Equal(wave - 1, boss.currentWave);
        Assert.False(part.GetComponent<Collider2D>().enabled);
        Assert.True(part.damagedSprites[0].enabled);
        // activeSelf is the parent's own flag, so the parent itself was switched off, not
        // something above it.
        Assert.False(part.transform.parent.gameObject.activeSelf);
    }

    /// <summary>
    /// On stage 1 the first wave is parts 0 and 1, and part 2 belongs to the second. The expected
    /// delay is 0.75 × 60 = 45 frames, with one frame of slack on either side.
    /// </summary>
    [Fact]
    public void TheNextWaveOpensThreeQuartersOfASecondAfterTheLastPartOfAWave()
    {
        var fight = new BossFight(stage: 1);
        var parts = fight.Parts();
        Assert.True(parts[0].GetComponent<Collider2D>().enabled);
        Assert.False(parts[2].GetComponent<Collider2D>().enabled);
        // Both parts die with no step between them, so the delay is counted from this frame.
        parts[0].TakeDamage(100000);
        parts[1].TakeDamage(100000);
        int frames = Level.LevelWorld.StepUntil(fight.w, () => parts[2].GetComponent<Collider2D>().enabled);
        Assert.InRange(frames, 44, 46);     // 0.75 s at 60 frames a second
        Assert.Equal(2, fight.boss.currentWave);
        Assert.False(fight.MainGun.GetComponent<Collider2D>().enabled);
    }

    [Fact]
    public void TheBarShrinksByTheAbsorbedShareAndEmptiesWithTheMainGun()
    {
        var fight = new BossFight(stage: 2);
        var bar = SceneObject.Find("BossHealthBar").GetComponent<Image>();
        var boss = fight.boss;
        var part = fight.Parts()[0];
        // A part passes on no more than the health it has, so the expected share holds only while
        // this part has at least 40 left.
        part.TakeDamage(40);
        Assert.Equal((float)(boss.healthStart - 40) / boss.healthStart, bar.fillAmount, 4);
        fight.KillUpToMainGun();
        var gun = fight.MainGun;
        // A finishing hit while the player is down only flashes the gun, and the bar keeps what the gun had.
        Ardvane.health = 0;
        gun.TakeDamage(gun.health + 50);
        Assert.False(gun.IsDead);
        Assert.True(boss.health >= 0);
        Ardvane.health = 100;
        // A hit of 1 is now enough, which shows that the refused hit left the gun with 1 health at
        // most.
        gun.TakeDamage(1);
        Assert.True(gun.IsDead);
        // The total ends at exactly 0 because what the parts absorbed adds up to the health the
        // boss started with.
        Assert.Equal(0, boss.health);
        Assert.Equal(0f, bar.fillAmount);
        Assert.True(Ardvane.Instance.invincible);
    }

    /// <summary>
    /// Times count from the frame in which destroyed turns true. For the plane the warp zone comes
    /// at 9 s, the stage is cleared at 9.5 s and the boss is gone at 10.5 s; for the other two it
    /// is 11, 11.5 and 12.5 s. The comparisons round to one decimal.
    /// </summary>
    [Theory]
    [InlineData(1, 9f)]     // the plane: warp zone after 9 s
    [InlineData(2, 11f)]    // the ship and the tank after 11 s
    [InlineData(3, 11f)]
    public void TheDefeatRunsToTheFrame(int stage, float warpAfter)
    {
        var fight = new BossFight(stage);
        fight.KillUpToMainGun();
        var w = fight.w;
        fight.MainGun.TakeDamage(100000);
        Level.LevelWorld.StepUntil(w, () => fight.boss.destroyed);
        Assert.True(PopUpHandler.Instance.bossDestroyed);
        Assert.Equal(2, PlaneManager.Instance.dontSlowTime);
        double destroyedAt = w.Time.timeAsDouble;
        var cam = Camera.main.transform;
        // Looks through the camera's direct children by name prefix, since a made copy can carry a
        // suffix such as "(Clone)". Null means the warp zone has not appeared yet.
        Transform Warp() { for (int i = 0; i < cam.childCount; i++) if (cam.GetChild(i).gameObject.name.StartsWith(Content.BossScenery.WarpZonePath)) return cam.GetChild(i); return null; }
        Level.LevelWorld.StepUntil(w, () => Warp() != null, 60 * 20);
        Assert.Equal(warpAfter, w.Time.timeAsDouble - destroyedAt, 1);
        Assert.False(GameManager.Instance.bossTime);
        Assert.Equal(new Vector3(0f, 3.75f, 27f), Warp().localPosition);
        var gen = LevelGenerator.Instance;
        Level.LevelWorld.StepUntil(w, () => gen.stageCleared, 60 * 5);
        Assert.Equal(warpAfter + 0.5f, w.Time.timeAsDouble - destroyedAt, 1);
        Assert.Equal(0f, GameManager.Instance.speed);
        Level.LevelWorld.StepUntil(w, () => LevelGenerator.Instance.currentBoss == null, 60 * 5);
        Assert.Equal(warpAfter + 1.5f, w.Time.timeAsDouble - destroyedAt, 1);
        Assert.Empty(w.Exceptions);
    }

    /// <summary>
    /// Stage 1 brings the plane, which keeps its depth and may still move. Stage 2 brings the ship,
    /// which by the frame destroyed turns true has sunk 5 units along Z and may no longer move.
    /// </summary>
    [Fact]
    public void TheShipAndTheTankSinkAndStopFollowingWhileThePlaneFollowsTheCameraDown()
    {
        foreach (int stage in new[] { 1, 2 })
        {
            var fight = new BossFight(stage);
            fight.KillUpToMainGun();
            float z = fight.boss.transform.position.Z;
            fight.MainGun.TakeDamage(100000);
            Level.LevelWorld.StepUntil(fight.w, () => fight.boss.destroyed);
            Assert.Equal(stage == 1, fight.boss.bossCanMove);
            Assert.Equal(stage == 1 ? z : z + 5f, fight.boss.transform.position.Z, 3);
        }
    }

    [Fact]
    public void ALevelThreeTurretFiresTenShotsAFifthOfASecondApartThenPauses()
    {
        var fight = new BossFight(stage: 10);
        Ardvane.mainGunDamage = Ardvane.wingGunDamage = Ardvane.sideGunDamage = 0;   // the plane's guns leave it alone
        var turret = fight.Parts().OfType<BurstTurret>().First(t => t.GetComponent<Collider2D>().enabled);
        Assert.Equal((0.2f, 10f, 10, 2.5f), (turret.fireRate, SmallWingTurretBullet.speed, turret.burstLimit, turret.burstDelay));
        // The turret's own firing is cancelled and its burst state cleared, so that the shots
        // below are timed from a known start and not from the middle of a burst.
        turret.CancelInvoke("Fire");
        turret.burstCount = 0;
        turret.alreadyInvokedReset = false;
        var shots = new List<double>();
        int before = turret.burstCount;
        turret.InvokeRepeating("Fire", 0f, turret.fireRate);
        double start = fight.w.Time.timeAsDouble;
        for (int f = 0; f < 60 * 6; f++)
        {
            int n = turret.burstCount;
            fight.w.Step();
            // A rise of the count is a shot. A fall counts as one only if the count is already
            // above 0, when the reset and the next burst's first shot fell in the same step: 10 to
            // 1 is a shot, 10 to 0 just the reset.
            if (turret.burstCount > n || (turret.burstCount < n && turret.burstCount > 0)) shots.Add(fight.w.Time.timeAsDouble - start);
        }
        // Checked before the indexing below, which needs shots[10], the first shot of the second
        // burst.
        Assert.True(shots.Count >= 11, $"{shots.Count} shots: {string.Join(", ", shots.Select(t => t.ToString("F2")))}");
        for (int i = 1; i < 10; i++) Assert.Equal(0.2, shots[i] - shots[i - 1], 1);
        // The eleventh is refused, the pause is asked for then, and the next burst starts 2.5 s after that refusal.
        Assert.InRange(shots[10] - shots[9], 2.6, 3.0);
    }

    [Fact]
    public void DamagesAtStageTwelve()
    {
        var fight = new BossFight(stage: 12);
        Assert.IsType<BossTank>(fight.boss);
        var parts = fight.Parts();
        Assert.All(parts.OfType<BottomTurretTank>(), t => Assert.Equal(130, t.damage));
        Assert.All(parts.OfType<MiddleTurretTank>(), t => Assert.Equal(140, t.damage));
        Assert.All(parts.OfType<TopTurretTank>(), t => Assert.Equal(150, t.damage));
        // A laser's damage sits on the EnemyDamage of the beam's first child, so that is where the
        // value has to arrive.
        Assert.All(parts.OfType<LaserGun>(), l => Assert.Equal(100, l.laserEvent.Laser.GetChild(0).GetComponent<EnemyDamage>().damage));
        var gun = fight.MainGun;
        Assert.Equal(190, gun.regularDamage);
        // The gun part and its fire event each hold the regular damage, and the two must agree.
        Assert.Equal(190, gun.fireEvent.regularDamage);
        Assert.Equal(310, gun.uniqueDamage);
        // The turret bullets carry their turret's damage.
        var turret = parts.OfType<BottomTurretTank>().First();
        turret.FireBullet();
        // A pooled bullet has available set to false while it is in use, which tells the fired one
        // from those waiting.
        var shot = World.Current.FindObjectsOfType<SmallWingTurretBullet>().First(b => !b.available);
        Assert.Equal(130, shot.GetComponent<EnemyDamage>().damage);
    }

    [Fact]
    public void AShotFromTheSpotThePlaneIsOnStillFliesAndAGunAimsStraightDown()
    {
        // The angle is measured from straight down: (0, -5) gives 0 and (5, 0) gives 90. A zero
        // offset has no direction and is answered with 0.
        Assert.Equal(0f, BurstTurret.AimAngle(0f, 0f));
        Assert.Equal(0f, BurstTurret.AimAngle(0f, -5f), 3);
        Assert.Equal(90f, BurstTurret.AimAngle(5f, 0f), 3);
        var fight = new BossFight(stage: 1);
        var plane = PlaneManager.Instance.transform.position;
        // The bullet shares the plane's X and Y and differs only in depth, so its flat offset to
        // the target is zero; plainly normalizing that would give NaN.
        var shot = Pool.Take(Resources.Load(BurstTurret.BulletPath), plane + new Vector3(0f, 0f, 15f), Quaternion.Identity);
        var bullet = shot.GetComponent<SmallWingTurretBullet>();
        bullet.available = false;
        bullet.Launch();
        Assert.False(float.IsNaN(bullet.direction.X) || float.IsNaN(bullet.direction.Y));
        Assert.Equal(1f, new Vector2(bullet.direction.X, bullet.direction.Y).Length(), 3);
    }

    [Fact]
    public void APlayerBeamHurtsAtOnceThenEveryTenthOfASecondUntilItGoesOrLeaves()
    {
        var fight = new BossFight(stage: 2);
        Ardvane.mainGunDamage = Ardvane.wingGunDamage = Ardvane.sideGunDamage = 0;
        Ardvane.laserDamage = 7;
        var part = fight.Parts()[0];
        // Far more than the hits below take, so the part survives and each expected value is a
        // plain subtraction.
        part.health = 100000;
        var beam = new SceneObject("Beam") { tag = "Laser" };
        var c = ObjectKitBox(beam);
        part.OnTriggerEnter2D(c);
        Assert.Equal(100000 - 7, part.health);
        fight.w.Step(30);                               // half a second: five more hurts
        // One hurt on entering and five in the 30 frames make 6 × 7 = 42.
        Assert.Equal(100000 - 6 * 7, part.health);
        beam.SetActive(false);                          // the beam gone: the next tick ends it
        fight.w.Step(30);
        Assert.Equal(100000 - 6 * 7, part.health);
        beam.SetActive(true);
        part.OnTriggerEnter2D(c);
        part.OnTriggerExit2D(c);                        // leaving ends it at once
        fight.w.Step(30);
        // Entering again cost one more hurt at once, the seventh, and no tick followed the exit.
        Assert.Equal(100000 - 7 * 7, part.health);
        // The shield does not hurt a part; a main-gun bullet goes and hurts.
        var shield = new SceneObject("Shield") { tag = "Shield" };
        part.OnTriggerEnter2D(ObjectKitBox(shield));
        Assert.Equal(100000 - 7 * 7, part.health);
        Ardvane.mainGunDamage = 11;
        var bullet = new SceneObject("Bullet") { tag = "PlayerBullet" };
        part.OnTriggerEnter2D(ObjectKitBox(bullet));
        Assert.Equal(100000 - 7 * 7 - 11, part.health);
        Assert.False(bullet.activeSelf);
    }

    /// <summary>
    /// Gives the object a small trigger partner far from the fight, at (500, 500), so that the part
    /// is touched by the callbacks the test calls and not by a real overlap.
    /// </summary>
    static Collider2D ObjectKitBox(SceneObject o)
    {
        var b = o.AddComponent<BoxCollider2D>();
        b.size = new Vector2(0.1f, 0.1f);
        o.transform.position = new Vector3(500f, 500f, 0f);
        return b;
    }

    /// <summary>
    /// Stage 4 is a plane stage and adds 3, stage 6 a tank stage and adds 6.
    /// </summary>
    [Fact]
    public void ABulletFiredUpAtThePlaneIsFasterOnTankStagesMost()
    {
        Assert.Equal(3f, SmallWingTurretBullet.UpwardBonus(4));
        Assert.Equal(6f, SmallWingTurretBullet.UpwardBonus(6));
    }
}

/*
 * Checks the tutorial's boss from its start-up health to its death, and the secret weapon that
 * ends the fight. Most tests build a TutorialBossFight, whose boss begins asleep, then play the
 * script's part: CallIn wakes it, resuming the halted arrival brings it in, and FireAway opens the
 * first wave. Open does all of that at once. The two modes keep separate statics, so tests often
 * set both to different values and check that the stages' side is neither read nor changed. Times
 * are counted in frames, 60 to the second.
 */
using System.Numerics;
using PandaSky.Game.Content;
using PandaSky.Platform;

namespace PandaSky.Game.Tests;

/// <summary>Wizmaz's plane, the tutorial's boss: what differs from the stages' boss plane, and its secret weapon.</summary>
[Collection("Game")]
public class TutorialBossTests
{
    // Main-gun level, then what each part kind gets over its base: no stage term, no division, whatever the stage.
    [Theory]
    [InlineData(0, 1, 1300, 1950)]
    [InlineData(2, 1, 1260, 1910)]
    [InlineData(0, 12, 1300, 1950)]
    public void ThePartsHealthHasNoStageTermAndNoDivision(int level, int stage, int bonus, int mainBonus)
    {
        var fight = new TutorialBossFight(level);
        LevelGeneratorCore<TutorialPlay>.currentStage = stage;
        ArdvaneCore<TutorialPlay>.bigbosshealth = 7;
        // Read while the boss is still asleep, because the frame stepped by CallIn runs the
        // start-up that adds the bonuses.
        var bases = fight.boss.PartHealths();
        fight.CallIn();
        var boss = fight.boss;
        var after = boss.PartHealths();
        for (int i = 0; i < 6; i++) Assert.Equal(bases[i] + bonus, after[i]);
        Assert.Equal(bases[6] + mainBonus, after[6]);
        // Entries 1 and 6, the tail gun and main gun, count once and the other five twice, which
        // gives the twelve parts. With bonuses of 1300 and 1950 the boss gains 11 × 1300 + 1950 =
        // 16250 over its bases.
        Assert.Equal(after[6] + after[1] + 2 * (after[0] + after[2] + after[3] + after[4] + after[5]), boss.healthStart);
        Assert.Equal(Color.white, boss.tint);                         // never tinted, not even from stage 10
        // Each part takes its field, the wing turrets and laser guns by their holders' names.
        var parts = fight.Parts();
        Assert.Equal(after[0], parts.OfType<Tut_SmallWingTurret>().First().health);
        Assert.Equal(after[1], parts.OfType<Tut_TailGun>().Single().health);
        // The order of the fields differs between the two kinds: in wave order the wing turrets
        // take entry 3 before entry 2, while the laser guns take 4 before 5.
        Assert.Equal(new[] { after[3], after[3], after[2], after[2] }, parts.OfType<Tut_WingTurret>().Select(p => p.health));
        Assert.Equal(new[] { after[4], after[4], after[5], after[5] }, parts.OfType<Tut_WingLaserGun>().Select(p => p.health));
        Assert.Equal(after[6], fight.MainGun.health);
        // The level and stage were set on the tutorial's closed cores alone, so the stages' copies
        // must still hold 0 and 1.
        Assert.Equal((0, 1), (Ardvane.mainGunLvl, LevelGenerator.currentStage));   // the stages' statics are untouched
    }

    [Fact]
    public void PlacedAboveTheCameraItHaltsHalfWayInFollowsEightAboveAndOpensFireOnlyWhenOrdered()
    {
        var fight = new TutorialBossFight();
        var cam = fight.frame.mainCamera.transform;
        // No frame is stepped here, so the placement is read before the arrival or the camera
        // following can move the boss.
        fight.CallIn(step: false);
        var boss = fight.boss;
        Assert.Equal((7f + cam.position.Y, -19.5f), (boss.transform.position.Y, boss.transform.position.Z));
        Assert.Equal((8, true), (boss.cameraOffsetY, boss.bossCanMove));
        fight.w.Step();
        int frames = Level.LevelWorld.StepUntil(fight.w, () => fight.Arrival.speed == 0f, 60 * 3);
        // 1.2 s is 72 frames; the range leaves room for the frames around the start-up and the
        // halt.
        Assert.InRange(frames, 60, 80);                                // halted 1.2 s in
        float halted = fight.Arrival.time;
        fight.w.Step(60 * 4);
        Assert.Equal(halted, fight.Arrival.time);                      // it waits for the script
        // The camera hangs under a parent, so moving the parent by 5 moves the camera's world
        // position, and the boss must keep 8 above it after the next frame.
        cam.parent.position += new Vector3(0f, 5f, 0f);
        fight.w.Step();
        Assert.Equal(cam.position.Y + 8f, boss.transform.position.Y, 3);
        // The test resumes the clip as the script would; three more seconds are enough for it to
        // run out.
        fight.Arrival.speed = 1f;
        fight.w.Step(60 * 3);
        // The arrival ran out without opening fire: nothing is hittable until the order at 68 s.
        Assert.Equal(0, boss.OpenedWaves);
        Assert.All(fight.Parts(), p => Assert.False(p.GetComponent<Collider2D>().enabled));
        Assert.False(fight.MainGun.IsInvoking("MainGunFire"));
        boss.gameObject.SendMessage("FireAway");
        // No frame passes between the order and this check, so FireAway itself must enable the
        // first wave's three colliders and leave the fourth part closed.
        Assert.Equal(new[] { true, true, true, false }, fight.Parts().Take(4).Select(p => p.GetComponent<Collider2D>().enabled));
        Assert.True(fight.MainGun.IsInvoking("MainGunFire"));          // the main gun peeks from the first wave on
        boss.gameObject.SendMessage("FireAway");                      // a second order changes nothing
        Assert.Equal(1, boss.OpenedWaves);
    }

    [Fact]
    public void TheNextWaveOpensInTheSameFrameAndTheThirdSwitchesTheMainGunToItsSpecialWeaponAlone()
    {
        var fight = new TutorialBossFight();
        fight.Open();
        var parts = fight.Parts();
        // One point over a part's health kills it in a single hit. The loop steps no frames, so
        // the last kill must open the second wave from within TakeDamage.
        for (int i = 0; i < 3; i++) parts[i].TakeDamage(parts[i].health + 1);
        Assert.True(parts[3].GetComponent<Collider2D>().enabled);       // no 0.75 s wait
        Assert.Equal(8, fight.boss.currentWave);
        var gun = fight.MainGun;
        var fire = gun.fireEvent;
        // Twenty seconds cover the first peek at 17 s and its 2 s retreat. The call must still be
        // pending afterwards, which shows that it repeats.
        fight.w.Step(60 * 20);                                         // a peek has come (17 s) and gone
        Assert.True(gun.IsInvoking("MainGunFire"));
        // Parts 3 to 10 are the second wave; the death of the last one opens the main gun for good
        // and swaps its repeating call from MainGunFire to FireUniqueWeapon.
        for (int i = 3; i < 11; i++) parts[i].TakeDamage(parts[i].health + 1);
        Assert.True(gun.GetComponent<Collider2D>().enabled);
        Assert.True(gun.alwaysVisible);
        Assert.True(fire.dontFire);                                    // the fan is not fired again
        Assert.False(fire.thirdWaveEnabled);
        Assert.False(gun.IsInvoking("MainGunFire"));
        Assert.True(gun.IsInvoking("FireUniqueWeapon"));
        Assert.Equal(1, fire.numberOfAttacks);                         // level 3: one attack every 7 s
        Assert.Empty(fight.w.Exceptions);
    }

    [Fact]
    public void TheMainGunPeeksFrom17SecondsAfterTheFirstWaveAtItsFixedDamage()
    {
        var fight = new TutorialBossFight();
        // The arrival is played by hand here rather than through Open, so the gun can be checked
        // between start-up and the order to fire.
        fight.CallIn();
        var gun = fight.MainGun;
        var fire = gun.fireEvent;
        Assert.Equal((3, 1.35f, 50, 150), (fire.numberOfAttacks, fire.speed, fire.regularDamage, fire.uniqueDamage));
        Assert.False(gun.IsInvoking("MainGunFire"));                   // nothing starts at its start-up
        Level.LevelWorld.StepUntil(fight.w, () => fight.Arrival.speed == 0f, 60 * 3);
        fight.Arrival.speed = 1f;
        fight.w.Step(60 * 3);
        fight.boss.gameObject.SendMessage("FireAway");
        // Counting starts at the order to fire, so the first peek is due after 17 × 60 = 1020
        // frames, give or take two.
        int first = Level.LevelWorld.StepUntil(fight.w, () => gun.fired, 60 * 30);
        Assert.InRange(first, 17 * 60 - 2, 17 * 60 + 2);
        Assert.True(gun.gunAnimation.isPlaying);
        Level.LevelWorld.StepUntil(fight.w, () => !gun.fired, 60 * 5);  // back in 2 s
        int second = Level.LevelWorld.StepUntil(fight.w, () => gun.fired, 60 * 10);
        // The frames spent waiting for the gun to go back are not in the sum. With 1020 to the
        // first peek, about 120 out and a second peek at 1440, second is about 300 and the sum
        // about 1320, hence the lower bound of 1290.
        Assert.InRange(first + second, 24 * 60 - 150, 24 * 60 + 2);
        Assert.Empty(fight.w.Exceptions);
    }

    [Fact]
    public void TheTutorialPartsHurtWithTheTutorialPlanesValuesAndFireFixedDamage()
    {
        var fight = new TutorialBossFight();
        fight.Open();
        var parts = fight.Parts();
        // The two planes get different damages, so the loss shows whose value was read: 37 is the
        // tutorial's, 5 the stages'.
        Tut_Ardvane.mainGunDamage = 37;
        Ardvane.mainGunDamage = 5;
        var bullet = new SceneObject("Bullet") { tag = "PlayerBullet" };
        var collider = bullet.AddComponent<CircleCollider2D>();
        int before = parts[0].health, total = fight.boss.health;
        // The trigger is called directly, so no collision has to be simulated and nothing else can
        // hurt the part before the check.
        parts[0].OnTriggerEnter2D(collider);
        Assert.Equal((before - 37, total - 37), (parts[0].health, fight.boss.health));
        Assert.False(bullet.activeSelf);
        Assert.Equal((Tut_SmallWingTurret.BulletDamage, Tut_WingTurret.BulletDamage), (parts[0].damage, parts[3].damage));
        // Their bullets are the tutorial's, with their own shared speed (level 3: 10).
        Assert.Equal((10f, 5f), (SmallWingTurretBulletCore<TutorialPlay>.speed, SmallWingTurretBullet.speed));
        // Two seconds give the first wave time to fire. A bullet that is not available is one in
        // flight, so the stages' pool may exist but must have none in use.
        fight.w.Step(60 * 2);
        var shot = World.Current.FindObjectsOfType<Tut_SmallWingTurretBullet>().First(b => !b.available);
        Assert.Equal(20, shot.GetComponent<Tut_EnemyDamage>().damage);
        Assert.Empty(World.Current.FindObjectsOfType<SmallWingTurretBullet>().Where(b => !b.available));
        // A dead part drops the tutorial's stars, which its plane's magnet pulls.
        parts[0].TakeDamage(100000);
        fight.w.Step(60);
        Assert.NotEmpty(World.Current.FindObjectsOfType<Tut_StarDestroyer>());
        Assert.Empty(World.Current.FindObjectsOfType<StarDestroyer>());
    }

    [Fact]
    public void TheMainGunDiesOnlyWhileTheTutorialPlaneLivesAndItsDeathClearsTheTutorialsStage()
    {
        var fight = new TutorialBossFight();
        fight.Open();
        fight.KillUpToMainGun();
        var gun = fight.MainGun;
        var boss = fight.boss;
        // The tutorial's plane is dead while the stages' plane is alive, so the gun survives the
        // deadly hit only if it asks the plane of its own mode.
        Tut_Ardvane.health = 0;
        Ardvane.health = 1000;
        gun.TakeDamage(gun.health + 10);
        Assert.False(gun.IsDead);
        Tut_Ardvane.health = 500;
        gun.TakeDamage(5000);
        Assert.True(gun.IsDead);
        Assert.True(ArdvaneCore<TutorialPlay>.Instance.invincible);
        // Kept to show below that the tutorial's stage clear leaves the stages' pop-up as it was.
        int popup = PopUpHandler.popupType;
        // Ten frames are about 0.167 s, just past the 0.15 s delay.
        fight.w.Step(10);                                              // DestroyBoss 0.15 s later
        Assert.True(boss.destroyed);
        Assert.Equal(PopUpType.ConfirmationMessage, PopUpHandlerCore<TutorialPlay>.popupType);
        Assert.Equal(popup, PopUpHandler.popupType);
        Assert.False(PopUpHandlerCore<TutorialPlay>.Instance.bossDestroyed);
        Assert.Equal(2, PlaneManagerCore<TutorialPlay>.Instance.dontSlowTime);
        Assert.True(boss.transform.GetChild(0).GetComponent<Animation>().IsPlaying("DeathAnimation"));
        // The script's 95 s order may still come while the wreck flies on: it launches nothing.
        boss.gameObject.SendMessage("LaunchSecretWeapon");
        // Read after the gun's death, so the 200 checked below is the stage clear alone, without
        // the score for the parts.
        int score = Tut_Ardvane.score;
        fight.w.Step((int)(60 * 9.5f));
        Assert.False(boss.bossSecretWeapon.activeSelf);
        var cam = fight.frame.mainCamera.transform;
        // The warp zone is looked for among the camera's children by the start of its name, so a
        // suffix on the copy's name does not matter.
        Assert.Contains(Enumerable.Range(0, cam.childCount), i => cam.GetChild(i).gameObject.name.StartsWith(BossScenery.WarpZonePath));
        Assert.Equal(score + 200, Tut_Ardvane.score);                 // the tutorial's stage clear, at its stage 1
        Assert.Equal(0, Ardvane.score);
        fight.w.Step(60 * 2);
        // The local variable still holds the object, so this comparison can hold only because the
        // platform treats a destroyed object as equal to null.
        Assert.True(boss == null);                                     // gone with the next stage's loading
        Assert.Empty(fight.w.Exceptions);
    }

    [Fact]
    public void TheMainGunsShotsAreMadeWithTheSceneAndNoneWhenTheBossWakes()
    {
        var fight = new TutorialBossFight();
        var fire = fight.MainGun.fireEvent;
        // The special weapon's expected number of copies depends on which weapon the gun carries:
        // one with Waves in its name has its own count.
        int Special() => fire.uniqueWeapon.name.Contains("Waves") ? MainGunFireEvent.WaveCopies : MainGunFireEvent.SpecialCopies;
        Assert.Equal(MainGunFireEvent.RegularCopies, fight.w.Pool.MadeCount(fire.mainGunWeapon));
        Assert.Equal(Special(), fight.w.Pool.MadeCount(fire.uniqueWeapon));
        // Waking the boss and running its first frames must leave both counts unchanged, since
        // making shots then would cost time in the middle of play.
        fight.CallIn();
        fight.w.Step(2);
        Assert.Equal(MainGunFireEvent.RegularCopies, fight.w.Pool.MadeCount(fire.mainGunWeapon));
        Assert.Equal(Special(), fight.w.Pool.MadeCount(fire.uniqueWeapon));
    }

    [Fact]
    public void TheStrikePreviewShowsTheFightAndTheStrikeAndEndsInTheComic()
    {
        var w = Level.LevelWorld.New(3);
        GameContent.RegisterAll(w);
        w.Scenes.Load(TutorialBossPreviewScenes.Prefix + "Strike");
        // The preview scene runs by itself from here. At 10 s the first wave is open and the plane
        // lives, by 14 s the strike has killed it, and by 22 s the comic has loaded.
        w.Step(60 * 10);
        var boss = World.Current.FindObjectOfType<Tut_BossPlane>();
        Assert.Equal(1, boss.OpenedWaves);
        Assert.True(Tut_Ardvane.health > 0);
        w.Step(60 * 4);
        Assert.Equal(0, Tut_Ardvane.health);
        w.Step(60 * 8);
        Assert.Equal("ComicScene", SceneManager.CurrentSceneName);
        Assert.Empty(w.Exceptions);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(9f)]
    public void TheSecretWeaponDestroysA2000HealthShieldedPlaneWhereverItFlies(float x)
    {
        var fight = new TutorialBossFight();
        fight.Open();
        var plane = ArdvaneCore<TutorialPlay>.Instance;
        Tut_Ardvane.health = Tut_Ardvane.healthStart = 2000;
        // The fixture makes the plane invincible so that it outlives the fight; that has to be
        // undone or the strike could not be seen to kill.
        plane.invincible = false;
        plane.shieldActive = true;
        var weapon = fight.boss.bossSecretWeapon;
        Assert.Equal("SecretWeapon", weapon.tag);
        Assert.NotNull(weapon.GetComponent<Collider2D>());
        fight.boss.gameObject.SendMessage("LaunchSecretWeapon");
        // The weapon appears 3 s after the order. This stops at frame 175 and the next step at
        // 185, so the two checks sit five frames either side of frame 180.
        fight.w.Step(60 * 3 - 5);
        Assert.False(weapon.activeSelf);
        var p = plane.transform.position;
        // Moved only now, just before the weapon shows, so the plane is at the tested x, in the
        // middle or 9 to the side, when it falls.
        plane.transform.position = new Vector3(x, fight.frame.mainCamera.transform.position.Y - 12f, p.Z);
        fight.w.Step(10);
        Assert.True(weapon.activeSelf);
        Assert.Equal(2000, Tut_Ardvane.health);                        // still falling
        Level.LevelWorld.StepUntil(fight.w, () => Tut_Ardvane.health <= 0, 60 * 3);
        Assert.Equal(0, Tut_Ardvane.health);
        // On bursting, the falling weapon's picture is swapped for the cloud.
        Assert.True(weapon.transform.Find("BombCloud").gameObject.activeSelf);
        Assert.False(weapon.transform.Find("Weapon").gameObject.activeSelf);
        Assert.Empty(fight.w.Exceptions);
    }
}

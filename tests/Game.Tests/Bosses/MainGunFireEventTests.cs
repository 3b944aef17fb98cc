/*
 * Drives a boss main gun's fire event in a headless world stepped at 60 frames a second and checks
 * what it fires, when, at what angles and for what damage. Most tests build a MainGunRig, call
 * Fire or FireUnique, step by frames or seconds, then read the event's fields and the spawned
 * objects. Passing start: false leaves the first step to the test, so fields can be set before the
 * event starts. The stage and the templates are static state, so each test builds its own rig
 * before reading them.
 */
using System.Numerics;
using PandaSky.Game.Content;
using PandaSky.Platform;
using Sequence = PandaSky.Game.BossWeapon.Sequence;

namespace PandaSky.Game.Tests.Bosses;

/// <summary>
/// Test classes in one xUnit collection do not run in parallel. That is needed here because the rig
/// writes statics such as LevelGenerator.currentStage.
/// </summary>
[Collection("Game")]
public class MainGunFireEventTests
{
    static float ZAngle(Transform t) => t.localEulerAngles.Z;
    /// <summary>
    /// The margin is just over one frame's turn at the fastest laser speed: 69 degrees a second
    /// over 60 frames is 1.15 degrees.
    /// </summary>
    static void Near(float expected, float actual) => Assert.InRange(actual, expected - 1.2f, expected + 1.2f);
    /// <summary>
    /// The % operator keeps the sign of its left side, so full is added before the second remainder
    /// to land in 0 up to full. For example, -30 in 360 gives -30, then 330.
    /// </summary>
    static float Wrap(float degrees, float full) => ((degrees % full) + full) % full;

    /// <summary>
    /// Each row gives a weapon, the damage expected at stage 12, and how many of the template's
    /// children must hold a damage carrier. The two laser weapons share the same numbers.
    /// </summary>
    [Theory]
    [InlineData(BossWeapon.Waves, 230, 8)]
    [InlineData(BossWeapon.Rockets, 180, 6)]
    [InlineData(BossWeapon.FourLasers, 130, 4)]
    [InlineData(BossWeapon.Tesla, 155, 3)]
    [InlineData(BossWeapon.Blades, 210, 5)]
    [InlineData(BossWeapon.FourLasersReversible, 130, 4)]
    public void AtStage12TheDamageIsWrittenIntoEveryProjectileOfTheWeaponAndCopiesCarryIt(int weapon, int expected, int projectiles)
    {
        // The 999 set below is a marker: it must survive until the event writes the real value.
        var rig = new MainGunRig(stage: 12, weapon: weapon, start: false);
        rig.fire.regularDamage = 12 * 10 + 40;
        rig.fire.uniqueDamage = 999;
        rig.w.Step();
        // At stage 12 the start draws a random weapon, so the row's own weapon has to be put back
        // after that first step or the expected damage would belong to another one.
        rig.fire.uniqueWeapon = MainGunRig.Template(weapon);   // after the draw at start, before the damage
        rig.Seconds(0.9f);
        Assert.Equal(999, rig.fire.uniqueDamage);               // written a second after start
        rig.Seconds(0.2f);
        Assert.Equal(expected, rig.fire.uniqueDamage);
        var template = MainGunRig.Template(weapon);
        int row = BossWeapon.DamageRow(template.name);
        int carriers = 0;
        // Children without a carrier are skipped, so the final count proves that the lookup by row
        // found every projectile rather than passing on none.
        for (int i = 0; i < template.transform.childCount; i++)
        {
            var carrier = BossWeapon.Carrier(template.transform.GetChild(i), row);
            if (carrier == null) continue;
            carriers++;
            Assert.Equal(expected, carrier.damage);
        }
        Assert.Equal(projectiles, carriers);                    // each projectile where its weapon's row looks for it
        var regular = Resources.Load(BossWeaponCatalog.RegularPath).transform;
        // 160 is the regularDamage set above, 12 * 10 + 40. The regular template keeps it on the
        // first child of each projectile.
        for (int i = 0; i < regular.childCount; i++) Assert.Equal(160, regular.GetChild(i).GetChild(0).GetComponent<EnemyDamage>().damage);
        // A copy made now, once started, hurts for the same (a rocket's name does not raise it again).
        var copy = Pool.Take(template, new Vector3(50, 50, 0), Quaternion.Identity);
        // The children are activated before the step so that their own start code runs; the check
        // then covers damage changed by starting as well as damage copied from the template.
        for (int i = 0; i < copy.transform.childCount; i++) copy.transform.GetChild(i).gameObject.SetActive(true);
        rig.w.Step();
        foreach (var d in copy.GetComponentsInChildren<EnemyDamage>(true)) Assert.Equal(expected, d.damage);
    }

    [Fact]
    public void TheBombsKeepTheirOwnDamageAndTheMainGunsValue()
    {
        // Here uniqueDamage is set to 310 before the start, and 1.2 seconds goes past the moment
        // when the other weapons have theirs written. The value must stay, and the bombs must keep
        // BlastDamage instead of taking it.
        var rig = new MainGunRig(stage: 12, weapon: BossWeapon.Bombs, start: false);
        rig.fire.uniqueDamage = 12 * 10 + 190;
        rig.w.Step();
        rig.fire.uniqueWeapon = MainGunRig.Template(BossWeapon.Bombs);
        rig.Seconds(1.2f);
        Assert.Equal(310, rig.fire.uniqueDamage);
        foreach (var d in MainGunRig.Template(BossWeapon.Bombs).GetComponentsInChildren<EnemyDamage>(true))
            Assert.Equal(BombsTemplate.BlastDamage, d.damage);
    }

    [Fact]
    public void FromStage10EachMainGunDrawsOneOfTheSevenAndStage9KeepsItsOwn()
    {
        // Every rig is given Waves, so any other name can only come from the draw at start. Sixty
        // fixed seeds make the result repeatable and leave ample room for all seven names to turn
        // up.
        var seen = new HashSet<string>();
        for (int seed = 1; seed <= 60; seed++)
        {
            var rig = new MainGunRig(stage: 10, weapon: BossWeapon.Waves, seed: seed);
            seen.Add(rig.fire.uniqueWeapon.name);
        }
        Assert.Equal(7, seen.Count);
        var nine = new MainGunRig(stage: 9, weapon: BossWeapon.Bombs, seed: 3);
        Assert.Equal("PlaneUniqueWeapon5_Bombs", nine.fire.uniqueWeapon.name);
    }

    /// <summary>
    /// Rows are boss level, weapon and expected sequence, with None where that level does not fire
    /// the weapon. The reversible lasers show why both matter: level 2 runs them as plain Lasers,
    /// level 3 as ReversibleLasers.
    /// </summary>
    public static readonly TheoryData<int, int, Sequence> Sequences = new()
    {
        { 1, BossWeapon.Waves, Sequence.Waves }, { 1, BossWeapon.Rockets, Sequence.None }, { 1, BossWeapon.FourLasers, Sequence.None },
        { 2, BossWeapon.Rockets, Sequence.Rockets }, { 2, BossWeapon.Tesla, Sequence.Tesla }, { 2, BossWeapon.Bombs, Sequence.Bombs },
        { 2, BossWeapon.FourLasers, Sequence.Lasers }, { 2, BossWeapon.FourLasersReversible, Sequence.Lasers }, { 2, BossWeapon.Blades, Sequence.None },
        { 3, BossWeapon.FourLasersReversible, Sequence.ReversibleLasers }, { 3, BossWeapon.FourLasers, Sequence.Lasers },
        { 3, BossWeapon.Blades, Sequence.Blades }, { 3, BossWeapon.Rockets, Sequence.Rockets }, { 3, BossWeapon.Waves, Sequence.Waves },
    };

    [Theory]
    [MemberData(nameof(Sequences))]
    public void TheBossLevelAndTheWeaponsNameChooseTheSequence(int level, int weapon, Sequence expected)
    {
        // Stage 5 is below the stages that draw at random, so the weapon passed in is the one that
        // chooses the sequence.
        var rig = new MainGunRig(stage: 5, bossLevel: level, weapon: weapon);
        Assert.Equal(expected, rig.fire.CurrentSequence);
        rig.fire.FireUnique();
        // A sequence of None must make FireUnique a quiet no-op that leaves gun null.
        if (expected == Sequence.None) Assert.Null(rig.fire.gun);
        else Assert.NotNull(rig.fire.gun);
    }

    [Fact]
    public void AFireWhileRetractingIsRefusedAndOnlyTheThirdWaveLiftsTheRefusal()
    {
        var rig = new MainGunRig();
        var f = rig.fire;
        f.dontFire = true;
        f.Fire();
        Assert.True(f.dontFire);
        Assert.Null(f.gunRegular);
        // With the third wave enabled, the next Fire only clears dontFire and still spawns
        // nothing; it takes one more call to get a group.
        f.thirdWaveEnabled = true;
        f.Fire();
        Assert.False(f.dontFire);
        Assert.Null(f.gunRegular);
        f.Fire();
        Assert.NotNull(f.gunRegular);
    }

    [Fact]
    public void ThreeRegularGroupsLeaveHalfASecondApartFifteenDegreesOnAtSpeedThreeQuarters()
    {
        var rig = new MainGunRig();
        var f = rig.fire;
        f.numberOfAttacks = 3;
        f.speed = 1.35f;
        var groups = new List<SceneObject>();
        var frames = new List<int>();
        f.Fire();
        // Sampling comes before the step, so i is the number of frames since Fire. The first group
        // exists at 0, and half a second apart means 30 and 60.
        for (int i = 0; i < 80; i++)
        {
            // Each new group replaces gunRegular, so a changed reference marks a launch.
            if (f.gunRegular != null && (groups.Count == 0 || !ReferenceEquals(groups[^1], f.gunRegular)))
            {
                groups.Add(f.gunRegular);
                frames.Add(i);
            }
            rig.w.Step();
        }
        Assert.Equal(3, groups.Count);
        Assert.Equal(new[] { 0, 30, 60 }, frames);
        float a = ZAngle(groups[0].transform);
        // A start of at most 19 degrees puts the third group at 49 or less, so the sums below need
        // no wrapping at 360.
        Assert.InRange(a, 0f, 19f);
        Assert.Equal(a + 15f, ZAngle(groups[1].transform), 2);
        Assert.Equal(a + 30f, ZAngle(groups[2].transform), 2);
        foreach (var g in groups)
        {
            var state = g.GetComponent<Animation>()[MainGunFireEvent.TrajectoryClip];
            Assert.Equal(0.75f, state.speed);
            Assert.True(g.GetComponent<Animation>().IsPlaying(MainGunFireEvent.TrajectoryClip));
            Assert.Equal(rig.mainGun.transform.position + MainGunFireEvent.RegularOffset, g.transform.position);
        }
    }

    [Fact]
    public void AReversibleRunTurnsOneWayThenTheOtherAndSlidesTheBeamsBack()
    {
        var rig = new MainGunRig(bossLevel: 3, weapon: BossWeapon.FourLasersReversible);
        var f = rig.fire;
        f.FireUnique();
        var gun = f.gun;
        Assert.Same(rig.mainGun.transform, gun.transform.parent);
        Assert.Equal(1, f.lasers);
        // The speed is kept now because the event overwrites this field with a negative one when
        // the turn reverses.
        int first = f.laserRotationAngle;
        Assert.InRange(first, 45, 69);
        // Seconds rounds to whole frames: 0.99 gives 59, one short of the second at which turning
        // begins. The later waits bring the run to about 2.5, 3.7, 4.7, 6.03 and 6.53 seconds.
        rig.Seconds(0.99f);
        Assert.Equal(0f, ZAngle(gun.transform), 3);            // still until a second has passed
        rig.Seconds(1.5f);
        float turned = ZAngle(gun.transform);
        Near(first * 1.5f, turned);          // one frame's turn more: it turns in the frame it starts
        rig.Seconds(1.25f);                                     // past 3.5 s: the other way
        Assert.InRange(f.laserRotationAngle, -69, -45);
        int second = f.laserRotationAngle;
        float before = ZAngle(gun.transform);
        rig.Seconds(1f);
        Near(Wrap(before + second, 360f), ZAngle(gun.transform));
        rig.Seconds(1.3f);                                      // past 6 s: stopped, beams going in
        Assert.True(f.stopRotate);
        var beam = gun.transform.GetChild(0).Find(MainGunFireEvent.LaserAnimationPath).GetComponent<Animation>();
        // A speed of -1 plays the launch clip backwards, which draws the beams in. lasers stays at
        // 1 while that happens and falls to 0 within the next half second.
        Assert.Equal(-1f, beam[MainGunFireEvent.LaserLaunchClip].speed);
        Assert.Equal(1, f.lasers);
        rig.Seconds(0.5f);
        Assert.Equal(0, f.lasers);
    }

    [Fact]
    public void TheReversibleWeaponOnALevel2BossRunsThePlainLasersOneWayFor4AndAHalfSeconds()
    {
        var rig = new MainGunRig(bossLevel: 2, weapon: BossWeapon.FourLasersReversible);
        var f = rig.fire;
        f.FireUnique();
        // One second of standing still and 4.5 of turning end at 5.5 seconds; the extra 0.1 lands
        // just after the stop. At 45 degrees a second the gun has turned 202.5 degrees and holds
        // there.
        rig.Seconds(1f + 4.5f + 0.1f);
        Assert.Equal(45, f.laserRotationAngle);
        Near(Wrap(45f * 4.5f, 360f), ZAngle(f.gun.transform));
        Assert.True(f.stopRotate);
    }

    [Fact]
    public void TurnOffLasersRetractsAtOnceAndTheRunDoesNotRetractASecondTime()
    {
        var rig = new MainGunRig(bossLevel: 3, weapon: BossWeapon.FourLasers);
        var f = rig.fire;
        f.FireUnique();
        rig.Seconds(2f);
        var holder = f.gun.transform.GetChild(0).Find(MainGunFireEvent.LaserAnimationPath);
        Assert.Equal(1f, holder.localScale.Y, 3);               // out
        f.TurnOffLasers();
        // lasers reads 2 after an early switch-off, against 1 during a normal run, and reaches 0
        // when the run is over.
        Assert.Equal(2, f.lasers);
        rig.Seconds(1f);
        Assert.True(holder.localScale.Y < 0.05f);               // in
        rig.Seconds(3f);                                        // past the run's own retraction at 5.5 s
        Assert.True(holder.localScale.Y < 0.05f, $"the beam came out again: {holder.localScale.Y}");
        Assert.Equal(0, f.lasers);
        f.TurnOffLasers();                                      // nothing out: nothing happens
        Assert.Equal(0, f.lasers);
    }

    [Fact]
    public void RocketsLeaveOnePerHalfSecondAndOnTheGunsDeathBlowUpOneBy0Point05ThenGoOff()
    {
        var rig = new MainGunRig(bossLevel: 2, weapon: BossWeapon.Rockets);
        var f = rig.fire;
        f.FireUnique();
        var gun = f.gun.transform;
        Assert.Equal(RocketsTemplate.Count, gun.childCount);
        var launchedAt = new int[gun.childCount];
        // -1 means not yet seen active, so the first frame a rocket is active is recorded once and
        // not overwritten.
        for (int i = 0; i < launchedAt.Length; i++) launchedAt[i] = -1;
        for (int frame = 0; frame < 200; frame++)
        {
            for (int i = 0; i < gun.childCount; i++)
                if (launchedAt[i] < 0 && gun.GetChild(i).gameObject.activeSelf) launchedAt[i] = frame;
            rig.w.Step();
        }
        Assert.Equal(new[] { 0, 30, 60, 90, 120, 150 }, launchedAt);
        f.DisableUnique();
        var deathStarts = new List<int>();
        int offAt = -1;
        for (int frame = 0; frame < 120 && offAt < 0; frame++)
        {
            // The list's length is also the index of the next rocket to watch, and the break stops
            // at the first one not yet dying. Deaths are therefore recorded in child order, and
            // two in one frame would show a gap of 0.
            for (int i = deathStarts.Count; i < gun.childCount; i++)
            {
                if (!gun.GetChild(i).GetChild(0).GetComponent<Animation>().IsPlaying("Death")) break;
                deathStarts.Add(frame);
            }
            if (!f.gun.activeSelf) offAt = frame;
            rig.w.Step();
        }
        Assert.Equal(6, deathStarts.Count);
        for (int i = 1; i < 6; i++) Assert.Equal(3, deathStarts[i] - deathStarts[i - 1]);   // 0.05 s at 60 frames a second
        // After the last death starts, one more 0.05 s gap and half a second pass before the gun
        // goes off. If the first death starts at frame 0, the last starts at 15 and the gun goes
        // off at 48, inside the 120-frame limit.
        Assert.Equal(deathStarts[^1] + 3 + 30, offAt);
    }

    [Theory]
    [InlineData(BossWeapon.Rockets)]
    [InlineData(BossWeapon.FourLasers)]
    public void SilencingBeforeAnySpecialRunDoesNothing(int weapon)
    {
        // FireUnique is not called, so gun is null when both silencing methods run. The two
        // seconds give anything they started time to fail into the world's exception list.
        var rig = new MainGunRig(bossLevel: 3, weapon: weapon);
        rig.fire.DisableUniqueWeapon();
        rig.fire.TurnOffLasers();
        rig.Seconds(2f);
        Assert.Empty(rig.w.Exceptions);
        Assert.Null(rig.fire.gun);
    }

    [Fact]
    public void AMirroredWaveGroupTurnsItsChildrenFrom290DownByTenAndTheLastTwoStraight()
    {
        var rig = new MainGunRig(bossLevel: 3, weapon: BossWeapon.Waves);
        var f = rig.fire;
        f.numberOfAttacksUnique = 3;
        bool mirrored = false, plain = false;
        // Whether a group is mirrored varies from group to group, so twelve runs of three give
        // both kinds a chance to appear; the last assertion fails if either did not.
        for (int run = 0; run < 12; run++)
        {
            f.FireUnique();
            var groups = new List<SceneObject>();
            for (int i = 0; i < 100; i++)
            {
                if (f.gun != null && (groups.Count == 0 || !ReferenceEquals(groups[^1], f.gun))) groups.Add(f.gun);
                rig.w.Step();
            }
            Assert.Equal(3, groups.Count);
            // The angle carries on across the mirrored groups of a run: the first takes 290 to
            // 240, the second 230 to 180, the third 170 to 120. A plain group between them does
            // not move it.
            int angle = 290;   // once per run, not again per group
            foreach (var g in groups)
            {
                var t = g.transform;
                if (t.localScale.X < 0f)
                {
                    mirrored = true;
                    for (int j = 0; j < 6; j++, angle -= 10) Assert.Equal(Wrap(angle, 360f), ZAngle(t.GetChild(j)), 2);
                    Assert.Equal(180f, ZAngle(t.GetChild(6)), 2);
                    Assert.Equal(0f, ZAngle(t.GetChild(7)), 2);
                }
                else
                {
                    plain = true;
                    for (int j = 0; j < 8; j++) Assert.Equal(WavesTemplate.Turns[j], ZAngle(t.GetChild(j)), 2);
                }
            }
        }
        Assert.True(mirrored && plain);
    }
}

using System.Numerics;
using PandaSky.Game.Content;
using PandaSky.Platform;

namespace PandaSky.Game.Tests;

[Collection("Game")]
public class PlaneStateTests
{
    static int[] Armor(int level) { var l = new int[12]; l[LevelField.Armor] = level; return l; }

    /// <summary>A foe object touching the plane on the next frame.</summary>
    static SceneObject Touch(PlaneScene s, string name, int layer, string tag = "Untagged", int damage = 0)
    {
        var o = new SceneObject(name) { layer = layer, tag = tag };
        o.transform.position = s.frame.plane.transform.position;
        ObjectKit.Box(o, 0.5f, 0.5f);
        if (damage > 0) o.AddComponent<EnemyDamage>().damage = damage;
        return o;
    }

    /// <summary>A power-up dropped onto the plane.</summary>
    static SceneObject Drop(PlaneScene s, string kind)
        => EngineObject.Instantiate(Resources.Load("Collectables/PowerUp_" + kind), s.frame.plane.transform.position, System.Numerics.Quaternion.Identity);

    [Theory]
    [InlineData(300, 200, 1000, 0, 900, false)]     // through the armor into health
    [InlineData(150, 200, 1000, 50, 1000, false)]   // the armor takes it all
    [InlineData(1200, 200, 1000, 0, 0, true)]       // through the armor and destroyed: the armor stays empty
    [InlineData(1000, 0, 1000, 250, 0, true)]       // exactly the health left, no armor: refilled for keeping playing
    [InlineData(999, 0, 1000, 0, 1, false)]
    public void DamageGoesThroughArmorIntoHealth(int damage, int armor, int health, int armorAfter, int healthAfter, bool destroyed)
    {
        var s = new PlaneScene(Armor(1));
        s.PlayPastStart();
        Ardvane.armor = armor;
        Ardvane.health = health;
        s.state.TakeDamage(damage);
        Assert.Equal((armorAfter, healthAfter), (Ardvane.armor, Ardvane.health));
        Assert.Equal(destroyed ? 1 : 0, Ardvane.numberOfKills);
        Assert.Equal(!destroyed, s.plane.gameActive);
    }

    [Fact]
    public void TheFirstDestructionOffersToKeepPlayingTheSecondEndsTheRun()
    {
        var s = new PlaneScene(Armor(1));
        s.PlayPastStart();
        Ardvane.armor = 0;
        s.state.TakeDamage(5000);
        // no armor before the last hit: keeping playing is offered, the armor comes back, and the event is sent
        Assert.Equal(1, Ardvane.numberOfKills);
        Assert.Equal(250, Ardvane.armor);
        Assert.Equal(PopUpType.KeepPlaying, PopUpHandler.popupType);
        var ev = Assert.Single(s.analytics.Events, e => e.name == "gameOver");
        Assert.Contains(ev.parameters, p => p.key == "Gameover_Levelstage" && (int)p.value == 1);
        Assert.Contains(ev.parameters, p => p.key == "IsItBossTimePart" && (bool)p.value == false);
        Assert.False(s.frame.plane.GetComponent<Collider2D>().enabled);

        s.state.NewPlane();
        s.w.Step(60 * 5);
        Assert.True(s.plane.gameActive);
        Assert.Equal(1000, Ardvane.health);
        Ardvane.armor = 0;
        s.state.TakeDamage(5000);
        Assert.Equal(2, Ardvane.numberOfKills);
        Assert.Equal(0, Ardvane.armor);
        Assert.Equal(PopUpType.GameOver, PopUpHandler.popupType);
    }

    [Fact]
    public void AFoeLaserHurtsOnItsOwnClockUntilAnyContactEndsOrItsBeamGoes()
    {
        // Each laser contact hurts at once, then every tenth of a scaled second while the beam is on
        // and no contact has ended; the first clock to stop ends them all. Beam A hurts 1, beam B 100.
        var s = new PlaneScene(Armor(1));
        s.PlayPastStart();
        Ardvane.armor = 0;
        Ardvane.health = 1_000_000;
        s.state.invincible = false;
        var plane = s.frame.plane.transform;
        var a = Touch(s, "BeamA", Layers.EnemyBullet, "Laser", damage: 1);
        var b = Touch(s, "BeamB", Layers.EnemyBullet, "Laser", damage: 100);
        bool aOn = false, bOn = false;
        var trace = new List<int>();
        int last = Ardvane.health;
        void Frames(int n)
        {
            for (int i = 0; i < n; i++)
            {
                // The beams stay on the plane (or well away from it) however it moves.
                a.transform.position = plane.position + (aOn ? Vector3.Zero : new Vector3(40, 0, 0));
                b.transform.position = plane.position + (bOn ? Vector3.Zero : new Vector3(-40, 0, 0));
                s.w.Step();
                trace.Add(last - Ardvane.health);
                last = Ardvane.health;
            }
        }
        Frames(2);
        trace.Clear();
        aOn = true; Frames(20);
        bOn = true; Frames(14);
        Time.timeScale = 0.5f; Frames(13);
        Time.timeScale = 1f;
        b.SetActive(false); Frames(14);                     // beam B goes: its clock stops and ends A's too
        b.SetActive(true); Frames(3);                       // back on the plane: a new contact
        aOn = false; Frames(10);                            // A leaves: every clock stops at its next tick
        Assert.Equal(LaserTrace, string.Join(",", trace));
    }

    // Frame by frame, as the contacts timed by routines gave it.
    const string LaserTrace =
        "1,0,0,0,0,0,1,0,0,0,0,0,1,0,0,0,0,0,1,0,100,0,0,0,1,0,100,0,0,0,1,0,100,0,0,0,0,0,0,1,0,0,0,100,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,100,0,0,0,0,0,0,0,0,0,0,0,0";

    [Fact]
    public void TwoHitsInTheFrameThePlaneDiesCountOneDestruction()
    {
        var s = new PlaneScene();
        s.PlayPastStart();
        Ardvane.health = 100;
        Touch(s, "ShotA", Layers.EnemyBullet, damage: 200);
        Touch(s, "ShotB", Layers.EnemyBullet, damage: 200);
        s.w.Step(2);
        Assert.Equal(1, Ardvane.numberOfKills);
        Assert.Equal(PopUpType.KeepPlaying, PopUpHandler.popupType);
    }

    [Fact]
    public void ThePlaneBlinksBackFromBelowForThreeSecondsAndIsUntouchableOneSecondMore()
    {
        var s = new PlaneScene();
        s.PlayPastStart();
        s.state.TakeDamage(5000);
        s.w.Step(30);
        s.state.NewPlane();                                   // placed 23 below the rig, then 0.2 a frame upwards
        s.w.Step();
        Assert.Equal(-23f + 0.4f, s.PlaneOnRig.Y, 2);
        var body = s.plane.planeChild.GetComponent<SpriteRenderer>();
        var seen = new HashSet<bool>();
        for (int i = 0; i < 60 * 3 - 5; i++) { s.w.Step(); seen.Add(body.enabled); }
        Assert.Equal(2, seen.Count);                              // it blinked
        Assert.Equal(-8f, s.PlaneOnRig.Y, 2);                     // 8 units below the rig's centre
        s.w.Step(10);
        Assert.True(body.enabled);
        Assert.True(s.plane.isShooting);
        Assert.False(s.frame.plane.GetComponent<Collider2D>().enabled);
        s.w.Step(60);
        Assert.True(s.frame.plane.GetComponent<Collider2D>().enabled);
    }

    [Theory]
    [InlineData(false, 4, 5)]
    [InlineData(true, 8, 10)]
    public void AStarGivesStarsAndScoreDoubledByDoubleStars(bool doubled, int stars, int score)
    {
        var s = new PlaneScene();
        s.PlayPastStart();
        s.state.doubleStarsActive = doubled;
        int before = Ardvane.stars;
        var holder = EngineObject.Instantiate(Resources.Load("StarHolder"), s.frame.plane.transform.position, System.Numerics.Quaternion.Identity);
        var star = holder.transform.Find("StarAnimation/Star").gameObject;
        star.GetComponent<StarDestroyer>().dragging = true;
        s.w.Step(2);
        Assert.Equal(before + stars, Ardvane.stars);
        Assert.Equal(score, Ardvane.score);
        Assert.Equal("SCORE: " + score, SceneObject.Find("ScoreText").GetComponent<Text>().text);
        Assert.False(star.GetComponent<StarDestroyer>().dragging);
        s.w.Step(61);
        Assert.True(holder == null);
    }

    [Fact]
    public void AShieldAtLevelZeroLastsTwentyFiveSecondsAndItsEndIsAnnouncedAtTwentyThree()
    {
        var s = new PlaneScene(PlaneScene.All(0));
        s.PlayPastStart();
        Assert.Equal(24f, Ardvane.shieldDuration);
        Drop(s, "Shield");
        s.w.Step(2);
        Assert.True(s.state.shieldActive);
        Assert.True(s.state.shield.gameObject.activeSelf);
        // While it lasts nothing hurts.
        Touch(s, "Shot", Layers.EnemyBullet, damage: 300);
        Touch(s, "Meteor", Layers.EnemyPlane, "Meteor");
        s.w.Step(2);
        Assert.Equal(1000, Ardvane.health);
        s.w.Step(60 * 23 - 10);
        Assert.Equal("IndicatorArrival", SceneObject.Find("IndicatorShield").GetComponent<Animator>().GetCurrentAnimatorStateInfo(0).name);
        s.w.Step(10);
        Assert.Equal("IndicatorDeparting", SceneObject.Find("IndicatorShield").GetComponent<Animator>().GetCurrentAnimatorStateInfo(0).name);
        s.w.Step(60 * 2 - 10);
        Assert.True(s.state.shieldActive);
        s.w.Step(12);
        Assert.False(s.state.shieldActive);
        Assert.False(s.state.shield.gameObject.activeSelf);
    }

    [Fact]
    public void AFirstRunShieldLastsHalfAsLong()
    {
        var s = new PlaneScene();                 // no record: the first-run multipliers
        Assert.Equal(12f, Ardvane.shieldDuration);
        Assert.Equal(2500, Ardvane.mainGunDamage);
    }

    [Theory]
    [InlineData(300, 300)]
    [InlineData(2000, 500)]
    public void RammingAnAircraftCostsItsHealthUpToFiveHundredAndDestroysIt(int enemyHealth, int cost)
    {
        var s = new PlaneScene();
        s.PlayPastStart();
        var foe = Touch(s, "GoblinPlane", Layers.EnemyPlane);
        foe.transform.position += new Vector3(0f, 10f, 0f);     // set up out of reach, then flown in
        var enemy = foe.AddComponent<Enemy>();
        s.w.Step();
        enemy.health = enemyHealth;
        foe.transform.position = s.frame.plane.transform.position;
        s.w.Step(2);
        Assert.Equal(1000 - cost, Ardvane.health);
        Assert.True(enemy.health <= 0);
    }

    [Theory]
    [InlineData(1f, 0, 0)]
    [InlineData(0.95f, 0, 0)]
    [InlineData(0.85f, 1, 1)]
    [InlineData(0.45f, 5, 5)]
    [InlineData(0.15f, 8, 8)]
    [InlineData(0.05f, 9, 9)]
    public void TheDamagedLookPilesUpDecalsAsHealthFalls(float fill, int state, int decals)
    {
        var s = new PlaneScene();
        Ardvane.health = (int)(Ardvane.healthStart * fill);
        s.state.SetHealthBar();
        Assert.Equal(state, s.state.damagedState);
        var holder = s.state.damagedPlaneHolder.transform;
        int shown = 0;
        for (int i = 0; i < holder.childCount; i++) if (holder.GetChild(i).gameObject.activeSelf) shown++;
        Assert.Equal(decals, shown);
        Assert.Equal(fill <= 0.1f, s.state.dangerZoneBlinking);
    }

    [Fact]
    public void ExactlyNineTenthsKeepsTheLookItHad()
    {
        Assert.Equal(3, Ardvane.DamagedStateFor(0.9f, 3));
        Assert.Equal(0, Ardvane.DamagedStateFor(0.9001f, 3));
        Assert.Equal(1, Ardvane.DamagedStateFor(0.8999f, 3));
    }

    [Theory]
    [InlineData(0, "DamagedPlaneLV1", false)]
    [InlineData(4, "DamagedPlaneLV2", true)]
    [InlineData(8, "DamagedPlaneLV3", true)]
    public void TheArmorLevelPicksTheLookTheDamageSetAndTheArmorBar(int armorLevel, string damaged, bool armorBar)
    {
        var s = new PlaneScene(Armor(armorLevel));
        Assert.Equal(damaged, s.state.damagedPlaneHolder.name);
        Assert.Equal(armorBar, s.frame.hud.transform.Find("PandaArmor").gameObject.activeSelf);
        string look = armorLevel >= 8 ? "plane_armor3" : armorLevel >= 4 ? "plane_armor2" : "plane_armor1";
        Assert.Equal(look, s.plane.planeChild.GetComponent<SpriteRenderer>().sprite.name);
        Assert.Equal(look + "_hit", s.plane.planeChild.GetChild(0).GetComponent<SpriteRenderer>().sprite.name);
        Assert.Equal(Ardvane.health.ToString(), SceneObject.Find("PandaHealthBar/HealthBarText").GetComponent<Text>().text);
    }

    [Fact]
    public void HealthAndArmorPowerUpsRefillAQuarterOfTheLevelsMaximum()
    {
        var s = new PlaneScene(Armor(4));
        s.PlayPastStart();
        Ardvane.health = 100; Ardvane.armor = 900;
        Drop(s, "Health");
        Drop(s, "Armor");
        s.w.Step(2);
        Assert.Equal(100 + 250, Ardvane.health);
        Assert.Equal(1000, Ardvane.armor);                      // capped at the level's 1000
    }
    /// <summary>Which frames after a hit (taken between frames) show the plane's hit sprite.</summary>
    static string HitFlashFrames(float timeScale, int secondHitAfter, int frames)
    {
        var s = new PlaneScene();
        s.PlayPastStart();
        Time.timeScale = timeScale;
        var sprite = s.state.planeHit.GetComponent<Renderer>();
        Assert.False(sprite.enabled);
        s.state.TakeDamage(10);
        Assert.True(sprite.enabled);
        var shown = new System.Text.StringBuilder();
        for (int f = 1; f <= frames; f++)
        {
            if (f == secondHitAfter + 1) s.state.TakeDamage(10);
            s.w.Step();
            shown.Append(sprite.enabled ? '#' : '.');
        }
        return shown.ToString();
    }

    [Theory]
    // A tenth of a scaled second from the hit: the frame 0.1 s later (the 6th, the 60th in slow time) no longer shows it.
    [InlineData(1f, -1, 8, "#####...")]
    [InlineData(0.1f, -1, 62, "###########################################################...")]
    // A hit while it shows does not make it last longer; one after it ended shows it again.
    [InlineData(1f, 3, 8, "#####...")]
    [InlineData(1f, 7, 14, "#####..#####..")]
    public void TheHitFlashShowsForATenthOfAScaledSecondAfterEachHit(float timeScale, int secondHitAfter, int frames, string shown)
        => Assert.Equal(shown, HitFlashFrames(timeScale, secondHitAfter, frames));

    [Fact]
    public void EachHitsEndHidesTheFlashEvenWhenALaterHitShowedItAgain()
    {
        // Hits after 0, 4 and 8 frames: the first's end hides it on frame 6; the third shows it again,
        // and the second's end hides that one early on frame 10, as a timer per hit does.
        var s = new PlaneScene();
        s.PlayPastStart();
        var sprite = s.state.planeHit.GetComponent<Renderer>();
        var shown = new System.Text.StringBuilder();
        s.state.TakeDamage(10);
        for (int f = 1; f <= 16; f++)
        {
            if (f == 5 || f == 9) s.state.TakeDamage(10);
            s.w.Step();
            shown.Append(sprite.enabled ? '#' : '.');
        }
        Assert.Equal("#####...#.......", shown.ToString());
    }

    [Theory]
    [InlineData("Shield")]
    [InlineData("Magnet")]
    [InlineData("DoubleStars")]
    public void APowerUpsEndIsAnnouncedASecondBeforeItsTimeAndItGoesTwoSecondsLater(string kind)
    {
        var s = new PlaneScene(PlaneScene.All(0));
        s.PlayPastStart();
        Assert.Equal(24f, kind == "Shield" ? Ardvane.shieldDuration : kind == "Magnet" ? Ardvane.magnetDuration : Ardvane.doubleStarsDuration);
        bool Active() => kind == "Shield" ? s.state.shieldActive : kind == "Magnet" ? s.state.magnetActive : s.state.doubleStarsActive;
        var indicator = SceneObject.Find("Indicator" + kind).GetComponent<Animator>();
        string Shown() => indicator.GetCurrentAnimatorStateInfo(0).name;
        Drop(s, kind);
        int steps = 0;
        while (!Active() && steps++ < 5) s.w.Step();
        Assert.True(Active());
        // From the frame of the pickup: 23 s to the announcement, 25 s to the end.
        s.w.Step(60 * 23 - 1);
        Assert.Equal("IndicatorArrival", Shown());
        s.w.Step();
        Assert.Equal("IndicatorDeparting", Shown());
        s.w.Step(60 * 2 - 1);
        Assert.True(Active());
        s.w.Step();
        Assert.False(Active());
        if (kind == "Shield") Assert.False(s.state.shield.gameObject.activeSelf);
        if (kind == "Magnet") Assert.False(s.state.magnet.gameObject.activeSelf);
    }
}

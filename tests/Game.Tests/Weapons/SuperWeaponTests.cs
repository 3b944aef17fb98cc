/*
 * Exercises the blades, bomb, shield and laser by switching their objects on directly, without a
 * player's input. Make builds a weapon set on a bare plane, Shot places tagged targets, and
 * ShotProbe counts how often a weapon sends one back. The tests then step frames of a sixtieth of
 * a second and read colliders, renderers and transforms at moments chosen just before and just
 * after an expected change. The plane's own shield is tested in a full PlaneScene instead, because
 * health matters there.
 */
using System.Collections;
using System.Numerics;
using PandaSky.Platform;
using PandaSky.Game.Content;

namespace PandaSky.Game.Tests;

/// <summary>A foe shot that records being sent back to its pool.</summary>
public class ShotProbe : Behaviour
{
    /// <summary>
    /// No test calls ResetBullet itself, so the count comes from the weapon alone, and an expected
    /// 1 also rules out a second reset of the same shot.
    /// </summary>
    public int resets;
    public void ResetBullet() => resets++;
}

[Collection("Game")]
public class SuperWeaponTests
{
    /// <summary>
    /// The set is built between BeginBuild and EndBuild, then one frame runs, so a test receives
    /// objects that have already been through a step.
    /// </summary>
    static (World w, SuperWeaponSet set, SceneObject plane) Make()
    {
        var w = GameWorld.New();
        w.BeginBuild();
        var plane = new SceneObject("Plane");
        var set = SuperWeaponObjects.Build(plane);
        w.EndBuild();
        w.Step();
        return (w, set, plane);
    }

    /// <summary>
    /// Distance of the first blade from the centre, measured in local space so that the circling of
    /// the parent does not change it.
    /// </summary>
    static float Spread(SceneObject blades) => blades.transform.GetChild(0).localPosition.Length();

    [Fact]
    public void BladesSpreadForASecondCircleForTheirTimeThenPullBack()
    {
        var (w, set, _) = Make();
        // With about one second to spread and 3.7 s of circling, the pull-back is due near 4.7 s.
        // The checks fall on either side: 272 frames (4.5 s) still circling, 332 frames (5.5 s)
        // drawn in.
        Ardvane.bladesDuration = 3.7f;
        var blades = set.blades;
        var b = blades.GetComponent<Blades>();
        blades.SetActive(true);
        blades.SendMessage("Activate");
        w.Step(8);                                             // still spreading
        Assert.False(b.rotationActive);
        // The lower bound shows that the blades have left the centre, the upper one that they are
        // still at least 0.3 short of the full circle.
        Assert.InRange(Spread(blades), 0.5f, b.diameterOfRotation - 0.3f);
        w.Step(22);
        Assert.False(b.rotationActive);                        // half a second
        w.Step(32);                                            // past one second: spread and circling
        Assert.True(b.rotationActive);
        Assert.Equal(b.diameterOfRotation, Spread(blades), 2);
        Assert.Equal(new Vector3(0, b.diameterOfRotation, 0).Y, blades.transform.GetChild(1).localPosition.Y, 2);
        var turned = blades.transform.eulerAngles.Z;
        w.Step(30);
        Assert.NotEqual(turned, blades.transform.eulerAngles.Z);
        w.Step(60 * 3);                                        // 4.5 s in: still circling
        Assert.True(b.rotationActive);
        w.Step(60);                                            // 5.5 s in: pulled back
        Assert.False(b.rotationActive);
        Assert.True(Spread(blades) < 0.05f);
    }

    /// <summary>
    /// Name, layer and collider are the same for each shot, so the tag is what makes a weapon treat
    /// one differently from another.
    /// </summary>
    static SceneObject Shot(string tag, Vector3 at)
    {
        var o = new SceneObject("EnemyBullet");
        o.tag = tag;
        o.layer = Layers.EnemyBullet;
        o.transform.position = at;
        o.AddComponent<CircleCollider2D>().radius = 0.3f;
        o.AddComponent<ShotProbe>();
        return o;
    }

    [Fact]
    public void TheBombClearsShotsDisarmsMinesAndSilencesAMaceForASecond()
    {
        var (w, set, _) = Make();
        var bullet = Shot("EnemyBullet", new Vector3(3, 0, 0));
        var mine = Shot("MineExplosion", new Vector3(-3, 0, 0));
        var mace = Shot("Mace", new Vector3(0, 4, 0));
        // The foe stands at the origin, nearer the middle than the shots, so its count of zero
        // comes from what it is and not from its distance.
        var foe = new SceneObject("Foe") { layer = Layers.Enemy };
        foe.AddComponent<CircleCollider2D>().radius = 0.5f;
        foe.AddComponent<ShotProbe>();
        w.Step();
        set.bomb.SetActive(true);
        w.Step(2);
        Assert.Equal(1, bullet.GetComponent<ShotProbe>().resets);
        Assert.False(mine.GetComponent<Collider2D>().enabled);
        Assert.False(mace.GetComponent<Collider2D>().enabled);
        Assert.Equal(0, foe.GetComponent<ShotProbe>().resets);   // only foe shots are swept away
        Assert.Equal(0, mace.GetComponent<ShotProbe>().resets);
        mace.transform.position = new Vector3(0, 30, 0);      // swung away from the blast
        // Together with the two frames above this makes 57, just under a second, and the ten that
        // follow make 67, just over it. The mace's collider must come back in between, while the
        // mine's stays off.
        w.Step(55);
        Assert.False(mace.GetComponent<Collider2D>().enabled);
        w.Step(10);
        Assert.True(mace.GetComponent<Collider2D>().enabled);
        Assert.False(mine.GetComponent<Collider2D>().enabled);
    }

    [Fact]
    public void AMaceSilencedByAnEndingBlastComesBackWhenTheBlastIsSwitchedOff()
    {
        var (w, set, _) = Make();
        var mace = Shot("Mace", new Vector3(0, 4, 0));
        w.Step();
        set.bomb.SetActive(true);
        w.Step(2);
        Assert.False(mace.GetComponent<Collider2D>().enabled);
        w.Step(20);
        // Only 22 frames have passed, so the one-second wait can't have ended. No frame is stepped
        // before the assertion either: the collider has to be enabled within the SetActive call
        // itself.
        set.bomb.SetActive(false);
        Assert.True(mace.GetComponent<Collider2D>().enabled);
    }

    [Fact]
    public void TheShieldSwallowsAShotAndFlashesForATenthOfASecond()
    {
        var w = GameWorld.New();
        var shield = new SceneObject("Shield");
        SuperWeaponObjects.MakeShield(shield, 2.5f);
        var flash = shield.transform.Find("ShieldHIT").gameObject.GetComponent<Renderer>();
        w.Step();
        Assert.False(flash.enabled);
        var shot = Shot("EnemyBullet", new Vector3(1, 0, 0));
        w.Step(2);
        Assert.Equal(1, shot.GetComponent<ShotProbe>().resets);
        Assert.True(flash.enabled);
        // A tenth of a second is six frames. The flash is lit by the second frame, so ten frames
        // after the shot appeared it must be over.
        w.Step(8);
        Assert.False(flash.enabled);
    }

    [Fact]
    public void ThePlanesShieldSwallowsShotsWhileItIsUp()
    {
        var s = new PlaneScene();
        s.PlayPastStart();
        var shield = s.frame.plane.transform.GetChild(0).Find("Shield").gameObject;
        shield.SetActive(true);
        // Kept for comparison: an unchanged value shows that the shot was stopped by the shield
        // and did not hurt the plane behind it.
        int health = Ardvane.health;
        var shot = Shot("EnemyBullet", shield.transform.position + new Vector3(1.6f, 0, 0));   // in the bubble, off the plane
        s.w.Step(2);
        Assert.Equal(1, shot.GetComponent<ShotProbe>().resets);
        Assert.Equal(health, Ardvane.health);
        Assert.True(shield.transform.Find("ShieldHIT").gameObject.GetComponent<Renderer>().enabled);
    }

    [Fact]
    public void TheLaserExtendsWhenShownAndRetractsWhenPlayedBackwards()
    {
        var (w, set, _) = Make();
        var beam = set.laser.transform.GetChild(0);
        set.laser.SetActive(true);
        // Nothing plays the clip here, so the beam's full length shows that switching the weapon
        // on launches it.
        w.Step(30);
        Assert.Equal(1f, beam.localScale.Y, 3);
        var state = beam.gameObject.GetComponent<Animation>()["LaserLaunch"];
        // A clip run backwards has to begin at its end, so the time is moved there along with the
        // negative speed before Play is called.
        state.normalizedTime = 1f;
        state.speed = -1f;
        beam.gameObject.GetComponent<Animation>().Play("LaserLaunch");
        w.Step(30);
        Assert.True(beam.localScale.Y < 0.05f);
        Assert.True(set.laser.CompareTag("Laser") && beam.GetChild(0).gameObject.CompareTag("Laser"));
    }
}

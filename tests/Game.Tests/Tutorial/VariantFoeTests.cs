using System.Numerics;
using PandaSky.Platform;

namespace PandaSky.Game.Tests;

/// <summary>The tutorial's star and turning gun: each follows its own mode's plane, as the main ones do, with the tutorial's one difference.</summary>
[Collection("Game")]
public class VariantFoeTests
{
    // A dragged star after `frames` frames (a sixtieth of a second each) at `timeScale`, with a plane of the star's mode 10 units above it.
    static float StarRise<TPlane, TStar>(int frames, float timeScale) where TPlane : Behaviour, new() where TStar : Behaviour, new()
    {
        var w = GameWorld.New();
        w.Step();
        new SceneObject("Plane").AddComponent<TPlane>().transform.position = new Vector3(0f, 10f, 0f);
        var holder = new SceneObject("StarHolder");
        var star = new SceneObject("Star");
        star.transform.SetParent(holder.transform);
        var s = star.AddComponent<TStar>();
        w.Step();
        var d = s.GetType().GetField("dragging");
        d.SetValue(s, true);
        Time.timeScale = timeScale;
        w.Step(frames);
        Time.timeScale = 1f;
        return holder.transform.position.Y;
    }

    [Fact]
    public void TheMagnetPullsAStarToItsOwnModesPlaneTheTutorialsByAFixedStepPerFrame()
    {
        // Main: 25 units a scaled second.
        Assert.Equal(25f * 10 / 60f, StarRise<PlaneStandIn, StarDestroyer>(10, 1f), 2);
        Assert.Equal(25f * 10 / 600f, StarRise<PlaneStandIn, StarDestroyer>(10, 0.1f), 2);
        // Tutorial: 0.25 a frame, in slow time too.
        Assert.Equal(2.5f, StarRise<TutPlaneStandIn, Tut_StarDestroyer>(10, 1f), 2);
        Assert.Equal(2.5f, StarRise<TutPlaneStandIn, Tut_StarDestroyer>(10, 0.1f), 2);
        // A star without its mode's plane stays where it is.
        Assert.Equal(0f, StarRise<PlaneStandIn, Tut_StarDestroyer>(10, 1f), 2);
    }

    // A turning gun under a parent turned 90 degrees, with its mode's plane straight below the gun.
    static (Quaternion local, Quaternion world) Gun<TPlane, TGun>() where TPlane : Behaviour, new() where TGun : Behaviour, new()
    {
        var w = GameWorld.New();
        w.Step();
        new SceneObject("Plane").AddComponent<TPlane>().transform.position = new Vector3(0f, -10f, 0f);
        var parent = new SceneObject("Foe");
        parent.transform.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f);
        var gun = new SceneObject("Gun");
        gun.transform.SetParent(parent.transform, false);
        var g = gun.AddComponent<TGun>();
        g.GetType().GetField("speedOfRotation").SetValue(g, 360f);
        w.Step(3);
        return (gun.transform.localRotation, gun.transform.rotation);
    }

    [Fact]
    public void AGunTurnsItsLocalRotationToThePlaneAndTheTutorialsItsWorldRotation()
    {
        var wanted = Turning.DownAxisTowards(Vector3.Zero, new Vector3(0f, -10f, 0f));
        var main = Gun<PlaneStandIn, TargetPlane>();
        var tut = Gun<TutPlaneStandIn, Tut_TargetPlane>();
        Assert.True(MathF.Abs(Quaternion.Dot(main.local, wanted)) > 0.999f);
        Assert.True(MathF.Abs(Quaternion.Dot(tut.world, wanted)) > 0.999f);
        Assert.False(MathF.Abs(Quaternion.Dot(tut.local, wanted)) > 0.999f);
    }
}

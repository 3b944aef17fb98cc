using PandaSky.Game.Content;
using PandaSky.Platform;

namespace PandaSky.Game.Tests;

/// <summary>A super weapon launched by a plane lasts that plane's time: the tutorial's blades circle for the tutorial's seven seconds.</summary>
[Collection("Game")]
public class TutorialWeaponTests
{
    // Planes that wake (their weapon calls are made then) but do not fly.
    sealed class MainLauncher : PlaneManager
    {
        public override void Start() { }
        public override void Update() { }
        public override void LateUpdate() { }
    }

    sealed class TutLauncher : Tut_PlaneManager
    {
        public override void Start() { }
        public override void Update() { }
        public override void LateUpdate() { }
    }

    // Whether the blades still circle `seconds` after a plane of type TPlane launched them.
    static bool CirclingAfter<TPlane>(float seconds) where TPlane : Behaviour, new()
    {
        var w = GameWorld.New();
        Ardvane.bladesDuration = 3.7f;                        // the stages' plane at level 0
        w.BeginBuild();
        var o = new SceneObject("Plane");
        var set = SuperWeaponObjects.Build(o);
        var plane = o.AddComponent<TPlane>();
        w.EndBuild();
        plane.GetType().GetField("weaponBlades").SetValue(plane, set.blades);
        w.Step();
        plane.GetType().GetMethod("StartBlades").Invoke(plane, null);
        w.Step((int)(seconds * 60));
        return set.blades.GetComponent<Blades>().rotationActive;
    }

    [Fact]
    public void TheBladesCircleForTheTimeOfThePlaneThatLaunchedThem()
    {
        Assert.Equal(7f, Tut_Ardvane.bladesDuration);
        Assert.True(CirclingAfter<MainLauncher>(4.5f));
        Assert.False(CirclingAfter<MainLauncher>(5.5f));      // 1 s spreading + 3.7 s
        Assert.True(CirclingAfter<TutLauncher>(7.5f));    // 1 s spreading + 7 s
    }
}

using System.Numerics;
using PandaSky.Platform;

namespace PandaSky.Game.Tests;

/// <summary>The tutorial's foe bullet: it launches from its shooter as the main one does, and takes no aim.</summary>
[Collection("Game")]
public class TutorialFoeBulletTests
{
    static FoeBullet Launch<TPlane, TBullet>(bool straight) where TPlane : Behaviour, new() where TBullet : FoeBullet, new()
    {
        var w = GameWorld.New();
        new SceneObject("Plane").AddComponent<TPlane>().transform.position = new Vector3(10f, 0f, 0f);
        var b = new SceneObject("EnemyBullet").AddComponent<TBullet>();
        b.FireStraight = straight;
        b.directionVector = new Vector3(0f, -1f, 0f);
        w.Step();
        b.enemyPosition = new Vector3(0f, 20f, 0f);
        b.initialized = true;
        w.Step();
        return b;
    }

    [Fact]
    public void AFoeBulletLaunchesFromItsShooterInBothModesAndOnlyTheMainOneAims()
    {
        foreach (bool straight in new[] { true, false })
        {
            var main = Launch<PlaneStandIn, EnemyBullet>(straight);
            Assert.False(main.available);
            Assert.Equal(0f, main.transform.position.X, 0);
            var tut = Launch<TutPlaneStandIn, Tut_EnemyBullet>(straight);
            Assert.False(tut.available);
            Assert.Equal(0f, tut.transform.position.X, 0);
            if (straight) continue;
            Assert.True(main.directionVector.X > 0.1f);                      // towards the plane on the right
            Assert.Equal(new Vector3(0f, -1f, 0f), tut.directionVector);    // the direction it was given
        }
    }
}

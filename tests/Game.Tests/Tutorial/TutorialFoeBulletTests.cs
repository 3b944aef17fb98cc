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

/// <summary>The damage a foe's rocket carries: raised by the stage in a run, as authored in the tutorial.</summary>
[Collection("Game")]
public class TutorialFoeDamageTests
{
    [Fact]
    public void ARocketsDamageRisesWithTheStageInARunAndStaysAsAuthoredInTheTutorial()
    {
        var w = GameWorld.New();
        LevelGenerator.currentStage = 4;
        LevelGeneratorCore<TutorialPlay>.currentStage = 4;
        var main = new SceneObject("Rocket").AddComponent<EnemyDamage>();
        var tut = new SceneObject("Rocket").AddComponent<Tut_EnemyDamage>();
        main.damage = tut.damage = 100;
        w.Step();
        Assert.Equal(100 + 5 * 4 + 80, main.damage);
        Assert.Equal(100, tut.damage);
    }
}

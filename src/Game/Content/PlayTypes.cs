using PandaSky.Platform;

namespace PandaSky.Game.Content;

/// <summary>
/// The component types a scene of one play mode attaches: the stages' classes or the tutorial's
/// <c>Tut_</c> classes (docs/variants.md). The builders of the plane, the interface, the panels, the
/// pools, the pickups, the hazards and the waves take the mode and attach what it lists here, so
/// one layout builds both.
/// </summary>
public sealed record PlayTypes(Type planeManager, Type ardvane, Type ui, Type popUps, Type gameManager, Type levelGenerator,
    Type moveBg, Type waveTrigger, Type enemySpawn, Type enemy, Type enemyDamage, Type enemyBullet, Type starDestroyer,
    Type targetPlane, Type bullet, Type sideBullet)
{
    public static readonly PlayTypes Main = new(typeof(PlaneManager), typeof(Ardvane), typeof(Interface), typeof(PopUpHandler),
        typeof(GameManager), typeof(LevelGenerator), typeof(MoveBg), typeof(SetEnemyWave), typeof(EnemySpawn), typeof(Enemy),
        typeof(EnemyDamage), typeof(EnemyBullet), typeof(StarDestroyer), typeof(TargetPlane), typeof(Bullet), typeof(SideBullet));

    public static readonly PlayTypes Tutorial = new(typeof(Tut_PlaneManager), typeof(Tut_Ardvane), typeof(Tut_Interface), typeof(Tut_PopUpHandler),
        typeof(Tut_GameManager), typeof(Tut_LevelGenerator), typeof(Tut_MoveBg), typeof(Tut_SetEnemyWave), typeof(Tut_EnemySpawn), typeof(Tut_Enemy),
        typeof(Tut_EnemyDamage), typeof(Tut_EnemyBullet), typeof(Tut_StarDestroyer), typeof(Tut_TargetPlane), typeof(Tut_Bullet), typeof(Tut_SideBullet));

    static readonly Dictionary<Type, PlayTypes> byMode = new() { [typeof(MainPlay)] = Main, [typeof(TutorialPlay)] = Tutorial };

    /// <summary>The types of a mode.</summary>
    public static PlayTypes Of<TMode>() where TMode : PlayMode => byMode[typeof(TMode)];

    /// <summary>Attaches a component of one of these types, as the type the builder works with.</summary>
    public static T Add<T>(SceneObject o, Type type) where T : Component => (T)o.AddComponent(type);
}

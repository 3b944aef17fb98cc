using PandaSky.Platform;

namespace PandaSky.Game;

/// <summary>
/// What every ordinary foe is, whatever the mode it plays in: its family and sub-kind, its gun,
/// its health and the damage of its shots, and taking a hit. The mode's core
/// (<see cref="EnemyCore{TMode}"/>) decides the values; builders, the plane's weapons and the
/// goblin pairs reach any foe through this.
/// </summary>
public abstract partial class Foe : Behaviour
{
    public SceneObject thisEnemy;
    /// <summary>Damage of each bullet this foe fires (set when it starts).</summary>
    public int damage;
    /// <summary>Remaining health; 0 after death.</summary>
    public int health;
    public bool HasGun;
    public EnemyType TypeOfEnemy;
    public AirBasic AirBasicReference;
    public AirIntermediate AirIntermediateReference;
    public AirAdvanced AirAdvancedReference;
    public GroundAndWaterStatic GroundAndWaterStaticReference;
    public GroundAndWaterMobile GroundAndWaterMobileReference;

    /// <summary>Sets the family and the sub-kind of that family (the others keep their defaults).</summary>
    public void SetKind(EnemyType family, int subKind)
    {
        TypeOfEnemy = family;
        switch (family)
        {
            case EnemyType.AirBasic: AirBasicReference = (AirBasic)subKind; break;
            case EnemyType.AirIntermediate: AirIntermediateReference = (AirIntermediate)subKind; break;
            case EnemyType.AirAdvanced: AirAdvancedReference = (AirAdvanced)subKind; break;
            case EnemyType.GroundAndWaterStatic: GroundAndWaterStaticReference = (GroundAndWaterStatic)subKind; break;
            default: GroundAndWaterMobileReference = (GroundAndWaterMobile)subKind; break;
        }
    }

    /// <summary>Takes a hit: survives while its health stays at 0 or above, dies below.</summary>
    public abstract void TakeDamage(int damage);
}

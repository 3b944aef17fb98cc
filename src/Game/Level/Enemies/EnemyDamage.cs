using PandaSky.Platform;

namespace PandaSky.Game;

/// <summary>The damage a foe's projectile or hazard deals to the player on contact.</summary>
public abstract class FoeDamage : Behaviour
{
    public int damage;
}

/// <summary>The damage of a foe's projectile or hazard, set up by the stage of its mode (docs/variants.md).</summary>
public abstract class EnemyDamageCore<TMode> : FoeDamage where TMode : PlayMode
{
    public override void Start() => damage = StartingDamage(damage);

    /// <summary>The damage it deals from the start: the authored damage, raised by the stage for some kinds.</summary>
    protected virtual int StartingDamage(int authored) => RaisedByStage(authored, name, LevelGeneratorCore<TMode>.currentStage);

    /// <summary>Rockets, jet-pack long bullets and long bullets hit harder with every stage.</summary>
    public static int RaisedByStage(int damage, string objectName, int s)
    {
        if (objectName.Contains("Rocket")) return damage + 5 * s + 80;
        if (objectName.Contains("LongBulletJepPack")) return damage + 3 * s;
        if (objectName.Contains("LongBullet")) return damage + 4 * s;
        return damage;
    }
}

/// <summary>The damage of a foe's projectile or hazard in the stages of a run.</summary>
public class EnemyDamage : EnemyDamageCore<MainPlay> { }

using PandaSky.Platform;

namespace PandaSky.Game;

/// <summary>The damage a foe's projectile or hazard deals to the player on contact.</summary>
public class EnemyDamage : Behaviour
{
    public int damage;

    public override void Start() => damage = RaisedByStage(damage, name, LevelGenerator.currentStage);

    /// <summary>Rockets, jet-pack long bullets and long bullets hit harder with every stage.</summary>
    public static int RaisedByStage(int damage, string objectName, int s)
    {
        if (objectName.Contains("Rocket")) return damage + 5 * s + 80;
        if (objectName.Contains("LongBulletJepPack")) return damage + 3 * s;
        if (objectName.Contains("LongBullet")) return damage + 4 * s;
        return damage;
    }
}

using System.Numerics;
using PandaSky.Platform;

namespace PandaSky.Game.Content;

/// <summary>
/// "EnemyBulletPool": the foes' shared bullets, kept far below the play. Two of every three fly
/// straight down, the third is aimed at the plane (or, in the tutorial, flies its given slant). "TutorialEnemyBulletPool" is the same pool with
/// the tutorial's bullets; the tutorial names its copy "EnemyBulletPool" too, where its foes look.
/// </summary>
[Content]
public static class EnemyBulletPoolTemplate
{
    public const string Path = "EnemyBulletPool", TutorialPath = "TutorialEnemyBulletPool";
    public const int Size = 60;
    static readonly Vector3[] Fan = { new(-0.3f, -1f, 0f), new(0f, -1f, 0f), new(0.3f, -1f, 0f) };

    static void Register(World w)
    {
        w.Templates.Register(Path, () => Build(PlayTypes.Main));
        w.Templates.Register(TutorialPath, () => Build(PlayTypes.Tutorial));
    }

    static SceneObject Build(PlayTypes types)
    {
        var pool = new SceneObject(Path);
        pool.transform.localPosition = new Vector3(0f, -1000f, ObjectKit.ShotDepth);
        for (int i = 0; i < Size; i++)
        {
            var b = ObjectKit.Child(pool, "EnemyBullet");
            b.tag = "EnemyBullet";
            b.layer = Layers.EnemyBullet;
            ObjectKit.Sprite(b, i % 3 == 2 ? "enemy_bullet_big" : "enemy_bullet", 12);
            ObjectKit.Circle(b, 0.25f);
            var eb = PlayTypes.Add<FoeBullet>(b, types.enemyBullet);
            eb.FireStraight = i % 3 != 2;
            // Where a bullet that keeps its given direction flies (the tutorial's take no aim): a
            // slight fan downwards. An aimed one sets its own at every launch.
            eb.directionVector = Fan[i / 3 % Fan.Length];
            eb.speed = eb.FireStraight ? 9 : 11;
            b.AddComponent(types.enemyDamage);
        }
        return pool;
    }
}

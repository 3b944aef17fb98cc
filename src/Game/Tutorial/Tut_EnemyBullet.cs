namespace PandaSky.Game;

/// <summary>A foe bullet of the tutorial: it launches from its shooter as <see cref="EnemyBullet"/> does but takes no aim; an aimed one keeps the direction it was given.</summary>
public class Tut_EnemyBullet : EnemyBulletCore<TutorialPlay>
{
    protected override void Aim() { }
}

namespace PandaSky.Game;

/// <summary>The damage of a foe's projectile or hazard in the tutorial: as authored, never raised by the stage.</summary>
public class Tut_EnemyDamage : EnemyDamageCore<TutorialPlay>
{
    protected override int StartingDamage(int authored) => authored;
}

namespace PandaSky.Game;

/// <summary>
/// An ordinary foe of the tutorial: as <see cref="Enemy"/>, reading the tutorial's plane and stage,
/// with no saved stage behind it (every foe gets its kind bonus, ground foes lose nothing, health
/// does not grow by stage), shots at 5% of the plane's level-1 health per stage, no laughing
/// kamikazes, and no power-ups: a kill scores and scatters the tutorial's stars only.
/// </summary>
public class Tut_Enemy : EnemyCore<TutorialPlay>
{
    /// <summary>The tutorial's star (its magnet pull and its pick-up are the tutorial plane's).</summary>
    public new const string StarTemplatePath = "TutorialStarHolder";

    protected override string StarTemplate => StarTemplatePath;

    protected override int SavedMaxStage() => 0;

    protected override int ShotDamageAt(int stage) => (int)(stage * Tut_Ardvane.healthValues[1] * 0.05f);

    protected override bool KindBonusApplies() => true;

    protected override int StageHealth(int stage) => 0;

    protected override bool LaughsOnArrival => false;

    protected override void CountTowardPowerUp() { }
}

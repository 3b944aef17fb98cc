namespace PandaSky.Game;

/// <summary>
/// The tutorial boss's main gun: fixed damage (50 the fan, 150 the special), its peeks started by
/// the boss's first wave rather than at start, its fan fired only by its clip's events, and in the
/// third wave only its special weapon (every 2 s at level 1, every 7 s above). Its death leaves a
/// special run in flight.
/// </summary>
public class Tut_MainGun : MainGunCore<TutorialPlay>
{
    public const int RegularDamage = 50, UniqueDamage = 150;

    protected override int AttacksAtStart(int level) => level switch { 1 => 1, 2 => 2, _ => 3 };
    protected override float FanSpeedAt(int level) => level switch { 1 => 0.75f, 2 => 1f, _ => 1.35f };
    protected override int RegularDamageAt(int stage) => RegularDamage;
    protected override int? UniqueDamageAt(int stage) => UniqueDamage;
    protected override bool PeeksFromStart => false;
    protected override bool FansWhenOpen => false;
    protected override bool ThirdWaveLiftsRefusal => false;
    protected override float EmergingSpeedInThirdWave => 1f;
    protected override bool TellsWeaponTheLevel => false;
    protected override bool SilencesSpecialOnDeath => false;
    protected override bool BeamNeedsItsSource => false;

    /// <summary>Message from the boss's first wave: the peeks start, from 17 s every 7 s.</summary>
    public void MainGunFireStart()
    {
        CancelInvoke("MainGunFire");
        InvokeRepeating("MainGunFire", initialFire, fireInterval);
    }

    protected override float UniqueInterval(int level)
    {
        if (level == 1) return 2f;
        if (fireEvent != null) fireEvent.numberOfAttacks = 1;
        return 7f;
    }
}

/*
 * Holds the sources that the manager's play, stop and fade operations hand to SoundPlayback, which
 * skips a source that is null or has no clip, so an unassigned effect stays silent instead of
 * failing. Each sound has one source, so playing it again restarts it from the beginning rather
 * than layering a second copy.
 */
using PandaSky.Platform;

namespace PandaSky.Game;

// The audio sources, one per sound, named after it; the scene sets their clips and volumes.
public partial class SoundManager : Behaviour
{
    public AudioSource buttonClick;
    public AudioSource upgradePlane;
    public AudioSource doorClosing;
    public AudioSource doorOpening;
    public AudioSource cloudsPassing;
    public AudioSource fireBullet;
    public AudioSource launchBlades;
    /// <summary>
    /// The tutorial boss's secret weapon also asks for this sound when it strikes.
    /// </summary>
    public AudioSource launchBomb;
    public AudioSource launchLaser;
    public AudioSource launchTesla;
    public AudioSource planeResurrect;
    public AudioSource collectStar;
    public AudioSource collectPowerUp;
    public AudioSource playerHit;
    public AudioSource ardvaneExplode;
    public AudioSource noMoreWeapons;
    public AudioSource notEnoughStars;
    public AudioSource activateWeapon;
    public AudioSource gameOver;
    public AudioSource stageClear;
    public AudioSource enemyFire;
    public AudioSource enemyHit;
    public AudioSource enemyPlaneExplode;
    public AudioSource shipExplode;
    public AudioSource tankExplode;
    public AudioSource turretExplode;
    public AudioSource goblinLaugh;
    /// <summary>
    /// Doubles as the falling sound of the tutorial boss's secret weapon.
    /// </summary>
    public AudioSource meteorMovement;
    public AudioSource missileLaunch;
    public AudioSource bombCountdown;
    public AudioSource bombLaunchMissiles;
    public AudioSource bossMainGunFire;
    public AudioSource bossUniqueAttack;
    public AudioSource enemyLaser;
    public AudioSource bossTurretHit;
    public AudioSource bossTurretExplosion;
    public AudioSource bossTime;
    public AudioSource bossPlaneArrival;
    public AudioSource bossPlaneMovement;
    public AudioSource bossShipMovement;
    public AudioSource bossTankMovement;
    /// <summary>
    /// Must be assigned before Start, which reads its volume without a null check.
    /// </summary>
    public AudioSource bossExplosion;
    public AudioSource dialogPopupArrival;
    public AudioSource dialogTextTyping;
    public AudioSource logoGlow;
    /// <summary>
    /// The three music tracks follow musicOn, not soundOn.
    /// </summary>
    public AudioSource menuMusic;
    /// <summary>
    /// Start reads this volume too, so a null here would throw before the sleep timeout is set.
    /// </summary>
    public AudioSource gameplayMusic;
    public AudioSource bossMusic;
    public AudioSource dialogTextTypingBoss;
    public AudioSource bombBroken;
    public AudioSource goblinTesla;
    public AudioSource goblinMaceSwinging;
    public AudioSource goblinMaceHit;
    public AudioSource helicopterMoving;
    public AudioSource BossUniqueBlades;
}

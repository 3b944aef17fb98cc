/*
 * Gives the rest of the game one named call per sound, so callers never touch the audio sources
 * themselves. Each method hands its source to a shared helper, and the choice of helper sets the
 * behaviour: plain effect, effect that ignores repeats, music, cut or fade. The switches soundOn
 * and musicOn are shared state that the settings screen and the forced mute write directly, so the
 * order of a switch change and a call here decides what is heard.
 */
namespace PandaSky.Game;

// Play_ and Stop_ for every sound. Music follows musicOn, everything else soundOn; "once" sounds
// do nothing while they are already playing; the gameplay music and the boss explosion get their
// initial volume back on play and fade out on stop.
public partial class SoundManager
{
    /// <summary>
    /// The settings screen flips soundOn before it calls this, so turning sound on is confirmed by
    /// a click and turning it off is silent.
    /// </summary>
    public void Play_ButtonClick() => PlayEffect(buttonClick);
    public void Play_UpgradePlane() => PlayEffect(upgradePlane);
    public void Play_DoorClosing() => PlayEffect(doorClosing);
    /// <summary>
    /// ForcedMute_OpenDoor sets soundOn back to 1 before this call; in the other order the glow's
    /// mute would silence the door too.
    /// </summary>
    public void Play_DoorOpening() => PlayEffect(doorOpening);
    public void Play_CloudsPassing() => PlayEffect(cloudsPassing);
    public void Stop_CloudsPassing() => StopEffect(cloudsPassing);
    public void Play_FireBullet() => PlayEffect(fireBullet);
    public void Play_LaunchBlades() => PlayEffect(launchBlades);
    public void Play_LaunchBomb() => PlayEffect(launchBomb);
    public void Play_LaunchLaser() => PlayEffect(launchLaser);
    public void Play_LaunchTesla() => PlayEffect(launchTesla);
    public void Play_PlaneResurrect() => PlayEffect(planeResurrect);
    public void Play_CollectStar() => PlayEffect(collectStar);
    public void Play_CollectPowerUp() => PlayEffect(collectPowerUp);
    public void Play_PlayerHit() => PlayEffect(playerHit);
    public void Play_ArdvaneExplode() => PlayEffect(ardvaneExplode);
    public void Play_NoMoreWeapons() => PlayEffect(noMoreWeapons);
    public void Play_NotEnoughStars() => PlayEffect(notEnoughStars);
    public void Play_ActivateWeapon() => PlayEffect(activateWeapon);
    public void Play_GameOver() => PlayEffect(gameOver);
    public void Play_StageClear() => PlayEffect(stageClear);
    public void Play_EnemyFire() => PlayEffect(enemyFire);
    public void Play_EnemyHit() => PlayEffect(enemyHit);
    public void Play_EnemyPlaneExplode() => PlayEffect(enemyPlaneExplode);
    public void Play_ShipExplode() => PlayEffect(shipExplode);
    public void Play_TankExplode() => PlayEffect(tankExplode);
    public void Play_TurretExplode() => PlayEffect(turretExplode);
    /// <summary>
    /// Goes through PlayEffectOnce, so a second call during the laugh leaves the first one running.
    /// </summary>
    public void Play_GoblinLaugh() => PlayEffectOnce(goblinLaugh);
    public void Play_MeteorMovement() => PlayEffect(meteorMovement);
    public void Play_MissileLaunch() => PlayEffect(missileLaunch);
    public void Play_BombCountdown() => PlayEffectOnce(bombCountdown);
    public void Play_BombLaunchMissiles() => PlayEffectOnce(bombLaunchMissiles);
    public void Play_BossMainGunFire() => PlayEffect(bossMainGunFire);
    public void Play_BossUniqueAttack() => PlayEffect(bossUniqueAttack);
    public void Play_EnemyLaser() => PlayEffect(enemyLaser);
    public void Play_BossTurretHit() => PlayEffect(bossTurretHit);
    public void Play_BossTurretExplosion() => PlayEffect(bossTurretExplosion);
    public void Play_BossTime() => PlayEffect(bossTime);
    public void Play_BossPlaneArrival() => PlayEffect(bossPlaneArrival);
    public void Play_BossPlaneMovement() => PlayEffect(bossPlaneMovement);
    public void Stop_BossPlaneMovement() => StopEffect(bossPlaneMovement);
    public void Play_BossShipMovement() => PlayEffect(bossShipMovement);
    public void Stop_BossShipMovement() => StopEffect(bossShipMovement);
    public void Play_BossTankMovement() => PlayEffect(bossTankMovement);
    public void Stop_BossTankMovement() => StopEffect(bossTankMovement);
    /// <summary>
    /// The volume is reset before playing because Stop_BossExplosion fades this same source;
    /// without the reset the next explosion could start at the faded level. The reset happens even
    /// while soundOn is 0.
    /// </summary>
    public void Play_BossExplosion() { bossExplosion.volume = initialBossExplosionVolume; PlayEffect(bossExplosion); }
    public void Stop_BossExplosion() => FadeIf(bossExplosion, soundOn, 0.0035f);
    public void Play_DialogPopupArrival() => PlayEffect(dialogPopupArrival);
    public void Play_DialogTextTyping() => PlayEffect(dialogTextTyping);
    /// <summary>
    /// ForcedMute_Glow calls this while soundOn still has its old value and only then sets it to 0,
    /// otherwise the glow would mute itself.
    /// </summary>
    public void Play_LogoGlow() => PlayEffect(logoGlow);
    public void Play_MenuMusic() => PlayMusic(menuMusic);
    public void Stop_MenuMusic() => StopMusic(menuMusic);
    /// <summary>
    /// Undoes the fade of Stop_GameplayMusic before the music starts. Menu and boss music need no
    /// such reset here, since they stop through StopMusic.
    /// </summary>
    public void Play_GameplayMusic() { gameplayMusic.volume = initialGameplayMusicVolume; PlayMusic(gameplayMusic); }
    /// <summary>
    /// Receives musicOn as it is at the call, so ToggleMusic calls this first and sets the switch
    /// to 0 afterwards.
    /// </summary>
    public void Stop_GameplayMusic() => FadeIf(gameplayMusic, musicOn, 0.005f);
    public void Play_BossMusic() => PlayMusic(bossMusic);
    public void Stop_BossMusic() => StopMusic(bossMusic);
    public void Play_DialogTextTypingBoss() => PlayEffect(dialogTextTypingBoss);
    public void Play_BombBroken() => PlayEffectOnce(bombBroken);
    public void Stop_BombBroken() => StopEffect(bombBroken);
    public void Play_GoblinTesla() => PlayEffectOnce(goblinTesla);
    public void Stop_GoblinTesla() => StopEffect(goblinTesla);
    public void Play_GoblinMaceSwinging() => PlayEffectOnce(goblinMaceSwinging);
    public void Stop_GoblinMaceSwinging() => StopEffect(goblinMaceSwinging);
    public void Play_GoblinMaceHit() => PlayEffectOnce(goblinMaceHit);
    /// <summary>
    /// Repeated calls do not restart the sound while it plays; Stop_HelicopterMoving ends it.
    /// </summary>
    public void Play_HelicopterMoving() => PlayEffectOnce(helicopterMoving);
    public void Stop_HelicopterMoving() => StopEffect(helicopterMoving);
    public void Play_BossUniqueBlades() => PlayEffectOnce(BossUniqueBlades);
}

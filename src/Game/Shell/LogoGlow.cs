using PandaSky.Platform;

namespace PandaSky.Game;

/// <summary>
/// The receiver of animation events shared by the menu logo and doors, the comic and the foes and
/// their weapons: each event is an operation without arguments that plays a sound, ends the comic,
/// hides the banner, or removes or releases a part of the animated object. Child numbers and the
/// parent are taken relative to the animated object itself. The foes' own sounds play on their own
/// audio sources (see <see cref="AudibleSource"/>).
/// </summary>
public partial class LogoGlow : Behaviour
{
    /// <summary>The scene of the intro comic.</summary>
    public const string ComicSceneName = "ComicScene";

    static SoundManager Sound => SoundManager.Instance;
    static SoundManager_ComicScene Comic => SoundManager_ComicScene.Instance;

    // --- the menu logo and doors ---------------------------------------------------------------

    /// <summary>Plays LogoGlow, then mutes the effects until the door opens (when they are on).</summary>
    public void Glow() => SoundManager.ForcedMute_Glow();

    /// <summary>Effects back on if the glow muted them, then DoorOpening.</summary>
    public void OpenDoor() => SoundManager.ForcedMute_OpenDoor();

    /// <summary>
    /// CloudsPassing, in a stage started from a checkpoint (outside the main scene) or before the
    /// tutorial is completed; otherwise nothing.
    /// </summary>
    public void Clouds()
    {
        bool fromCheckpoint = SceneManager.CurrentSceneName != "MainScene" && LevelGenerator.checkpoint;
        if (fromCheckpoint || !Store.HasKey(StoreKeys.TutorialCompleted)) Sound?.Play_CloudsPassing();
    }

    // --- the comic -----------------------------------------------------------------------------

    /// <summary>In the comic: hides the banner. Elsewhere nothing.</summary>
    public void ShowInter()
    {
        if (SceneManager.CurrentSceneName == ComicSceneName) AdsManager.Instance?.HideBanner();
    }

    /// <summary>The comic's own end: closes it and loads the main scene (<see cref="ComicScene.EndComic"/>).</summary>
    public void EndComic()
    {
        var comic = FindObjectOfType<ComicScene>();
        if (comic != null) comic.StartCoroutine(comic.EndComic());
    }

    public void StartComicMusic() => Comic?.Play_ComicMusic();
    public void PlayBeepSound() => Comic?.Play_BeepSound();
    public void PlaySwoosh1() => Comic?.Play_Swoosh1();
    public void PlaySwoosh2() => Comic?.Play_Swoosh2();
    public void PlaySwoosh3() => Comic?.Play_Swoosh3();
    public void PlaySwoosh4() => Comic?.Play_Swoosh4();
    public void PlayClickToAnswer() => Comic?.Play_ClickToAnswer();

    // --- foes and their weapons: sounds of the sound manager --------------------------------------

    public void Meteor() => Sound?.Play_MeteorMovement();
    public void MissileLaunch() => Sound?.Play_MissileLaunch();
    public void BombMissileLaunch() => Sound?.Play_BombLaunchMissiles();
    public void BombLaunchMissiles() => Sound?.Play_BombLaunchMissiles();
    public void BombCountdown() => Sound?.Play_BombCountdown();
    public void GoblinLaugh() => Sound?.Play_GoblinLaugh();
    public void EnemyExplode() => Sound?.Play_EnemyPlaneExplode();
}

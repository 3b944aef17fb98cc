using System.Collections;
using PandaSky.Platform;
using PandaSky.Game.Content;

namespace PandaSky.Game;

/// <summary>
/// The comic scene's own sounds: a beep, four swooshes, the answer click (effects, following
/// <see cref="SoundManager.soundOn"/>) and the comic's music (following <see cref="SoundManager.musicOn"/>),
/// which fades out when stopped.
/// </summary>
public class SoundManager_ComicScene : Behaviour
{
    static SoundManager_ComicScene instance;

    public AudioSource beepSound;
    public AudioSource swoosh1;
    public AudioSource swoosh2;
    public AudioSource swoosh3;
    public AudioSource swoosh4;
    public AudioSource clickToAnswer;
    public AudioSource comicMusic;

    readonly SoundPlayback playback = new();

    static void ResetStatics() => instance = null;

    /// <summary>The cached manager, or the first one found in the loaded scenes (then cached).</summary>
    public static SoundManager_ComicScene Instance => FindCached(ref instance);

    /// <summary>Makes the comic's sound object unless one already lives (the comic scene's builder calls this).</summary>
    public static SoundManager_ComicScene EnsureExists()
    {
        var found = World.Current.FindObjectOfType<SoundManager_ComicScene>(includeInactive: true);
        return found != null ? found : SoundManagerObject.BuildComic();
    }

    public void Play_BeepSound() => PlayIf(beepSound, SoundManager.soundOn);
    public void Play_Swoosh1() => PlayIf(swoosh1, SoundManager.soundOn);
    public void Play_Swoosh2() => PlayIf(swoosh2, SoundManager.soundOn);
    public void Play_Swoosh3() => PlayIf(swoosh3, SoundManager.soundOn);
    public void Play_Swoosh4() => PlayIf(swoosh4, SoundManager.soundOn);
    public void Play_ClickToAnswer() => PlayIf(clickToAnswer, SoundManager.soundOn);
    public void Play_ComicMusic() => PlayIf(comicMusic, SoundManager.musicOn);

    /// <summary>Fades the comic music out (0.0035 a frame) when it has a clip and music is on.</summary>
    public void Stop_ComicMusic() => playback.FadeOut(this, comicMusic, SoundManager.musicOn, 0.0035f);

    /// <summary>The fade-out routine of <see cref="SoundManager.FadeOut"/>.</summary>
    public IEnumerator FadeOut(AudioSource source, float step) => new VolumeFade(source, step);

    /// <summary>Shows an interstitial advertisement (nothing in the game calls this).</summary>
    public void ShowFullscreen() => AdsManager.Instance?.ShowInterstitial();

    void PlayIf(AudioSource source, int audible) => playback.Play(this, source, audible);
}

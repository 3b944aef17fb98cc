using System.Collections;
using PandaSky.Platform;
using PandaSky.Game.Content;

namespace PandaSky.Game;

/// <summary>
/// All music and sound effects of the game: one audio source per sound, a play operation for each
/// and a stop operation for the lasting ones. Two switches decide what may be heard: <see cref="musicOn"/>
/// for the three music tracks and <see cref="soundOn"/> for every effect (each must be exactly 1).
/// The manager's object survives scene changes, with its running fades.
/// </summary>
public partial class SoundManager : Behaviour
{
    /// <summary>Music may play only while this is exactly 1.</summary>
    public static int musicOn = 1;
    /// <summary>Effects may play only while this is exactly 1.</summary>
    public static int soundOn = 1;
    /// <summary>Effects were switched off by the menu logo's glow and are to come back on (see the forced mute).</summary>
    public static bool forceTurnOff;
    static SoundManager instance;

    /// <summary>Volume of the gameplay music as the scene set it (restored on every play).</summary>
    public float initialGameplayMusicVolume;
    /// <summary>Volume of the boss explosion as the scene set it (restored on every play).</summary>
    public float initialBossExplosionVolume;

    readonly SoundPlayback playback = new();

    static void ResetStatics()
    {
        musicOn = 1;
        soundOn = 1;
        forceTurnOff = false;
        instance = null;
    }

    /// <summary>The cached manager, or the first one found in the loaded scenes (then cached); null when there is none.</summary>
    public static SoundManager Instance => FindCached(ref instance);

    /// <summary>Makes the manager's object with all its sounds unless one already lives (scene builders call this).</summary>
    public static SoundManager EnsureExists()
    {
        var found = World.Current.FindObjectOfType<SoundManager>(includeInactive: true);
        return found != null ? found : SoundManagerObject.Build();
    }

    public override void Start()
    {
        DontDestroyOnLoad(gameObject);
        if (Store.HasKey(StoreKeys.SoundOn))
        {
            musicOn = Store.GetInt(StoreKeys.MusicOn);
            soundOn = Store.GetInt(StoreKeys.SoundOn);
        }
        initialGameplayMusicVolume = gameplayMusic.volume;
        initialBossExplosionVolume = bossExplosion.volume;
        Screen.sleepTimeout = SleepTimeoutNever;
    }

    /// <summary>The display's sleep timeout that means "never dim".</summary>
    public const int SleepTimeoutNever = -1;

    // ---- the rules every operation follows ------------------------------------------------

    void PlayEffect(AudioSource source) => playback.Play(this, source, soundOn);

    // "once" sounds do nothing while they are already playing
    void PlayEffectOnce(AudioSource source)
    {
        if (source != null && source.isPlaying) return;
        playback.Play(this, source, soundOn);
    }

    void PlayMusic(AudioSource source) => playback.Play(this, source, musicOn);

    static void StopEffect(AudioSource source) => SoundPlayback.Stop(source, soundOn);

    static void StopMusic(AudioSource source) => SoundPlayback.Stop(source, musicOn);

    void FadeIf(AudioSource source, int audible, float step) => playback.FadeOut(this, source, audible, step);

    /// <summary>
    /// Lowers the source's volume by at most <paramref name="step"/> each frame; once it is exactly 0
    /// the source stops and gets back the volume it had when the fade began. Counted in frames, not seconds.
    /// </summary>
    public IEnumerator FadeOut(AudioSource source, float step) => new VolumeFade(source, step);
}

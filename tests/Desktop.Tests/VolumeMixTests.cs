using PandaSky.Game;
using PandaSky.Platform;
using PandaSky.Platform.Raylib;

namespace PandaSky.Desktop.Tests;

/// <summary>The settings' volumes reach the mixed sound: the level of the mixer's output, measured as RMS.</summary>
[Collection("Game")]
public class VolumeMixTests
{
    static double Rms(SoftwareMixer m, int n)
    {
        var buf = new float[n];
        m.Mix(buf);
        double sum = 0;
        foreach (var s in buf) sum += s * (double)s;
        return Math.Sqrt(sum / n);
    }

    // The RMS of the mix once a setting has reached the voices: a frame passes them on, and the
    // first buffer after a change ramps to the new level, so the second one is measured.
    static double Settled(World world, SoftwareMixer m)
    {
        world.Step();
        Rms(m, 2048);
        return Rms(m, 4096);
    }

    static (World, SoftwareMixer) WorldWithMixer()
    {
        GameStatics.ResetAll();
        var world = new World(new WorldOptions { RethrowExceptions = true, Log = new Logger(null) { ToConsole = false } });
        world.MakeCurrent();
        var mixer = new SoftwareMixer();
        world.Audio.Backend = mixer;
        return (world, mixer);
    }

    [Fact]
    public void TheMusicVolumeScalesTheMenuMusicInTheMixAndLeavesTheEffectsAlone()
    {
        var (world, mixer) = WorldWithMixer();
        var sound = SoundManager.EnsureExists();
        world.Step();
        var settings = PlayerSettings.Of(world);

        // The same opening seconds of the menu music at each setting (a play starts it over).
        double At(int music, int effects)
        {
            settings.MusicVolume = music;
            settings.EffectsVolume = effects;
            settings.Apply(world);
            sound.Play_MenuMusic();
            return Rms(mixer, 44100);
        }

        double full = At(100, 100);
        Assert.True(full > 0.01, $"the menu music is audible at 100 % (RMS {full:0.0000})");
        Assert.Equal(0.5, At(50, 100) / full, 3);
        Assert.Equal(0.3, At(30, 100) / full, 3);
        Assert.Equal(0.0, At(0, 100), 6);
        Assert.Equal(full, At(100, 20), 6);   // the effects volume leaves the music alone
    }

    [Fact]
    public void TheEffectsVolumeScalesAnEffect()
    {
        var (world, mixer) = WorldWithMixer();
        var speaker = new SceneObject("Engine");
        var src = speaker.AddComponent<AudioSource>();
        src.playOnAwake = false;
        src.loop = true;
        src.clip = new AudioClip("hum", Enumerable.Range(0, 44100).Select(i => 0.4f * MathF.Sin(i * 0.05f)).ToArray());
        src.Play();
        var settings = PlayerSettings.Of(world);
        double full = Settled(world, mixer);
        settings.EffectsVolume = 30;
        settings.Apply(world);
        double low = Settled(world, mixer);
        Assert.Equal(0.3, low / full, 2);
    }
}

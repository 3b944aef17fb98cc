/*
 * Checks the software mixer by arithmetic on the samples it produces: a test starts clips with
 * known values, mixes a buffer and compares single samples with the sum worked out by hand. Mixer
 * and clips mostly share a rate of 1000, so at pitch 1 one clip sample becomes one output sample.
 * The last test puts the mixer behind a World's audio and steps the world after each change to the
 * source, before looking at the mixer.
 */
using PandaSky.Platform;
using PandaSky.Platform.Raylib;

namespace PandaSky.Desktop.Tests;

public class MixerTests
{
    /// <summary>
    /// The samples all have the same value, so the expected output is that value times the volume,
    /// wherever in the clip it is read.
    /// </summary>
    static AudioClip Ramp(int n, float value = 0.5f) => new("c", Enumerable.Repeat(value, n).ToArray(), 1000);

    static float[] Mix(SoftwareMixer m, int n) { var buf = new float[n]; m.Mix(buf); return buf; }

    [Fact]
    public void A_clip_plays_once_at_its_volume_and_then_falls_silent()
    {
        var m = new SoftwareMixer(1000);
        m.Play(1, Ramp(100), 0.5f, 1f, false);
        var out1 = Mix(m, 150);
        Assert.All(out1[..100], s => Assert.Equal(0.25f, s, 4));
        Assert.All(out1[100..], s => Assert.Equal(0f, s));
        Assert.Equal(0, m.ActivePlaybacks);
    }

    [Fact]
    public void A_looping_clip_wraps_without_a_gap()
    {
        var m = new SoftwareMixer(1000);
        var data = Enumerable.Range(0, 10).Select(i => i / 10f).ToArray();
        m.Play(1, new AudioClip("saw", data, 1000), 1f, 1f, true);
        var out1 = Mix(m, 35);
        // Sample 10 must be data[0] again and sample 34 data[4], which is 0.4; a gap at the wrap
        // would shift all that follows.
        for (int i = 0; i < 35; i++) Assert.Equal(data[i % 10], out1[i], 4);
        Assert.Equal(1, m.ActivePlaybacks);
    }

    [Fact]
    public void One_shots_overlap_the_main_clip_and_stop_ends_them_all()
    {
        var m = new SoftwareMixer(1000);
        m.Play(1, Ramp(1000, 0.1f), 1f, 1f, true);
        m.PlayOneShot(1, Ramp(50, 0.2f), 1f, 1f);
        m.PlayOneShot(1, Ramp(50, 0.2f), 0.5f, 1f);
        var out1 = Mix(m, 60);
        // At sample 10 all three sound: 0.1 + 0.2 + 0.2 * 0.5 = 0.4. By sample 55 both one-shots
        // of 50 samples are over and the looping 0.1 is left.
        Assert.Equal(0.4f, out1[10], 4);
        Assert.Equal(0.1f, out1[55], 4);
        m.PlayOneShot(1, Ramp(50, 0.2f), 1f, 1f);
        m.Stop(1);
        Assert.All(Mix(m, 20), s => Assert.Equal(0f, s));
    }

    [Fact]
    public void Pitch_changes_speed_and_the_mix_is_kept_within_full_scale()
    {
        var m = new SoftwareMixer(1000);
        m.Play(1, Ramp(100, 0.9f), 1f, 2f, false);
        m.Play(2, Ramp(100, 0.9f), 1f, 1f, false);
        var out1 = Mix(m, 80);
        Assert.Equal(1f, out1[10]);            // 1.8 clipped
        Assert.Equal(0.9f, out1[60], 4);       // voice 1 ran out after 50 samples
        m.SetPitch(2, 0.5f);
        m.ReleaseVoice(1);
        // After 80 mixed samples voice 2 still has 20 of its 100 left, so it is the one playback
        // counted once voice 1 is released.
        Assert.Equal(1, m.ActivePlaybacks);
    }

    [Fact]
    public void The_audio_model_drives_the_mixer_as_its_backend()
    {
        var world = new World(new WorldOptions { RethrowExceptions = true });
        var m = new SoftwareMixer(AudioClip.DefaultFrequency);
        world.Audio.Backend = m;
        var go = new SceneObject("Speaker");
        var src = go.AddComponent<AudioSource>();
        src.playOnAwake = false;
        src.clip = new AudioClip("tone", Enumerable.Repeat(0.5f, 44100).ToArray());
        src.loop = true;
        src.Play();
        world.Step();
        Assert.Equal(1, m.ClipCount);
        Assert.Equal(0.5f, Mix(m, 64)[32], 3);
        src.volume = 0.5f;
        world.Step();
        Assert.Equal(0.25f, Mix(m, 64)[63], 3);
        src.Stop();
        world.Step();
        Assert.Equal(0, m.ActivePlaybacks);
    }
}

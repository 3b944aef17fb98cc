/*
 * Checks audio without a sound device: how long sources play, how clips store samples, what a
 * backend is told, and what a WAV file contains. Sources keep their own play time and advance it
 * as the world steps at 60 frames per second, so durations are counted in frames. An optional
 * backend only receives commands, and two small implementations stand in for it, one recording the
 * calls and one staying silent for the allocation count. Tests make their world before their
 * sources.
 */
namespace PandaSky.Platform.Tests;

[Collection("Allocation")] // one of its tests counts allocated bytes
public class AudioTests
{
    /// <summary>
    /// Makes a silent clip, as a new array is all zeros. Rounding keeps a product that falls just
    /// below a whole number from losing a sample in the cast.
    /// </summary>
    static AudioClip Clip(float seconds, string name = "c") => new(name, new float[(int)Math.Round(seconds * AudioClip.DefaultFrequency)]);

    /// <summary>
    /// Automatic start is switched off so that only an explicit Play makes a sound. The clip may be
    /// null for sources that play one-shots only.
    /// </summary>
    static AudioSource Source(AudioClip clip, bool loop = false)
    {
        var s = new SceneObject("Speaker").AddComponent<AudioSource>();
        s.playOnAwake = false;
        s.clip = clip;
        s.loop = loop;
        return s;
    }

    /// <summary>Frames (at 60 per second) during which isPlaying stays true after Play.</summary>
    static int FramesPlaying(World w, AudioSource s, int limit = 10000)
    {
        // Counts the steps after which the source still plays. A one-second clip survives 59 steps
        // and ends in the 60th, so 59 + 1 gives 60. The source must be playing on entry, since a
        // silent one would also give 1. The limit keeps an endless loop from hanging the test.
        int n = 0;
        while (s.isPlaying && n < limit) { w.Step(); if (s.isPlaying) n++; }
        return n + 1; // the frame of the play itself counts
    }

    /// <summary>
    /// The expected count is seconds / pitch × 60, with a minimum of one frame: at pitch 0.5, one
    /// second lasts 120 frames. The time scale does not enter into it.
    /// </summary>
    [Theory]
    [InlineData(1.0f, 1.0f, 1f, 60)]
    [InlineData(0.5f, 1.0f, 1f, 30)]
    [InlineData(1.0f, 2.0f, 1f, 30)]
    [InlineData(1.0f, 0.5f, 1f, 120)]
    [InlineData(1.0f, 1.0f, 0f, 60)]    // paused game: sound still runs in real time
    [InlineData(1.0f, 1.0f, 0.1f, 60)]  // slow time: same
    [InlineData(0.01f, 1.0f, 1f, 1)]    // shorter than a frame: over at the end of its frame
    public void ANonLoopingClipPlaysForItsLengthInRealTime(float seconds, float pitch, float timeScale, int frames)
    {
        var w = TestWorld.New();
        var s = Source(Clip(seconds));
        s.pitch = pitch;
        w.Time.timeScale = timeScale;
        s.Play();
        Assert.True(s.isPlaying);
        Assert.Equal(frames, FramesPlaying(w, s));
    }

    [Fact]
    public void AClipKeepsSixteenBitSamplesThatReadBackWithinOneStep()
    {
        // In [-1, 1] a sample comes back within half a step; beyond it is clamped; NaN is silence.
        float[] given = { 0f, 1f, -1f, 0.5f, -0.25f, 1e-6f, 0.123456f, 1.8f, -3f, float.NaN, float.PositiveInfinity };
        // What each input should read back as. 1e-6 is far less than one step and becomes 0;
        // infinity is clamped like any other value that is too large.
        float[] meant = { 0f, 1f, -1f, 0.5f, -0.25f, 0f, 0.123456f, 1f, -1f, 0f, 1f };
        var clip = new AudioClip("steps", given, 22050);
        Assert.Equal(given.Length, clip.samples);
        Assert.Equal(given.Length, clip.Pcm.Length);
        var back = clip.Data;
        for (int i = 0; i < given.Length; i++)
            Assert.True(Math.Abs(back[i] - meant[i]) <= 0.5f / AudioClip.FullScale, $"sample {i}: {given[i]} came back as {back[i]}");
        // The scale is symmetric: 1 and -1 are stored as 32767 and -32767, so -32768 is not used
        // for full negative level.
        Assert.Equal(short.MaxValue, clip.Pcm.Span[1]);
        Assert.Equal(-short.MaxValue, clip.Pcm.Span[2]);
        // The second argument is the first sample to copy, and the result is the number copied.
        // Starting at the very end copies nothing and returns 0.
        var part = new float[3];
        Assert.Equal(3, clip.GetData(part, 1));
        Assert.Equal(new[] { back[1], back[2], back[3] }, part);
        Assert.Equal(0, clip.GetData(part, given.Length));
    }

    /// <summary>
    /// Unlike an Animation, a source that is already playing starts over on Play, so the full 60
    /// frames follow again.
    /// </summary>
    [Fact]
    public void PlayRestartsAPlayingSourceFromTheBeginning()
    {
        var w = TestWorld.New();
        var s = Source(Clip(1f));
        s.Play();
        w.Step(40);
        Assert.Equal(40 / 60f, s.time, 4);
        s.Play();
        Assert.Equal(0f, s.time);
        Assert.Equal(60, FramesPlaying(w, s));
    }

    /// <summary>
    /// 45 frames are 0.75 s, one full pass of 0.5 s plus 0.25 s. With looping off, the remaining
    /// 0.25 s take 15 frames: still playing after 14, over after one more.
    /// </summary>
    [Fact]
    public void ALoopingClipNeverEndsAndWrapsItsTime()
    {
        var w = TestWorld.New();
        var s = Source(Clip(0.5f), loop: true);
        s.Play();
        w.Step(45);
        Assert.True(s.isPlaying);
        Assert.Equal(0.25f, s.time, 3);
        s.loop = false;                     // switching loop off lets the current pass finish
        w.Step(14);
        Assert.True(s.isPlaying);
        w.Step();
        Assert.False(s.isPlaying);
    }

    [Fact]
    public void StopDeactivationAndAMissingClipLeaveTheSourceSilent()
    {
        var w = TestWorld.New();
        var s = Source(Clip(1f));
        s.Play();
        s.Stop();
        Assert.False(s.isPlaying);

        s.Play();
        s.gameObject.SetActive(false);
        Assert.False(s.isPlaying);
        // The refused Play is not remembered: reactivating the object does not start it later.
        s.Play();                           // an inactive source cannot start
        Assert.False(s.isPlaying);
        s.gameObject.SetActive(true);
        Assert.False(s.isPlaying);          // playOnAwake is off

        s.clip = null;
        s.Play();
        Assert.False(s.isPlaying);
        w.Step();
        Assert.Empty(w.Exceptions);
    }

    /// <summary>
    /// The clip is assigned after AddComponent inside the scene's builder, so the automatic start
    /// must come after the builder has run. Deactivating and reactivating the object starts the
    /// clip again from 0.
    /// </summary>
    [Fact]
    public void PlayOnAwakeStartsWhenTheObjectBecomesActive()
    {
        var w = TestWorld.New();
        AudioSource s = null;
        w.Scenes.Add("S", 0, () =>
        {
            s = new SceneObject("Music").AddComponent<AudioSource>();
            s.clip = Clip(2f);
            s.loop = true;
        });
        w.Scenes.Load("S");
        Assert.True(s.isPlaying);
        s.gameObject.SetActive(false);
        s.gameObject.SetActive(true);
        Assert.True(s.isPlaying);
        Assert.Equal(0f, s.time);
    }

    /// <summary>
    /// One-shots bring their own clips, so the source needs none. They overlap rather than queue:
    /// 0.25 s and 0.5 s together last 30 frames, not 45. Stop also silences them.
    /// </summary>
    [Fact]
    public void OneShotsCountAsPlayingUntilTheLongestEnds()
    {
        var w = TestWorld.New();
        var s = Source(null);
        s.PlayOneShot(Clip(0.25f));
        s.PlayOneShot(Clip(0.5f));
        Assert.True(s.isPlaying);
        Assert.Equal(30, FramesPlaying(w, s));
        s.PlayOneShot(Clip(1f));
        s.Stop();
        Assert.False(s.isPlaying);
    }

    /// <summary>
    /// A copy shares the clip but not the play state, and counts as a source of its own. Destroying
    /// the first source leaves the copy's playback untouched: it still ends in its 60th frame.
    /// </summary>
    [Fact]
    public void CopiesOfAPlayingSourceStartStoppedAndDestroyedSourcesLeaveTheSystem()
    {
        var w = TestWorld.New();
        var s = Source(Clip(1f));
        s.Play();
        var copy = EngineObject.Instantiate(s.gameObject).GetComponent<AudioSource>();
        Assert.False(copy.isPlaying);
        Assert.Same(s.clip, copy.clip);
        Assert.Equal(2, w.Audio.SourceCount);
        copy.Play();
        Assert.Equal(2, w.Audio.PlayingCount);
        w.DestroyImmediate(s.gameObject);
        Assert.Equal(1, w.Audio.SourceCount);
        w.Step(59);
        Assert.True(copy.isPlaying);
        w.Step();
        Assert.False(copy.isPlaying);
    }

    /// <summary>
    /// Writes each command as a line of text so that a whole exchange can be compared in order.
    /// Volumes are rounded to three decimals, which hides float noise. Update is left out because
    /// it is not a command about a voice.
    /// </summary>
    sealed class RecordingBackend : IAudioBackend
    {
        public readonly List<string> calls = new();
        public void LoadClip(AudioClip clip) => calls.Add($"load {clip.name}");
        public void Play(int voice, AudioClip clip, float volume, float pitch, bool loop) => calls.Add($"play {clip.name} v={volume:0.###} p={pitch:0.###} loop={loop}");
        public void PlayOneShot(int voice, AudioClip clip, float volume, float pitch) => calls.Add($"oneshot {clip.name} v={volume:0.###}");
        public void Stop(int voice) => calls.Add("stop");
        public void SetVolume(int voice, float volume) => calls.Add($"volume {volume:0.###}");
        public void SetPitch(int voice, float pitch) => calls.Add($"pitch {pitch:0.###}");
        public void SetLoop(int voice, bool loop) => calls.Add($"loop {loop}");
        public void ReleaseVoice(int voice) => calls.Add("release");
        public void Update() { }
    }

    /// <summary>
    /// The volume sent is the source's volume times the master volume, or 0 when muted: 0.8 × 0.5 =
    /// 0.4, later 0.4 × 0.5 = 0.2. Property changes go out on the next step and only if the value
    /// differs. A clip is loaded once, before its first use, even though Play is called twice.
    /// </summary>
    [Fact]
    public void TheBackendHearsPlaysChangesAndStopsWithMuteAndMasterVolumeApplied()
    {
        var w = TestWorld.New();
        var b = new RecordingBackend();
        w.Audio.Backend = b;
        w.Audio.MasterVolume = 0.5f;
        var s = Source(Clip(1f, "hum"));
        s.volume = 0.8f;
        s.Play();
        s.Play();
        w.Step();
        s.volume = 0.4f;
        s.pitch = 1.5f;
        w.Step();
        s.mute = true;
        w.Step();
        w.Step();                           // nothing changed: nothing sent
        // The source is still muted, so the one-shot goes out at volume 0 whatever scale it is
        // given.
        s.PlayOneShot(Clip(0.1f, "tick"), 0.5f);
        s.Stop();
        w.DestroyImmediate(s.gameObject);
        Assert.Equal(new[]
        {
            "load hum", "play hum v=0.4 p=1 loop=False", "play hum v=0.4 p=1 loop=False",
            "volume 0.2", "pitch 1.5", "volume 0",
            "load tick", "oneshot tick v=0", "stop", "release",
        }, b.calls);
    }

    /// <summary>
    /// Only increments counters, so any allocation measured comes from the audio system and not
    /// from the backend.
    /// </summary>
    sealed class QuietBackend : IAudioBackend
    {
        public int plays, updates;
        public void LoadClip(AudioClip clip) { }
        public void Play(int voice, AudioClip clip, float volume, float pitch, bool loop) => plays++;
        public void PlayOneShot(int voice, AudioClip clip, float volume, float pitch) { }
        public void Stop(int voice) { }
        public void SetVolume(int voice, float volume) { }
        public void SetPitch(int voice, float pitch) { }
        public void SetLoop(int voice, bool loop) { }
        public void ReleaseVoice(int voice) { }
        public void Update() => updates++;
    }

    /// <summary>
    /// The clips last 0.05 to 1.04 s and every second one loops, so the frames cover sources that
    /// wrap, that end and that are started again.
    /// </summary>
    [Fact]
    public void SteppingPlayingSourcesAllocatesNothing()
    {
        var w = TestWorld.New();
        w.Audio.Backend = new QuietBackend();
        var sources = new List<AudioSource>();
        for (int i = 0; i < 100; i++)
        {
            var s = Source(Clip(0.05f + i * 0.01f), loop: i % 2 == 0);
            s.Play();
            sources.Add(s);
        }
        // Steps the audio system alone, leaving the rest of the world out of the count. A source's
        // turn comes every 100 frames, and as 100 % 7 is 2, its volume differs from the last
        // turn's and the change is really processed.
        void Frames(int n)
        {
            for (int f = 0; f < n; f++)
            {
                sources[f % 100].volume = (f % 7) / 7f;
                if (f % 13 == 0) sources[f % 100].Play();
                w.Audio.Step();
            }
        }
        Frames(600); // warm-up over the same frames as the measured run, so every path has run once
        // The runtime may recompile a hot method in the middle of a window and count a few bytes to
        // this thread; steady-state garbage shows in every window, so the quietest of three is the figure.
        long least = long.MaxValue;
        for (int round = 0; round < 3; round++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            Frames(600);
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        Assert.Equal(0, least);
    }

    /// <summary>
    /// The 44-byte header is followed by four samples of two bytes, hence 8 at offset 40. Offsets
    /// 22, 24 and 34 hold the channel count, sample rate and bits per sample. 0.5 × 32767 = 16383.5
    /// is rounded to 16384, and the input of 2 is clamped to 32767.
    /// </summary>
    [Fact]
    public void AClipWritesAsA16BitMonoWav()
    {
        var clip = new AudioClip("tone", new[] { 0f, 0.5f, -1f, 2f });
        var ms = new MemoryStream();
        WavWriter.Write(ms, clip);
        var b = ms.ToArray();
        Assert.Equal(44 + 8, b.Length);
        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(b, 0, 4));
        Assert.Equal("WAVE", System.Text.Encoding.ASCII.GetString(b, 8, 4));
        Assert.Equal(1, BitConverter.ToInt16(b, 22));          // mono
        Assert.Equal(44100, BitConverter.ToInt32(b, 24));
        Assert.Equal(16, BitConverter.ToInt16(b, 34));
        Assert.Equal(8, BitConverter.ToInt32(b, 40));
        Assert.Equal(new short[] { 0, 16384, -32767, 32767 }, new[] { 44, 46, 48, 50 }.Select(i => BitConverter.ToInt16(b, i)));
    }
}

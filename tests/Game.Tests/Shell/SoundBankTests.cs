using PandaSky.Platform;
using PandaSky.Platform.Synth;
using Xunit.Abstractions;
using PandaSky.Game.Content;

namespace PandaSky.Game.Tests;

public class SoundBankTests
{
    readonly ITestOutputHelper output;
    public SoundBankTests(ITestOutputHelper output) { this.output = output; }

    public static IEnumerable<object[]> AllSounds()
    {
        foreach (var e in SoundBank.Main) yield return new object[] { e.Name };
        foreach (var e in SoundBank.Comic) yield return new object[] { e.Name };
    }

    static SoundEntry Entry(string name) => SoundBank.Main.Concat(SoundBank.Comic).Single(e => e.Name == name);

    /// <summary>How much of a clip's level lies below 400 Hz (1: all rumble, 0: all hiss and chime).</summary>
    static float LowShare(string name)
    {
        var s = SoundBank.Clip(name).Data;
        var low = new StateVariableFilter(FilterKind.LowPass, 400f, 0.707f, AudioClip.DefaultFrequency);
        var o = new float[s.Length];
        for (int i = 0; i < s.Length; i++) o[i] = low.Process(s[i]);
        return Measure.Rms(o) / Measure.Rms(s);
    }

    [Theory]
    [MemberData(nameof(AllSounds))]
    public void EveryClipIsAudibleNeverClipsAndIsNoLongerThanItsKindAllows(string name)
    {
        var e = Entry(name);
        var clip = SoundBank.Clip(name);
        Assert.Equal(name, clip.name);
        float peak = Measure.Peak(clip.Data), rms = Measure.Rms(clip.Data);
        Assert.InRange(peak, 0.5f, 1f);
        Assert.True(rms > 0.05f, $"{name} is nearly silent (rms {rms:0.000})");
        Assert.InRange(e.Volume, 0.1f, 1f);
        float max = name.EndsWith("Music") ? 20f : e.Loop ? 2.5f : name.StartsWith("Dialog") && name.Contains("Typing") ? 0.05f : 3f;
        float min = name.EndsWith("Music") ? 8f : 0.025f;
        Assert.InRange(clip.length, min, max);
        if (e.Loop)
        {
            // the seam of a loop does not jump (a click every pass)
            float jump = Math.Abs(clip.Data[^1] - clip.Data[0]);
            Assert.True(jump < 0.25f, $"{name} jumps by {jump:0.00} at its seam");
        }
        else Assert.True(Math.Abs(clip.Data[^1]) < 0.01f, $"{name} ends with a click");
    }

    [Fact]
    public void TheBankRendersQuicklyAndTheSameEveryTime()
    {
        var all = SoundBank.All;
        output.WriteLine($"{all.Count} clips rendered in {SoundBank.RenderMilliseconds:0} ms");
        Assert.Equal(62, all.Count);
        Assert.True(SoundBank.RenderMilliseconds < 3000, $"{SoundBank.RenderMilliseconds:0} ms");
        foreach (var name in new[] { "TankExplode", "GameplayMusic", "GoblinTesla" })
            Assert.Equal(all[name].Data.ToArray(), Entry(name).Recipe(name).Data.ToArray());
    }

    [Fact]
    public void SoundsTellTheirKindApart()
    {
        float Len(string n) => SoundBank.Clip(n).length;
        // explosions grow longer with the size of what blows up
        var bySize = new[] { "EnemyPlaneExplode", "TurretExplode", "TankExplode", "ArdvaneExplode", "BossExplosion" };
        for (int i = 1; i < bySize.Length; i++) Assert.True(Len(bySize[i - 1]) < Len(bySize[i]), $"{bySize[i - 1]} vs {bySize[i]}");
        // the player's shot is short and bright, the boss cannon long and deep
        Assert.True(Len("FireBullet") < 0.1f);
        Assert.True(LowShare("FireBullet") + 0.1f < LowShare("BossMainGunFire"));
        // a star pick-up rings high; the refusal buzz, the engines and the door are low
        Assert.True(LowShare("CollectStar") < 0.3f);
        foreach (var low in new[] { "NotEnoughStars", "BossPlaneMovement", "BossTankMovement", "DoorOpening", "PlayerHit" })
            Assert.True(LowShare(low) > 0.8f, low);
        // the gameplay theme is faster than the menu's
        Assert.True(Len("GameplayMusic") < Len("MenuMusic"));
    }
}

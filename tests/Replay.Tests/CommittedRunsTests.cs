using System.Runtime.CompilerServices;
using PandaSky.Autoplay;
using PandaSky.Desktop;
using PandaSky.Game;
using PandaSky.Platform;

namespace PandaSky.Replay.Tests;

/// <summary>
/// Recorded runs kept in Runs/ are played back and must match their checksums frame for frame: a
/// change that alters how the game plays shows here with the frame it first differs. When such a
/// change is meant, record them again (docs/replays.md):
/// <code>PANDASKY_RERECORD=1 dotnet test tests/Replay.Tests --filter CommittedRuns</code>
/// </summary>
public class CommittedRunsTests
{
    /// <summary>A committed run: its file name and how it is played when it is recorded again.</summary>
    public sealed record Recipe(string Name, int Seed, int MaxFrames, Func<World, IInputSource> Player, Func<Func<World, bool>> Until);

    public static readonly Recipe[] Recipes =
    {
        // From a fresh start: the splash, the whole tutorial (its lesson, its boss to the secret weapon
        // or its earlier end), the intro comic, and a moment of the main menu.
        new("tutorial", 7, 20000, w => new Autopilot(w, GameSession.PlayerSeed(7)), () => After(w => w.Scenes.CurrentName == SceneFlow.Main, 20)),
        // From a fresh start through the first boss: stage 1 cleared, a couple of seconds more.
        new("stage1-boss", 5, 30000, w => new Autopilot(w, GameSession.PlayerSeed(5)), () => After(w => RunTally.stagesCleared >= 1, 120)),
        // A poor pilot loses the first run, goes back to the main menu, buys in the hangar and flies again.
        new("hangar-between-runs", 3, 60000,
            w => new Autopilot(w, GameSession.PlayerSeed(3), new AutopilotOptions { Skill = 0.05f, KeepPlaying = false }),
            () =>
            {
                bool bought = false;
                return After(w =>
                {
                    bought |= RunTally.upgradesBought >= 1;
                    return bought && w.FindObjectOfType<LevelGenerator>() != null;
                }, 300);
            }),
    };

    // Holds once a condition has held for some frames.
    static Func<World, bool> After(Func<World, bool> condition, int frames)
    {
        int since = -1;
        return w =>
        {
            if (since < 0 && condition(w)) since = w.Time.frameCount;
            return since >= 0 && w.Time.frameCount >= since + frames;
        };
    }

    static string SourceRuns([CallerFilePath] string here = "") => Path.Combine(Path.GetDirectoryName(here)!, "Runs");
    static string BuiltRuns => Path.Combine(AppContext.BaseDirectory, "Runs");

    static ReplayFile Load(string name)
    {
        if (Environment.GetEnvironmentVariable("PANDASKY_RERECORD") == "1")
        {
            var recipe = Array.Find(Recipes, r => r.Name == name)!;
            string data = Path.Combine(Path.GetTempPath(), $"pandasky-rerecord-{Guid.NewGuid():N}");
            var file = ReplayCheck.Record(new LaunchOptions { Seed = recipe.Seed }, data, recipe.MaxFrames, recipe.Player, until: recipe.Until());
            Assert.Null(file.Save(Path.Combine(SourceRuns(), name + ReplayFile.Extension)));
            try { Directory.Delete(data, true); } catch (IOException) { }
            return file;
        }
        return ReplayFile.Load(Path.Combine(BuiltRuns, name + ReplayFile.Extension));
    }

    [Theory]
    [InlineData("tutorial")]
    [InlineData("stage1-boss")]
    [InlineData("hangar-between-runs")]
    public void A_committed_run_replays_to_its_checksums(string name)
    {
        var file = Load(name);
        var played = ReplayCheck.Play(file);
        Assert.True(played.Desync == null, $"{name}: {played.Desync}\n(if the change was meant: PANDASKY_RERECORD=1 dotnet test tests/Replay.Tests --filter CommittedRuns)");
        Assert.Equal((file.Frames, file.Score, file.StageReached, file.FinalChecksum), (played.Frames, played.Score, played.Stage, played.Checksum));
        Assert.Equal(file.Frames / ReplayFile.CheckEvery, played.ChecksMatched);
    }

    [Fact]
    public void The_tutorial_run_goes_from_the_splash_through_the_tutorial_and_the_comic_to_the_main_menu()
    {
        var scenes = new List<string>();
        var played = ReplayCheck.Play(Load("tutorial"), observe: w =>
        {
            string now = w.Scenes.CurrentName;
            if (scenes.Count == 0 || scenes[^1] != now) scenes.Add(now);
        });
        Assert.Null(played.Desync);
        Assert.Equal(new[] { SceneFlow.Splash, SceneFlow.Tutorial, SceneFlow.Comic, SceneFlow.Main }, scenes);
        // The tutorial's own plane scored, and the run's figures read it (no stage was played).
        Assert.True(Tut_Ardvane.score > 0, "the tutorial's plane scored nothing");
        Assert.Equal((Tut_Ardvane.score, 0), (played.Score, played.Stage));
    }

    [Fact]
    public void The_committed_runs_show_what_they_are_kept_for()
    {
        var boss = ReplayCheck.Play(Load("stage1-boss"));
        Assert.Null(boss.Desync);
        Assert.Equal(1, boss.Stage);
        Assert.True(RunTally.bossesDefeated >= 1 && RunTally.stagesCleared >= 1, "the run beats the first boss and clears stage 1");
        var hangar = ReplayCheck.Play(Load("hangar-between-runs"), change: null);
        Assert.Null(hangar.Desync);
        Assert.True(RunTally.upgradesBought >= 1, "a hangar level was bought during the run");
    }

    // A gameplay number a little off, by the run it is tried on.
    static void ChangeANumber(string run)
    {
        // The plane's main gun does a little more damage: foes go down sooner, and the run parts.
        var damage = run == "tutorial" ? ArdvaneCore<TutorialPlay>.mainGunDamageValues : Ardvane.mainGunDamageValues;
        for (int i = 0; i < damage.Length; i++) damage[i] += 5;
    }

    [Theory]
    [InlineData("stage1-boss")]
    [InlineData("tutorial")]
    public void A_changed_gameplay_number_makes_the_check_fail_with_the_frame(string name)
    {
        var file = Load(name);
        var played = ReplayCheck.Play(file, change: () => ChangeANumber(name));
        Assert.NotNull(played.Desync);
        Assert.Matches(@"^the replay went out of step at frame \d+: ", played.Desync);
        Assert.InRange(played.DesyncFrame, 1, file.Frames);
        Assert.Equal(played.DesyncFrame, played.Frames);   // it stopped there
        // The very frame: the one before it still matched the recording.
        Assert.Contains($"(it matched at frame {played.DesyncFrame - 1})", played.Desync);
    }
}

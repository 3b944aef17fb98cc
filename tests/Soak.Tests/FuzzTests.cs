using PandaSky.Autoplay;
using PandaSky.Game;
using PandaSky.Platform;

namespace PandaSky.Soak.Tests;

/// <summary>Random input for thousands of frames, then checks that the game and its saves are still sound.</summary>
public class FuzzTests
{
    /// <summary>The time scales the game uses: paused, slow time and play.</summary>
    static readonly float[] KnownTimeScales = { 0f, 0.01f, 0.1f, 1f };

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void After_random_presses_drags_back_keys_and_app_pauses_the_store_reads_back_and_the_game_plays_on(int seed)
    {
        using var run = new Run(seed, fuzz: true);
        run.Step(12_000);
        var fuzz = run.Session.Fuzz;
        Assert.True(fuzz.Presses > 300 && fuzz.AimedPresses > 100 && fuzz.BackKeys > 50 && fuzz.AppPauses > 5,
            $"presses {fuzz.Presses}, aimed {fuzz.AimedPresses}, back keys {fuzz.BackKeys}, app pauses {fuzz.AppPauses}");

        // A valid state: no exception, a registered scene loaded, a time scale the game knows.
        Assert.True(run.World.Exceptions.Count == 0, run.ExceptionLines());
        Assert.True(run.World.Scenes.Has(run.World.Scenes.CurrentName), $"scene '{run.World.Scenes.CurrentName}'");
        Assert.Contains(run.World.Time.timeScale, KnownTimeScales);

        // The saves read back: the same keys and values from the file, and the records parse whole.
        Assert.True(run.World.Store.Save());
        var written = Snapshot(run.World.Store);
        var reader = new World(new WorldOptions { DataDirectory = run.DataDir, Log = new Logger(null) { ToConsole = false } });
        Assert.Equal(written, Snapshot(reader.Store));
        Assert.Null(reader.Store.DamagedFileKeptAt);
        foreach (var (record, fields) in new[] { (SavedProgress.Levels, LevelField.Count), (SavedProgress.Wallet, WalletField.Count) })
            if (reader.Store.HasKey(record.key))
                Assert.Null(record.Read(reader.Store.GetString(record.key), new int[fields], new int[fields]));
        run.World.MakeCurrent();

        // And the game is not wedged: the bot takes over and gets the plane flying within two minutes.
        var bot = new Autopilot(run.World, seed);
        run.World.Input.Source = bot;
        int flying = 0;
        for (int i = 0; i < 2 * run.FramesPerMinute && flying < 60; i++)
        {
            run.Step(1);
            flying = bot.View.PlaneSeen && run.World.Time.timeScale == 1f && run.World.Input.PointerHeld ? flying + 1 : 0;
        }
        Assert.True(flying >= 60, $"the bot could not get back into play (scene {run.World.Scenes.CurrentName}, time scale {run.World.Time.timeScale}, last tactic {bot.LastTactic?.Name})");
        Assert.True(run.World.Exceptions.Count == 0, run.ExceptionLines());
    }

    static SortedDictionary<string, string> Snapshot(KeyValueStore store)
    {
        var d = new SortedDictionary<string, string>(StringComparer.Ordinal);
        foreach (var k in store.Keys) d[k] = store.GetString(k, "") + "|" + store.GetInt(k, int.MinValue);
        return d;
    }
}

/*
 * Records bot runs for seeds 1 to 6, plays each back and compares how they end. Mismatches are
 * gathered across the seeds and asserted together, so the message names each seed that parted.
 */
using PandaSky.Desktop;
using PandaSky.Platform;

namespace PandaSky.Replay.Tests;

/// <summary>Bot runs recorded and played back in process end the same (tools/replay-trials.sh does a hundred as processes).</summary>
public class BotRunsReplayTests
{
    [Fact]
    public void Seeded_bot_runs_recorded_and_replayed_all_match()
    {
        var failures = new List<string>();
        for (int seed = 1; seed <= 6; seed++)
        {
            string data = Path.Combine(Path.GetTempPath(), $"pandasky-replay-tests-{Guid.NewGuid():N}");
            try
            {
                var file = ReplayCheck.Record(new LaunchOptions { Seed = seed, Autoplay = true }, data, 2400);
                // Going through bytes puts the file format under test too: whatever it does not
                // store is missing from the playback.
                var played = ReplayCheck.Play(ReplayFile.FromBytes(file.ToBytes()));
                // A desync is reported first because it names the cause. A run that matches must
                // also have made its 40 checks, one for each 60 of the 2400 frames.
                if (played.Desync != null) failures.Add($"seed {seed}: {played.Desync}");
                else if (played.Checksum != file.FinalChecksum || played.Score != file.Score || played.Stage != file.StageReached || played.Frames != file.Frames)
                    failures.Add($"seed {seed}: recorded score {file.Score}, stage {file.StageReached}, checksum {file.FinalChecksum:x16}; replayed {played.Ending}");
                else Assert.Equal(40, played.ChecksMatched);
            }
            finally { try { Directory.Delete(data, true); } catch (IOException) { } }
        }
        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }
}

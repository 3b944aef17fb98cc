/*
 * Checks which recorded runs stay on disk. The pruning tests fill a folder with dummy files and
 * look at what is left by count, by best of stage and by size. The session tests step a real game
 * with the bot, let the archive observe the world after each step, close it and then play the
 * recording back. A run in a stage must be kept, a practice run must not, and both sessions must
 * replay to the same checksum.
 */
using PandaSky.Desktop;
using PandaSky.Game;
using PandaSky.Platform;

namespace PandaSky.Replay.Tests;

public class RunArchiveTests
{
    static string Temp() { string d = Path.Combine(Path.GetTempPath(), $"pandasky-archive-{Guid.NewGuid():N}"); Directory.CreateDirectory(d); return d; }

    /// <summary>
    /// The minute gives the order of the runs; stage and score stand in the name, where pruning can
    /// find them.
    /// </summary>
    static string Name(int minute, int stage, int score) => $"run-20261224-10{minute:00}00-000-stage{stage}-score{score}.replay";

    [Fact]
    public void The_last_twenty_runs_and_the_best_of_each_stage_are_kept()
    {
        string dir = Temp();
        // 30 runs, oldest first: stage 1 at its best early on (minute 0), stage 2 at minute 5.
        for (int m = 0; m < 30; m++)
        {
            int stage = m == 5 ? 2 : 1;
            // Other runs score at most 129, so the two early bests are never overtaken and can
            // survive only as bests, not as recent runs.
            int score = m == 0 ? 9000 : m == 5 ? 7000 : 100 + m;
            // The content is a thousand zero bytes, so the stage and score that decide what stays
            // have to come from the file name.
            File.WriteAllBytes(Path.Combine(dir, Name(m, stage, score)), new byte[1000]);
        }
        File.WriteAllText(Path.Combine(dir, "notes.txt"), "not a run");
        RunArchive.Prune(dir, Name(29, 1, 129), new Logger(null) { ToConsole = false });
        var left = Directory.GetFiles(dir, "run-*").Select(Path.GetFileName).ToHashSet();
        // The newest twenty are minutes 10 to 29; the bests at minutes 0 and 5 lie outside them
        // and come on top, which makes 22.
        Assert.Equal(22, left.Count);
        Assert.Contains(Name(0, 1, 9000), left);     // best of stage 1
        Assert.Contains(Name(5, 2, 7000), left);     // best of stage 2
        for (int m = 10; m < 30; m++) Assert.Contains(Name(m, 1, 100 + m), left);
        Assert.True(File.Exists(Path.Combine(dir, "notes.txt")));
    }

    [Fact]
    public void Kept_runs_never_take_more_than_a_few_megabytes_and_the_newest_stays()
    {
        string dir = Temp();
        // Ten files are below the limit of twenty, so only the size limit can remove any. Stages
        // go round 1, 2, 3 while scores rise with the minute, which puts the bests at minutes 9, 7
        // and 8.
        for (int m = 0; m < 10; m++) File.WriteAllBytes(Path.Combine(dir, Name(m, 1 + m % 3, 10 * m)), new byte[1024 * 1024]);
        RunArchive.Prune(dir, Name(9, 1, 90), new Logger(null) { ToConsole = false });
        var left = Directory.GetFiles(dir, "run-*");
        Assert.True(left.Sum(f => new FileInfo(f).Length) <= RunArchive.MaxBytes);
        Assert.Contains(Path.Combine(dir, Name(9, 1, 90)), left);
        // The best of each stage goes last: stages 1, 2 and 3 have their best among the newest.
        Assert.Contains(Path.Combine(dir, Name(8, 3, 80)), left);
        Assert.Contains(Path.Combine(dir, Name(7, 2, 70)), left);
    }

    [Fact]
    public void A_run_in_a_stage_is_kept_at_close_and_plays_back_from_its_first_frame_and_a_blocked_folder_only_logs()
    {
        foreach (bool blocked in new[] { false, true })
        {
            // Score, stage and other play state live in statics that outlast a session, so they
            // are cleared before the next session is built.
            GameStatics.ResetAll();
            string data = Temp();
            // A player past the tutorial: the splash goes to the main scene and the bot into stage 1.
            File.WriteAllText(Path.Combine(data, "store.json"), "{ \"version\": 1, \"ints\": { \"TutorialCompleted\": 2 }, \"strings\": {} }");
            // A plain file already holding the folder's name makes it impossible to create the
            // folder there, so the archive has to fail at saving.
            if (blocked) File.WriteAllText(Path.Combine(data, RunArchive.FolderName), "a file where the folder goes");
            var options = new LaunchOptions { Headless = true, Seed = 5, Autoplay = true, Record = "in-process" };
            var session = new GameSession(options, data);
            session.World.Log.ToConsole = false;
            var archive = new RunArchive(session.Recorder, data, session.World.Log);
            var report = new RunReport { Frames = new FrameStats(), Pointer = new PointerStats(), Play = new Autoplay.RunFigures(session.World) };
            Assert.Null(session.Start(options, session.FirstScene(null, out _)));
            // The archive learns that a run has begun only by observing the world, so it is called
            // after each step.
            for (int i = 0; i < 1500; i++) { session.Step(report); archive.Observe(session.World); }
            Assert.True(archive.InRun, "the bot is in stage 1 after 1500 frames");
            // The run is still going here, so closing is what writes it. The log has to be open
            // until after this call, because the blocked case reports its failure there.
            archive.Close(session.World);
            // Disposed before the log file is read, so that its lines are written out and the file
            // is let go.
            session.World.Log.Dispose();
            string log = File.ReadAllText(Path.Combine(data, "game.log"));
            if (blocked)
            {
                Assert.Contains("replays: the run could not be kept in", log);
                continue;
            }
            var kept = Assert.Single(Directory.GetFiles(Path.Combine(data, RunArchive.FolderName)));
            Assert.True(RunArchive.Parse(Path.GetFileName(kept), out _, out int stage, out _));
            Assert.Equal(1, stage);
            var file = ReplayFile.Load(kept);
            // The splash and the main menu come before the stage, so watching starts after frame
            // 0, but before the last of the 1500 frames.
            Assert.InRange(file.WatchFrom, 1, 1499);
            // The file holds the whole session, not just the stage: playback needs the earlier
            // frames to arrive at the same state.
            Assert.Equal(1500, file.Frames);
            var played = ReplayCheck.Play(file);
            Assert.Null(played.Desync);
            Assert.Equal(file.FinalChecksum, played.Checksum);
        }
    }

    // A practice run is not kept among the runs; the session that holds it still plays back to the
    // same end (the practice's store session and its restore are part of the run), and the saves are untouched.
    [Fact]
    public void A_practice_run_is_not_kept_and_its_session_plays_back_the_same()
    {
        GameStatics.ResetAll();
        string data = Temp();
        File.WriteAllText(Path.Combine(data, KeyValueStore.FileName),
            "{\"version\":1,\"ints\":{\"MaxStage\":3,\"Stars\":900,\"TutorialCompleted\":2},\"strings\":{}}");
        var options = new LaunchOptions { Headless = true, Seed = 9, Autoplay = true, Record = "in-process", Scene = PopUpHandler.MainSceneName };
        var session = new GameSession(options, data);
        session.World.Log.ToConsole = false;
        session.Bot.Bot.Options.PracticeEvery = 1;
        // Buying would spend stars, and the check that 900 are left at the end would then say
        // nothing about the practice.
        session.Bot.Bot.Options.BuyUpgrades = false;
        var archive = new RunArchive(session.Recorder, data, session.World.Log);
        var report = new RunReport { Frames = new FrameStats(), Pointer = new PointerStats(), Play = new Autoplay.RunFigures(session.World) };
        Assert.Null(session.Start(options, session.FirstScene(options.Scene, out _)));
        bool practised = false;
        int frames = 0;
        // Stops once the bot has practised and is back in the main scene, so the restore of the
        // store is inside the recording. The limit is 3600 frames, and the asserts after the loop
        // tell whether it ran out.
        for (; frames < 60 * 60 && !(practised && session.World.Scenes.CurrentName == PopUpHandler.MainSceneName); frames++)
        {
            session.Step(report);
            archive.Observe(session.World);
            // Latched, because practice is no longer active by the time the loop ends.
            practised |= PracticeRun.Active;
            Assert.False(archive.InRun);
        }
        Assert.True(practised, "the bot practised");
        Assert.Equal(PopUpHandler.MainSceneName, session.World.Scenes.CurrentName);
        session.World.Store.Save();
        byte[] store = File.ReadAllBytes(Path.Combine(data, KeyValueStore.FileName));
        // Taken before the playback below, which runs the game again and changes the static score
        // and stage read here.
        var file = session.Recorder.Snapshot(1, Ardvane.score, LevelGenerator.currentStage);
        archive.Close(session.World);
        session.World.Log.Dispose();
        Assert.False(Directory.Exists(Path.Combine(data, RunArchive.FolderName)) && Directory.GetFiles(Path.Combine(data, RunArchive.FolderName)).Length > 0);
        // The file was first written without a space after the colon, so this text can match only
        // what Save wrote, not the untouched input.
        Assert.Contains("\"MaxStage\": 3", System.Text.Encoding.UTF8.GetString(store));
        Assert.Contains("\"Stars\": 900", System.Text.Encoding.UTF8.GetString(store));
        var played = ReplayCheck.Play(file);
        Assert.Null(played.Desync);
        Assert.Equal(file.FinalChecksum, played.Checksum);
    }
}

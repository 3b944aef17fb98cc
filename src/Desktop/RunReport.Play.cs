/*
 * Writes the middle of the JSON run report: exceptions, play figures, update cost with memory, and
 * bot or fuzz activity. `Write` calls these methods in turn while its root object is open, so what
 * they write lands as properties of that root, and each must close every object or array it opens.
 * They share the report's `Fatal`, `Play`, `Meter` and `UpdateCpuMs`, and only read them. Nothing
 * here touches the disk, since the writer fills a memory stream that `Write` saves afterwards.
 */
using System.Text.Json;
using PandaSky.Autoplay;
using PandaSky.Game;
using PandaSky.Platform;

namespace PandaSky.Desktop;

/// <summary>The report's sections about play and its cost: game figures, exceptions, update time, memory, the bot.</summary>
public sealed partial class RunReport
{
    void WriteExceptions(Utf8JsonWriter w, World world)
    {
        // The fatal exception counts on top of the world's list: two listed plus a fatal one gives
        // 3.
        int count = world.Exceptions.Count + (Fatal != null ? 1 : 0);
        w.WriteStartObject("exceptions");
        w.WriteNumber("count", count);
        // The world's earliest listed exception takes precedence over the fatal one. With an empty
        // list and a fatal error, the same exception appears as both "first" and "fatal".
        if (world.Exceptions.Count > 0)
        {
            var (error, where) = world.Exceptions[0];
            WriteError(w, "first", error, where);
        }
        else if (Fatal != null) WriteError(w, "first", Fatal, "the run");
        else w.WriteNull("first");
        // Unlike "first", which is written as null when there is none, "fatal" is left out of a
        // run that had no such error.
        if (Fatal != null) WriteError(w, "fatal", Fatal, "the run");
        w.WriteEndObject();
    }

    static void WriteError(Utf8JsonWriter w, string name, Exception error, string where)
    {
        w.WriteStartObject(name);
        w.WriteString("type", error.GetType().FullName);
        w.WriteString("message", error.Message);
        w.WriteString("where", where);
        // `ToString` gives more than the stack trace: it repeats type and message and includes
        // inner exceptions, which appear nowhere else in the report.
        w.WriteString("stack", error.ToString());
        w.WriteEndObject();
    }

    /// <summary>
    /// Writes straight into the open root object, so these names must not clash with those `Write`
    /// uses. Without figures each value falls back to 0 or false, which keeps the keys present;
    /// `starsOwned` is read from static state and does not depend on `Play`.
    /// </summary>
    void WritePlay(Utf8JsonWriter w)
    {
        var p = Play;
        w.WriteNumber("stageReached", p?.StageReached ?? 0);
        w.WriteNumber("terrainPassed", p?.TerrainPassed ?? 0);
        w.WriteStartObject("kills");
        // The index doubles as the enum value, so `FamilyNames` must stay in the numeric order of
        // `Enemy.EnemyType`; a name inserted in one alone would put kills under the wrong family.
        for (int i = 0; i < RunFigures.FamilyNames.Length; i++)
            w.WriteNumber(RunFigures.FamilyNames[i], p?.Kills((Enemy.EnemyType)i) ?? 0);
        w.WriteNumber("total", p?.TotalKills ?? 0);
        w.WriteEndObject();
        w.WriteNumber("score", p?.Score ?? 0);
        w.WriteNumber("bestScore", p?.BestScore ?? 0);
        w.WriteNumber("starsCollected", p?.StarsCollected ?? 0);
        w.WriteNumber("starsOwned", Ardvane.stars);   // what the wallet holds once the run is saved
        w.WriteNumber("deaths", p?.Deaths ?? 0);
        w.WriteBoolean("bossTimeReached", p?.BossTimeReached ?? false);
        w.WriteNumber("bossTimes", p?.BossTimes ?? 0);
        w.WriteNumber("firstBossTimeFrame", p?.FirstBossTimeFrame ?? 0);
        w.WriteNumber("bossesDefeated", p?.BossesDefeated ?? 0);
        w.WriteNumber("stagesCleared", p?.StagesCleared ?? 0);
        w.WriteNumber("stageScenesLoaded", p?.StageScenesLoaded ?? 0);
        w.WriteNumber("upgradesBought", p?.UpgradesBought ?? 0);
        w.WriteNumber("checkpointStarts", p?.CheckpointStarts ?? 0);
        w.WriteNumber("practiceStarts", p?.PracticeStarts ?? 0);
    }

    void WriteMeter(Utf8JsonWriter w)
    {
        // While a replay picked from the list plays, the window loop steps with a separate
        // `RunReport`, so those steps are handed another meter than this one.
        var m = Meter;
        w.WriteStartObject("update");
        w.WriteNumber("frames", m.Frames);
        w.WriteNumber("meanMs", Math.Round(m.UpdateMs.Mean, 4));
        w.WriteNumber("p50Ms", Math.Round(m.UpdateMs.Percentile(0.5), 4));
        w.WriteNumber("p99Ms", Math.Round(m.UpdateMs.Percentile(0.99), 4));
        w.WriteNumber("maxMs", Math.Round(m.UpdateMs.Max, 4));
        // These come from a separate histogram of CPU time. A `p99Ms` of 6 beside a `cpuP99Ms` of
        // 2 suggests the slow updates were mostly spent off the core, though each percentile is
        // ranked on its own and may come from different frames.
        w.WriteNumber("cpuP50Ms", Math.Round(UpdateCpuMs.Percentile(0.5), 4));
        w.WriteNumber("cpuP99Ms", Math.Round(UpdateCpuMs.Percentile(0.99), 4));
        // Which frames make the top of the spread (scene loads among them): [frame, ms] pairs.
        w.WriteStartArray("slowest");
        foreach (var (frame, ms) in m.Slowest)
        {
            w.WriteStartArray();
            w.WriteNumberValue(frame);
            w.WriteNumberValue(Math.Round(ms, 3));
            w.WriteEndArray();
        }
        w.WriteEndArray();
        w.WriteEndObject();
        w.WriteStartObject("allocation");
        w.WriteNumber("warmUpFrames", m.WarmUpFrames);
        w.WriteNumber("countedFrames", m.CountedFrames);
        w.WriteNumber("meanBytesPerFrame", Math.Round(m.MeanAllocatedPerFrame, 2));
        w.WriteNumber("maxBytesPerFrame", m.MaxAllocatedPerFrame);
        w.WriteNumber("framesThatAllocated", m.AllocatingFrames);
        w.WriteEndObject();
        w.WriteStartObject("gcCollections");
        for (int g = 0; g < StepMeter.GenerationCount; g++) w.WriteNumber($"gen{g}", m.Collections(g));
        w.WriteEndObject();
        w.WriteNumber("peakWorkingSetBytes", StepMeter.PeakWorkingSet());
        // The runtime records these figures at a garbage collection, so they describe the heap as
        // of the latest one, not at this moment.
        var gc = GC.GetGCMemoryInfo();
        w.WriteNumber("gcHeapBytes", gc.HeapSizeBytes);
        w.WriteNumber("gcCommittedBytes", gc.TotalCommittedBytes);
    }

    /// <summary>
    /// The two sections are tested independently, and a session with neither a bot nor a fuzzer
    /// adds no key at all.
    /// </summary>
    static void WriteBot(Utf8JsonWriter w, GameSession session)
    {
        if (session.Bot is { } bot)
        {
            w.WriteStartObject("bot");
            w.WriteNumber("taps", bot.Bot.Finger.Taps);
            w.WriteNumber("backKeys", bot.Bot.Finger.BackKeys);
            w.WriteNumber("idleFrames", bot.IdleFrames);
            w.WriteNumber("thinkP99Ms", Math.Round(bot.ThinkMs.Percentile(0.99), 4));
            w.WriteStartObject("actions");
            foreach (var a in bot.Bot.Tally.Actions) w.WriteNumber(a, bot.Bot.Tally[a]);
            w.WriteEndObject();
            w.WriteEndObject();
        }
        if (session.Fuzz is { } fuzz)
        {
            w.WriteStartObject("fuzz");
            w.WriteNumber("presses", fuzz.Presses);
            w.WriteNumber("aimedPresses", fuzz.AimedPresses);
            w.WriteNumber("backKeys", fuzz.BackKeys);
            w.WriteNumber("appPauses", fuzz.AppPauses);
            w.WriteEndObject();
        }
    }
}

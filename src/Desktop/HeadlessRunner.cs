namespace PandaSky.Desktop;

/// <summary>Runs the game with no window and no sound device, frame after frame as fast as it can.</summary>
public static class HeadlessRunner
{
    /// <summary>Runs until the frame count is reached or a stop is asked for; fills the report.</summary>
    public static void Run(GameSession session, LaunchOptions options, RunReport report, StopSignal stop)
    {
        var world = session.World;
        report.Mode = "headless";
        while (true)
        {
            if (options.Frames > 0 && world.Time.frameCount >= options.Frames) { report.Exit = "frames"; break; }
            if (stop.Requested) { report.Exit = "signal"; break; }
            if (session.Playback?.Done == true) { report.Exit = "replay"; break; }
            report.Frames.BeginFrame();
            session.Step(report);
            report.Frames.EndWork();
            report.Frames.FrameShown();
        }
        report.Frames.LoopEnded();
    }
}

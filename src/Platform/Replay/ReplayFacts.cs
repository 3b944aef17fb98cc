namespace PandaSky.Platform;

/// <summary>
/// The values from outside the game, besides input, clock and pauses, that a replay keeps: each
/// has a key and is recorded when it changes, and playback gives the game the recorded value.
/// </summary>
public static class ReplayFacts
{
    /// <summary>The start-up work's share done (the bits of the float): a window's splash waits for the sprites and sounds.</summary>
    public const int Loading = 0;
    /// <summary>Number of keys.</summary>
    public const int Count = 1;

    /// <summary>The start-up work as the recorder sees it: the real progress, recorded.</summary>
    public static ILoadingWork Recorded(ILoadingWork real, ReplayRecorder recorder) => new RecordedLoading(real, recorder);

    /// <summary>The start-up work as a playback gives it: the progress recorded at each frame.</summary>
    public static ILoadingWork Replayed(ReplayPlayback playback) => new ReplayedLoading(playback);

    sealed class RecordedLoading(ILoadingWork real, ReplayRecorder recorder) : ILoadingWork
    {
        public float Fraction => BitConverter.Int32BitsToSingle((int)recorder.Fact(Loading, BitConverter.SingleToInt32Bits(real.Fraction)));
    }

    sealed class ReplayedLoading(ReplayPlayback playback) : ILoadingWork
    {
        public float Fraction => BitConverter.Int32BitsToSingle((int)playback.Fact(Loading, BitConverter.SingleToInt32Bits(1f)));
    }
}

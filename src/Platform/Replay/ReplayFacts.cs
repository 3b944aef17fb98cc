namespace PandaSky.Platform;

/// <summary>
/// The values from outside the game, besides input, clock and pauses, that a replay keeps: each
/// has a key and is recorded when it changes, and playback gives the game the recorded value.
/// </summary>
public static class ReplayFacts
{
    /// <summary>The start-up work's share done (the bits of the float): a window's splash waits for the sprites and sounds.</summary>
    public const int Loading = 0;
    /// <summary>A connectivity check's answer as the game saw it: (number of the check &lt;&lt; 1) | reachable.</summary>
    public const int Connectivity = 1;
    /// <summary>Number of keys.</summary>
    public const int Count = 2;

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

    /// <summary>
    /// Connectivity checks whose answers reach the game at frame boundaries (<see cref="PinnedConnectivity.Pump"/>,
    /// before each frame): recorded as they come while recording, given as recorded in playback.
    /// </summary>
    public sealed class PinnedConnectivity : IConnectivityCheck
    {
        readonly IConnectivityCheck real;
        readonly ReplayRecorder recorder;
        readonly ReplayPlayback playback;
        readonly List<(ConnectivityProbe real, ConnectivityProbe seen, int number)> pending = new();
        int started, answered;

        /// <summary>Checks that record the real ones' answers.</summary>
        public PinnedConnectivity(IConnectivityCheck real, ReplayRecorder recorder) { this.real = real; this.recorder = recorder; }
        /// <summary>Checks answered as a replay recorded them.</summary>
        public PinnedConnectivity(ReplayPlayback playback) { this.playback = playback; }

        /// <inheritdoc/>
        public ConnectivityProbe Start()
        {
            var seen = new ConnectivityProbe();
            pending.Add((real?.Start(), seen, ++started));
            return seen;
        }

        /// <summary>Between frames: answers that came in reach the game now.</summary>
        public void Pump()
        {
            if (pending.Count == 0) return;
            if (recorder != null)
            {
                for (int i = 0; i < pending.Count; i++)
                {
                    var (r, seen, number) = pending[i];
                    if (r == null || !r.Done) continue;
                    recorder.Fact(Connectivity, ((long)number << 1) | (r.Reachable ? 1L : 0L));
                    seen.Finish(r.Reachable, r.Error);
                    pending.RemoveAt(i--);
                }
                return;
            }
            long fact = playback.Fact(Connectivity, 0);
            int upTo = (int)(fact >> 1);
            if (upTo <= answered) return;
            answered = upTo;
            for (int i = 0; i < pending.Count; i++)
            {
                if (pending[i].number > upTo) continue;
                pending[i].seen.Finish((fact & 1) != 0, (fact & 1) != 0 ? null : "unreachable (as recorded)");
                pending.RemoveAt(i--);
            }
        }
    }
}

namespace PandaSky.Platform;

/// <summary>Receives the events a step of playback crossed; answers false to stop the rest.</summary>
internal interface IClipEventSink
{
    bool Fire(AnimationEvent e);
}

/// <summary>
/// Finds the events a step of playback crosses, in the order it crosses them. A step moves the
/// unwrapped playback time from a to b; an event sits at every unwrapped time whose wrapped clip
/// time is its own (once for Once/ClampForever, every length for Loop, at ±t of every two lengths
/// for PingPong, so a bounce on an event's time counts once). The end the step leaves from is
/// excluded, the end it arrives at is included; a fresh play includes its starting point.
/// </summary>
internal static class EventCrossing
{
    // A huge step on a tiny looping clip fires at most this many cycles (the latest ones).
    const int MaxCycles = 64;

    public static void Fire(List<AnimationEvent> events, WrapMode wrap, float length, double a, double b, bool includeStart, IClipEventSink sink)
    {
        int n = events.Count;
        if (n == 0 || (a == b && !includeStart)) return;
        var range = new Range(a, b, includeStart);
        double L = length;
        if (L <= 0 || wrap == WrapMode.Once || wrap == WrapMode.ClampForever)
        {
            if (range.forward) { for (int i = 0; i < n; i++) if (range.Holds(events[i].time) && !sink.Fire(events[i])) return; }
            else { for (int i = n - 1; i >= 0; i--) if (range.Holds(events[i].time) && !sink.Fire(events[i])) return; }
            return;
        }
        if (wrap == WrapMode.Loop)
        {
            long first = (long)Math.Floor(range.lo / L) - 1, last = (long)Math.Floor(range.hi / L);
            Cap(ref first, ref last, range.forward);
            if (range.forward)
            {
                for (long m = first; m <= last; m++)
                    for (int i = 0; i < n; i++)
                        if (LoopHolds(range, m * L + events[i].time, events[i].time, L) && !sink.Fire(events[i])) return;
            }
            else
            {
                for (long m = last; m >= first; m--)
                    for (int i = n - 1; i >= 0; i--)
                        if (LoopHolds(range, m * L + events[i].time, events[i].time, L) && !sink.Fire(events[i])) return;
            }
            return;
        }
        // PingPong: the clip runs forward over [2mL, 2mL + L] and back over [2mL - L, 2mL].
        {
            double P = 2 * L;
            long first = (long)Math.Floor((range.lo - L) / P), last = (long)Math.Ceiling((range.hi + L) / P);
            Cap(ref first, ref last, range.forward);
            if (range.forward)
            {
                for (long m = first; m <= last; m++)
                {
                    for (int i = n - 1; i >= 0; i--)
                        if (Inner(events[i].time, L) && range.Holds(m * P - events[i].time) && !sink.Fire(events[i])) return;
                    for (int i = 0; i < n; i++)
                        if (range.Holds(m * P + events[i].time) && !sink.Fire(events[i])) return;
                }
            }
            else
            {
                for (long m = last; m >= first; m--)
                {
                    for (int i = n - 1; i >= 0; i--)
                        if (range.Holds(m * P + events[i].time) && !sink.Fire(events[i])) return;
                    for (int i = 0; i < n; i++)
                        if (Inner(events[i].time, L) && range.Holds(m * P - events[i].time) && !sink.Fire(events[i])) return;
                }
            }
        }
    }

    // In a loop the end of one cycle is the start of the next: a play starting on that point
    // begins a cycle, so it includes the events at the start of the clip (forward) or at its end
    // (backward), not those of the cycle before it that never played.
    static bool LoopHolds(in Range range, double p, float e, double L)
        => range.Holds(p) && !(p == range.start && (range.forward ? e >= L : e <= 0));

    // Events strictly inside the clip have a second, mirrored position per ping-pong period;
    // those at either end have one (the turning point).
    static bool Inner(float t, double L) => t > 0 && t < L;

    static void Cap(ref long first, ref long last, bool forward)
    {
        if (last - first <= MaxCycles) return;
        if (forward) first = last - MaxCycles; else last = first + MaxCycles;
    }

    readonly struct Range
    {
        public readonly double lo, hi;
        public readonly bool forward;
        public readonly double start;
        readonly bool loClosed, hiClosed;

        public Range(double a, double b, bool includeStart)
        {
            start = a;
            forward = b >= a;
            lo = forward ? a : b;
            hi = forward ? b : a;
            loClosed = !forward || includeStart;
            hiClosed = forward || includeStart;
        }

        public bool Holds(double p) => (p > lo || (loClosed && p == lo)) && (p < hi || (hiClosed && p == hi));
    }
}

namespace PandaSky.Autoplay;

/// <summary>
/// Durations in milliseconds counted into fixed bins, so that percentiles of a run of any length
/// cost a fixed amount of memory and nothing per sample: 1 µs bins up to 10 ms, 0.1 ms bins up to
/// one second, one bin above. Mean and maximum are exact; a percentile is the upper edge of the
/// bin it falls in (never lower than the true value, at most one bin higher).
/// </summary>
public sealed class DurationHistogram
{
    const int FineBins = 10_000;              // 0 – 10 ms in 1 µs
    const int CoarseBins = 9_900;             // 10 – 1000 ms in 0.1 ms
    const double FineWidth = 0.001, CoarseWidth = 0.1, FineTop = FineBins * FineWidth;

    readonly int[] bins = new int[FineBins + CoarseBins + 1];
    double sum;

    /// <summary>Samples counted.</summary>
    public long Count { get; private set; }
    /// <summary>Largest sample.</summary>
    public double Max { get; private set; }
    /// <summary>Mean of the samples (0 without any).</summary>
    public double Mean => Count == 0 ? 0 : sum / Count;

    /// <summary>Counts one duration.</summary>
    public void Add(double ms)
    {
        if (!(ms >= 0)) ms = 0;
        bins[BinOf(ms)]++;
        sum += ms;
        Count++;
        if (ms > Max) Max = ms;
    }

    static int BinOf(double ms)
    {
        if (ms < FineTop) return (int)(ms / FineWidth);
        int coarse = (int)((ms - FineTop) / CoarseWidth);
        return coarse < CoarseBins ? FineBins + coarse : FineBins + CoarseBins;
    }

    static double UpperEdge(int bin) => bin < FineBins ? (bin + 1) * FineWidth : FineTop + (bin - FineBins + 1) * CoarseWidth;

    /// <summary>The duration below which the fraction <paramref name="p"/> (0–1) of the samples lie (0 without samples).</summary>
    public double Percentile(double p)
    {
        if (Count == 0) return 0;
        long rank = (long)Math.Ceiling(Math.Clamp(p, 0, 1) * Count);
        if (rank < 1) rank = 1;
        long seen = 0;
        for (int i = 0; i < bins.Length; i++)
        {
            seen += bins[i];
            if (seen >= rank) return i == bins.Length - 1 ? Max : Math.Min(UpperEdge(i), Max);
        }
        return Max;
    }

    /// <summary>Forgets every sample.</summary>
    public void Clear()
    {
        Array.Clear(bins);
        sum = 0;
        Count = 0;
        Max = 0;
    }
}

namespace PandaSky.Platform.Synth;

/// <summary>Whole-buffer effects shared by mixdowns and songs.</summary>
internal static class Effects
{
    /// <summary>Repeats after a delay, each quieter by the feedback; what falls past the end is cut.</summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveOptimization)]
    public static void Echo(Span<float> buffer, int delay, float feedback, int repeats = 3)
    {
        if (delay <= 0 || feedback <= 0f) return;
        for (int i = buffer.Length - 1; i >= 0; i--)
        {
            float g = feedback, sum = 0f;
            for (int k = 1; k <= repeats; k++, g *= feedback)
            {
                int from = i - k * delay;
                if (from < 0) break;
                sum += buffer[from] * g;
            }
            buffer[i] += sum;
        }
    }

    /// <summary>Echo that wraps around a loop, so the repeats of the last beats sound at the start.</summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveOptimization)]
    public static void LoopEcho(float[] buffer, int delay, float feedback, int repeats = 3)
    {
        if (delay <= 0 || delay >= buffer.Length || feedback <= 0f) return;
        var dry = (float[])buffer.Clone();
        int n = buffer.Length;
        float g = feedback;
        for (int k = 1; k <= repeats; k++, g *= feedback)
        {
            int shift = (int)((long)k * delay % n);
            for (int i = 0; i < n; i++)
            {
                int from = i - shift;
                if (from < 0) from += n;
                buffer[i] += dry[from] * g;
            }
        }
    }
}

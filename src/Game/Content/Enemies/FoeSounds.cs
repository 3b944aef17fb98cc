using PandaSky.Platform;

namespace PandaSky.Game.Content;

/// <summary>Sounds that belong to a foe itself rather than to the sound manager: the helicopter's rotor loop.</summary>
public static class FoeSounds
{
    [StaticCache] static AudioClip helicopter;

    /// <summary>
    /// A seamless rotor loop: six blade chops of filtered noise over a low engine hum, made once.
    /// </summary>
    public static AudioClip HelicopterLoop()
    {
        if (helicopter != null) return helicopter;
        const int rate = 22050;
        const float seconds = 0.42f;
        int n = (int)(rate * seconds);
        var data = new float[n];
        uint noise = 0x9E3779B9u;
        float low = 0f;
        const int chops = 6;
        for (int i = 0; i < n; i++)
        {
            noise ^= noise << 13; noise ^= noise >> 17; noise ^= noise << 5;
            float white = (noise / (float)uint.MaxValue) * 2f - 1f;
            low += 0.08f * (white - low);
            float phase = (i * chops / (float)n) % 1f;
            float chop = MathF.Exp(-phase * 9f);
            float hum = MathF.Sin(2f * MathF.PI * 55f * i / n);   // 55 whole cycles per loop
            data[i] = 0.75f * low * chop * 3f + 0.18f * hum;
        }
        helicopter = new AudioClip("HelicopterLoop", data, rate);
        return helicopter;
    }
}

namespace PandaSky.Game;

/// <summary>
/// The wave templates' paths by tier (1 basic, 2 intermediate, 3 advanced) and number, made once,
/// so a trigger names its wave without building a string in play.
/// </summary>
public static class WavePaths
{
    /// <summary>Highest wave number of any tier.</summary>
    public const int MaxNumber = 24;
    static readonly string[] prefixes = { "Basic/EnemyWaveBasic", "Intermediate/EnemyWaveIntermediate", "Advanced/EnemyWaveAdvanced" };
    static readonly string[,] names = Table(false), full = Table(true);

    static string[,] Table(bool rooted)
    {
        var t = new string[3, MaxNumber + 1];
        for (int tier = 0; tier < 3; tier++)
            for (int n = 0; n <= MaxNumber; n++)
                t[tier, n] = (rooted ? Content.WaveCatalog.Root : "") + prefixes[tier] + n;
        return t;
    }

    static int Tier(int tier) => tier == 1 ? 0 : tier == 2 ? 1 : 2;

    /// <summary>The path below "EnemyWaves/" (a tier other than 1 and 2 is advanced).</summary>
    public static string Name(int tier, int number) =>
        number >= 0 && number <= MaxNumber ? names[Tier(tier), number] : prefixes[Tier(tier)] + number;

    /// <summary>The template path from the root.</summary>
    public static string Full(int tier, int number) =>
        number >= 0 && number <= MaxNumber ? full[Tier(tier), number] : Content.WaveCatalog.Root + prefixes[Tier(tier)] + number;
}

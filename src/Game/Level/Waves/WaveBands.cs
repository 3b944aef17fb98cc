namespace PandaSky.Game;

/// <summary>
/// Which waves a trigger may draw: the tier odds and the wave-number range of each tier, by
/// stage and by the terrain pieces already passed in the stage (0 to 8).
/// </summary>
public readonly struct WaveBands
{
    /// <summary>Highest tier drawn (tier 1 basic, 2 intermediate, 3 advanced).</summary>
    public readonly int tierMax;
    readonly int basicLo, basicHi, interLo, interHi, advLo, advHi;

    WaveBands(int tierMax, int bLo, int bHi, int iLo = 0, int iHi = 0, int aLo = 0, int aHi = 0)
    {
        this.tierMax = tierMax; basicLo = bLo; basicHi = bHi; interLo = iLo; interHi = iHi; advLo = aLo; advHi = aHi;
    }

    /// <summary>The wave-number range (bounds included) of a tier.</summary>
    public (int lo, int hi) Range(int tier) => tier switch
    {
        1 => (basicLo, basicHi),
        2 => (interLo, interHi),
        _ => (advLo, advHi),
    };

    /// <summary>Stage rows: 1–2, 3–4, 5–6, 7–8, 9–10, 11–12, 13 and above.</summary>
    static int Row(int s) => s <= 2 ? 0 : s <= 4 ? 1 : s <= 6 ? 2 : s <= 8 ? 3 : s <= 10 ? 4 : s <= 12 ? 5 : 6;

    static readonly int[] firstBasicHi = { 5, 8, 11, 14, 17, 20, 24 };

    // Terrains 3 to 6: basic from twice the terrains passed up to this number.
    static readonly int[] midBasicHi = { 15, 17, 19, 20, 21, 22, 24 };
    static readonly int[] midTier = { 2, 2, 2, 2, 3, 3, 3 };
    static readonly int[] midInterHi = { 5, 5, 7, 10, 13, 8, 20 };
    static readonly (int, int)[] midAdv = { (0, 0), (0, 0), (0, 0), (0, 0), (1, 2), (1, 4), (1, 5) };

    // Terrains 7 and 8.
    static readonly int[] lateTier = { 2, 2, 3, 3, 3, 3, 3 };
    static readonly int[] lateBasicLo = { 5, 14, 17, 20, 23, 18, 19 };
    static readonly (int, int)[] lateInter = { (1, 5), (1, 8), (1, 11), (1, 14), (1, 17), (4, 19), (5, 22) };
    static readonly (int, int)[] lateAdv = { (0, 0), (0, 0), (1, 5), (1, 6), (4, 7), (5, 8), (6, 10) };

    /// <summary>The band of stage <paramref name="s"/> with <paramref name="t"/> terrains passed (0 to 8).</summary>
    public static WaveBands For(int s, int t)
    {
        int r = Row(s);
        if (t <= 2) return new WaveBands(1, 1, firstBasicHi[r]);
        if (t <= 6) return new WaveBands(midTier[r], 2 * t, midBasicHi[r], 1, midInterHi[r], midAdv[r].Item1, midAdv[r].Item2);
        return new WaveBands(lateTier[r], lateBasicLo[r], 24, lateInter[r].Item1, lateInter[r].Item2, lateAdv[r].Item1, lateAdv[r].Item2);
    }
}

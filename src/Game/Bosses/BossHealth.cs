namespace PandaSky.Game;

/// <summary>
/// The parts' health at a boss's start: the template's base, less 20 per main-gun level of the
/// player, plus a stage bonus, all divided by the stage's boss factor (<see cref="Ardvane.bigbosshealth"/>).
/// A base of 0 means the kind has no health of its own and stays 0.
/// </summary>
public static class BossHealth
{
    /// <summary>Health added per main-gun level of the player (negative: a stronger gun, weaker parts).</summary>
    public const int FactorX = -20;
    /// <summary>Health added per stage (scaled below and from stage 10).</summary>
    public const int FactorY = 1300;

    /// <summary>A part's health before the division: the main gun gets one and a half times the stage bonus.</summary>
    public static int Scaled(int baseHealth, bool mainGun, int stage, int mainGunLevel, int factorX = FactorX, int factorY = FactorY)
    {
        if (baseHealth == 0) return 0;
        int gun = mainGunLevel * factorX;
        if (!mainGun)
            return stage < 10 ? baseHealth + gun + factorY : baseHealth + gun + (int)(stage * (float)factorY / 9f);
        return stage < 10 ? baseHealth + (int)(factorY * 1.5f + gun) : baseHealth + gun + (int)(factorY * 1.5f * stage / 9f);
    }

    /// <summary>A part's health with no stage term and no division (the tutorial boss): the base, the main-gun levels and the bonus.</summary>
    public static int Unstaged(int baseHealth, bool mainGun, int mainGunLevel, int factorX = FactorX, int factorY = FactorY)
        => Scaled(baseHealth, mainGun, 1, mainGunLevel, factorX, factorY);

    /// <summary>The health a part starts with: scaled, then divided by the boss factor (never by 0).</summary>
    public static int Final(int baseHealth, bool mainGun, int stage, int mainGunLevel, int divisor, int factorX = FactorX, int factorY = FactorY)
        => Scaled(baseHealth, mainGun, stage, mainGunLevel, factorX, factorY) / Math.Max(1, divisor);
}

using PandaSky.Platform;

namespace PandaSky.Game;

/// <summary>How the plane state is loaded from and written to the saved records.</summary>
public partial class ArdvaneCore<TMode>
{
    /// <summary>
    /// At stage 1 or at a run started from the menu: the twelve levels from "Sarma", the wallet from
    /// "Uzengije", then health, armor, damage and durations with the loaded-record multipliers.
    /// Later stages keep the statics as the previous stage left them.
    /// </summary>
    public static void InitialisePlaneState()
    {
        if (LevelGeneratorCore<TMode>.currentStage != 1 && !LevelGeneratorCore<TMode>.checkpoint) return;
        LoadStoredState(LoadedMultipliers);
    }

    /// <summary>The levels and wallet from the saved records, and the values derived with these multipliers.</summary>
    protected static void LoadStoredState(Multipliers m)
    {
        SetLevels(SavedProgress.ReadLevels());
        SetWallet(SavedProgress.ReadWallet());
        DeriveValues(m);
    }

    /// <summary>First run (no "Sarma" yet): the first-start values, the first-run multipliers, and both records written.</summary>
    public static void InitialiseFirstRun()
    {
        StartFirstRun(FirstRunMultipliers);
    }

    /// <summary>The first-start levels and wallet, the values derived with these multipliers, and both records written.</summary>
    protected static void StartFirstRun(Multipliers m)
    {
        SetLevels(MenuManager.DefaultLevels());
        SetWallet(MenuManager.DefaultWallet());   // the high score starts at 0
        DeriveValues(m);
        SavePlaneState();
    }

    /// <summary>Writes "Sarma" from the twelve levels and "Uzengije" from the wallet statics, and saves the store.</summary>
    public static void SavePlaneState()
    {
        SavedProgress.WriteLevels(Levels());
        SaveWallet();
        Store.Save();
    }

    /// <summary>
    /// Writes "Uzengije" from the wallet statics, and "Stars" with it (the caller saves the store).
    /// The menus read "Stars": written with the wallet, the stars of a cleared stage or a game over
    /// are still there if the app dies before the run is left for the main menu.
    /// </summary>
    public static void SaveWallet()
    {
        SavedProgress.WriteWallet(stars, highScore, laserWeaponNumber, teslaWeaponNumber, bladesWeaponNumber, bombWeaponNumber);
        Store.SetInt(StoreKeys.Stars, stars);
    }

    /// <summary>The twelve levels in the order of the upgrade-level record.</summary>
    public static int[] Levels()
    {
        var l = new int[LevelField.Count];
        for (int f = 0; f < l.Length; f++) l[f] = Level(f);
        return l;
    }

    /// <summary>Sets the twelve level statics from record order.</summary>
    public static void SetLevels(ReadOnlySpan<int> l)
    {
        for (int f = 0; f < LevelField.Count; f++) Level(f) = l[f];
    }

    /// <summary>The level static behind a field of the upgrade-level record.</summary>
    public static ref int Level(int field)
    {
        switch (field)
        {
            case LevelField.Health: return ref healthLvl;
            case LevelField.Armor: return ref armorLvl;
            case LevelField.MainGun: return ref mainGunLvl;
            case LevelField.WingGun: return ref wingGunLvl;
            case LevelField.SideGun: return ref sideGunLvl;
            case LevelField.Magnet: return ref magnetLvl;
            case LevelField.Shield: return ref shieldLvl;
            case LevelField.DoubleStars: return ref doubleStarsLvl;
            case LevelField.Laser: return ref laserLvl;
            case LevelField.Tesla: return ref teslaLvl;
            case LevelField.Blades: return ref bladesLvl;
            case LevelField.Bomb: return ref bombLvl;
            default: throw new ArgumentOutOfRangeException(nameof(field));
        }
    }

    /// <summary>The wallet static behind a field of the wallet record.</summary>
    public static ref int WalletValue(int field)
    {
        switch (field)
        {
            case WalletField.Stars: return ref stars;
            case WalletField.HighScore: return ref highScore;
            case WalletField.Laser: return ref laserWeaponNumber;
            case WalletField.Tesla: return ref teslaWeaponNumber;
            case WalletField.Blades: return ref bladesWeaponNumber;
            case WalletField.Bomb: return ref bombWeaponNumber;
            default: throw new ArgumentOutOfRangeException(nameof(field));
        }
    }

    static void SetWallet(ReadOnlySpan<int> w)
    {
        for (int f = 0; f < WalletField.Count; f++) WalletValue(f) = w[f];
    }
}

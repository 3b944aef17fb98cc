using PandaSky.Platform;

namespace PandaSky.Game;

/// <summary>The shop's save and the super-weapon unlock steps.</summary>
public partial class Shop
{
    /// <summary>
    /// The shop save: "Sarma" from the twelve levels, "Uzengije" from the wallet statics, the twelve
    /// plain level keys, "Stars", then the store is saved. (Between shop saves, the menu side's other
    /// wallet writers go through <see cref="MenuWallet"/>, which writes both star copies too.)
    /// </summary>
    public void SavePlaneState()
    {
        Span<int> levels = stackalloc int[LevelField.Count];
        for (int k = 0; k < UpgradeKind.Count; k++) levels[UpgradeKind.RecordField(k)] = Level(k);
        SavedProgress.WriteLevels(levels);
        WriteWalletRecord();
        SavedProgress.WriteLevelCopies(levels);
        Store.SetInt(StoreKeys.Stars, stars);
        Store.Save();
    }

    static void WriteWalletRecord()
        => SavedProgress.WriteWallet(stars, highScore, laserNumber, teslaNumber, bladesNumber, bombNumber);

    /// <summary>Raises each of the four super-weapon levels to at least 1, and saves.</summary>
    public void stateUpgrade1()
    {
        if (currentStateLaser < 1) currentStateLaser = 1;
        if (currentStateBlades < 1) currentStateBlades = 1;
        if (currentStateTesla < 1) currentStateTesla = 1;
        if (currentStateBomb < 1) currentStateBomb = 1;
        SavePlaneState();
    }

    /// <summary>Raises each of the four super-weapon levels by one (at most 10), and saves.</summary>
    public void stateUpgrade()
    {
        currentStateLaser = Math.Min(MaxLevel, currentStateLaser + 1);
        currentStateTesla = Math.Min(MaxLevel, currentStateTesla + 1);
        currentStateBlades = Math.Min(MaxLevel, currentStateBlades + 1);
        currentStateBomb = Math.Min(MaxLevel, currentStateBomb + 1);
        SavePlaneState();
    }
}

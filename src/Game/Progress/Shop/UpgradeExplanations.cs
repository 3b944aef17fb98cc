namespace PandaSky.Game;

/// <summary>
/// What the explanation pop-up says about each upgrade (title; paragraphs separated by a blank
/// line; the scene image whose picture it shows). Health has none: it is bought directly.
/// </summary>
public static class UpgradeExplanations
{
    /// <summary>One upgrade's explanation.</summary>
    public readonly record struct Entry(string title, string description, string image);

    const string Auto = "<color=#0000ff>Automatic activation when collected</color>";
    const string Manual = "<color=#0000ff>Manual activation</color>";
    const string Damage = "Upgrade to increase damage.";
    const string Duration = "Upgrade to extend duration.";
    const string Guns = "Upgrade to increase damage and fire rate.";

    static readonly Entry[] entries =
    {
        default,
        new("Armor", Para("Plane body protection.", "Upgrade to increase endurance (resistance against attack)."), "ReferenceImageExplanationArmor"),
        new("Main Gun", Para("Main weapon.", Guns), "ReferenceImageExplanationMainGun"),
        new("Wing Gun", Para("Two additional front guns.", Guns), "ReferenceImageExplanationWingGun"),
        new("Side Gun", Para("Two additional side guns.", Guns), "ReferenceImageExplanationSideGun"),
        new("Magnet", Para(Auto, "Attracts stars when collected, but has a short duration.", Duration), "ReferenceImageExplanationMagnet"),
        new("Shield", Para(Auto, "Protects plane from damage, but has a short duration.", Duration), "ReferenceImageExplanationShield"),
        new("Double Stars", Para(Auto, "Doubles the number of collected stars, but has a short duration.", Duration), "ReferenceImageExplanationDoubleStars"),
        new("Bomb", Para(Manual, "Unlock Bomb super weapon with large destructive power.", Damage), "ReferenceImageExplanationBomb"),
        new("Tesla", Para(Manual, "Unlock Tesla super weapon which electrifies everything in its range.", Damage), "ReferenceImageExplanationTesla"),
        new("Laser", Para(Manual, "Unlock Laser super weapon which cuts through all enemies.", Damage), "ReferenceImageExplanationLaser"),
        new("Blades", Para(Manual, "Unlock Blades super weapon which circles around plane and provides additional damage.", Damage), "ReferenceImageExplanationBlades"),
    };

    /// <summary>The explanation of upgrade <paramref name="k"/> (1 to 11).</summary>
    public static Entry For(int k) => entries[k];

    static string Para(params string[] paragraphs) => string.Join("\n\n", paragraphs);
}

namespace PandaSky.Game;

/// <summary>
/// The power-up codes: the ints of <see cref="Ardvane.collectables"/>, the drop draw and the pick-up,
/// one numbering for all of them (the design's). Each kind has a template "Collectables/PowerUp_…"
/// whose copies carry that name.
/// </summary>
public static class PowerUpKind
{
    /// <summary>Not a power-up.</summary>
    public const int None = 0;
    public const int Health = 1;
    public const int DoubleStars = 2;
    public const int Magnet = 3;
    public const int Shield = 4;
    /// <summary>Drops only while the armor level is above 0.</summary>
    public const int Armor = 5;

    /// <summary>The template of a kind, or null for a code that is none.</summary>
    public static string TemplatePath(int kind) => kind switch
    {
        Health => "Collectables/PowerUp_Health",
        DoubleStars => "Collectables/PowerUp_DoubleStars",
        Magnet => "Collectables/PowerUp_Magnet",
        Shield => "Collectables/PowerUp_Shield",
        Armor => "Collectables/PowerUp_Armor",
        _ => null,
    };

    /// <summary>The kind a touched object's name tells (a template copy keeps its template's name in it), or <see cref="None"/>.</summary>
    public static int FromObjectName(string name) =>
        name.Contains("PowerUp_Shield") ? Shield
        : name.Contains("PowerUp_Magnet") ? Magnet
        : name.Contains("PowerUp_DoubleStars") ? DoubleStars
        : name.Contains("PowerUp_Health") ? Health
        : name.Contains("PowerUp_Armor") ? Armor
        : None;
}

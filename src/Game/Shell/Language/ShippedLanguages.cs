namespace PandaSky.Game;

/// <summary>A language the game ships: its code (as in "choosenLanguage") and its name in itself.</summary>
public readonly record struct ShippedLanguage(string Code, string DisplayName);

/// <summary>
/// The languages the game ships, in the order the settings screen cycles through them. Each has a
/// file "xmls/inGameText/Language" + code (a test checks the list and the files agree). A display
/// name is written in its own language, so a player finds theirs whatever language is shown.
/// </summary>
public static class ShippedLanguages
{
    /// <summary>Every shipped language, English first.</summary>
    public static readonly IReadOnlyList<ShippedLanguage> All = new ShippedLanguage[]
    {
        new(Texts.EnglishCode, "English"),
        new("_de", "Deutsch"),
        new("_es", "Español"),
    };

    /// <summary>Position of a code in <see cref="All"/>, or -1 when the game does not ship it.</summary>
    public static int IndexOf(string code)
    {
        for (int i = 0; i < All.Count; i++)
            if (string.Equals(All[i].Code, code, StringComparison.Ordinal)) return i;
        return -1;
    }

    /// <summary>True for a code the game ships.</summary>
    public static bool Ships(string code) => IndexOf(code) >= 0;

    /// <summary>The display name of a code (English's for a code the game does not ship).</summary>
    public static string DisplayName(string code) => All[Math.Max(0, IndexOf(code))].DisplayName;

    /// <summary>
    /// The language <paramref name="step"/> places after <paramref name="code"/> in the list, wrapping
    /// around (step -1: the one before). A code the game does not ship counts as English.
    /// </summary>
    public static ShippedLanguage Step(string code, int step)
    {
        int n = All.Count;
        int i = Math.Max(0, IndexOf(code));
        return All[((i + step) % n + n) % n];
    }
}

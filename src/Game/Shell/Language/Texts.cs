using PandaSky.Platform;

namespace PandaSky.Game;

/// <summary>
/// The texts the player reads, by key, in the language in use (English until
/// <see cref="Use"/> sets another table). A key the table in use lacks shows its English text; a
/// key English lacks too shows the key itself. Either is logged once per key, never thrown.
/// </summary>
public static class Texts
{
    /// <summary>The code of the English table, the one every key has a text in.</summary>
    public const string EnglishCode = "_en";

    static LanguageTable english, current;
    static readonly HashSet<string> missingLogged = new(StringComparer.Ordinal);

    static void ResetStatics()
    {
        english = current = null;
        missingLogged.Clear();
    }

    /// <summary>The English table (read once).</summary>
    public static LanguageTable English => english ??= LanguageTable.Load(EnglishCode) ?? LanguageTable.Empty(LanguageTable.PathOf(EnglishCode));

    /// <summary>The table in use.</summary>
    public static LanguageTable Current => current ?? English;

    /// <summary>Makes a table the one in use (null: English). Texts already shown keep their words.</summary>
    public static void Use(LanguageTable table) => current = table;

    /// <summary>The text of a key in the language in use.</summary>
    public static string Get(TextKey key)
    {
        string name = key.Name ?? "";
        var table = Current;
        if (table.TryGet(name, out var text)) return text;
        if (table != English && English.TryGet(name, out text))
        {
            if (missingLogged.Add(name)) Debug.LogWarning($"language: '{table.Source}' has no text '{name}'; the English one shows");
            return text;
        }
        if (missingLogged.Add(name)) Debug.LogWarning($"language: no text '{name}' in '{table.Source}'; the key shows");
        return name;
    }
}

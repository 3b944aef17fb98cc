using PandaSky.Platform;

namespace PandaSky.Game;

/// <summary>
/// Loads the table of the chosen language ("xmls/inGameText/Language" + code; the code comes from the
/// store's "choosenLanguage", "_en" by default), makes it the one the texts come from, and keeps the
/// app's display name, the table's first text, as the window's title. Only codes the game ships are
/// used (those of <see cref="ShippedLanguages"/>, each with its file);
/// anything else falls back to "_en" with a log line. A file that is missing, damaged or has no
/// first text keeps the default name.
/// </summary>
public class LanguageManager : Behaviour
{
    /// <summary>The language used when none (or none usable) is chosen.</summary>
    public const string DefaultLanguage = Texts.EnglishCode;
    /// <summary>The app's title before any language file is read.</summary>
    public const string DefaultAppName = "Panda Sky Patrol";

    /// <summary>The language code, with its leading underscore.</summary>
    public static string chosenLanguage = DefaultLanguage;
    /// <summary>The app's display name.</summary>
    public static string AppName = DefaultAppName;

    static void ResetStatics()
    {
        chosenLanguage = DefaultLanguage;
        AppName = DefaultAppName;
    }

    public override void Awake()
    {
        gameObject.name = "LanguageManager";
        DontDestroyOnLoad(gameObject);
    }

    /// <summary>
    /// Takes the stored choice and uses its table. <see cref="AppServices"/> calls it before the
    /// first scene's texts are built (a scene's Awakes come only after all of it is built).
    /// </summary>
    public static void LoadChosen()
    {
        if (Store.HasKey(StoreKeys.ChoosenLanguage)) chosenLanguage = Store.GetString(StoreKeys.ChoosenLanguage);
        RefreshTexts();
    }

    /// <summary>
    /// Makes a shipped language the chosen one at once: stores its code in "choosenLanguage", saves,
    /// and uses its table. Texts built from a key (see <see cref="KeyedText"/>) take the new words at
    /// once, and what is built after shows them too. A code the game does not ship changes nothing
    /// and returns false.
    /// </summary>
    public static bool Choose(string code)
    {
        if (!ShippedLanguages.Ships(code))
        {
            World.Current.Log.Warn($"language: '{Printable(code)}' is not a language of the game; the choice is kept");
            return false;
        }
        chosenLanguage = code;
        Store.SetString(StoreKeys.ChoosenLanguage, code);
        Store.Save();
        RefreshTexts();
        return true;
    }

    /// <summary>Loads the chosen language's table, makes it the one in use and takes the app's name from it; sets the window title.</summary>
    public static void RefreshTexts() => Apply(ShippedLanguages.Ships(chosenLanguage) ? LanguageTable.Load(chosenLanguage) : null, LanguageTable.Load);

    /// <summary>
    /// Uses a loaded table (null: the chosen code was refused or its file could not be read, so
    /// English is loaded with <paramref name="load"/> instead) and takes the app's name from it.
    /// </summary>
    public static void Apply(LanguageTable table, Func<string, LanguageTable> load)
    {
        var log = World.Current.Log;
        if (table == null && chosenLanguage != DefaultLanguage)
        {
            log.Warn($"language: '{Printable(chosenLanguage)}' is not a language of the game; using {DefaultLanguage}");
            chosenLanguage = DefaultLanguage;
            table = load(DefaultLanguage);
        }
        Texts.Use(chosenLanguage == DefaultLanguage ? null : table);
        KeyedText.RefreshAll();   // what is already built shows the language at once
        string name = table?.First?.Trim();
        if (!string.IsNullOrEmpty(name)) AppName = name;
        else log.Warn($"language: {LanguageTable.PathOf(chosenLanguage)} gives no app name; the title stays '{AppName}'");
        World.Current.Services.Get<IAppWindow>()?.SetTitle(AppName);
    }

    // A stored code as it can be shown in a log line: short, no control characters.
    static string Printable(string s)
    {
        if (s == null) return "";
        var chars = (s.Length > 24 ? s[..24] + "…" : s).ToCharArray();
        for (int i = 0; i < chars.Length; i++) if (char.IsControl(chars[i])) chars[i] = '?';
        return new string(chars);
    }
}

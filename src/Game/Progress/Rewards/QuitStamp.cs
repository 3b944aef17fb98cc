using System.Globalization;
using PandaSky.Platform;

namespace PandaSky.Game;

/// <summary>
/// "VremeQuit": the local date and time of the last pause, quit or run start, which the next day
/// check compares with. It is written in one fixed form whatever the machine's language
/// ("2026-12-24 09:44:51"), and read tolerantly: the fixed form first, then any date text the
/// invariant or the current culture understands (stamps written by older builds). A stamp that
/// is none of these counts as absent, with a log line, and never stops the menu.
/// </summary>
public static class QuitStamp
{
    /// <summary>The form the stamp is written in.</summary>
    public const string Format = "yyyy-MM-dd HH:mm:ss";
    /// <summary>Longer texts are not dates.</summary>
    const int MaxLength = 64;

    /// <summary>Stores the stamp for a time (the caller saves).</summary>
    public static void Write(DateTime now) => Store.SetString(StoreKeys.VremeQuit, now.ToString(Format, CultureInfo.InvariantCulture));

    /// <summary>The stored stamp; false when it is absent or unreadable.</summary>
    public static bool TryRead(out DateTime when)
    {
        when = default;
        if (!Store.HasKey(StoreKeys.VremeQuit)) return false;
        string text = Store.GetString(StoreKeys.VremeQuit);
        if (TryParse(text, out when)) return true;
        Debug.LogWarning($"saved \"{StoreKeys.VremeQuit}\" is not a date (\"{Shorten(text)}\"); read as absent");
        return false;
    }

    /// <summary>Reads a stamp text: the fixed form, else the invariant culture, else the current one.</summary>
    public static bool TryParse(string text, out DateTime when)
    {
        when = default;
        if (string.IsNullOrWhiteSpace(text) || text.Length > MaxLength) return false;
        const DateTimeStyles styles = DateTimeStyles.AllowWhiteSpaces;
        return DateTime.TryParseExact(text, Format, CultureInfo.InvariantCulture, styles, out when)
            || DateTime.TryParse(text, CultureInfo.InvariantCulture, styles, out when)
            || DateTime.TryParse(text, CultureInfo.CurrentCulture, styles, out when);
    }

    static string Shorten(string text) => text.Length <= MaxLength ? text : text.Substring(0, MaxLength) + "…";
}

namespace PandaSky.Platform;

/// <summary>
/// The valid range of the values a game keeps in its store. The store applies the rules to what it
/// loads (a value out of range is held to it, with one warning) and to what it writes (an out-of-range
/// value never reaches the disk).
/// </summary>
public interface IStoreRules
{
    /// <summary>The value to keep for an int at <paramref name="key"/> (the same value when it is valid).</summary>
    int Int(string key, int value);

    /// <summary>The text to keep for a string at <paramref name="key"/> (the same text when it is valid).</summary>
    string Text(string key, string value);
}

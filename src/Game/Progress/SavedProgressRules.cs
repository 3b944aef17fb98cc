using PandaSky.Platform;

namespace PandaSky.Game;

/// <summary>
/// The valid ranges of the saved progress, which the store holds every value to when it loads and
/// before it writes: the star count, the charges and the best score are 0 or more, an upgrade level
/// is 0 to 10, the highest stage is 1 or more, the bosses met are nine bits. The two records are checked field by field (an
/// unreadable or missing field takes its first-start value) and rewritten in their plain form.
/// </summary>
public sealed class SavedProgressRules : IStoreRules
{
    static readonly HashSet<string> levelKeys = new(SavedProgress.LevelKeys, StringComparer.Ordinal);

    /// <inheritdoc/>
    public int Int(string key, int value)
    {
        if (key == StoreKeys.Stars) return Math.Max(0, value);
        if (key == StoreKeys.MaxStage) return Math.Max(1, value);
        if (levelKeys.Contains(key)) return Math.Clamp(value, 0, SavedProgress.MaxLevel);
        if (key == StoreKeys.BossesMet) return value & BossesMet.All;
        return value;
    }

    /// <inheritdoc/>
    public string Text(string key, string value)
    {
        if (key == StoreKeys.Sarma) return Held(SavedProgress.Levels, value, MenuManager.DefaultLevels(), SavedProgress.MaxLevel);
        if (key == StoreKeys.Uzengije) return Held(SavedProgress.Wallet, value, MenuManager.DefaultWallet(), int.MaxValue);
        return value;
    }

    static string Held(OffsetRecord record, string text, int[] defaults, int max)
    {
        Span<int> v = stackalloc int[record.FieldCount];
        record.Read(text, v, defaults);
        for (int i = 0; i < v.Length; i++) v[i] = Math.Clamp(v[i], 0, max);
        string plain = record.Format(v);
        return plain == text ? text : plain;
    }
}

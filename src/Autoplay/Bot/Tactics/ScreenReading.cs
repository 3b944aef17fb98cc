using PandaSky.Platform;

namespace PandaSky.Autoplay;

/// <summary>Reading numbers off the screen, as a player reads a price.</summary>
public static class ScreenReading
{
    /// <summary>
    /// The whole number shown by the text named <paramref name="textName"/> at or below
    /// <paramref name="root"/> (digits only; other characters are skipped). False when there is no
    /// such text or it shows no digit.
    /// </summary>
    public static bool Number(Transform root, string textName, out int value)
    {
        value = 0;
        var text = FindText(root, textName);
        if (text is null) return false;
        var s = text.plainChars;
        bool any = false;
        long v = 0;
        for (int i = 0; i < s.Length; i++)
        {
            char c = s[i];
            if (c < '0' || c > '9') continue;
            any = true;
            v = Math.Min(int.MaxValue, v * 10 + (c - '0'));
        }
        value = (int)v;
        return any;
    }

    static Text FindText(Transform t, string name)
    {
        if (string.Equals(t.name, name, StringComparison.Ordinal))
        {
            var own = t.gameObject.GetComponent<Text>();
            if (own is not null) return own;
        }
        for (int i = 0; i < t.childCount; i++)
        {
            var found = FindText(t.GetChild(i), name);
            if (found is not null) return found;
        }
        return null;
    }
}

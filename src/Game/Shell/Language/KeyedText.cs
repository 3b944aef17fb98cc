using PandaSky.Platform;

namespace PandaSky.Game;

/// <summary>
/// Remembers which key a text of the language table shows, so that a change of language can give
/// every such text its words in the new language at once (<see cref="RefreshAll"/>).
/// </summary>
public sealed class KeyedText : Component
{
    /// <summary>The key whose text the object's <see cref="Text"/> shows.</summary>
    public TextKey key;

    /// <summary>Gives every keyed text of the loaded scenes (hidden ones too) the text of its key in the language in use.</summary>
    public static int RefreshAll()
    {
        int n = 0;
        foreach (var k in World.Current.FindObjectsOfType<KeyedText>(includeInactive: true))
        {
            var text = k.GetComponent<Text>();
            if (text == null || k.key.Name == null) continue;
            text.text = Texts.Get(k.key);
            n++;
        }
        return n;
    }
}

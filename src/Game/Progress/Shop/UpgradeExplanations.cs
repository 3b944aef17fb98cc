namespace PandaSky.Game;

/// <summary>
/// What the explanation pop-up says about each upgrade: the title, the description (paragraphs
/// separated by a blank line) and the scene image whose picture it shows. Health has none: it is
/// bought directly. The words come from the language table.
/// </summary>
public static class UpgradeExplanations
{
    /// <summary>One upgrade's explanation.</summary>
    public readonly record struct Entry(TextKey title, TextKey description, string image);

    static readonly Entry[] entries = Make();

    static Entry[] Make()
    {
        var e = new Entry[UpgradeKind.Count];
        for (int k = 1; k < e.Length; k++)
        {
            string name = UpgradeKind.Names[k];
            e[k] = new Entry(new TextKey("Explain" + name + "Title"), new TextKey("Explain" + name + "Text"), "ReferenceImageExplanation" + name);
        }
        return e;
    }

    /// <summary>The explanation of upgrade <paramref name="k"/> (1 to 11).</summary>
    public static Entry For(int k) => entries[k];
}

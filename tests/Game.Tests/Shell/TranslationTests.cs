/*
 * Compares each shipped translation with the English table, then checks the list of languages,
 * switching between them and the scenes built in a stored language. The per-language theories take
 * their codes from ShippedLanguages, so a language added there is tested without a new row. Tables
 * are loaded directly for text comparisons, while the last two tests go through the store and the
 * running world as a player's choice does.
 */
using System.Reflection;
using System.Text.RegularExpressions;
using PandaSky.Game.Content;
using PandaSky.Platform;

namespace PandaSky.Game.Tests;

/// <summary>
/// Each shipped translation against English: the same keys and no others, the app's name first,
/// and what the builders rely on kept text by text (the space before a number, colour tags,
/// paragraph breaks, the speaker's name before a dialogue line).
/// </summary>
[Collection("Game")]
public class TranslationTests
{
    /// <summary>
    /// English is left out because it is the side the others are measured against.
    /// </summary>
    public static IEnumerable<object[]> Translations() =>
        ShippedLanguages.All.Where(l => l.Code != Texts.EnglishCode).Select(l => new object[] { l.Code });

    [Theory]
    [MemberData(nameof(Translations))]
    public void ATranslationHasEveryKeyOfEnglishAndNoOtherWithTheAppNameFirst(string code)
    {
        var w = GameWorld.New();
        var english = LanguageTable.Load(Texts.EnglishCode);
        var table = LanguageTable.Load(code);
        Assert.NotNull(table);
        Assert.Equal("AppName", table.Keys[0]);
        Assert.Equal("Panda Sky Patrol", table.First);
        // The two differences come before the ordered comparison so that a failure names the
        // missing or surplus keys.
        Assert.Empty(english.Keys.Except(table.Keys));
        Assert.Empty(table.Keys.Except(english.Keys));
        Assert.Equal(english.Keys, table.Keys);                 // same order too: the files read side by side
        Assert.False(w.Log.Saw("language:"));
    }

    static readonly Regex Tag = new("<color=[^>]*>|</color>");
    /// <summary>
    /// Matches a leading word of letters and hyphens before a colon and a space, and captures it
    /// without the colon. "SCORE: " fits this too, so a match alone does not make a speaker.
    /// </summary>
    static readonly Regex Speaker = new("^([A-Za-z-]+): ");

    [Theory]
    [MemberData(nameof(Translations))]
    public void ATranslationKeepsWhatTheBuildersRelyOn(string code)
    {
        GameWorld.New();
        var english = LanguageTable.Load(Texts.EnglishCode);
        var table = LanguageTable.Load(code);
        var faults = new List<string>();
        // The English names of the bosses and the commander. A matched word counts as a speaker
        // only when it is in this set, which rules out labels such as "SCORE".
        var names = english.Keys.Where(k => k.StartsWith("BossName") || k == "CommanderName")
            .Select(k => english.TryGet(k, out var n) ? n : null).ToHashSet();
        foreach (var key in english.Keys)
        {
            english.TryGet(key, out var en);
            // A missing key is left to the test above, so it is not reported twice.
            if (!table.TryGet(key, out var tr)) continue;
            if (tr.Trim().Length == 0) faults.Add($"{key}: empty");
            // Code appends the figure directly, so without the trailing space "SCORE: " and 50
            // would run together.
            if (key.EndsWith("Number") && !tr.EndsWith(' ')) faults.Add($"{key}: the space before the number");
            if (en.StartsWith(' ') != tr.StartsWith(' ') || en.StartsWith(':') != tr.StartsWith(':')) faults.Add($"{key}: the start");
            // Tags must agree in number, order and colour value, since the whole tag text is
            // compared.
            if (!Tag.Matches(en).Select(m => m.Value).SequenceEqual(Tag.Matches(tr).Select(m => m.Value))) faults.Add($"{key}: colour tags");
            if (en.Count(c => c == '\n') != tr.Count(c => c == '\n')) faults.Add($"{key}: line breaks");
            var who = Speaker.Match(en);
            if (who.Success && names.Contains(who.Groups[1].Value) && !tr.StartsWith(who.Value, StringComparison.Ordinal)) faults.Add($"{key}: the speaker '{who.Groups[1].Value}'");
            if (key.StartsWith("BossName") || key is "CommanderName" or "SenseiName" or "AppName" or "AdTitle")
                if (en != tr) faults.Add($"{key}: a name is kept as it is");
        }
        // Faults are gathered over all keys and shown together, so one run lists everything to
        // mend in a language.
        Assert.True(faults.Count == 0, $"{code}: " + string.Join("; ", faults));
    }

    [Fact]
    public void TheShippedListAndTheLanguageFilesAgree()
    {
        GameWorld.New();
        // Cutting the prefix off each embedded resource name leaves the language code, such as
        // "_de". A file without a list entry, or an entry without a file, then fails the
        // comparison.
        var files = typeof(LanguageTable).Assembly.GetManifestResourceNames()
            .Where(n => n.StartsWith(LanguageTable.PathPrefix, StringComparison.Ordinal))
            .Select(n => n[LanguageTable.PathPrefix.Length..]).OrderBy(c => c);
        Assert.Equal(files, ShippedLanguages.All.Select(l => l.Code).OrderBy(c => c));
        Assert.Equal(Texts.EnglishCode, ShippedLanguages.All[0].Code);
        Assert.Equal(new[] { "English", "Deutsch", "Español" }, ShippedLanguages.All.Select(l => l.DisplayName));
        Assert.Equal("_de", ShippedLanguages.Step("_en", 1).Code);
        Assert.Equal("_en", ShippedLanguages.Step("_es", 1).Code);    // wraps around
        // English is first in the list, so a step back lands on the last entry.
        Assert.Equal("_es", ShippedLanguages.Step("_en", -1).Code);
        Assert.Equal("_de", ShippedLanguages.Step("_zz", 1).Code);    // an unknown code counts as English
    }

    [Fact]
    public void ChoosingALanguageUsesItAtOnceAndKeepsItForTheNextStart()
    {
        var w = GameWorld.New();
        AppServices.EnsureExists();
        w.Step();
        Assert.True(LanguageManager.Choose("_de"));
        Assert.Equal("PAUSE", Texts.Get(TextKey.Paused));
        Assert.Equal("_de", w.Store.GetString(StoreKeys.ChoosenLanguage));
        // A refused code returns false and leaves German chosen, as the next line shows.
        Assert.False(LanguageManager.Choose("_zz"));
        Assert.Equal("_de", LanguageManager.chosenLanguage);
        Assert.True(LanguageManager.Choose("_es"));
        Assert.Equal("PAUSA", Texts.Get(TextKey.Paused));
        Assert.True(LanguageManager.Choose("_en"));
        Assert.Equal("PAUSED", Texts.Get(TextKey.Paused));
    }

    public static IEnumerable<object[]> PlayerScenes()
    {
        var m = new MainSceneWorld();
        // Leaves out previews and the gallery. ToList takes the names at once, while this world is
        // the current one.
        return m.w.Scenes.Names.Where(n => !n.StartsWith("Preview") && n != GalleryScene.Name).Select(n => new object[] { n }).ToList();
    }

    [Theory]
    [MemberData(nameof(PlayerScenes))]
    public void EverySceneStartedFirstIsBuiltInTheStoredLanguage(string scene)
    {
        var english = LanguageTable.Load(Texts.EnglishCode);
        var german = LanguageTable.Load("_de");
        // Keeps only English texts whose German differs. Names that are the same in both languages
        // would otherwise be taken for untranslated text.
        var onlyEnglish = english.Keys.Select(k => english.TryGet(k, out var e) && german.TryGet(k, out var g) && e != g ? e : null)
            .Where(e => e != null).ToHashSet();
        var m = new MainSceneWorld();
        // The language is stored before the scene loads, because the texts are put into the scene
        // while it is being built.
        m.w.Store.SetString(StoreKeys.ChoosenLanguage, "_de");
        m.w.Scenes.Load(scene);
        m.w.Step();
        var texts = m.w.FindObjectsOfType<Text>(true).Select(t => t.text).ToList();
        // Without this check a scene that shows no text would pass the next one trivially.
        Assert.NotEmpty(texts);
        Assert.Empty(texts.Where(onlyEnglish.Contains));
    }
}

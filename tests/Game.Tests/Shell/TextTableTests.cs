/*
 * Tests how game texts are read from XML and looked up. Some tests load the shipped English file,
 * while others feed small XML strings through Parse to reach cases that file does not have, such
 * as missing, doubled or malformed entries. Most build a new game world first, since its log is
 * where a missing or repeated text is reported.
 */
using System.Reflection;
using System.Text;
using System.Xml;
using PandaSky.Platform;

namespace PandaSky.Game.Tests;

[Collection("Game")]
public class TextTableTests
{
    /// <summary>
    /// Collects the name of each public static TextKey field by reflection, so a newly declared key
    /// is checked against the English file without a change here.
    /// </summary>
    static IEnumerable<string> DeclaredKeys() => typeof(TextKey)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Where(f => f.FieldType == typeof(TextKey))
        .Select(f => ((TextKey)f.GetValue(null)).Name);

    /// <summary>
    /// Reads the string as a UTF-8 stream, the way a file comes in; "test" stands as the name of
    /// its source.
    /// </summary>
    static LanguageTable Parse(string xml) => LanguageTable.Parse(new MemoryStream(Encoding.UTF8.GetBytes(xml)), "test");

    [Fact]
    public void TheEnglishFileIsTheLanguageResourceItsFirstTextIsTheAppNameAndItHasATextForEveryKeyAndNoOther()
    {
        var w = GameWorld.New();
        var english = LanguageTable.Load("_en");
        Assert.NotNull(english);
        Assert.Equal("xmls/inGameText/Language_en", english.Source);
        Assert.Equal("AppName", english.Keys[0]);
        Assert.Equal("Panda Sky Patrol", english.First);
        // Both sides are sorted, so only the sets must agree and not the order of declaration.
        Assert.Equal(DeclaredKeys().OrderBy(k => k), english.Keys.OrderBy(k => k));
        Assert.Equal(english.Keys.Count, english.Keys.Distinct().Count());
        Assert.Equal("SCORE: ", Texts.Get(TextKey.ScoreNumber));   // the space before the number is kept
        Assert.False(w.Log.Saw("language:"));
    }

    [Fact]
    public void AMissingTextShowsEnglishOrTheKeyAndIsLoggedOnce()
    {
        var w = GameWorld.New();
        // This table lacks Resume on purpose, so the lookup has to fall back on the English text.
        Texts.Use(Parse("<Texts><AppName>Panda</AppName><Paused>PAUSE</Paused></Texts>"));
        Assert.Equal("PAUSE", Texts.Get(TextKey.Paused));
        Assert.Equal("RESUME", Texts.Get(TextKey.Resume));          // not translated: English
        Assert.Equal("NoSuchText", Texts.Get(new TextKey("NoSuchText")));
        // Asked a second time so that the single log line below proves the report is not repeated.
        Assert.Equal("NoSuchText", Texts.Get(new TextKey("NoSuchText")));
        Assert.Single(w.Log.Recent, l => l.Contains("'Resume'"));
        Assert.Single(w.Log.Recent, l => l.Contains("'NoSuchText'"));
        // Null drops the table in use, and the English texts return.
        Texts.Use(null);
        Assert.Equal("PAUSED", Texts.Get(TextKey.Paused));
    }

    [Theory]
    [InlineData("<!DOCTYPE Texts [<!ENTITY e \"boom\">]><Texts><AppName>&e;</AppName></Texts>")]   // no DTDs
    [InlineData("<Texts><AppName>Panda</AppName>")]                                             // not well formed
    [InlineData("<Texts><AppName>Panda <b>Sky</b></AppName></Texts>")]                          // a text holds elements
    public void AFileThatIsNotAPlainTableIsRefused(string xml)
    {
        Assert.Throws<XmlException>(() => Parse(xml));
    }

    [Fact]
    public void ATableKeepsFileOrderCommentsAndStrayTextAsideAndTheFirstOfTwoEqualKeys()
    {
        var w = GameWorld.New();
        var t = Parse("<?xml version=\"1.0\"?><!-- a --><T>\n  <AppName>Panda</AppName> stray <!-- b -->\n  <Yes>JA</Yes><Yes>SI</Yes><No/></T>");
        Assert.Equal(new[] { "AppName", "Yes", "No" }, t.Keys);
        Assert.Equal("Panda", t.First);
        Assert.True(t.TryGet("Yes", out var yes));
        Assert.Equal("JA", yes);
        // An empty element counts as present with an empty text, unlike a key that is absent.
        Assert.True(t.TryGet("No", out var no));
        Assert.Equal("", no);
        Assert.True(w.Log.Saw("twice"));
        Assert.Null(Parse("<T/>").First);
    }

    /// <summary>
    /// A valid code is an underscore followed by letters. It becomes part of the resource name, so
    /// spaces, dots and slashes are refused.
    /// </summary>
    [Theory]
    [InlineData("_en", true)]
    [InlineData("_de", true)]
    [InlineData("en", false)]
    [InlineData("_", false)]
    [InlineData("_../../etc", false)]
    [InlineData("_e n", false)]
    [InlineData(null, false)]
    public void OnlyAnUnderscoreAndLettersAreALanguageCode(string code, bool valid)
    {
        var w = GameWorld.New();
        Assert.Equal(valid, LanguageTable.IsValidCode(code));
        if (!valid) Assert.Null(LanguageTable.Load(code));
    }

    [Fact]
    public void ALanguageTheGameHasNoFileForLoadsNothing()
    {
        var w = GameWorld.New();
        // The code is well formed but has no file: the result is null with a log line, not an
        // exception.
        Assert.Null(LanguageTable.Load("_xx"));
        Assert.True(w.Log.Saw("no text file 'xmls/inGameText/Language_xx'"));
    }
}

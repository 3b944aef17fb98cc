using System.Reflection;
using PandaSky.Game;
using PandaSky.Game.Content;
using PandaSky.Platform;
using PandaSky.Platform.Raylib;

namespace PandaSky.Desktop.Tests;

/// <summary>
/// Every text a player reads fits its box in every shipped language, measured with the game's
/// own font (its real advance widths) and laid out as the window lays it out: best fit shrinks
/// down to the text's smallest size and wraps, a fixed size only wraps. Every scene of the game
/// is built (hidden panels included) in each language, and the texts a behaviour writes later
/// (dialogue lines, the hangar's explanations, scores, stage numbers, the ad card) are tried in
/// the boxes they go to. A text that does not fit is named with its language and path.
/// </summary>
[Collection("windows")]
public class TextFitTests
{
    static readonly RealFontMetrics Font = RealFontMetrics.OfTheGameFont();

    // Texts written into a box later, by the name of the box's object: what it may show.
    static Dictionary<string, List<string>> LaterTexts()
    {
        string T(TextKey k) => Texts.Get(k);
        var keys = typeof(TextKey).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.FieldType == typeof(TextKey)).Select(f => (TextKey)f.GetValue(null)).ToList();
        List<string> Keys(Func<string, bool> pick) => keys.Where(k => pick(k.Name)).Select(T).ToList();
        var dialogue = Keys(n => n.StartsWith("BossStage") || n.StartsWith("PandaStage") || n == "PandaLaterLine");
        foreach (var k in keys.Where(k => k.Name.StartsWith("BossName"))) dialogue.Add(DialogBoss.Taunt(T(k)));
        return new()
        {
            ["BossDialogCanvas/BossDialogHolder/AnimationHolder/BossMessageText"] = dialogue,
            ["BossDialogCanvas/PandaDialogHolder/AnimationHolder/PandaMessageText"] = dialogue,
            ["BossNameText"] = Keys(n => n.StartsWith("BossName") || n == "SenseiName"),
            // The instructor's box, in the tutorial and over the hangar, and the lesson's reminder.
            ["BossHealthArmorScoreHolder/AnimationHolder/BossDialogHolder/AnimationHolder/BossMessageText"] = Keys(n => n.StartsWith("Tutorial") || n == "SenseiHangarLine"),
            ["BossMessageTextForce"] = Keys(n => n.StartsWith("TutorialReminder")),
            ["UpgradeTitleText"] = Keys(n => n.StartsWith("Explain") && n.EndsWith("Title")),
            ["UpgradeDescriptionText"] = Keys(n => n.StartsWith("Explain") && n.EndsWith("Text")),
            ["UpgradePriceText"] = new() { T(TextKey.Full), "99999" },
            ["Price"] = new() { T(TextKey.Full), "99999" },
            ["ScoreText"] = new() { T(TextKey.ScoreNumber) + "9999999" },
            ["GameOverScoreText"] = new() { "9999999" },
            ["StageText"] = new() { T(TextKey.StageNumber) + "99", T(TextKey.StageClearNumber) + "99", T(TextKey.CheckpointStageNumber) + "99" },
            ["DayText"] = new() { T(TextKey.DayNumber) + "7" },
            ["HouseAdCanvas/Card/Title"] = new() { T(TextKey.AdTitle), T(TextKey.AdRewardTitle) },
            ["HouseAdCanvas/Card/Status"] = new() { T(TextKey.CloseInNumber) + "30", T(TextKey.RewardInNumber) + "30", T(TextKey.RewardEarned) },
            ["HouseAdCanvas/Card/ButtonClose/Caption"] = new() { T(TextKey.Close), T(TextKey.Collect), T(TextKey.Skip) },
        };
    }

    public static IEnumerable<object[]> Languages() => ShippedLanguages.All.Select(l => new object[] { l.Code });

    // Every text of the game as built in a language, with where it is: every scene (hidden panels
    // included, developer scenes left out), every template and the ad card; each is visited
    // while its scene stands.
    static void VisitBuiltTexts(string code, Action<Text, string> visit)
    {
        GameStatics.ResetAll();
        var w = new World(new WorldOptions { RethrowExceptions = true, Log = new Logger(null) { ToConsole = false } });
        GameContent.RegisterAll(w);
        // The language as a player's choice: the language manager takes it from the store.
        w.Store.SetString(StoreKeys.ChoosenLanguage, code);
        AppServices.EnsureExists();
        w.Step();
        Assert.Equal(code, LanguageManager.chosenLanguage);
        foreach (var scene in w.Scenes.Names.ToList())
        {
            if (scene.StartsWith("Preview", StringComparison.Ordinal) || scene == GalleryScene.Name) continue;
            w.Scenes.Load(scene);
            w.Step(2);
            foreach (var t in w.FindObjectsOfType<Text>(true)) visit(t, scene + ":" + PathOf(t.transform));
        }
        foreach (var path in w.Templates.Paths.ToList())
            foreach (var t in w.Templates.Load(path).GetComponentsInChildren<Text>(true)) visit(t, "template " + path + ":" + PathOf(t.transform));
        var ad = HouseAdCard.Build().GetComponentsInChildren<Text>(true);
        Assert.NotEmpty(ad);
        foreach (var t in ad) visit(t, "ad card:" + PathOf(t.transform));
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_text_fits_its_box_after_shrinking_in_every_language(string code)
    {
        Assert.True(Font != null, "no TTF font on this machine (install fonts-dejavu-core)");
        var later = LaterTexts();
        var faults = new List<string>();
        int measured = 0;
        var seen = new HashSet<(string, string)>();
        VisitBuiltTexts(code, (t, where) =>
        {
            var shown = new List<string> { t.plainText };
            foreach (var (end, more) in later)
                if (where.EndsWith("/" + end, StringComparison.Ordinal) || where.EndsWith(":" + end, StringComparison.Ordinal)) shown.AddRange(more);
            foreach (var s in shown)
            {
                if (string.IsNullOrWhiteSpace(s)) continue;
                string plain = RichText.Parse(s, ref runs, out _);
                var box = t.rect == null ? default : t.rect.size;
                if (!seen.Add((where + "|" + box, plain))) continue;
                measured++;
                string why = Fault(t, plain, box) ?? Covered(t, plain, box);
                if (why != null) faults.Add($"{code} {where}: \"{plain.Replace("\n", "\\n")}\" {why}");
            }
        });
        Texts.Use(null);
        Assert.True(measured > 300, $"only {measured} texts measured");
        Assert.True(faults.Count == 0, $"{faults.Count} texts do not fit (font {Font.Path}):\n" + string.Join("\n", faults));
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_word_on_screen_comes_from_the_language_table(string code)
    {
        // A text is words from the table in use, perhaps followed by a number, or a number alone
        // ("+500", "1x"); anything else is a literal a builder holds.
        var table = LanguageTable.Load(code);
        var words = new HashSet<string>(StringComparer.Ordinal);
        foreach (var key in table.Keys) if (table.TryGet(key, out var v)) words.Add(RichText.Parse(v, ref runs, out _).Trim());
        // The settings' language button names each language in itself, from the list of shipped languages.
        foreach (var language in ShippedLanguages.All) words.Add(language.DisplayName);
        var literals = new List<string>();
        VisitBuiltTexts(code, (t, where) =>
        {
            string plain = t.plainText.Trim();
            if (plain.Count(char.IsLetter) < 2) return;
            string head = plain.TrimEnd('0', '1', '2', '3', '4', '5', '6', '7', '8', '9').Trim();
            if (!words.Contains(plain) && !words.Contains(head)) literals.Add($"{where}: \"{plain}\"");
        });
        Texts.Use(null);
        Assert.True(literals.Count == 0, $"{code}: texts not from the language table:\n" + string.Join("\n", literals.Distinct()));
    }

    static TextRun[] runs = new TextRun[4];

    // Null, or the button beside the text (same parent) that its drawn lines run into.
    static string Covered(Text t, string plain, System.Numerics.Vector2 box)
    {
        var parent = t.transform.parent;
        if (parent == null) return null;
        var layout = new TextLayout();
        layout.BuildWithin(plain, t.resizeTextForBestFit ? t.resizeTextMinSize : t.fontSize, t.resizeTextForBestFit ? t.resizeTextMaxSize : t.fontSize, t.lineSpacing, box.X, box.Y, Font);
        var at = t.transform.localPosition;
        float ax = TextAnchors.Horizontal(t.alignment), ay = TextAnchors.Vertical(t.alignment);
        float left = at.X - box.X / 2 + (box.X - layout.Width) * ax, right = left + layout.Width;
        float top = at.Y + box.Y / 2 - (box.Y - layout.Height) * (1 - ay), bottom = top - layout.Height;
        for (int i = 0; i < parent.childCount; i++)
        {
            var other = parent.GetChild(i);
            if (other == t.transform || other.gameObject.GetComponent<Button>() == null) continue;
            var r = other.gameObject.GetComponent<UiRect>();
            if (r == null) continue;
            var p = other.localPosition;
            float ol = p.X - r.size.X / 2, or = p.X + r.size.X / 2, ob = p.Y - r.size.Y / 2, ot = p.Y + r.size.Y / 2;
            if (left < or && right > ol && bottom < ot && top > ob) return $"runs into the button '{other.gameObject.name}' beside it";
        }
        return null;
    }

    // Null when the text fits its box as the window lays it out, else how it overflows.
    static string Fault(Text t, string plain, System.Numerics.Vector2 box)
    {
        if (box.X <= 0 || box.Y <= 0) return $"has no box ({box.X}x{box.Y})";
        var layout = new TextLayout();
        if (t.resizeTextForBestFit)
            layout.BuildBestFit(plain, t.resizeTextMinSize, t.resizeTextMaxSize, t.lineSpacing, box.X, box.Y, Font);
        else
            layout.Build(plain, t.fontSize, t.lineSpacing, box.X, Font);
        bool wide = layout.Width > box.X + 0.5f, tall = layout.Height > box.Y + 0.5f;
        if (!wide && !tall && layout.BrokeWord) return $"cuts a word at size {layout.Size} in a {box.X:0}x{box.Y:0} box";
        if (!wide && !tall) return null;
        return $"needs {layout.Width:0}x{layout.Height:0} at size {layout.Size} ({layout.Lines.Count} lines) in a {box.X:0}x{box.Y:0} box";
    }

    [Fact]
    public void The_font_has_every_character_of_every_language()
    {
        Assert.True(Font != null, "no TTF font on this machine (install fonts-dejavu-core)");
        var atlas = new HashSet<int>(FontFace.Codepoints());
        var missing = new List<string>();
        foreach (var l in ShippedLanguages.All)
        {
            var table = LanguageTable.Load(l.Code);
            foreach (var key in table.Keys)
            {
                table.TryGet(key, out var text);
                foreach (char c in text)
                {
                    if (c == '\n' || c == '\r') continue;
                    if (!atlas.Contains(c)) missing.Add($"{l.Code} {key}: '{c}' (U+{(int)c:X4}) is not in the font faces' characters");
                }
            }
            foreach (char c in l.DisplayName) if (!atlas.Contains(c)) missing.Add($"{l.Code} display name: '{c}'");
        }
        Assert.True(missing.Count == 0, string.Join("\n", missing.Distinct()));
    }

    [WindowFact]
    public void The_built_in_font_has_every_character_of_every_language()
    {
        // The stand-in when no TTF is found, and the crash screen's font: made by the window library.
        using var x = new Xvfb();
        string before = Environment.GetEnvironmentVariable("DISPLAY");
        DrawingTests.SetEnv("DISPLAY", x.Display);
        var missing = new List<string>();
        try
        {
            using var window = DesktopWindow.Open("font test", 270, 480, 270, 480, false);
            using var face = FontFace.BuiltIn();
            foreach (var l in ShippedLanguages.All)
            {
                var table = LanguageTable.Load(l.Code);
                foreach (var key in table.Keys)
                    if (table.TryGet(key, out var text))
                        foreach (char c in text)
                            if (c > ' ' && !face.Has(c)) missing.Add($"{l.Code} {key}: '{c}' (U+{(int)c:X4})");
            }
        }
        finally { DrawingTests.SetEnv("DISPLAY", before); }
        Assert.True(missing.Count == 0, "not in the built-in font:\n" + string.Join("\n", missing.Distinct()));
    }

    static string PathOf(Transform t) => t.parent == null ? t.gameObject.name : PathOf(t.parent) + "/" + t.gameObject.name;
}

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
            // The commander answers in boss time and in the tutorial.
            ["PandaDialogHolder/AnimationHolder/PandaMessageText"] = dialogue,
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

    // Once: the boss's line ran over the portrait frame drawn in the box, its first letter under the frame's rim.
    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_dialogue_line_sits_inside_its_box_clear_of_the_portrait_frame(string code)
    {
        Assert.True(Font != null, "no TTF font on this machine (install fonts-dejavu-core)");
        const float Margin = 20f;
        var later = LaterTexts();
        var faults = new List<string>();
        var boxes = new HashSet<string>();
        int lines = 0;
        VisitBuiltTexts(code, (t, where) =>
        {
            var art = t.transform.parent?.Find("Box")?.gameObject.GetComponent<Image>();
            if (art?.sprite == null || !art.sprite.name.StartsWith("dialog_box_", StringComparison.Ordinal)) return;
            var area = DialogArea(art);
            boxes.Add(where[(where.IndexOf(':') + 1)..]);
            var shown = new List<string>();
            foreach (var (end, more) in later)
                if (where.EndsWith("/" + end, StringComparison.Ordinal) || where.EndsWith(":" + end, StringComparison.Ordinal)) shown.AddRange(more);
            Assert.True(shown.Count > 0, $"{where}: no lines known for this dialogue box");
            foreach (var s in shown)
            {
                string plain = RichText.Parse(s, ref runs, out _);
                lines++;
                // Laid out as the window lays it out: the text's own size, smaller only when it must.
                var box = t.rect.size;
                var layout = new TextLayout();
                layout.BuildWithin(plain, t.fontSize, t.fontSize, t.lineSpacing, box.X, box.Y, Font);
                var at = t.transform.localPosition;
                float ax = TextAnchors.Horizontal(t.alignment), ay = TextAnchors.Vertical(t.alignment);
                float top = at.Y + box.Y / 2 - (box.Y - layout.Height) * (1 - ay), bottom = top - layout.Height;
                string why = null;
                if (layout.BelowMin || layout.BrokeWord) why = $"is shrunk to {layout.Size} or cut to fit its {box.X:0}x{box.Y:0} text";
                if (top > area.top - Margin || bottom < area.bottom + Margin) why ??= $"rows {bottom:0}..{top:0} leave the panel's {area.bottom:0}..{area.top:0} less {Margin}";
                foreach (var row in layout.Lines)
                {
                    float left = at.X - box.X / 2 + (box.X - row.Width) * ax, right = left + row.Width;
                    if (left < area.left + Margin || right > area.right - Margin)
                        why ??= $"a row spans {left:0}..{right:0}, the room beside the portrait is {area.left:0}..{area.right:0} less {Margin}";
                }
                if (why != null) faults.Add($"{code} {where}: \"{plain}\" {why}");
            }
        });
        Texts.Use(null);
        // The boss's and the commander's boxes, the instructor's in the tutorial and the hangar, the reminder.
        Assert.True(boxes.Count >= 5, "dialogue boxes found: " + string.Join(", ", boxes));
        Assert.True(lines > 50, $"only {lines} lines tried");
        Assert.True(faults.Count == 0, $"{faults.Count} lines leave their room (font {Font.Path}):\n" + string.Join("\n", faults.Distinct()));
    }

    // The room a box's art leaves for its line, in the box's units: inside the inner panel's rim, on
    // the far side of the portrait frame's rim (both read from the art).
    static (float left, float right, float bottom, float top) DialogArea(Image art)
    {
        string svg = File.ReadAllText(Path.Combine(RepoRoot, "src", "Game", "Art", "bosses", "dialog", art.sprite.name + ".svg"));
        var rects = System.Text.RegularExpressions.Regex.Matches(svg, "<rect [^>]*>").Select(m => m.Value).ToList();
        float Attr(string r, string name) => float.Parse(System.Text.RegularExpressions.Regex.Match(r, " " + name + "=\"([-0-9.]+)\"").Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture);
        var doc = System.Text.RegularExpressions.Regex.Match(svg, "viewBox=\"0 0 ([0-9.]+) ([0-9.]+)\"");
        float vw = float.Parse(doc.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture), vh = float.Parse(doc.Groups[2].Value, System.Globalization.CultureInfo.InvariantCulture);
        var size = art.gameObject.GetComponent<UiRect>().size;
        var at = art.transform.localPosition;
        float X(float x) => at.X - size.X / 2 + x * size.X / vw;
        float Y(float y) => at.Y + size.Y / 2 - y * size.Y / vh;
        // The outer body, the inner panel, the portrait frame (the one square), in the art's order.
        var panel = rects[1];
        var frame = rects.Single(r => Math.Abs(Attr(r, "width") - Attr(r, "height")) < 1f);
        float ps = Attr(panel, "stroke-width") / 2, fs = Attr(frame, "stroke-width") / 2;
        float pl = X(Attr(panel, "x") + ps), pr = X(Attr(panel, "x") + Attr(panel, "width") - ps);
        float fl = X(Attr(frame, "x") - fs), fr = X(Attr(frame, "x") + Attr(frame, "width") + fs);
        bool frameLeft = fl + fr < 0;
        return (frameLeft ? fr : pl, frameLeft ? pr : fl, Y(Attr(panel, "y") + Attr(panel, "height") - ps), Y(Attr(panel, "y") + ps));
    }

    static string RepoRoot
    {
        get
        {
            for (var d = new DirectoryInfo(AppContext.BaseDirectory); d != null; d = d.Parent)
                if (File.Exists(Path.Combine(d.FullName, "PandaSky.slnx"))) return d.FullName;
            throw new InvalidOperationException("the repository root was not found above " + AppContext.BaseDirectory);
        }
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

/*
 * Drives the UI without a window: pointer and wheel events are scheduled by frame number on a
 * scripted input, the world is stepped past those frames, and clicks, colours, positions or text
 * are then checked. UiFixture joins the world, its input and a root canvas, and records button
 * clicks by name; the button, layout and scroll tests build on it. The text tests need only a
 * world and compare parsed runs, change counts and allocated bytes. A world is made before any
 * scene object, because scene objects are constructed without naming one. The sprite tests work on
 * a static catalog, so what they register outlives the test.
 */
using System.Numerics;

namespace PandaSky.Platform.Tests;

/// <summary>A canvas with helpers to lay out elements in canvas units (1080×1920, origin at the centre).</summary>
sealed class UiFixture
{
    public readonly World world;
    /// <summary>
    /// Field initialisers run before the constructor body, so this exists by the time the
    /// constructor hands it to the world.
    /// </summary>
    public readonly ScriptedInput input = new();
    public readonly Canvas canvas;
    /// <summary>
    /// Names of clicked buttons in click order; a name appears once per click, so a double click
    /// shows up as a duplicate.
    /// </summary>
    public readonly List<string> clicks = new();

    public UiFixture()
    {
        // Must come before the canvas: SceneObject takes no world argument, so the canvas can only
        // join a world that already exists.
        world = TestWorld.New(input);
        canvas = new SceneObject("Canvas").AddComponent<Canvas>();
    }

    /// <summary>
    /// Position is relative to the parent, or to the canvas when parent is null. Each call adds a
    /// later sibling, which is drawn over the earlier ones and gets the pointer first. The Image is
    /// what makes the element a pointer target, so even a bare Element can block a button beneath
    /// it.
    /// </summary>
    public SceneObject Element(string name, float x, float y, float w, float h, Transform parent = null)
    {
        var o = new SceneObject(name);
        o.transform.SetParent(parent ?? canvas.transform, false);
        o.transform.localPosition = new Vector3(x, y, 0);
        o.AddComponent<UiRect>().size = new Vector2(w, h);
        o.AddComponent<Image>();
        return o;
    }

    /// <summary>
    /// The listener captures the name and writes to clicks. A test that calls onClick.RemoveAll
    /// drops this recording too, and must then observe its clicks some other way.
    /// </summary>
    public Button ButtonAt(string name, float x, float y, float w = 200, float h = 100, Transform parent = null)
    {
        var b = Element(name, x, y, w, h, parent).AddComponent<Button>();
        b.onClick.Add(() => clicks.Add(name));
        return b;
    }

    /// <summary>Screen pixels of a canvas point (540×960 screen: half the canvas units, origin bottom-left).</summary>
    public static (float x, float y) Px(float cx, float cy) => (270 + cx / 2, 480 + cy / 2);
}

public class ButtonClickTests
{
    [Fact]
    public void DownAndUpOverTheSameButtonClicksOnceOnRelease()
    {
        var f = new UiFixture();
        f.ButtonAt("Play", 0, 0);
        var (x, y) = UiFixture.Px(0, 0);
        // The move of 20 pixels is 40 canvas units, still inside the button's half width of 100,
        // so press and release hit the same button.
        f.input.Press(2, x, y).Move(3, x + 20, y).Release(5);
        // Four steps stop short of the release scheduled for frame 5: the button is held but must
        // not have clicked yet. The two further steps below carry the run past the release.
        f.world.Step(4);
        Assert.Empty(f.clicks);
        Assert.True(f.world.Ui.PointerOverUi);
        Assert.True(f.world.Ui.PressedButton.isPressed);
        f.world.Step(2);
        Assert.Equal(new[] { "Play" }, f.clicks);
        Assert.False(f.world.Ui.PointerOverUi);
    }

    /// <summary>
    /// Each case breaks one condition of a click: press and release on the same button, which is
    /// interactable and stays active in between. The buttons span -400 to -200 and 200 to 400
    /// horizontally, so a point can hit one, the other or neither.
    /// </summary>
    [Theory]
    [InlineData("up over another button")]
    [InlineData("up outside every button")]
    [InlineData("down outside, up over it")]
    [InlineData("not interactable")]
    [InlineData("canvas group not interactable")]
    [InlineData("deactivated while held")]
    public void NoClick(string how)
    {
        var f = new UiFixture();
        var a = f.ButtonAt("A", -300, 0);
        f.ButtonAt("B", 300, 0);
        var (ax, ay) = UiFixture.Px(-300, 0);
        var (bx, by) = UiFixture.Px(300, 0);
        // 800 units above the centre, far outside the buttons' vertical span of -50 to 50.
        var (ox, oy) = UiFixture.Px(0, 800);
        switch (how)
        {
            case "up over another button": f.input.Press(1, ax, ay).Move(3, bx, by).Release(4); break;
            case "up outside every button": f.input.Press(1, ax, ay).Move(3, ox, oy).Release(4); break;
            case "down outside, up over it": f.input.Press(1, ox, oy).Move(3, ax, ay).Release(4); break;
            case "not interactable": a.interactable = false; f.input.Tap(1, ax, ay); break;
            // The group sits on the canvas object, an ancestor of the button, so this checks that
            // the setting reaches down the hierarchy while the button's own flag stays true.
            case "canvas group not interactable": f.canvas.gameObject.AddComponent<CanvasGroup>().interactable = false; f.input.Tap(1, ax, ay); break;
            // Only the input is scheduled here; the switching off happens between steps further
            // down, after the press at frame 1 and before the release at frame 4.
            case "deactivated while held": f.input.Press(1, ax, ay).Release(4); break;
        }
        f.world.Step(2);
        // The button is off for just one step and active again before the release, so the release
        // does land on a live button. No click may follow, which means that deactivation has to
        // forget the press rather than merely hide the button.
        if (how == "deactivated while held") { a.gameObject.SetActive(false); f.world.Step(); a.gameObject.SetActive(true); }
        f.world.Step(5);
        Assert.Empty(f.clicks);
    }

    [Fact]
    public void TheTopmostElementTakesThePointer()
    {
        var f = new UiFixture();
        f.ButtonAt("Under", 0, 0, 400, 400);
        var panel = f.Element("Panel", 0, 0, 300, 300);          // later sibling: drawn over the button
        var (x, y) = UiFixture.Px(0, 0);
        // The button reaches 200 units from the centre and the panel 150, so 180 is over the
        // button alone.
        var (ex, ey) = UiFixture.Px(180, 0);                      // on the button, beside the panel
        f.input.Tap(1, x, y).Tap(10, ex, ey);
        // Runs only the first tap; the one at frame 10 stays scheduled for the second half of the
        // test.
        f.world.Step(5);
        Assert.Empty(f.clicks);                                   // the panel absorbs it

        panel.GetComponent<Image>().raycastTarget = false;      // now the pointer passes through
        f.input.Tap(20, x, y);
        // Covers the taps at frames 10 and 20. The first lands beside the panel and would click
        // either way; the second goes through the panel, so two entries are expected.
        f.world.Step(20);
        Assert.Equal(new[] { "Under", "Under" }, f.clicks);
    }

    [Fact]
    public void ACanvasGroupThatLetsThePointerThroughHidesItsSubtreeFromThePointer()
    {
        var f = new UiFixture();
        var top = new SceneObject("Overlay").AddComponent<Canvas>();
        // Puts this canvas above the fixture's canvas, so the cover wins over the button although
        // they share no parent.
        top.sortingOrder = 5;
        f.ButtonAt("Back", 0, 0);
        var cover = new SceneObject("Cover");
        cover.transform.SetParent(top.transform, false);
        // The full canvas size, so no point of the screen reaches the button around the cover.
        cover.AddComponent<UiRect>().size = new Vector2(1080, 1920);
        cover.AddComponent<Image>();
        var group = cover.AddComponent<CanvasGroup>();
        var (x, y) = UiFixture.Px(0, 0);
        f.input.Tap(1, x, y).Tap(10, x, y);
        f.world.Step(5);
        Assert.Empty(f.clicks);                      // the higher canvas covers the button
        // Changed between the two taps: the tap at frame 1 was absorbed, and the identical tap at
        // frame 10 must now reach the button on the lower canvas.
        group.blocksRaycasts = false;
        // The group's alpha has to show in the image's drawColor, although the image's own colour
        // is not touched.
        group.alpha = 0f;
        f.world.Step(10);
        Assert.Equal(new[] { "Back" }, f.clicks);
        Assert.Equal(0f, cover.GetComponent<Image>().drawColor.a);
    }

    [Fact]
    public void ClicksCallOperationsByNameWithTheirArgument()
    {
        var f = new UiFixture();
        var menu = new SceneObject("Menu").AddComponent<MenuStub>();
        var b = f.ButtonAt("Checkpoint", 0, 0);
        // Removes the fixture's recording listener, leaving just the two named operations, which
        // must run in the order they were added.
        b.onClick.RemoveAll();
        b.onClick.Add(menu, "StartFrom", 4);
        b.onClick.Add(menu, "Close");
        var (x, y) = UiFixture.Px(0, 0);
        f.input.Tap(1, x, y);
        f.world.Step(4);
        Assert.Equal(new[] { "StartFrom 4", "Close" }, menu.calls);
    }

    /// <summary>
    /// ClickedOnlyHere is private and is referred to only by the string given to onClick.Add.
    /// Renaming it without that string breaks the lookup, and calling it elsewhere would spoil the
    /// test's premise of a first use.
    /// </summary>
    class FirstClickStub : Behaviour
    {
        public int clicks;
        void ClickedOnlyHere() => clicks++;
    }

    [Fact]
    public void AButtonsOperationIsLookedUpWhenAddedSoItsFirstClickMakesNothing()
    {
        var f = new UiFixture();
        var stub = new SceneObject("Stub").AddComponent<FirstClickStub>();
        // The click path itself runs once first (its own first run is the runtime's business).
        var other = f.ButtonAt("Other", 0, 0);
        other.onClick.RemoveAll();
        other.onClick.Add(new SceneObject("Menu").AddComponent<MenuStub>(), "Close");
        // Invoked directly, not through a tap, so that the later measurements cover the click call
        // and not input handling or world steps.
        other.onClick.Invoke("Other");
        var b = f.ButtonAt("Once", 0, 0);
        b.onClick.RemoveAll();
        b.onClick.Add(stub, "ClickedOnlyHere");     // the only use of this operation anywhere
        // Counts bytes allocated by this thread only, so tests running on other threads don't
        // disturb the figure.
        long before = GC.GetAllocatedBytesForCurrentThread();
        b.onClick.Invoke("Once");
        long first = GC.GetAllocatedBytesForCurrentThread() - before;
        before = GC.GetAllocatedBytesForCurrentThread();
        b.onClick.Invoke("Once");
        long second = GC.GetAllocatedBytesForCurrentThread() - before;
        // The first click is held to zero as strictly as the second: a lookup by name put off
        // until the click would show up in the first number.
        Assert.Equal((0L, 0L), (first, second));
        Assert.Equal(2, stub.clicks);
    }

    /// <summary>
    /// Being disabled multiplies the image's own colour by 0.78 and its alpha by 0.5: red 1 becomes
    /// 0.78, green and blue stay 0, alpha 1 becomes 0.5. drawColor is read without a step in
    /// between, so it has to follow the state at once.
    /// </summary>
    [Fact]
    public void ButtonTintFollowsItsState()
    {
        var f = new UiFixture();
        var b = f.ButtonAt("Buy", 0, 0);
        var image = b.GetComponent<Image>();
        image.color = new Color(1, 0, 0, 1);
        Assert.Equal(new Color(1, 0, 0, 1), image.drawColor);
        b.interactable = false;
        Assert.Equal(new Color(0.78f, 0, 0, 0.5f), image.drawColor);
    }

    /// <summary>
    /// Its private operations are found by name from the button; each writes its name and argument
    /// to calls, so one list proves both the order and the value passed.
    /// </summary>
    class MenuStub : Behaviour
    {
        public List<string> calls = new();
        void StartFrom(int stage) => calls.Add($"StartFrom {stage}");
        void Close() => calls.Add("Close");
    }
}

public class RichTextTests
{
    /// <summary>
    /// Source, plain text, then runs written as text:colour, with "-" for no colour. A closing tag
    /// returns to the enclosing colour, an unclosed tag lasts to the end, and a tag around nothing
    /// yields no run. A closing tag with nothing open and a tag with an unreadable colour stay as
    /// literal text; the latter opens nothing, so its closing tag stays literal too.
    /// </summary>
    public static TheoryData<string, string, string[]> Cases => new()
    {
        { "plain", "plain", new[] { "plain:-" } },
        { "<color=#0000ff>Manual activation</color>", "Manual activation", new[] { "Manual activation:0000ff" } },
        { "a<color=#ff0000>b<color=#00ff00>c</color>d</color>e", "abcde", new[] { "a:-", "b:ff0000", "c:00ff00", "d:ff0000", "e:-" } },
        { "x</color>y", "x</color>y", new[] { "x</color>y:-" } },
        { "<color=#zzzzzz>bad</color>", "<color=#zzzzzz>bad</color>", new[] { "<color=#zzzzzz>bad</color>:-" } },
        { "open <color=#ffffff>rest", "open rest", new[] { "open :-", "rest:ffffff" } },
        { "<color=red>r</color>", "r", new[] { "r:ff0000" } },
        { "1 < 2 <color=#000000></color>", "1 < 2 ", new[] { "1 < 2 :-" } },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void ColourTagsBecomeRuns(string source, string plain, string[] runs)
    {
        TestWorld.New();
        var t = new SceneObject("T").AddComponent<Text>();
        t.text = source;
        Assert.Equal(plain, t.plainText);
        var got = new List<string>();
        // Run positions index plainText, not the source with its tags; cutting from the source
        // would shift every run after the first tag.
        foreach (var r in t.Runs) got.Add($"{t.plainText.Substring(r.start, r.length)}:{(r.hasColor ? Hex(r.color) : "-")}");
        Assert.Equal(runs, got);
    }

    /// <summary>
    /// Channels run from 0 to 1; each is scaled to 255 and rounded, since the cast alone would cut
    /// a value just below a whole number down by one. Alpha is left out.
    /// </summary>
    static string Hex(Color c) => $"{(int)MathF.Round(c.r * 255):x2}{(int)MathF.Round(c.g * 255):x2}{(int)MathF.Round(c.b * 255):x2}";

    [Fact]
    public void ReadingAnUnchangedTextAllocatesNothing()
    {
        TestWorld.New();
        var t = new SceneObject("T").AddComponent<Text>();
        t.text = "<color=#0000ff>Automatic activation when collected</color>";
        // Reads the runs once beforehand, so that the first parse falls outside the measured loop.
        _ = t.Runs.Length;
        // Built at run time, so it equals the current text but is another string object; the
        // setter has to compare contents, not references, to see that nothing changed.
        string same = string.Concat("<color=#0000ff>Automatic", " activation when collected</color>");
        long before = GC.GetAllocatedBytesForCurrentThread();
        int total = 0;
        for (int i = 0; i < 100; i++) { t.text = same; total += t.Runs.Length + t.plainText.Length; }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.True(total > 0);
    }
}

public class NumberTextTests
{
    /// <summary>
    /// A null prefix counts as empty, and tags in the prefix are parsed as in any text.
    /// int.MinValue is the edge case for digit writing: its magnitude does not fit in an int, so
    /// simply negating it overflows.
    /// </summary>
    [Theory]
    [InlineData("SCORE: ", 0, "SCORE: 0")]
    [InlineData("SCORE: ", 1234567, "SCORE: 1234567")]
    [InlineData(null, -42, "-42")]
    [InlineData("", int.MinValue, "-2147483648")]
    [InlineData("<color=#ff0000>HP</color> ", 7, "HP 7")]
    public void ANumberShowsAsThePrefixAndTheDigits(string prefix, int number, string plain)
    {
        TestWorld.New();
        var t = new SceneObject("T").AddComponent<Text>();
        t.text = "old";
        int before = t.changeCount;
        t.SetNumber(prefix, number);
        Assert.Equal(plain, t.plainChars.ToString());
        Assert.Equal(plain, t.plainText);
        // text keeps the prefix with its tags, while plainText and plainChars hold only what is
        // shown.
        Assert.Equal((prefix ?? "") + number, t.text);
        Assert.True(t.changeCount > before);
        // Run lengths must add up to the shown text, so the digits belong to a run as well: "HP 7"
        // is 2 coloured letters plus 2 uncoloured.
        int runs = 0;
        foreach (var r in t.Runs) runs += r.length;
        Assert.Equal(plain.Length, runs);
        // Back to a plain string: the number is gone.
        t.text = "after";
        Assert.Equal("after", t.plainText);
        Assert.Equal("after", t.plainChars.ToString());
    }

    [Fact]
    public void ChangingNumbersAllocateNothingAndTheSameNumberIsNoChange()
    {
        TestWorld.New();
        var t = new SceneObject("T").AddComponent<Text>();
        t.SetNumber("SCORE: ", 5);
        _ = t.Runs.Length;
        int changes = t.changeCount;
        t.SetNumber("SCORE: ", 5);
        Assert.Equal(changes, t.changeCount);
        // Passes through a plain string with the same characters and back to a number, so both
        // ways of holding the text have been used before measuring starts.
        t.text = "SCORE: 5";
        t.SetNumber("SCORE: ", 5);
        int total = 0;
        long before = GC.GetAllocatedBytesForCurrentThread();
        // Reads plainChars and not plainText, which is a string and is left until after the
        // measurement. The last value is 999 * 37 = 36963.
        for (int i = 0; i < 1000; i++) { t.SetNumber("SCORE: ", i * 37); total += t.plainChars.Length + t.Runs.Length; }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal("SCORE: 36963", t.plainText);
        Assert.True(total > 0);
    }

    /// <summary>
    /// visibleCharacters limits what visibleChars returns without touching the text or changeCount.
    /// It counts plain letters, a limit beyond the length shows everything, and -1 means no limit;
    /// both assigning text and SetNumber lift the limit.
    /// </summary>
    [Fact]
    public void RevealingLettersIsNoChangeOfTheTextAndANewTextShowsWhole()
    {
        TestWorld.New();
        var t = new SceneObject("T").AddComponent<Text>();
        t.text = "<color=#ff0000>Hot</color> air";
        Assert.Equal("Hot air", t.visibleChars.ToString());
        int changes = t.changeCount;
        long before = GC.GetAllocatedBytesForCurrentThread();
        int seen = 0;
        for (int n = 0; n <= 7; n++) { t.visibleCharacters = n; seen += t.visibleChars.Length; }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(28, seen);                                  // 0+1+...+7 plain letters, the tags not counted
        Assert.Equal(changes, t.changeCount);                    // nothing to lay out again
        t.visibleCharacters = 3;
        Assert.Equal("Hot", t.visibleChars.ToString());
        t.visibleCharacters = 99;
        Assert.Equal("Hot air", t.visibleChars.ToString());
        t.visibleCharacters = 2;
        t.text = "Cold";                                         // another writer's text is not cut short
        Assert.Equal(-1, t.visibleCharacters);
        Assert.Equal("Cold", t.visibleChars.ToString());
        t.visibleCharacters = 1;
        t.SetNumber("x", 5);
        Assert.Equal("x5", t.visibleChars.ToString());
    }
}

public class LayoutTests
{
    /// <summary>
    /// The content spans x -450 to 450 with its top at 1000, so the first upper-left cell is
    /// centred at -450 + 100 = -350 and 1000 - 70 = 930. The next column is 200 + 20 further right,
    /// the next row 140 + 20 lower, at 770. MiddleCenter with 2 columns centres a block of 420 by
    /// 300, giving x -110 and 110 and y 150 - 70 = 80.
    /// </summary>
    [Theory]
    [InlineData(TextAnchor.UpperLeft, 1, -350f, 930f, -350f, 770f)]
    [InlineData(TextAnchor.UpperLeft, 2, -350f, 930f, -130f, 930f)]
    [InlineData(TextAnchor.UpperCenter, 1, 0f, 930f, 0f, 770f)]
    [InlineData(TextAnchor.MiddleCenter, 2, -110f, 80f, 110f, 80f)]
    public void GridPlacesActiveChildrenInRowsFromTheTop(TextAnchor anchor, int columns, float x0, float y0, float x1, float y1)
    {
        var f = new UiFixture();
        var content = f.Element("Content", 0, 0, 900, 2000);
        content.GetComponent<UiRect>().pivot = new Vector2(0.5f, 0.5f);
        var grid = content.AddComponent<GridLayout>();
        grid.cellSize = new Vector2(200, 140);
        grid.spacing = new Vector2(20, 20);
        grid.columns = columns;
        grid.childAlignment = anchor;
        var first = f.Element("Entry1", 0, 0, 10, 10, content.transform);
        var hidden = f.Element("Hidden", 0, 0, 10, 10, content.transform);
        // An inactive child must take no cell; otherwise Entry2 would land one place further on.
        hidden.SetActive(false);
        var second = f.Element("Entry2", 0, 0, 10, 10, content.transform);
        // The third active entry makes a second row with 2 columns. Without it the centred block
        // would be one row high and the first row would sit at y 0, not 80.
        f.Element("Entry3", 0, 0, 10, 10, content.transform);
        // The children are placed during the step; until then they keep the position and 10 by 10
        // size they were made with.
        f.world.Step();
        Assert.Equal(new Vector3(x0, y0, 0), first.transform.localPosition);
        Assert.Equal(new Vector3(x1, y1, 0), second.transform.localPosition);
        Assert.Equal(new Vector2(200, 140), first.GetComponent<UiRect>().size);
    }

    [Fact]
    public void GridSizeForAListOfEntries()
    {
        var f = new UiFixture();
        var grid = f.Element("Checkpoints", 0, 0, 100, 100).AddComponent<GridLayout>();
        grid.cellSize = new Vector2(800, 150);
        grid.spacing = new Vector2(0, 30);
        // Seven cells but only six gaps: 1050 + 180 = 1230. An empty list gives zero, not the
        // minus one gap that the same sum would yield.
        Assert.Equal(new Vector2(800, 150 * 7 + 30 * 6), grid.SizeFor(7));
        Assert.Equal(Vector2.Zero, grid.SizeFor(0));
    }

    /// <summary>
    /// NaN is listed because it fails every comparison, so an ordinary clamp lets it through; here
    /// it has to become 0.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(-0.2f, 0f)]
    [InlineData(1.7f, 1f)]
    [InlineData(float.NaN, 0f)]
    public void FillAmountAndScrollPositionStayWithinZeroAndOne(float set, float expected)
    {
        var f = new UiFixture();
        var image = f.Element("ProgressBar", 0, 0, 500, 40).GetComponent<Image>();
        image.fillAmount = set;
        Assert.Equal(expected, image.fillAmount);
        var list = f.Element("List", 0, 0, 800, 1000).AddComponent<ScrollList>();
        list.verticalNormalizedPosition = set;
        Assert.Equal(expected, list.verticalNormalizedPosition);
    }

    /// <summary>
    /// The content is 2000 units taller than the view, and that overflow is the scroll range. With
    /// the pivot at its top edge, the content sits at y 500 for position 1 and at 2500 for position
    /// 0.
    /// </summary>
    [Fact]
    public void ScrollPositionPlacesTheContentAndDraggingScrollsWithoutClicking()
    {
        var f = new UiFixture();
        var view = f.Element("ScrollView", 0, 0, 800, 1000);
        var list = view.AddComponent<ScrollList>();
        var content = f.Element("Content", 0, 0, 800, 3000, view.transform).GetComponent<UiRect>();
        content.pivot = new Vector2(0.5f, 1f);
        list.content = content;
        // Fills the whole content, so each press on the list starts on a button and the drag has
        // to cancel its click.
        f.ButtonAt("Entry", 0, 0, 800, 3000, content.transform);

        list.verticalNormalizedPosition = 1f;                       // top of the content at the top of the view
        Assert.Equal(500f, content.transform.localPosition.Y, 3);
        list.verticalNormalizedPosition = 0f;                       // bottom at the bottom
        Assert.Equal(500f + 2000f, content.transform.localPosition.Y, 3);

        list.verticalNormalizedPosition = 1f;
        var (x, y) = UiFixture.Px(0, 0);
        // 100 pixels are 200 canvas units, a tenth of the 2000 unit range, so the position drops
        // from 1 to 0.9.
        f.input.Press(1, x, y).Move(2, x, y + 50).Move(3, x, y + 100).Release(4);   // finger up 200 canvas units
        f.world.Step(5);
        Assert.Equal(0.9f, list.verticalNormalizedPosition, 3);
        Assert.Empty(f.clicks);

        // The mouse wheel scrolls the list under the pointer, a notch a step, within its ends and
        // without clicking; away from the list it does nothing.
        f.input.Move(10, x, y).Wheel(11, -2f);
        // Five steps have run already, so six more reach frame 11, where the wheel turns.
        f.world.Step(6);
        Assert.Equal(0.9f - 2 * ScrollList.WheelStep / 2000f, list.verticalNormalizedPosition, 3);
        // Far more notches than the remaining distance needs, so the result shows the stop at the
        // top end.
        f.input.Wheel(12, 50f);
        f.world.Step(1);
        Assert.Equal(1f, list.verticalNormalizedPosition, 3);
        var (ox, oy) = UiFixture.Px(0, 900);
        // Puts the pointer well above the list, whose top is at 500 units. The wheel turns
        // downwards because the list is at its top: an upward turn would leave it at 1 even if it
        // did react.
        f.input.Move(13, ox, oy + 400).Wheel(14, -3f);
        f.world.Step(2);
        Assert.Equal(1f, list.verticalNormalizedPosition, 3);
        Assert.Empty(f.clicks);
    }
}

public class SpriteCatalogTests
{
    [Fact]
    public void SvgSizesFillTheCatalogInWorldUnits()
    {
        var dir = Directory.CreateTempSubdirectory("art").FullName;
        try
        {
            // Sizes convert at 60 SVG units per world unit: 120 by 90 becomes 2 by 1.5. The px
            // suffix has to be accepted.
            File.WriteAllText(Path.Combine(dir, "cat-test-plane.svg"), "<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"120\" height=\"90px\"><rect/></svg>");
            Directory.CreateDirectory(Path.Combine(dir, "Enemies"));
            // Lies in a subfolder and has no width or height, so the size comes from the viewBox:
            // 240 by 60 gives 4 by 1. data-pivot sets the pivot.
            File.WriteAllText(Path.Combine(dir, "Enemies", "cat-test-goblin.svg"), "<?xml version=\"1.0\"?><svg viewBox=\"0 0 240 60\" data-pivot=\"0.5 0.25\"></svg>");
            // Well-formed, yet expected to be left out and logged because it declares a document
            // type. The next one is cut off in the middle of a tag; neither may stop the loading
            // of the others.
            File.WriteAllText(Path.Combine(dir, "cat-test-dtd.svg"), "<?xml version=\"1.0\"?><!DOCTYPE svg [<!ENTITY x \"boom\">]><svg width=\"60\" height=\"60\">&x;</svg>");
            File.WriteAllText(Path.Combine(dir, "cat-test-broken.svg"), "<svg width=\"60\"");
            var log = new Logger(null) { ToConsole = false };

            int n = SpriteCatalog.LoadSvgDirectory(dir, log);

            Assert.Equal(2, n);
            Assert.Equal(new Vector2(2f, 1.5f), Sprite.Get("cat-test-plane").size);
            var goblin = Sprite.Get("cat-test-goblin");
            Assert.Equal(new Vector2(4f, 1f), goblin.size);
            Assert.Equal(new Vector2(0.5f, 0.25f), goblin.pivot);
            // Asks Has and not Sprite.Get, since Get answers an unknown name with a placeholder
            // instead of null.
            Assert.False(SpriteCatalog.Has("cat-test-dtd"));
            Assert.True(log.Saw("cat-test-dtd.svg"));
            Assert.True(log.Saw("cat-test-broken.svg"));
        }
        finally { Directory.Delete(dir, true); }
    }

    [Fact]
    public void UnknownSpritesArePlaceholdersUntilRegistered()
    {
        TestWorld.New();
        var s = Sprite.Get("cat-test-unknown");
        Assert.True(s.isMissing);
        Assert.Equal(Vector2.One, s.size);
        Assert.Same(s, Sprite.Get("cat-test-unknown"));
        // Registering fills in the placeholder already handed out, so a reference taken before the
        // art was known gets the real size without another lookup.
        SpriteCatalog.Register("cat-test-unknown", 3, 2);
        Assert.False(s.isMissing);
        Assert.Equal(new Vector2(3, 2), s.size);
        // An empty name means no sprite at all and gets no placeholder.
        Assert.Null(Sprite.Get(""));
    }
}

public class ScrollbarTests
{
    [Fact]
    public void TheBarMovesItsListAndStaysWithinZeroAndOne()
    {
        var f = new UiFixture();
        var view = f.Element("ShopList", 0, 0, 800, 1000);
        var list = view.AddComponent<ScrollList>();
        list.content = f.Element("Content", 0, 0, 800, 4000, view.transform).GetComponent<UiRect>();
        var bar = f.Element("Scrollbar", 450, 0, 30, 1000).AddComponent<Scrollbar>();
        // Linking is enough for the bar to show the list's position, which starts at 1, the top.
        bar.scrollList = list;
        Assert.Equal(1f, bar.value);
        for (int i = 0; i < 3; i++) bar.value -= 0.05f;       // ScrollDown three times
        Assert.Equal(0.85f, list.verticalNormalizedPosition, 4);
        // Ten steps from 0.85 would reach 1.35; the value has to stop at exactly 1.
        for (int i = 0; i < 10; i++) bar.value += 0.05f;      // ScrollUp past the top
        Assert.Equal(1f, bar.value);
        // The handle is the visible share of the content: 1000 / 4000 = 0.25.
        Assert.Equal(0.25f, bar.handleSize, 4);
    }
}

using System.Numerics;

namespace PandaSky.Platform.Tests;

/// <summary>
/// The menu focus of the keyboard and the pad: it shows on the middle button, steps to the nearest
/// button in a direction, presses with confirm, skips what a click could not reach, follows the
/// open panel, hides for the mouse and keeps a focused list row in view.
/// </summary>
public class UiFocusTests
{
    // A 3 x 2 grid of buttons: top row L, M, R at y = 300; bottom row BL, BM, BR at y = -300.
    static UiFixture Grid()
    {
        var f = new UiFixture();
        string[] top = { "L", "M", "R" }, bottom = { "BL", "BM", "BR" };
        for (int i = 0; i < 3; i++)
        {
            f.ButtonAt(top[i], -350 + i * 350, 300);
            f.ButtonAt(bottom[i], -350 + i * 350, -300);
        }
        return f;
    }

    static string Focused(UiFixture f) => f.world.Ui.Focus.Focused?.name;

    static void Nav(UiFixture f, NavStep step)
    {
        f.input.Navigate(f.world.Time.frameCount + 1, step);
        f.world.Step(1);
    }

    static void Confirm(UiFixture f)
    {
        f.input.Confirm(f.world.Time.frameCount + 1);
        f.world.Step(1);
    }

    [Fact]
    public void StepsGoToTheNearestButtonThatWayAndConfirmPressesIt()
    {
        var f = Grid();
        f.world.Step(1);
        Assert.False(f.world.Ui.Focus.Shown);
        Nav(f, NavStep.Down);                       // the first step only shows the focus, top left of buttons alike
        Assert.True(f.world.Ui.Focus.Shown);
        Assert.Equal("L", Focused(f));
        var path = new (NavStep step, string to)[]
        {
            (NavStep.Right, "M"), (NavStep.Left, "L"), (NavStep.Left, "L"),   // nothing further left: stays
            (NavStep.Down, "BL"), (NavStep.Right, "BM"), (NavStep.Right, "BR"),
            (NavStep.Up, "R"), (NavStep.Left, "M"), (NavStep.Up, "M"),
        };
        foreach (var (step, to) in path)
        {
            Nav(f, step);
            Assert.Equal(to, Focused(f));
        }
        Assert.Empty(f.clicks);
        Confirm(f);
        Assert.Equal(new[] { "M" }, f.clicks);
    }

    [Fact]
    public void TheFirstKeyShowsThePanelsMainButtonNotAShadeOverTheScreen()
    {
        var f = new UiFixture();
        f.ButtonAt("Shade", 0, 0, 1080, 1920);       // a tap beside the box closes it
        f.ButtonAt("Small", 0, 700, 130, 130);
        f.ButtonAt("Second", 0, -200, 600, 200);
        f.ButtonAt("Main", 0, 300, 620, 210);
        f.world.Step(1);
        Nav(f, NavStep.Up);
        Assert.Equal("Main", Focused(f));
        Assert.Equal(4, f.world.Ui.Focus.FocusableButtons().Count);
    }

    [Theory]
    [InlineData("Play", NavStep.Down, "Hangar")]        // the next row down, not the button two rows below
    [InlineData("Hangar", NavStep.Right, "Stages")]
    [InlineData("Hangar", NavStep.Down, "Gift")]
    [InlineData("Gift", NavStep.Right, "Video")]        // along the row, not up to the wide button overhead
    [InlineData("Video", NavStep.Up, "Hangar")]
    [InlineData("Rate", NavStep.Up, "Stages")]
    [InlineData("Stages", NavStep.Up, "Play")]
    [InlineData("Stages", NavStep.Right, "Stages")]     // the small one far below-right is not "right"
    public void StepsOnAMenuOfUnevenRows(string from, NavStep step, string to)
    {
        // A wide button over two half-width ones over three small ones.
        var f = new UiFixture();
        f.ButtonAt("Play", 0, -380, 620, 210);
        f.ButtonAt("Hangar", -250, -600, 420, 130);
        f.ButtonAt("Stages", 250, -600, 420, 130);
        f.ButtonAt("Gift", -300, -790, 130, 130);
        f.ButtonAt("Video", 0, -790, 130, 130);
        f.ButtonAt("Rate", 300, -790, 130, 130);
        f.ButtonAt("Corner", 470, -940, 100, 30);       // just past the row's right edge, far below
        f.world.Step(1);
        Assert.True(f.world.Ui.Focus.Focus(f.canvas.transform.Find(from).GetComponent<Button>()));
        Nav(f, step);
        Assert.Equal(to, Focused(f));
    }

    [Theory]
    [InlineData("not interactable")]
    [InlineData("inactive")]
    [InlineData("covered")]
    [InlineData("off the picture")]
    public void ButtonsAClickCouldNotReachAreSkipped(string how)
    {
        var f = Grid();
        var m = f.canvas.transform.Find("M").gameObject;
        switch (how)
        {
            case "not interactable": m.GetComponent<Button>().interactable = false; break;
            case "inactive": m.SetActive(false); break;
            case "covered": f.Element("Cover", 0, 300, 300, 200); break;
            case "off the picture": m.transform.localPosition = new Vector3(0, 1500, 0); break;
        }
        f.world.Step(1);
        Nav(f, NavStep.Up);
        Nav(f, NavStep.Right);
        Nav(f, NavStep.Up);
        Assert.DoesNotContain(m.GetComponent<Button>(), f.world.Ui.Focus.FocusableButtons());
        Assert.NotEqual("M", Focused(f));
        Assert.Equal(5, f.world.Ui.Focus.FocusableButtons().Count);
    }

    [Fact]
    public void APanelOpeningOverTheFocusTakesItAndClosingItGivesTheMenuBack()
    {
        var f = Grid();
        f.world.Step(1);
        Nav(f, NavStep.Left);
        Nav(f, NavStep.Right);
        Assert.Equal("M", Focused(f));

        // A dialogue covers the whole canvas with its two buttons: the focus moves onto it.
        var panel = f.Element("Dialog", 0, 0, 1080, 1920);
        f.ButtonAt("Yes", -200, 0, 300, 120, panel.transform);
        f.ButtonAt("No", 200, 0, 300, 120, panel.transform);
        f.world.Step(1);
        Assert.Equal("Yes", Focused(f));
        Nav(f, NavStep.Right);
        Assert.Equal("No", Focused(f));
        Nav(f, NavStep.Up);                          // the menu under the dialogue is out of reach
        Assert.Equal("No", Focused(f));
        Confirm(f);
        Assert.Equal(new[] { "No" }, f.clicks);

        panel.SetActive(false);
        f.world.Step(1);
        Assert.Equal("L", Focused(f));              // back on the menu, on its first button
    }

    [Fact]
    public void TheMouseHidesTheHighlightAndStillClicks()
    {
        var f = Grid();
        f.world.Step(1);
        Nav(f, NavStep.Right);
        Assert.True(f.world.Ui.Focus.Shown);
        var (x, y) = UiFixture.Px(-350, -300);
        f.input.Move(f.world.Time.frameCount + 1, x, y);
        f.world.Step(1);
        Assert.False(f.world.Ui.Focus.Shown);
        f.input.Tap(f.world.Time.frameCount + 1, x, y);
        f.world.Step(4);
        Assert.Equal(new[] { "BL" }, f.clicks);
        Confirm(f);                                  // the first key after the mouse shows the focus again
        Assert.True(f.world.Ui.Focus.Shown);
        Assert.Single(f.clicks);
    }

    [Fact]
    public void StepsThroughAClippedListScrollItsRowsIntoView()
    {
        var f = new UiFixture();
        var view = f.Element("ShopList", 0, 0, 800, 1000);
        var list = view.AddComponent<ScrollList>();
        var content = f.Element("Content", 0, 0, 800, 3000, view.transform).GetComponent<UiRect>();
        content.pivot = new Vector2(0.5f, 1f);
        list.content = content;
        for (int i = 0; i < 10; i++) f.ButtonAt("Row" + i, 0, -150 - i * 300, 700, 250, content.transform);
        list.verticalNormalizedPosition = 1f;
        f.world.Step(1);
        Assert.Equal(10, f.world.Ui.Focus.FocusableButtons().Count);   // the hidden rows too
        f.world.Ui.Focus.Focus(f.canvas.transform.FindDeep("Row0").GetComponent<Button>());
        var viewRect = view.GetComponent<UiRect>();
        for (int i = 1; i < 10; i++)
        {
            Nav(f, NavStep.Down);
            Assert.Equal("Row" + i, Focused(f));
            var row = f.world.Ui.Focus.Focused.gameObject.GetComponent<UiRect>();
            Span<Vector2> k = stackalloc Vector2[4];
            Span<Vector2> v = stackalloc Vector2[4];
            row.GetScreenCorners(k);
            viewRect.GetScreenCorners(v);
            Assert.True(k[0].Y >= v[0].Y - 0.5f && k[1].Y <= v[1].Y + 0.5f, $"row {i} is out of the list's window");
        }
        Assert.True(list.verticalNormalizedPosition < 0.02f, "scrolled to the last row");
        Confirm(f);
        Assert.Equal(new[] { "Row9" }, f.clicks);
        for (int i = 0; i < 9; i++) Nav(f, NavStep.Up);
        Assert.Equal("Row0", Focused(f));
        Assert.True(list.verticalNormalizedPosition > 0.98f, "scrolled back to the first row");
    }
}

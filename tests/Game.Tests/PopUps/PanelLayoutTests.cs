using System.Numerics;
using PandaSky.Platform;

namespace PandaSky.Game.Tests;

/// <summary>
/// The in-game panels as a player sees them: on every panel and message, each button's centre shows
/// the button (nothing else is drawn over it), a button's icon and caption stay apart, and every
/// text of a panel lies either wholly inside its header band or wholly below it.
/// </summary>
[Collection("Game")]
public class PanelLayoutTests
{
    // Once: the pause screen's steering icons were drawn over YES and NO of "Leave this run?", its
    // title sat across the header's edge, the video icon covered the W of "WATCH VIDEO" and the
    // ad card's "AD" tag sat on the header's border.
    public static TheoryData<string> Screens() => new() { "slow time", "pause", "leave run", "keep playing", "no video", "game over", "ad card" };

    [Theory]
    [MemberData(nameof(Screens))]
    public void NothingCoversAButtonAndNoTextSitsAcrossAHeaderEdge(string screen)
    {
        var (s, root) = Open(screen);
        var buttons = root.GetComponentsInChildren<Button>().Where(b => b.gameObject.activeInHierarchy).ToList();
        Assert.NotEmpty(buttons);
        foreach (var b in buttons)
        {
            var centre = Centre(b.gameObject);
            var top = TopmostDrawnAt(s.w, centre);
            Assert.True(top != null && (ReferenceEquals(top.gameObject, b.gameObject) || top.transform.IsChildOf(b.transform)),
                $"{screen}: the centre of '{b.gameObject.name}' shows '{top?.gameObject.name}' ({Path(top?.transform)})");
            AssertIconClearOfCaption(screen, b);
        }
        foreach (var box in root.GetComponentsInChildren<Image>().Where(i => i.gameObject.activeInHierarchy && i.sprite?.name is "ui_panel" or "ui_panel_small"))
            AssertTextsClearOfHeaderEdge(screen, box);
    }

    static (PopUpStage s, SceneObject root) Open(string screen)
    {
        var s = new PopUpStage();
        var levels = Enumerable.Repeat(2, LevelField.Count).ToArray();
        SavedProgress.WriteLevels(levels);
        SavedProgress.WriteWallet(5000, 100, 1, 1, 1, 1);
        PopUpHandler.gameStarted = true;
        s.Load(60);   // the ads have loaded: keep playing offers its video
        var h = s.Handler;
        switch (screen)
        {
            case "slow time": h.ShowSlowTimeScreen(); break;
            case "pause": h.ShowPauseScreen(); break;
            case "leave run": h.ShowPauseScreen(); s.w.Step(10); h.OpenConfirmationMessagePopup(); break;
            case "keep playing": s.Die(); break;
            case "no video": s.Die(); h.ShowNoVideoAvailablePopUp(); break;
            case "game over": h.ShowGameOverScreen(); break;
            case "ad card":
                var card = HouseAdCard.Build();
                card.Open(AdCardKind.RewardedVideo, 0.1f, _ => { });
                s.w.Step(30);
                return (s, card.gameObject);
        }
        s.w.Step(30);
        SceneObject root = screen switch
        {
            "slow time" => h.slowTimeMenu.gameObject,
            "pause" => h.pauseMenu.transform.Find("AnimationHolder/PopUpHolder").gameObject,
            "leave run" => h.pauseMenu.transform.Find("AnimationHolder/PopUpHolderConfirmationMessage").gameObject,
            "keep playing" => h.keepPlayingMenu.transform.Find("AnimationHolder/PopUpHolder").gameObject,
            "no video" => h.keepPlayingMenu.transform.Find("AnimationHolder/PopUpHolderNoVideo").gameObject,
            _ => h.gameOverMenu.gameObject,
        };
        return (s, root);
    }

    static Vector2 Centre(SceneObject o)
    {
        var rect = o.GetComponent<UiRect>();
        return rect.canvas.WorldToScreen(o.transform.TransformPoint(new Vector3(rect.localCenter, 0)));
    }

    // The topmost graphic drawn at a screen point, whether it takes the pointer or not: canvases
    // from the top, and in each the later children over the earlier ones.
    static Graphic TopmostDrawnAt(World w, Vector2 screen)
    {
        var canvases = w.Rendering.Canvases;
        for (int i = canvases.Count - 1; i >= 0; i--)
        {
            var c = canvases[i];
            if (!c.isActiveAndEnabled || !c.isRootCanvas) continue;
            var hit = Drawn(c.transform, c.ScreenToWorld(screen));
            if (hit != null) return hit;
        }
        return null;
    }

    static Graphic Drawn(Transform t, Vector3 point)
    {
        if (!t.gameObject.activeInHierarchy) return null;
        for (int i = t.childCount - 1; i >= 0; i--)
        {
            var hit = Drawn(t.GetChild(i), point);
            if (hit != null) return hit;
        }
        var g = t.gameObject.GetComponent<Graphic>();
        var r = t.gameObject.GetComponent<UiRect>();
        if (g != null && g.isDrawn && g.drawColor.a > 0.05f && r != null && r.ContainsWorld(point)) return g;
        return null;
    }

    static (Vector2 min, Vector2 max) CanvasBox(SceneObject o)
    {
        Span<Vector2> c = stackalloc Vector2[4];
        Assert.True(o.GetComponent<UiRect>().GetCanvasCorners(c));
        var min = Vector2.Min(Vector2.Min(c[0], c[1]), Vector2.Min(c[2], c[3]));
        var max = Vector2.Max(Vector2.Max(c[0], c[1]), Vector2.Max(c[2], c[3]));
        return (min, max);
    }

    static void AssertIconClearOfCaption(string screen, Button b)
    {
        var icon = b.transform.Find("Icon");
        var caption = b.transform.Find("Caption");
        if (icon == null || caption == null || !icon.gameObject.activeInHierarchy) return;
        var (imin, imax) = CanvasBox(icon.gameObject);
        var (cmin, cmax) = CanvasBox(caption.gameObject);
        bool apart = imax.X <= cmin.X || cmax.X <= imin.X || imax.Y <= cmin.Y || cmax.Y <= imin.Y;
        Assert.True(apart, $"{screen}: the icon of '{b.gameObject.name}' overlaps its caption");
    }

    static void AssertTextsClearOfHeaderEdge(string screen, Image box)
    {
        float band = box.sprite.name == "ui_panel" ? Content.PanelKit.PanelHeader : Content.PanelKit.CardHeader;
        var (bmin, bmax) = CanvasBox(box.gameObject);
        float edge = bmax.Y - band * (bmax.Y - bmin.Y);
        foreach (var text in box.GetComponentsInChildren<Text>())
        {
            if (!text.gameObject.activeInHierarchy || text.transform.parent != box.transform) continue;
            var (tmin, tmax) = CanvasBox(text.gameObject);
            bool clear = tmin.Y >= edge - 0.5f || tmax.Y <= edge + 0.5f;
            Assert.True(clear, $"{screen}: '{text.gameObject.name}' (\"{text.text}\") sits across the header edge of '{box.gameObject.name}'");
        }
    }

    static string Path(Transform t)
    {
        var parts = new List<string>();
        for (; t != null; t = t.parent) parts.Insert(0, t.gameObject.name);
        return string.Join("/", parts);
    }
}

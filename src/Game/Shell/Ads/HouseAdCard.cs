using PandaSky.Platform;
using static PandaSky.Game.Content.PanelKit;

namespace PandaSky.Game;

/// <summary>
/// One house-ad card. An interstitial shows its close button after its delay; a rewarded video
/// counts down and pays only when the countdown has run out, though it can be skipped at any time.
/// Counts real seconds, since the game stands still meanwhile.
/// </summary>
public class HouseAdCard : Behaviour
{
    public AdCardKind kind;
    public float secondsLeft;
    public bool showing;
    public Text statusText;
    public Text closeCaption;
    public Button closeButton;
    public Text title;
    Action<AdCardOutcome> closed;
    int shownWhole = -1;

    /// <summary>Builds the card's canvas (hidden until a card opens).</summary>
    public static HouseAdCard Build()
    {
        var root = new SceneObject("HouseAdCanvas");
        var canvas = root.AddComponent<Canvas>();
        canvas.sortingOrder = 1000;
        var card = root.AddComponent<HouseAdCard>();
        DontDestroyOnLoad(root);
        var t = root.transform;
        Dim(t, "Shade", 0.9f);
        var box = Picture(t, "Card", "ui_panel", 0, 0, 900, 1240).transform;
        // The tag sits in the body's top corner, clear of the header band and of the corner rivet.
        Label(box, "Tag", TextKey.AdTag, -295, 415, 190, 60, 36, Ink);
        card.title = Heading(box, "Title", TextKey.AdTitle, 900, 1240, PanelHeader, 72);
        Decal(box, "Pilot", "panda_portrait", 0, 130, 360, 360);
        Label(box, "Pitch", TextKey.AdPitch, 0, -130, 800, 90, 50, Ink);
        Label(box, "Pitch2", TextKey.AdPitchHangar, 0, -210, 800, 80, 44, Ink);
        card.statusText = Label(box, "Status", "", 0, -340, 800, 90, 52, Ink);
        card.closeButton = Wide(box, "ButtonClose", "ui_button_blue", TextKey.Close, "icon_close", 0, -480, card, "CloseCard");
        card.closeCaption = card.closeButton.transform.Find("Caption").gameObject.GetComponent<Text>();
        root.SetActive(false);
        return card;
    }

    /// <summary>Shows the card; <paramref name="onClosed"/> is told once how it ended.</summary>
    public void Open(AdCardKind cardKind, float seconds, Action<AdCardOutcome> onClosed)
    {
        kind = cardKind;
        secondsLeft = Math.Max(0f, seconds);
        closed = onClosed;
        showing = true;
        gameObject.SetActive(true);
        title.text = Texts.Get(kind == AdCardKind.RewardedVideo ? TextKey.AdRewardTitle : TextKey.AdTitle);
        Refresh();
    }

    public override void Update()
    {
        if (!showing || secondsLeft <= 0f) return;
        secondsLeft = Math.Max(0f, secondsLeft - Time.unscaledDeltaTime);
        if ((int)MathF.Ceiling(secondsLeft) != shownWhole) Refresh();   // texts change once a second
    }

    /// <summary>True when closing now pays a rewarded video's reward.</summary>
    public bool Watched => kind == AdCardKind.RewardedVideo && secondsLeft <= 0f;

    void Refresh()
    {
        int whole = (int)MathF.Ceiling(secondsLeft);
        shownWhole = whole;
        if (kind == AdCardKind.Interstitial)
        {
            closeButton.gameObject.SetActive(secondsLeft <= 0f);
            closeCaption.text = Texts.Get(TextKey.Close);
            statusText.text = secondsLeft > 0f ? Texts.Get(TextKey.CloseInNumber) + whole : "";
        }
        else
        {
            closeButton.gameObject.SetActive(true);
            closeCaption.text = Texts.Get(Watched ? TextKey.Collect : TextKey.Skip);
            statusText.text = Watched ? Texts.Get(TextKey.RewardEarned) : Texts.Get(TextKey.RewardInNumber) + whole;
        }
    }

    /// <summary>The close (or skip) button.</summary>
    public void CloseCard()
    {
        if (!showing) return;
        if (kind == AdCardKind.Interstitial && secondsLeft > 0f) return;
        var outcome = Watched ? AdCardOutcome.Watched : AdCardOutcome.ClosedEarly;
        showing = false;
        gameObject.SetActive(false);
        var c = closed;
        closed = null;
        c?.Invoke(outcome);
    }
}

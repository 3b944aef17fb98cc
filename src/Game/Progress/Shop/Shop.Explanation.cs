using PandaSky.Platform;

namespace PandaSky.Game;

/// <summary>
/// The explanation pop-up that the first purchase of every upgrade but health goes through: the
/// upgrade's title, description and picture, its price, and a buy button.
/// </summary>
public partial class Shop
{
    /// <summary>The clip of "ExplanationPopUp/AnimationHolder" (played backward to close).</summary>
    public const string ExplanationClip = "ExplanationPopUpArrival";

    void FindExplanationParts()
    {
        UpgradeTitleText = FindComponent<Text>("UpgradeTitleText");
        UpgradeInfoPriceText = FindComponent<Text>("UpgradePriceText");
        UpgradeDescriptionText = FindComponent<Text>("UpgradeDescriptionText");
        ExplanationImage = FindComponent<Image>("ExplanationImage");
    }

    /// <summary>Chooses the upgrade the pop-up describes, and fills its title, text, picture and price (1 to 11).</summary>
    public void SetClickedUpgrade(int k)
    {
        clickedUpgrade = k;
        if (k < 1 || k >= UpgradeKind.Count) return;
        var e = UpgradeExplanations.For(k);
        if (UpgradeTitleText != null) UpgradeTitleText.text = Texts.Get(e.title);
        if (UpgradeDescriptionText != null) UpgradeDescriptionText.text = Texts.Get(e.description);
        var reference = FindComponent<Image>(e.image);
        if (ExplanationImage != null && reference != null) ExplanationImage.sprite = reference.sprite;
        int price = PriceOfNext(k, Level(k));
        if (UpgradeInfoPriceText != null)
        {
            if (price < 0) UpgradeInfoPriceText.text = Texts.Get(TextKey.Full);
            else UpgradeInfoPriceText.SetNumber("", price);
        }
    }

    /// <summary>Brings the pop-up in; the back key now closes it.</summary>
    public void ShowExplanationPopUp()
    {
        SoundManager.Instance?.Play_ButtonClick();
        PlayExplanation(1f);
        MenuManager.popupType = MenuPopUpType.ExplanationPopUp;
    }

    /// <summary>Takes the pop-up away without buying.</summary>
    public void HideExplanationPopUp()
    {
        SoundManager.Instance?.Play_ButtonClick();
        PlayExplanation(-1f);
        MenuManager.popupType = MenuPopUpType.OtherMenu;
    }

    /// <summary>Whether the pop-up is in (or coming in).</summary>
    public bool ExplanationShown => MenuManager.popupType == MenuPopUpType.ExplanationPopUp;

    /// <summary>
    /// The pop-up's buy button. The price is the one of the item's next level, from the price table
    /// (never read back from the text): without the stars the header shakes; otherwise the upgrade
    /// is marked as explained, its "new" mark goes, the level is bought and the pop-up leaves.
    /// </summary>
    public void BuyFromInfoScreen()
    {
        int k = clickedUpgrade;
        if (k < 1 || k >= UpgradeKind.Count) return;
        int price = PriceOfNext(k, Level(k));
        if (price < 0 || stars < price)
        {
            headerAnimator?.Play("HangarNoStars", 0, 0f);
            if (SoundManager.soundOn == 1) SoundManager.Instance?.Play_NotEnoughStars();
            return;
        }
        upgradesStatesInfo[k] = "1";
        SaveUpgradeStates();
        HideFirstPurchaseMark(k);
        Buy(k);
        SoundManager.Instance?.Play_ButtonClick();
        PlayExplanation(-1f);
        MenuManager.popupType = MenuPopUpType.OtherMenu;
    }

    void SaveUpgradeStates()
    {
        Span<bool> states = stackalloc bool[UpgradeKind.Count];
        for (int i = 0; i < states.Length; i++) states[i] = upgradesStatesInfo[i] == "1";
        SavedProgress.WriteUpgradeStates(states);
        Store.Save();
    }

    void PlayExplanation(float speed)
    {
        var anim = ExplanationPopUp;
        if (anim == null) return;
        var state = anim[ExplanationClip];
        if (state == null) return;
        bool playing = anim.IsPlaying(ExplanationClip);
        if (speed < 0f && !playing) state.normalizedTime = 1f;
        if (speed > 0f && !playing) state.normalizedTime = 0f;
        state.speed = speed;
        anim.Play(ExplanationClip);
    }
}

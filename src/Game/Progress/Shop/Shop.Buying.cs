using PandaSky.Platform;

namespace PandaSky.Game;

/// <summary>Buying a level: the twelve buy buttons, the row display and the buttons' colours.</summary>
public partial class Shop
{
    public void UpgradeHealth() => Buy(UpgradeKind.Health);
    public void UpgradeArmor() => Buy(UpgradeKind.Armor);
    public void UpgradeMainGun() => Buy(UpgradeKind.MainGun);
    public void UpgradeWingGun() => Buy(UpgradeKind.WingGun);
    public void UpgradeSideGun() => Buy(UpgradeKind.SideGun);
    public void UpgradeMagnet() => Buy(UpgradeKind.Magnet);
    public void UpgradeShield() => Buy(UpgradeKind.Shield);
    public void UpgradeDoubleStars() => Buy(UpgradeKind.DoubleStars);
    public void UpgradeBomb() => Buy(UpgradeKind.Bomb);
    public void UpgradeTesla() => Buy(UpgradeKind.Tesla);
    public void UpgradeLaser() => Buy(UpgradeKind.Laser);
    public void UpgradeBlades() => Buy(UpgradeKind.Blades);

    /// <summary>
    /// Buys the next level of upgrade <paramref name="k"/>: refused (the header shakes) at 10 or
    /// without the stars; the first purchase of anything but health goes through its explanation
    /// pop-up; otherwise the stars are spent, the row, colours and hangar plane follow at once, and
    /// the shop saves.
    /// </summary>
    public void Buy(int k)
    {
        ref int level = ref Level(k);
        int price = PriceOfNext(k, level);
        if (price < 0 || stars < price) { NotEnoughStars(); return; }
        if (k != UpgradeKind.Health && upgradesStatesInfo[k] != "1")
        {
            SetClickedUpgrade(k);
            ShowExplanationPopUp();
            return;
        }
        SoundManager.Instance?.Play_UpgradePlane();
        stars -= price;
        starsNumberTextShop?.SetNumber("", stars);
        level += 1;
        RunTally.upgradesBought++;
        ShowRow(k);
        PlayBought(k);
        SetColorStateShop();
        SavePlaneState();
        UpgradeHangarPlane(k, level);
    }

    /// <summary>The clip a row plays when a level of it is bought.</summary>
    public const string BoughtClip = "UpgradeBought";

    void PlayBought(int k)
    {
        var row = rowAnimations[k];
        if (row == null) return;
        row.Stop();
        row.Play(BoughtClip);
    }

    void NotEnoughStars()
    {
        headerAnimator?.Play("HangarNoStars", 0, 0f);
        SoundManager.Instance?.Play_NotEnoughStars();
    }

    /// <summary>Row <paramref name="k"/> from its level: the price or "FULL" (then the button is off), and the lit level marks.</summary>
    void ShowRow(int k)
    {
        int level = Level(k);
        int price = PriceOfNext(k, level);
        var priceText = priceTexts[k];
        // The star beside the price goes with it: "FULL" stands alone.
        priceText?.transform.parent?.Find("PriceStar")?.gameObject.SetActive(price >= 0);
        if (price < 0)
        {
            if (priceText != null) priceText.text = Texts.Get(TextKey.Full);
            if (buyButtons[k] != null) buyButtons[k].interactable = false;
        }
        else
        {
            priceText?.SetNumber("", price);
            if (buyButtons[k] != null) buyButtons[k].interactable = true;
        }
        var marks = stateMarks[k];
        if (marks == null) return;
        for (int i = 0; i < marks.childCount; i++)
        {
            var mark = marks.GetChild(i).gameObject.GetComponent<Image>();
            if (mark != null) mark.color = i < level ? LitMark : DarkMark;
        }
    }

    /// <summary>A lit level mark and one not reached yet.</summary>
    public static readonly Color LitMark = new(1f, 0.8f, 0.2f, 1f), DarkMark = new(0.35f, 0.38f, 0.5f, 0.55f);

    /// <summary>Affordable upgrades get green buy buttons and a blue name plate; the rest grey buttons and a white plate.</summary>
    public void SetColorStateShop()
    {
        for (int k = 0; k < UpgradeKind.Count; k++)
        {
            bool can = Affordable(k, Level(k), stars);
            var button = buyButtons[k] != null ? buyButtons[k].gameObject.GetComponent<Image>() : null;
            if (button != null) button.color = can ? Green : Grey;
            if (buyPluses[k] != null) buyPluses[k].color = can ? Green : Grey;
            if (namePlates[k] != null) namePlates[k].color = can ? Blue : Color.white;
        }
    }
}

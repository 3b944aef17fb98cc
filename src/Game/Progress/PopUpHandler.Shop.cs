using PandaSky.Platform;

namespace PandaSky.Game;

/// <summary>The slow-time screen and its shop: one charge of a super weapon for stars, and using a charge.</summary>
public partial class PopUpHandlerCore<TMode>
{
    /// <summary>The four super weapons, in the order of the shop rows.</summary>
    public enum Weapon { Tesla, Laser, Blades, Bomb }

    static ref int Charges(Weapon w)
    {
        switch (w)
        {
            case Weapon.Tesla: return ref ArdvaneCore<TMode>.teslaWeaponNumber;
            case Weapon.Laser: return ref ArdvaneCore<TMode>.laserWeaponNumber;
            case Weapon.Blades: return ref ArdvaneCore<TMode>.bladesWeaponNumber;
            default: return ref ArdvaneCore<TMode>.bombWeaponNumber;
        }
    }

    static int Price(Weapon w) => w switch
    {
        Weapon.Tesla => ArdvaneCore<TMode>.teslaWeaponPrice,
        Weapon.Laser => ArdvaneCore<TMode>.laserWeaponPrice,
        Weapon.Blades => ArdvaneCore<TMode>.bladesWeaponPrice,
        _ => ArdvaneCore<TMode>.bombWeaponPrice,
    };

    static int Level(Weapon w) => w switch
    {
        Weapon.Tesla => ArdvaneCore<TMode>.teslaLvl,
        Weapon.Laser => ArdvaneCore<TMode>.laserLvl,
        Weapon.Blades => ArdvaneCore<TMode>.bladesLvl,
        _ => ArdvaneCore<TMode>.bombLvl,
    };

    SceneObject Row(Weapon w) => w switch
    {
        Weapon.Tesla => teslaWeapon,
        Weapon.Laser => laserWeapon,
        Weapon.Blades => bladesWeapon,
        _ => bombWeapon,
    };

    Text CountText(Weapon w) => w switch
    {
        Weapon.Tesla => teslaWeaponNumberText,
        Weapon.Laser => laserWeaponNumberText,
        Weapon.Blades => bladesWeaponNumberText,
        _ => bombWeaponNumberText,
    };

    static Transform RowPart(SceneObject row, string part)
        => row != null && row.transform.childCount > 0 ? row.transform.GetChild(0).Find(part) : null;

    // The use button lit and the icon pressable while the row has charges; plain and dead without.
    void ShowUsable(SceneObject row, bool usable)
    {
        var img = RowPart(row, "ButtonUse")?.gameObject.GetComponent<Image>();
        if (img != null) img.color = usable ? buttonUseActiveColor : Color.white;
        if (!IconFollowsCharges) return;
        var icon = RowPart(row, "PowerUpIcon")?.gameObject.GetComponent<Button>();
        if (icon != null) icon.interactable = usable;
    }

    /// <summary>Whether a row's weapon icon is pressable exactly while the row has charges.</summary>
    protected virtual bool IconFollowsCharges => true;

    // ---- the screen -------------------------------------------------------------------------

    /// <summary>Opens the slow-time screen, or game over when the plane has no health left.</summary>
    public void ShowSlowTimeScreen()
    {
        if (SlowTimeScreenAllowed())
        {
            OpenMenu(slowTimeMenu);
            UpdateStateOfWeaponsAndStars();
            UpdateStateOfBuyShopButtons();
            UpdateStateOfUseShopButtons();
            SlowTimeScreenShown();
        }
        else ShowGameOverScreen();
    }

    /// <summary>Whether the slow-time screen may open now (else the game is over): the plane has health left.</summary>
    protected virtual bool SlowTimeScreenAllowed() => ArdvaneCore<TMode>.health > 0;

    /// <summary>What opening the slow-time screen does besides.</summary>
    protected virtual void SlowTimeScreenShown() { }

    /// <summary>The four charge counts and the star count.</summary>
    public void UpdateStateOfWeaponsAndStars()
    {
        for (var w = Weapon.Tesla; w <= Weapon.Bomb; w++)
        {
            var t = CountText(w);
            if (t != null) t.SetNumber("", Charges(w));
        }
        if (StarsNumberTextInSlowScreen != null) StarsNumberTextInSlowScreen.SetNumber("", ArdvaneCore<TMode>.stars);
    }

    /// <summary>Each buy button looks green when its price can be paid, grey otherwise.</summary>
    public void UpdateStateOfBuyShopButtons()
    {
        for (var w = Weapon.Tesla; w <= Weapon.Bomb; w++)
        {
            var img = RowPart(Row(w), "ButtonBuy")?.gameObject.GetComponent<Image>();
            if (img == null) continue;
            var look = ArdvaneCore<TMode>.stars < Price(w) ? GrayButton : GreenButton;
            if (look != null) img.sprite = look.sprite;
        }
    }

    /// <summary>
    /// Shows the rows of the weapons the plane has. Before the run has started the screen is a
    /// small shop only: no use buttons and no stage heading.
    /// </summary>
    public void UpdateStateOfUseShopButtons()
    {
        if (ArdvaneCore<TMode>.teslaLvl <= 0 && ArdvaneCore<TMode>.laserLvl <= 0 && ArdvaneCore<TMode>.bladesLvl <= 0 && ArdvaneCore<TMode>.bombLvl <= 0 && starsCounter != null)
            starsCounter.SetActive(false);
        for (var w = Weapon.Tesla; w <= Weapon.Bomb; w++)
        {
            var row = Row(w);
            if (row == null) continue;
            // Shown by the plane's level each time, so a row hidden once comes back when the weapon is there.
            row.SetActive(Level(w) > 0);
            if (Level(w) <= 0) continue;
            if (RunUnderway)
            {
                if (Charges(w) >= 1) ShowUsable(row, true);
            }
            else RowPart(row, "ButtonUse")?.gameObject.SetActive(false);
        }
        if (!RunUnderway) SetFirstTwoHeadingChildren(false);
    }

    /// <summary>
    /// Play has begun: the scene continues a run, or the start circle was tapped in this scene. Only
    /// before that is the screen the use-less shop; a run started from the menu would otherwise never
    /// see its use buttons during its first stage.
    /// </summary>
    public bool RunUnderway => gameStarted || playBegun;
    bool playBegun;

    void SetFirstTwoHeadingChildren(bool active)
    {
        if (slowTimeMenu == null || slowTimeMenu.transform.childCount == 0) return;
        var holder = slowTimeMenu.transform.GetChild(0);
        for (int i = 0; i < 2 && i < holder.childCount; i++) holder.GetChild(i).gameObject.SetActive(active);
    }

    // ---- buying -----------------------------------------------------------------------------

    public void BuyTesla() => Buy(Weapon.Tesla);
    public void BuyLaser() => Buy(Weapon.Laser);
    public void BuyBlades() => Buy(Weapon.Blades);
    public void BuyBomb() => Buy(Weapon.Bomb);

    /// <summary>One charge for its price; with too few stars the star counter shakes and nothing changes.</summary>
    public void Buy(Weapon w)
    {
        int price = Price(w);
        if (price > ArdvaneCore<TMode>.stars)
        {
            if (starsCounter != null && starsCounter.transform.childCount > 0) PlayState(starsCounter.transform.GetChild(0), "StarsCounterGamePlayScale");
            Sound?.Play_NotEnoughStars();
            return;
        }
        ref int charges = ref Charges(w);
        if (charges == int.MaxValue) return;   // full: no stars are taken for a charge that cannot be added
        charges = Counter.Add(charges, 1);
        ArdvaneCore<TMode>.TakeAwayStars(price);
        var t = CountText(w);
        if (t != null) t.SetNumber("", charges);
        if (StarsNumberTextInSlowScreen != null) StarsNumberTextInSlowScreen.SetNumber("", ArdvaneCore<TMode>.stars);
        if (charges == 1) ShowUsable(Row(w), true);
        UpdateStateOfBuyShopButtons();
        PlayUpgradeSound();
    }

    /// <summary>The sound of a charge bought (and of the laser launched from the screen).</summary>
    protected virtual void PlayUpgradeSound() => Sound?.Play_UpgradePlane();

    /// <summary>What a weapon launched from the slow-time screen does besides.</summary>
    protected virtual void WeaponUsed() { }

    // ---- using ------------------------------------------------------------------------------

    public void UseTesla() => Use(Weapon.Tesla);
    public void UseLaser() => Use(Weapon.Laser);
    public void UseBlades() => Use(Weapon.Blades);
    public void UseBomb() => Use(Weapon.Bomb);

    /// <summary>Takes one charge, returns to normal time and launches the weapon; with none left the row shakes.</summary>
    public void Use(Weapon w)
    {
        ref int charges = ref Charges(w);
        var row = Row(w);
        if (charges < 1)
        {
            if (row != null && row.transform.childCount > 0) PlayState(row.transform.GetChild(0), "BuyButtonGamePlayScale");
            Sound?.Play_NoMoreWeapons();
            return;
        }
        Sound?.Play_ActivateWeapon();
        var plane = PlaneManagerCore<TMode>.Instance;
        plane?.NormalTimeAfterWeaponUse();
        charges = Counter.Subtract(charges, 1);
        var t = CountText(w);
        if (t != null) t.SetNumber("", charges);
        if (charges <= 0) ShowUsable(row, false);
        if (plane == null) return;
        switch (w)
        {
            case Weapon.Tesla: plane.StartTesla(); break;
            case Weapon.Laser: plane.StartLaser(); PlayUpgradeSound(); break;
            case Weapon.Blades: plane.StartBlades(); break;
            default: plane.StartBomb(); break;
        }
        WeaponUsed();
    }
}

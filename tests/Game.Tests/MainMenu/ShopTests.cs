/*
 * Checks the hangar shop in the loaded main scene, by tapping its buttons or by calling Shop
 * directly. A purchase compares Shop.stars with the price table at the current level, then updates
 * the level, the row, the plane's look and the saved records, and most tests follow one part of
 * that chain. The first purchase of some upgrades goes through an explanation pop-up, and
 * upgradesStatesInfo remembers which have been explained. Shop.stars is static, so each test
 * starts from a new MainSceneWorld, which resets the game's statics.
 */
using PandaSky.Platform;

namespace PandaSky.Game.Tests;

/// <summary>The hangar: prices, the affordable count, buying, the first-purchase pop-up, FULL, the save.</summary>
[Collection("Game")]
public class ShopTests
{
    /// <summary>
    /// Kinds are consecutive numbers from 0 in shop order, so they also index the price tables,
    /// level arguments and the explained flags.
    /// </summary>
    static readonly int[] AllKinds = Enumerable.Range(0, UpgradeKind.Count).ToArray();

    [Fact]
    public void ANewPlayerGetsBothRecordsAllGreyAndTheFirstPrices()
    {
        var s = new MainSceneWorld().Load();
        var shop = s.Shop;
        // Keys are written out as literals here, so that renaming a stored key, which would lose
        // players' saves, fails the test even if its constant is renamed along with it.
        Assert.True(Store.HasKey("Sarma") && Store.HasKey("Uzengije"));
        Assert.Equal(1, Store.GetInt("TutorialCompleted"));
        Assert.Equal("0#0#0#0#0#0#0#0#0#0#0#0#", Store.GetString("UpgradesStatesInfo"));
        // At stage 1 the four super weapons are unlocked at level 1; everything else starts at 0.
        Assert.Equal(new[] { 0, 0, 0, 0, 0, 0, 0, 0, 1, 1, 1, 1 }, SavedProgress.ReadLevels());
        Assert.Equal(0, Shop.stars);
        foreach (int k in AllKinds)
        {
            Assert.Equal(Shop.Grey, s.Get<Image>(UpgradeKind.ButtonName(k)).color);
            Assert.Equal(Color.white, s.Find(UpgradeKind.HolderName(k)).Find("UpgradeNameHolder").gameObject.GetComponent<Image>().color);
            // A price table is indexed by the level already owned. Super weapons, from Bomb
            // upwards, start at level 1 and show entry 1; the others start at 0 and show entry 0.
            int expected = Shop.PriceTable(k)[k >= UpgradeKind.Bomb ? 1 : 0];
            Assert.Equal(expected.ToString(), s.Find(UpgradeKind.HolderName(k)).Find("HeaderAndScaleHolder/Price").gameObject.GetComponent<Text>().text);
        }
        Assert.Equal(0, shop.ShopNotification());
    }

    /// <summary>
    /// The count tests each upgrade against the full star total, not against what is left after
    /// buying the others: with 200 stars 8 upgrades count, though just one could be paid for. The
    /// pairs 149/150 and 199/200 hold the limits, where having exactly the price is enough.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(149, 0)]
    [InlineData(150, 3)]      // magnet, shield, double stars
    [InlineData(199, 3)]
    [InlineData(200, 8)]      // and health, armor, the three guns
    [InlineData(600, 9)]      // and the blades at level 1
    [InlineData(800, 12)]     // and the other three super weapons
    public void TheAffordableCountFollowsThePriceTables(int stars, int affordable)
    {
        // The super weapons are given level 1, as a new player has them, because Player would
        // otherwise write 0 and their prices would be different ones.
        var s = new MainSceneWorld().Player(stars, (UpgradeKind.Bomb, 1), (UpgradeKind.Tesla, 1), (UpgradeKind.Laser, 1), (UpgradeKind.Blades, 1)).Load();
        Assert.Equal(affordable, s.Shop.ShopNotification());
        Assert.Equal(affordable, s.Shop.availablePurchases);
        Assert.Equal(affordable, ShopNotificationClass.numberNotification);   // the main menu computed it when it opened
        Assert.Equal(affordable.ToString(), s.TextOf("AvailablePurchases"));
        Assert.Equal(affordable > 0, s.Find("AvailablePurchasesBadge").gameObject.activeSelf);
    }

    [Fact]
    public void UpgradesAtTenCountAsNothingToBuyAndShowFull()
    {
        var s = new MainSceneWorld().Player(100000, (UpgradeKind.Health, 10), (UpgradeKind.Magnet, 10), (UpgradeKind.Bomb, 1), (UpgradeKind.Tesla, 1), (UpgradeKind.Laser, 1), (UpgradeKind.Blades, 1)).Load();
        // Twelve kinds less the two at level 10 leave ten, and 100000 stars cover the next level
        // of those.
        Assert.Equal(10, s.Shop.ShopNotification());
        var health = s.Find(UpgradeKind.HolderName(UpgradeKind.Health));
        Assert.Equal("FULL", health.Find("HeaderAndScaleHolder/Price").gameObject.GetComponent<Text>().text);
        Assert.False(s.Get<Button>(UpgradeKind.ButtonName(UpgradeKind.Health)).interactable);
        Assert.Equal(Shop.Grey, s.Get<Image>(UpgradeKind.ButtonName(UpgradeKind.Health)).color);
    }

    [Fact]
    public void TheFirstArmorGoesThroughItsPopUpThenArmorIsBoughtDirectly()
    {
        var s = new MainSceneWorld().Player(1000).Load();
        s.Open("ShopMenu");
        var shop = s.Shop;

        s.Tap(UpgradeKind.ButtonName(UpgradeKind.Armor), after: 20);
        Assert.Equal(MenuPopUpType.ExplanationPopUp, MenuManager.popupType);
        // Opening the pop-up must charge nothing; stars and level change when its own buy button
        // is pressed.
        Assert.Equal(1000, Shop.stars);
        Assert.Equal(0, shop.currentStateArmor);
        Assert.True(s.Find("ExplanationPopUp").Find("AnimationHolder/Content").gameObject.activeSelf);
        Assert.Equal("Armor", s.TextOf("UpgradeTitleText"));
        Assert.Equal("200", s.TextOf("UpgradePriceText"));
        Assert.Contains("Plane body protection.", s.TextOf("UpgradeDescriptionText"));
        Assert.Same(s.Get<Image>("ReferenceImageExplanationArmor").sprite, s.Get<Image>("ExplanationImage").sprite);

        s.Tap("ButtonBuyInfo", after: 30);
        Assert.Equal(800, Shop.stars);
        Assert.Equal(1, shop.currentStateArmor);
        Assert.Equal(MenuPopUpType.OtherMenu, MenuManager.popupType);
        // Armor is the second kind, so the second field turns to 1. This flag is what sends the
        // next tap straight to the purchase.
        Assert.Equal("0#1#0#0#0#0#0#0#0#0#0#0#", Store.GetString("UpgradesStatesInfo"));
        Assert.False(s.Find(UpgradeKind.HolderName(UpgradeKind.Armor)).Find("UpgradeNameHolder/NewMark").gameObject.activeSelf);
        Assert.False(s.Find("ExplanationPopUp").Find("AnimationHolder/Content").gameObject.activeSelf);
        Assert.Equal(800, Store.GetInt("Stars"));
        // The level is kept under its own key as well as in the combined record, so both must
        // follow a purchase.
        Assert.Equal(1, Store.GetInt("ArmorLvl"));

        s.Tap(UpgradeKind.ButtonName(UpgradeKind.Armor));      // now bought on the tap, no pop-up
        // The second armor level costs 300: 800 - 300 = 500.
        Assert.Equal(500, Shop.stars);
        Assert.Equal(2, shop.currentStateArmor);
        Assert.Equal("500", s.TextOf("StarsNumberShopText"));
        Assert.Equal(MenuPopUpType.OtherMenu, MenuManager.popupType);
    }

    [Fact]
    public void HealthIsBoughtDirectlyAndTheRowShowsItAtOnce()
    {
        // Exactly the price of the first level, so this also shows that a purchase may bring the
        // stars down to 0.
        var s = new MainSceneWorld().Player(200).Load();
        s.Open("ShopMenu");
        // after: 0 leaves no extra frames, so the row must be redrawn by the purchase itself.
        s.Tap(UpgradeKind.ButtonName(UpgradeKind.Health), after: 0);
        Assert.Equal(0, Shop.stars);
        Assert.Equal(1, s.Shop.currentStateHealth);
        var row = s.Find(UpgradeKind.HolderName(UpgradeKind.Health));
        Assert.Equal("350", row.Find("HeaderAndScaleHolder/Price").gameObject.GetComponent<Text>().text);
        // Marks light up one per level: at level 1 the first is lit and the second still dark.
        Assert.Equal(Shop.LitMark, row.Find("HeaderAndScaleHolder/State").GetChild(0).gameObject.GetComponent<Image>().color);
        Assert.Equal(Shop.DarkMark, row.Find("HeaderAndScaleHolder/State").GetChild(1).gameObject.GetComponent<Image>().color);
        Assert.Equal(Shop.Grey, s.Get<Image>(UpgradeKind.ButtonName(UpgradeKind.Health)).color);   // nothing else affordable now
        Assert.Equal(1, SavedProgress.ReadLevels()[LevelField.Health]);
        Assert.Equal(new[] { 0, 0, 0, 0, 0, 0 }, SavedProgress.ReadWallet());
    }

    [Fact]
    public void NotEnoughStarsOrAFullUpgradeChangesNothing()
    {
        // 6999 is one star short of the tenth health level, and magnet is already at the top, so
        // the two calls meet the two different reasons to refuse.
        var s = new MainSceneWorld().Player(6999, (UpgradeKind.Health, 9), (UpgradeKind.Magnet, 10)).Load();
        var shop = s.Shop;
        // The saved text is kept to show that a refused purchase leaves the stored levels as they
        // were.
        string saved = Store.GetString("Sarma");
        shop.UpgradeHealth();       // 7000 for the tenth level
        shop.UpgradeMagnet();       // already full
        Assert.Equal(6999, Shop.stars);
        Assert.Equal(9, shop.currentStateHealth);
        Assert.Equal(10, shop.currentStateMagnet);
        Assert.Equal(saved, Store.GetString("Sarma"));

        // The one missing star is added straight to the static count, so the same call now
        // succeeds and reaches the last level.
        Shop.stars = 7000;
        shop.UpgradeHealth();
        Assert.Equal(10, shop.currentStateHealth);
        Assert.Equal(0, Shop.stars);
        Assert.Equal("FULL", s.Find(UpgradeKind.HolderName(UpgradeKind.Health)).Find("HeaderAndScaleHolder/Price").gameObject.GetComponent<Text>().text);
        Assert.False(s.Get<Button>(UpgradeKind.ButtonName(UpgradeKind.Health)).interactable);
    }

    [Fact]
    public void ThePopUpsPriceComesFromTheTableNotFromItsText()
    {
        var s = new MainSceneWorld().Player(100, (UpgradeKind.Magnet, 0)).Load();
        var shop = s.Shop;
        shop.SetClickedUpgrade(UpgradeKind.Armor);
        // Armor costs 200 and the player has 100. A price read back from this label would be 50
        // and let the purchase through.
        shop.UpgradeInfoPriceText.text = "50";          // a label is only a display
        shop.BuyFromInfoScreen();
        Assert.Equal(100, Shop.stars);
        Assert.Equal(0, shop.currentStateArmor);
        // The refused purchase must not mark armor as explained either, or the next tap would skip
        // the pop-up.
        Assert.Equal("0#0#0#0#0#0#0#0#0#0#0#0#", Store.GetString("UpgradesStatesInfo"));
    }

    [Fact]
    public void ADamagedRecordIsHeldToZeroToTenBeforeItPricesAnything()
    {
        var s = new MainSceneWorld().Saves(() =>
        {
            // One level above the range and one below: 14 is held to 10 and shows FULL, -3 is held
            // to 0 and is priced as the first level.
            Store.SetString("Sarma", SavedProgress.Levels.Format(new[] { 14, -3, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0 }));
            Store.SetInt("Stars", 5000);
        }).Load();
        var shop = s.Shop;
        Assert.Equal(10, shop.currentStateHealth);
        Assert.Equal(0, shop.currentStateArmor);
        Assert.Equal("FULL", s.Find(UpgradeKind.HolderName(UpgradeKind.Health)).Find("HeaderAndScaleHolder/Price").gameObject.GetComponent<Text>().text);
        Assert.Equal("200", s.Find(UpgradeKind.HolderName(UpgradeKind.Armor)).Find("HeaderAndScaleHolder/Price").gameObject.GetComponent<Text>().text);
        // -1 means there is no next level to buy. PriceOfNext limits its argument itself, so 12
        // counts as full and -4 as level 0, which costs 200.
        Assert.Equal(-1, Shop.PriceOfNext(UpgradeKind.Health, 10));
        Assert.Equal(-1, Shop.PriceOfNext(UpgradeKind.Health, 12));
        Assert.Equal(200, Shop.PriceOfNext(UpgradeKind.Health, -4));
    }

    [Fact]
    public void StarsThatCameInSinceTheShopStartedShowAndCanBeSpentWhenTheHangarOpens()
    {
        var s = new MainSceneWorld().Player(100).Load();
        Assert.Equal(Shop.Grey, s.Get<Image>(UpgradeKind.ButtonName(UpgradeKind.Health)).color);
        // The stars arrive after the shop has read its count, so opening the hangar has to read it
        // again: 100 + 500 = 600, then 400 after buying health.
        MenuWallet.Add(500);                                      // free stars, a daily reward
        s.Open("ShopMenu");
        Assert.Equal("600", s.TextOf("StarsNumberShopText"));
        Assert.Equal(Shop.Green, s.Get<Image>(UpgradeKind.ButtonName(UpgradeKind.Health)).color);
        s.Tap(UpgradeKind.ButtonName(UpgradeKind.Health));
        Assert.Equal(400, Shop.stars);
        Assert.Equal(400, Store.GetInt("Stars"));
    }

    [Fact]
    public void TheListStepsUpAndDownWithinItsEnds()
    {
        var s = new MainSceneWorld().Player(0).Load();
        var list = s.Get<ScrollList>("ScrollView");
        var scroll = s.Get<ScrollShop>("Scrollbar");
        // 1 is the top of the list and 0 the bottom, so ScrollUp here has nowhere to go.
        Assert.Equal(1f, list.verticalNormalizedPosition);
        scroll.ScrollUp();
        Assert.Equal(1f, list.verticalNormalizedPosition);
        for (int i = 0; i < 3; i++) scroll.ScrollDown();
        // Each step is 0.05 of the list: 1 - 3 * 0.05 = 0.85, compared to three decimals because
        // the steps are added as floats. Thirty more would pass the end and must stop at 0.
        Assert.Equal(0.85f, list.verticalNormalizedPosition, 3);
        for (int i = 0; i < 30; i++) scroll.ScrollDown();
        Assert.Equal(0f, list.verticalNormalizedPosition);
    }

    [Fact]
    public void ALostLevelRecordBesideAGoodWalletKeepsTheStarsAndCharges()
    {
        // Just the wallet and the star count are written, so the level record is missing. Loading
        // must create that record without resetting the wallet beside it.
        var s = new MainSceneWorld().Saves(() =>
        {
            SavedProgress.WriteWallet(345, 9000, 1, 2, 3, 4);
            Store.SetInt(StoreKeys.Stars, 345);
        }).Load();
        Assert.Equal(345, Shop.stars);
        Assert.Equal(new[] { 345, 9000, 1, 2, 3, 4 }, SavedProgress.ReadWallet());
        Assert.Equal(345, Store.GetInt(StoreKeys.Stars));
        Assert.True(Store.HasKey(StoreKeys.Sarma));
    }

    [Fact]
    public void TheHangarPlaneAndTheMenuPlaneWearWhatWasBought()
    {
        var s = new MainSceneWorld().Player(5000, (UpgradeKind.Armor, 8), (UpgradeKind.MainGun, 9), (UpgradeKind.SideGun, 2)).Load();
        foreach (var planeName in new[] { "HangarPlane", Shop.MenuPlaneName })
        {
            var plane = SceneObject.Find(planeName).transform;
            var body = plane.FindDeep("Ardvane");
            // Armor 8 shows the third of the three bodies, and exactly one body may be active, or
            // they would be drawn over each other.
            Assert.Equal(new[] { false, false, true }, Enumerable.Range(0, 3).Select(i => body.GetChild(i).gameObject.activeSelf).ToArray());
            Assert.Equal("gun_main_4", plane.FindDeep("MainGun").gameObject.GetComponent<Image>().sprite.name);
            // Player was given no wing gun level, so its image is off, while the side gun at level
            // 2 is shown.
            Assert.False(plane.FindDeep("WingGun").gameObject.GetComponent<Image>().enabled);
            Assert.True(plane.FindDeep("SideGun").gameObject.GetComponent<Image>().enabled);
        }

        var shop = s.Shop;
        // Without this flag the call would open the explanation pop-up instead of buying.
        shop.upgradesStatesInfo[UpgradeKind.WingGun] = "1";     // explained before
        shop.UpgradeWingGun();
        var wing = s.Shop.WingGun;
        Assert.True(wing.enabled);
        Assert.Equal("gun_wing_1", wing.sprite.name);
        Assert.True(s.Find("WingGunParticles").gameObject.GetComponent<Animation>().isPlaying);
        // One purchase must dress both planes, though the player sees just the hangar's at that
        // moment.
        Assert.True(SceneObject.Find(Shop.MenuPlaneName).transform.FindDeep("WingGun").gameObject.GetComponent<Image>().enabled);

        shop.UpgradeWingGun();                                   // level 2: the same look, no burst
        // The first burst gets a second to run out, so one still playing afterwards would belong
        // to the second purchase.
        s.w.Step(60);
        Assert.False(s.Find("WingGunParticles").gameObject.GetComponent<Animation>().isPlaying);
        shop.UpgradeWingGun();
        shop.UpgradeWingGun();                                   // level 4: the second set
        Assert.Equal("gun_wing_2", wing.sprite.name);
    }
}

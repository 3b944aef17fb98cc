using PandaSky.Platform;

namespace PandaSky.Game;

/// <summary>
/// The main scene's side of the menu manager: the main menu's best score, stars and affordable
/// upgrades badge, the hangar's and free stars' headers, the instructor's one-time explanation of
/// the hangar, and the back key. Panels plug in by name: any <see cref="Menu"/> under "Canvas"
/// opens with <see cref="ShowMenu"/> (or <see cref="ShowMenuNamed"/>), and the back key takes
/// any of them back to the main menu.
/// </summary>
public partial class MenuManager
{
    /// <summary>The main menu's panel.</summary>
    public const string MainMenuName = "MainMenu";
    /// <summary>The hangar's panel.</summary>
    public const string ShopMenuName = "ShopMenu";
    /// <summary>The free stars' panel.</summary>
    public const string FreeCoinsMenuName = "FreeCoinsMenu";

    partial void StartMainMenu()
    {
        var best = SceneObject.Find("BestScore");
        var starsHolder = SceneObject.Find("Stars");
        int bestScore = Store.HasKey(StoreKeys.Uzengije) ? SavedProgress.ReadWalletField(WalletField.HighScore) : 0;
        if (bestScore < 1)
        {
            best?.SetActive(false);
            starsHolder?.SetActive(false);
        }
        else
        {
            SetNumber("BestScoreText", bestScore);
            SetNumber("StarsText", Store.GetInt(StoreKeys.Stars));
        }
        ShowAvailablePurchases();
        if (ShopNotificationClass.numberNotification > 0) PlayDefault("ButtonShop/AnimationHolder");
        PlayLogoArriving();
    }

    partial void ShowMainScenePanel(Menu menu)
    {
        switch (menu.name)
        {
            case MainMenuName:
                if (popupType != MenuPopUpType.MainMenu) SoundManager.Instance?.Play_ButtonClick();
                ShowAvailablePurchases();
                PlayLogoArriving();
                popupType = MenuPopUpType.MainMenu;
                break;
            case ShopMenuName:
                SetNumber("HeaderShop/AnimationHolder/StarsNumber/StarsNumberShopText", Shop.stars, menu.transform);
                // Stars may have come in since the shop started (a daily reward, free stars): the buttons follow.
                menu.GetComponent<Shop>()?.SetColorStateShop();
                if (Store.GetInt(StoreKeys.TutorialCompleted) == 1)
                {
                    Store.SetInt(StoreKeys.TutorialCompleted, 2);
                    Store.Save();
                    Invoke("SenseiExplane", 0.5f);
                }
                break;
            case FreeCoinsMenuName:
                SetNumber("HeaderFreeCoins/AnimationHolder/StarsNumber/StarsNumberFreeCoinsText", Shop.stars, menu.transform);
                menu.GetComponent<FreeCoins>()?.ResetWatchVideoObjects();
                break;
        }
    }

    partial void MainSceneBackKey()
    {
        switch (popupType)
        {
            case MenuPopUpType.OtherMenu:
                var box = FindObjectOfType<HangarExplanationBox>();
                if (box != null && box.Shown) { box.Close(); break; }
                Debug.Log("CURRENT MENU: " + (CurrentMenu != null ? CurrentMenu.name : ""));
                var main = transform.Find(MainMenuName)?.gameObject.GetComponent<Menu>();
                if (main != null) ShowMenu(main);
                break;
            case MenuPopUpType.ExplanationPopUp:
                transform.Find(ShopMenuName)?.gameObject.GetComponent<Shop>()?.HideExplanationPopUp();
                break;
        }
    }

    /// <summary>Opens the panel under this object with the given name (panels plug in by name).</summary>
    public void ShowMenuNamed(string name)
    {
        var menu = transform.Find(name)?.gameObject.GetComponent<Menu>();
        if (menu == null) { Debug.LogWarning("no panel named '" + name + "' under " + this.name); return; }
        ShowMenu(menu);
    }

    /// <summary>Rikuto-Sensei's one-time explanation of the hangar, in the dialogue box shared with the boss dialogues (its line is typed by <see cref="Tut_DialogBossAndSensei"/>).</summary>
    public void SenseiExplane()
    {
        var box = SceneObject.Find("BossHealthArmorScoreHolder/AnimationHolder");
        if (box == null) return;
        box.SetActive(true);
        box.GetComponent<Animation>()?.Play();
        var shade = box.transform.Find("BlackBackground");
        if (shade != null) shade.gameObject.SetActive(true);
    }

    /// <summary>The way back from the hangar: the main menu's star count shows the stored "Stars".</summary>
    public void shoptomainn() => SetNumber("StarsText", Store.GetInt(StoreKeys.Stars));

    /// <summary>Computes the affordable-upgrades count with the scene's shop and shows it on the main menu's badge.</summary>
    void ShowAvailablePurchases()
    {
        var shop = Shop.Instance;
        if (shop != null) ShopNotificationClass.numberNotification = shop.ShopNotification();
        int n = ShopNotificationClass.numberNotification;
        var text = SceneObject.Find("AvailablePurchases");
        if (text == null) return;
        text.GetComponent<Text>()?.SetNumber("", n);
        // The badge bubble around the number shows only when there is something to buy.
        var bubble = text.transform.parent;
        if (bubble != null && bubble.name == "AvailablePurchasesBadge") bubble.gameObject.SetActive(n > 0);
    }

    static void PlayLogoArriving()
    {
        var holder = SceneObject.Find("HarrowmarkLogoHolder");
        if (holder == null || holder.transform.childCount == 0) return;
        holder.transform.GetChild(0).gameObject.GetComponent<Animator>()?.Play("HarrowmarkLogoArriving", 0, 0f);
    }

    static void PlayDefault(string path) => SceneObject.Find(path)?.GetComponent<Animation>()?.Play();

    /// <summary>Shows a number in the text at <paramref name="path"/>: its first name anywhere below <paramref name="under"/> (or in the scene), the rest a path below that.</summary>
    static void SetNumber(string path, int value, Transform under = null)
    {
        Transform t;
        if (under == null) t = SceneObject.Find(path)?.transform;
        else
        {
            int slash = path.IndexOf('/');
            var first = under.FindDeep(slash < 0 ? path : path.Substring(0, slash));
            t = slash < 0 ? first : first?.Find(path.Substring(slash + 1));
        }
        t?.gameObject.GetComponent<Text>()?.SetNumber("", value);
    }
}

using PandaSky.Platform;

namespace PandaSky.Game;

/// <summary>
/// The menu side's wallet on disk. Whatever changes the <see cref="Shop"/> wallet statics between
/// shop saves (a daily reward, free stars, a checkpoint start) writes both stored copies of the
/// star count through here: the wallet record "Uzengije" and the plain "Stars" the menus read, so
/// that a reward taken or a start paid is never lost or refunded by closing the game before the
/// next shop save.
/// </summary>
public static class MenuWallet
{
    /// <summary>Writes "Uzengije" and "Stars" from the <see cref="Shop"/> statics and saves the store.</summary>
    public static void Save()
    {
        SavedProgress.WriteWallet(Shop.stars, Shop.highScore, Shop.laserNumber, Shop.teslaNumber, Shop.bladesNumber, Shop.bombNumber);
        Store.SetInt(StoreKeys.Stars, Shop.stars);
        Store.Save();
    }

    /// <summary>
    /// Adds stars to the menu wallet, held at the count's limit, saves both copies, and lets the main
    /// menu's star count show the new balance.
    /// </summary>
    public static void Add(int amount)
    {
        Shop.stars = (int)Math.Clamp((long)Shop.stars + amount, int.MinValue, int.MaxValue);
        Save();
        SceneObject.Find("Canvas")?.GetComponent<MenuManager>()?.shoptomainn();
    }
}

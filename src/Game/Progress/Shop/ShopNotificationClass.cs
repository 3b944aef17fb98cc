namespace PandaSky.Game;

/// <summary>The number of upgrades the player can afford, shown on the main menu's hangar button.</summary>
public static class ShopNotificationClass
{
    public static int numberNotification;

    static void ResetStatics() => numberNotification = 0;
}

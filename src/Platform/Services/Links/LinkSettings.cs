namespace PandaSky.Platform;

/// <summary>
/// Addresses and identifiers of the pages the game links to: the app's store page (the rating
/// prompt), the two social pages with their page ids (free stars), the page app's package id and
/// deep-link prefix, and the address fetched to check the connection. Read from the "links"
/// section of settings.json when present; these defaults otherwise. An empty address means that
/// link opens nothing.
/// </summary>
public sealed class LinkSettings
{
    /// <summary>The app's page in the store, opened after a rating of four or five stars.</summary>
    public string StorePageUrl = "https://play.google.com/store/apps/details?id=com.orvantis.pandaskypatrol";
    /// <summary>Web address of the maker's page ("Orvantis").</summary>
    public string MakerPageUrl = "https://www.facebook.com/orvantis";
    /// <summary>Page id of the maker's page, for the page app's deep link.</summary>
    public string MakerPageId = "orvantis";
    /// <summary>Web address of the game's page ("Panda").</summary>
    public string GamePageUrl = "https://www.facebook.com/pandaskypatrol";
    /// <summary>Page id of the game's page.</summary>
    public string GamePageId = "pandaskypatrol";
    /// <summary>Package id of the page app; when it is installed, pages open in it.</summary>
    public string PageAppPackage = "com.facebook.katana";
    /// <summary>The page app's deep-link prefix; the page id is appended.</summary>
    public string PageAppLinkPrefix = "fb://page/";
    /// <summary>The address fetched to tell whether the network is reachable.</summary>
    public string ConnectivityCheckUrl = "https://www.facebook.com/";
    /// <summary>Seconds the connectivity check waits before it counts as failed.</summary>
    public float ConnectivityTimeoutSeconds = 4f;
}

namespace PandaSky.Platform;

/// <summary>Identifiers of the outside services (settings.json, section "services"); empty means not set.</summary>
public sealed class ServiceSettings
{
    /// <summary>The push service's app identifier.</summary>
    public string PushAppId = "";
    /// <summary>The analytics service's project.</summary>
    public string AnalyticsProject = "";
}

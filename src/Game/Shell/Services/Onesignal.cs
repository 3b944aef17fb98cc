using PandaSky.Platform;

namespace PandaSky.Game;

/// <summary>Starts the push-notification service with the app identifier of the settings.</summary>
public class Onesignal : Behaviour
{
    public override void Start()
    {
        var id = World.Current.Services.Get<ServiceSettings>()?.PushAppId ?? "";
        World.Current.Services.Get<IPushService>()?.Initialize(id);
    }
}

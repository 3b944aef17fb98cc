using PandaSky.Platform;

namespace PandaSky.Game;

/// <summary>Advances the desktop house ads' loading in real time (sits beside the ads manager).</summary>
public partial class HouseAdDriver : Behaviour
{
    public override void Update()
    {
        if (World.Current.Services.Get<IAdNetwork>() is HouseAdNetwork house) house.Tick(Time.unscaledDeltaTime);
    }
}

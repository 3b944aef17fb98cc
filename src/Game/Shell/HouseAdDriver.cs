using PandaSky.Platform;

namespace PandaSky.Game;

/// <summary>
/// Advances the desktop house ads' loading in real time and keeps the game stopped while a card is
/// up (sits beside the ads manager).
/// </summary>
public class HouseAdDriver : Behaviour
{
    public override void Update()
    {
        if (World.Current.Services.Get<IAdNetwork>() is not HouseAdNetwork house) return;
        house.Tick(Time.unscaledDeltaTime);
        house.HoldTime();
    }

    public override void LateUpdate()
    {
        if (World.Current.Services.Get<IAdNetwork>() is HouseAdNetwork house) house.HoldTime();
    }
}

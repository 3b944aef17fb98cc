using PandaSky.Platform;
using Random = PandaSky.Platform.Random;

namespace PandaSky.Game;

/// <summary>Gives each lightning bolt its own flicker seed.</summary>
public class LightningBolt : Behaviour
{
    public override void Start()
    {
        var r = GetComponent<Renderer>();
        r?.material.SetFloat("_StartSeed", Random.value * 1000f);
    }
}

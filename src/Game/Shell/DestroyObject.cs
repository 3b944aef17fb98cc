using PandaSky.Platform;

namespace PandaSky.Game;

/// <summary>Destroys its own object <see cref="time"/> scaled seconds after the object starts.</summary>
public class DestroyObject : Behaviour
{
    /// <summary>Seconds from the start to the destruction.</summary>
    public float time = 1f;

    public override void Start() => Destroy(gameObject, time);
}

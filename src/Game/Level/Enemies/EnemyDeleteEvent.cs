using PandaSky.Platform;

namespace PandaSky.Game;

/// <summary>Removes a dead foe at the end of its "Death" clip.</summary>
public class EnemyDeleteEvent : Behaviour
{
    /// <summary>Destroys the object carrying this component.</summary>
    public void DeleteThisObject() => Destroy(gameObject);
}

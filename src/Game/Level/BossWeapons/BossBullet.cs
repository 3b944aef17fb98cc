using PandaSky.Platform;

namespace PandaSky.Game;

/// <summary>A main-gun bullet or wave: when it hits the plane it goes out; its group's clip keeps flying the others.</summary>
public sealed partial class BossBullet : Behaviour
{
    /// <summary>Sent by the plane on contact.</summary>
    public void ResetBullet() => gameObject.SetActive(false);
}

using PandaSky.Platform;

namespace PandaSky.Game;

/// <summary>A destructible object (a goblin's carried shield): one main-gun bullet removes it and the bullet.</summary>
public class EnemyTriggerEvent : Behaviour
{
    public override void OnTriggerEnter2D(Collider2D other)
    {
        if (!other.CompareTag("PlayerBullet")) return;
        gameObject.SetActive(false);
        other.gameObject.SetActive(false);
    }
}

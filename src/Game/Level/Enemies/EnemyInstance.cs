using PandaSky.Platform;

namespace PandaSky.Game;

/// <summary>On a foe's holder: its clip runs only while the holder is in view.</summary>
public class EnemyInstance : Behaviour
{
    Animation FirstChildAnimation => transform.childCount > 0 ? transform.GetChild(0).GetComponent<Animation>() : null;

    public override void OnBecameVisible() => FirstChildAnimation?.Play();

    public override void OnBecameInvisible()
    {
        FirstChildAnimation?.Stop();
        if (transform.childCount > 0) transform.GetChild(0).gameObject.SetActive(true);
    }
}

using PandaSky.Platform;

namespace PandaSky.Game;

/// <summary>A tesla pair that plays the death clip of the side that fell first, once.</summary>
public partial class TeslaEnemy : Behaviour
{
    public Transform LeftPlane;
    public Transform RightPlane;
    public bool animPlayed;

    public override void Start()
    {
        LeftPlane = SceneObject.Find("EnemyTeslaHeadLeft/AnimationHolder/RocketKamikazeHolder")?.transform
                    ?? transform.Find("EnemyTeslaHeadLeft/AnimationHolder/RocketKamikazeHolder");
        RightPlane = SceneObject.Find("EnemyTeslaHeadRight/AnimationHolder/RocketKamikazeHolder")?.transform
                     ?? transform.Find("EnemyTeslaHeadRight/AnimationHolder/RocketKamikazeHolder");
    }

    public override void Update()
    {
        if (animPlayed) return;
        bool left = LeftPlane != null && LeftPlane.gameObject.activeInHierarchy;
        bool right = RightPlane != null && RightPlane.gameObject.activeInHierarchy;
        if (left && !right) Play("TeslaDeathRight");
        else if (!left) Play("TeslaDeathLeft");
    }

    void Play(string clip)
    {
        GetComponent<Animation>()?.Play(clip);
        animPlayed = true;
    }
}

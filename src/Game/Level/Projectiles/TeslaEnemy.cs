using PandaSky.Platform;

namespace PandaSky.Game;

/// <summary>A tesla pair that plays the death clip of the side that fell first, once.</summary>
public class TeslaEnemy : Behaviour
{
    public Transform LeftPlane;
    public Transform RightPlane;
    public bool animPlayed;

    const string LeftPath = "EnemyTeslaHeadLeft/AnimationHolder/RocketKamikazeHolder";
    const string RightPath = "EnemyTeslaHeadRight/AnimationHolder/RocketKamikazeHolder";

    public override void Start()
    {
        // The pair's own heads first, so that two pairs on screen watch their own.
        LeftPlane = transform.Find(LeftPath) ?? SceneObject.Find(LeftPath)?.transform;
        RightPlane = transform.Find(RightPath) ?? SceneObject.Find(RightPath)?.transform;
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

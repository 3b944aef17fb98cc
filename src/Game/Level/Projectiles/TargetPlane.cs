using PandaSky.Platform;

namespace PandaSky.Game;

/// <summary>A gun that turns towards the player's plane, a few degrees per frame.</summary>
public class TargetPlane : Behaviour
{
    public SceneObject thisGun;
    public float speedOfRotation = 3f;

    public override void Start() => thisGun = gameObject;

    public override void Update()
    {
        var plane = PlaneManager.Instance;
        if (plane == null) return;
        var wanted = Turning.DownAxisTowards(transform.position, plane.transform.position);
        transform.localRotation = Turning.RotateTowards(transform.localRotation, wanted, speedOfRotation);
    }
}

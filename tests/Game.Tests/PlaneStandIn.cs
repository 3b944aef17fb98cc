namespace PandaSky.Game.Tests;

/// <summary>
/// A plane that only marks where the player is: the real <see cref="PlaneManager"/> needs the whole
/// game-scene frame, tests of foes and stages only need its position and fields.
/// </summary>
sealed class PlaneStandIn : PlaneManager
{
    public override void Awake() { }
    public override void Start() { }
    public override void Update() { }
    public override void LateUpdate() { }
}

/// <summary>The same stand-in for the tutorial's pieces: a plane of the tutorial's mode.</summary>
sealed class TutPlaneStandIn : PlaneManagerCore<TutorialPlay>
{
    public override void Awake() { }
    public override void Start() { }
    public override void Update() { }
    public override void LateUpdate() { }
}

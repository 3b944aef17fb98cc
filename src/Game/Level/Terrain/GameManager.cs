using System.Numerics;
using PandaSky.Platform;

namespace PandaSky.Game;

/// <summary>The scrolling rig: climbs at <see cref="speed"/> while play runs, and carries the boss-time flag.</summary>
public abstract class GameManagerCore<TMode> : Behaviour where TMode : PlayMode
{
    /// <summary>Units a second the rig climbs unless a scene sets otherwise.</summary>
    public const float ClimbSpeed = 4f;

    public float speed = ClimbSpeed;
    public bool bossTime;
    public static bool canMove;
    public static GameManagerCore<TMode> instance;

    /// <summary>The rig of the loaded stage scene.</summary>
    public static GameManagerCore<TMode> Instance => FindCached(ref instance);

    public override void Start()
    {
        canMove = false;
        Input.multiTouchEnabled = false;
        Started();
    }

    /// <summary>What the rig does besides, once it has started.</summary>
    protected virtual void Started() { }

    public override void LateUpdate()
    {
        if (canMove) transform.position += new Vector3(0f, speed * Time.deltaTime, 0f);
    }

    public static void ResetStatics() { canMove = false; instance = null; }
}

/// <summary>The scrolling rig of the stages of a run.</summary>
public class GameManager : GameManagerCore<MainPlay> { }

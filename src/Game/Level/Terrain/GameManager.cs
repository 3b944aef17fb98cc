using System.Numerics;
using PandaSky.Platform;

namespace PandaSky.Game;

/// <summary>The scrolling rig: climbs at <see cref="speed"/> while play runs, and carries the boss-time flag.</summary>
public class GameManager : Behaviour
{
    public float speed = 4f;
    public bool bossTime;
    public static bool canMove;
    public static GameManager instance;

    /// <summary>The rig of the loaded stage scene.</summary>
    public static GameManager Instance => FindCached(ref instance);

    public override void Start()
    {
        canMove = false;
        Input.multiTouchEnabled = false;
    }

    public override void LateUpdate()
    {
        if (canMove) transform.position += new Vector3(0f, speed * Time.deltaTime, 0f);
    }

    public static void ResetStatics() { canMove = false; instance = null; }
}

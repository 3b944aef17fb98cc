using PandaSky.Platform;

namespace PandaSky.Game;

/// <summary>
/// One terrain piece: where the next piece attaches, what may follow it, from which stage it is
/// used, and the check that counts it once it has scrolled out of view below the camera.
/// </summary>
public abstract class MoveBgCore<TMode> : TerrainPiece where TMode : PlayMode
{
    public Transform snapObject;
    public Transform endPos;
    public bool isAvailable = true;
    public int minimumStage = 1;
    public bool notAvailableUntilBoss;
    public int TerrainType;
    public int[] availableTerrainTypes = System.Array.Empty<int>();
    public Transform cameraTransform;
    public stage stageSelected;
    public static bool canMove;
    public static bool hasBridge;

    Camera mainCamera;

    public override void Awake()
    {
        snapObject = transform.Find("SnapObject");
        endPos = transform.Find("EndPos");
    }

    public override void Start()
    {
        mainCamera = Camera.main;
        cameraTransform = mainCamera?.transform;
    }

    /// <summary>True when a piece of terrain type <paramref name="type"/> may follow this one.</summary>
    public bool Allows(int type)
    {
        var list = availableTerrainTypes;
        for (int i = 0; i < list.Length; i++) if (list[i] == type) return true;
        return false;
    }

    public override void Update()
    {
        if (isAvailable || cameraTransform == null) return;
        if (endPos.position.Y > cameraTransform.position.Y - mainCamera.orthographicSize) return;
        Passed();
    }

    /// <summary>The piece has left the view: free it, count it, and move the stage towards its boss.</summary>
    protected virtual void Passed()
    {
        isAvailable = true;
        LevelGeneratorCore<TMode>.terrainsPassed++;
        var generator = LevelGeneratorCore<TMode>.Instance;
        var game = GameManagerCore<TMode>.Instance;
        if (game.bossTime) generator.RepositionSingleTerrainForBoss();
        if (LevelGeneratorCore<TMode>.terrainsPassed == generator.terenaUPocetku - 2)
        {
            if (!game.bossTime)
            {
                generator.RepositionTerrainForBoss(stageSelected);
                game.bossTime = true;
            }
        }
        else if (name.Contains("Bridge"))
        {
            generator.SummonBoss();
        }
        else if (LevelGeneratorCore<TMode>.terrainsPassed == generator.terenaUPocetku && !hasBridge)
        {
            generator.SummonBoss();
            hasBridge = true;
        }
    }

    public static void ResetStatics() { canMove = false; hasBridge = false; }
}

/// <summary>What every terrain piece shares whatever the mode: the landscapes.</summary>
public abstract class TerrainPiece : Behaviour
{
    /// <summary>The landscapes.</summary>
#pragma warning disable CS8981 // the landscape type keeps its lower-case name
    public enum stage { woods = 0, ice = 1, lava = 2, sea = 3, tropic = 4, jungle = 5, wasteland = 6, darkWoods = 7 }
#pragma warning restore CS8981
}

/// <summary>A terrain piece of the stages of a run.</summary>
public class MoveBg : MoveBgCore<MainPlay> { }

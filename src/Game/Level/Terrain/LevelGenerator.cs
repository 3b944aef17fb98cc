using System.Numerics;
using PandaSky.Platform;
using Random = PandaSky.Platform.Random;

namespace PandaSky.Game;

/// <summary>
/// The stage: chains the terrain pieces (its children) ahead of the camera, turns the pieces that
/// scroll past into boss time, and after the boss clears the stage and loads the next stage scene.
/// Its statics are the run-wide stage state that survives scene loads.
/// </summary>
public abstract partial class LevelGeneratorCore<TMode> : Behaviour where TMode : PlayMode
{
    // ---- run-wide stage state ------------------------------------------------------------
    public static LevelGeneratorCore<TMode> instance;
    public static int terrainsPassed;
    public static int currentStage = 1;
    public static int currentBossPlaneLevel = 1, currentBossShipLevel = 1, currentBossTankLevel = 1;
    public static List<int> levels;
    public static int minimalLevel = 2;
    public static bool checkpoint;

    // ---- this stage ----------------------------------------------------------------------
    public bool stageCleared;
    public Transform activeTerrain;
    public Transform snapObject;
    public List<int> availableTerrainIndexes;
    public int terenaUPocetku = 8;
    public MoveBgCore<TMode> activeTerrainProperties;
    public MoveBgCore<TMode> newTerrainProperties;
    public SceneObject currentBoss;
    public int currentBossAvailableTerrainType = -1;
    public int currentBossCameraOffsetY;
    public SceneObject warpZonePrefab;

    /// <summary>The generator of the loaded stage scene.</summary>
    public static LevelGeneratorCore<TMode> Instance => FindCached(ref instance);

    public override void Start()
    {
        ArdvaneCore<TMode>.numberOfKills = 0;
        availableTerrainIndexes = new List<int>(transform.childCount);
        activeTerrain = transform.Find("TerrainPreset3");
        snapObject = activeTerrain.Find("SnapObject");
        activeTerrainProperties = activeTerrain.GetComponent<MoveBgCore<TMode>>();
        BuildChain();
    }

    /// <summary>The stage's chain ahead of its first piece, and its boss made ready.</summary>
    protected virtual void BuildChain()
    {
        terenaUPocetku = PiecesBeforeBoss(currentStage);
        RepositionTerrain();
        SummoningBoss();
    }

    /// <summary>Terrain pieces in a stage before boss time: 3 up to stage 5, one more every five stages, at most 8.</summary>
    public static int PiecesBeforeBoss(int stage)
    {
        if (stage <= 5) return 3;
        if (stage <= 10) return 4;
        if (stage <= 15) return 5;
        if (stage <= 20) return 6;
        if (stage <= 25) return 7;
        return 8;
    }

    /// <summary>Appends <see cref="terenaUPocetku"/> − 1 pieces to the chain.</summary>
    public void RepositionTerrain()
    {
        for (int i = 0; i < terenaUPocetku - 1; i++) AppendNextPiece();
    }

    /// <summary>
    /// Picks one piece that may follow the end of the chain and attaches it. When every such piece
    /// is in use, a copy of one of them is made outside the generator.
    /// </summary>
    void AppendNextPiece()
    {
        CollectCandidates(requireAvailable: true);
        Transform piece;
        if (availableTerrainIndexes.Count > 0)
        {
            piece = transform.GetChild(availableTerrainIndexes[Random.Range(0, availableTerrainIndexes.Count)]);
        }
        else
        {
            CollectCandidates(requireAvailable: false);
            if (availableTerrainIndexes.Count == 0)
            {
                Debug.LogWarning($"no terrain piece may follow '{activeTerrain.name}' (type list of {activeTerrainProperties.TerrainType})");
                return;
            }
            var original = transform.GetChild(availableTerrainIndexes[Random.Range(0, availableTerrainIndexes.Count)]);
            piece = Instantiate(original.gameObject).transform;
        }
        AttachAtSnap(piece);
    }

    void CollectCandidates(bool requireAvailable)
    {
        availableTerrainIndexes.Clear();
        for (int i = 0; i < transform.childCount; i++)
        {
            newTerrainProperties = transform.GetChild(i).GetComponent<MoveBgCore<TMode>>();
            if (newTerrainProperties == null) continue;
            if (requireAvailable && !newTerrainProperties.isAvailable) continue;
            if (newTerrainProperties.minimumStage > currentStage || newTerrainProperties.notAvailableUntilBoss) continue;
            if (!activeTerrainProperties.Allows(newTerrainProperties.TerrainType)) continue;
            availableTerrainIndexes.Add(i);
        }
    }

    /// <summary>Puts a piece's origin at the snap point and makes it the end of the chain.</summary>
    void AttachAtSnap(Transform piece)
    {
        piece.position = snapObject.position;
        snapObject = piece.Find("SnapObject");
        activeTerrain = piece;
        activeTerrainProperties = piece.GetComponent<MoveBgCore<TMode>>();
        activeTerrainProperties.isAvailable = false;
    }

    /// <summary>Boss time: appends one free piece of the terrain the boss wants (or any the chain allows).</summary>
    public void RepositionSingleTerrainForBoss()
    {
        availableTerrainIndexes.Clear();
        for (int i = 0; i < transform.childCount; i++)
        {
            newTerrainProperties = transform.GetChild(i).GetComponent<MoveBgCore<TMode>>();
            if (newTerrainProperties == null || !newTerrainProperties.isAvailable) continue;
            if (newTerrainProperties.minimumStage > currentStage) continue;
            bool fits = currentBossAvailableTerrainType == -1
                ? activeTerrainProperties.Allows(newTerrainProperties.TerrainType)
                : newTerrainProperties.TerrainType == currentBossAvailableTerrainType;
            if (fits) availableTerrainIndexes.Add(i);
        }
        if (availableTerrainIndexes.Count == 0)
        {
            Debug.LogWarning($"no boss-time terrain piece of type {currentBossAvailableTerrainType} is free");
            return;
        }
        AttachAtSnap(transform.GetChild(availableTerrainIndexes[Random.Range(0, availableTerrainIndexes.Count)]));
    }

    /// <summary>Once per stage: appends the bridge piece when the landscape and the terrain call for one.</summary>
    public void RepositionTerrainForBoss(TerrainPiece.stage landscape)
    {
        string bridge = BridgeFor(landscape, activeTerrainProperties.TerrainType, currentBossAvailableTerrainType);
        if (bridge == null) return;
        var piece = transform.Find(bridge);
        if (piece == null) { Debug.LogWarning($"stage has no '{bridge}' piece"); return; }
        AttachAtSnap(piece);
        MoveBgCore<TMode>.hasBridge = true;
    }

    /// <summary>
    /// The bridge between the last piece's terrain <paramref name="last"/> and the terrain the boss
    /// wants, or null. Only the woods (both bridges) and the dark woods (the first) have bridges.
    /// </summary>
    public static string BridgeFor(TerrainPiece.stage landscape, int last, int boss)
    {
        bool landLike = last == 0 || last == 3 || last == 5;
        bool waterLike = last == 1 || last == 2 || last == 4;
        if (landscape == TerrainPiece.stage.woods)
        {
            if (landLike && boss == 2) return "TerrainBossBridge";
            if (waterLike && boss == 0) return "TerrainBossBridge2";
        }
        else if (landscape == TerrainPiece.stage.darkWoods && (last == 0 || last == 3) && boss == 2)
        {
            return "TerrainBossBridge";
        }
        return null;
    }

    public static void ResetStatics()
    {
        instance = null;
        terrainsPassed = 0;
        currentStage = 1;
        currentBossPlaneLevel = currentBossShipLevel = currentBossTankLevel = 1;
        levels = null;
        minimalLevel = 2;
        checkpoint = false;
        missingBossesLogged.Clear();
    }
}

/// <summary>The terrain chain of the stages of a run. A practice run records no stage and ends with the stage it practises.</summary>
public class LevelGenerator : LevelGeneratorCore<MainPlay>
{
    protected override void RecordClearedStage()
    {
        if (!PracticeRun.Active) base.RecordClearedStage();
    }

    protected override void LeaveStage()
    {
        if (!PracticeRun.Active) { base.LeaveStage(); return; }
        var view = PracticeRunView.Instance;
        if (view != null) view.ShowCleared();
        else PopUpHandler.Instance?.LoadMainScene();   // a scene without the practice's panel: home
    }
}

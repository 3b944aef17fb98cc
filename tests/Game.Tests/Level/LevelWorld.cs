using System.Numerics;
using PandaSky.Platform;

namespace PandaSky.Game.Tests.Level;

/// <summary>Small headless worlds for the stage and foe tests: fresh statics, a seeded source, no console noise.</summary>
static class LevelWorld
{
    public static World New(int seed = 7)
    {
        GameStatics.ResetAll();
        return new World(new WorldOptions { Seed = seed, RethrowExceptions = true, Log = new Logger(null) { ToConsole = false } });
    }

    /// <summary>A main camera (orthographic size 16) on a rig at the origin; returns the rig.</summary>
    public static SceneObject CameraRig(World w, float y = 0f)
    {
        var rig = new SceneObject(w, "CameraRig");
        rig.transform.localPosition = new Vector3(0f, y, 0f);
        var cam = new SceneObject(w, "Main Camera") { tag = "MainCamera" };
        cam.transform.SetParent(rig.transform, false);
        cam.transform.localPosition = new Vector3(0f, 0f, -50f);
        cam.AddComponent<Camera>().orthographicSize = 16f;
        return rig;
    }

    /// <summary>A terrain piece 32 units long with its snap point and far end, as the chain expects.</summary>
    public static SceneObject Piece(World w, Transform generator, string name, int type, int[] follows, int minimumStage = 1,
        bool bossOnly = false, bool available = true, MoveBg.stage landscape = MoveBg.stage.woods)
    {
        var piece = new SceneObject(w, name);
        piece.transform.SetParent(generator, false);
        piece.transform.localPosition = new Vector3(-100f - 40f * generator.childCount, 0f, 0f);
        var snap = new SceneObject(w, "SnapObject");
        snap.transform.SetParent(piece.transform, false);
        snap.transform.localPosition = new Vector3(0f, 32f, 0f);
        var end = new SceneObject(w, "EndPos");
        end.transform.SetParent(piece.transform, false);
        end.transform.localPosition = new Vector3(0f, 32f, 0f);
        var bg = piece.AddComponent<MoveBg>();
        bg.TerrainType = type;
        bg.availableTerrainTypes = follows;
        bg.minimumStage = minimumStage;
        bg.notAvailableUntilBoss = bossOnly;
        bg.isAvailable = available;
        bg.stageSelected = landscape;
        return piece;
    }

    /// <summary>Runs frames until the condition holds (or fails after the limit).</summary>
    public static int StepUntil(World w, Func<bool> done, int maxFrames = 20000)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (done()) return i;
            w.Step();
        }
        throw new Xunit.Sdk.XunitException("condition not reached");
    }
}

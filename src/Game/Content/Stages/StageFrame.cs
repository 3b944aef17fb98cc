using PandaSky.Platform;

namespace PandaSky.Game.Content;

/// <summary>The objects of a stage scene that the stage itself needs from the common game-scene frame.</summary>
public sealed class StageFrameParts
{
    public SceneObject rig, mainCamera, guiCamera, spawnHolder;
    /// <summary>The whole common frame.</summary>
    public GameSceneFrame frame;
}

/// <summary>The common game-scene frame (<see cref="GameSceneFrame"/>) as the stage scenes use it.</summary>
public static class StageFrame
{
    public static StageFrameParts Build()
    {
        var f = GameSceneFrame.Build();
        return new StageFrameParts
        {
            frame = f,
            rig = f.rig,
            mainCamera = f.mainCamera.gameObject,
            guiCamera = f.guiCamera.gameObject,
            spawnHolder = f.spawnHolder,
        };
    }
}

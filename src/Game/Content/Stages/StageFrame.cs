using System.Numerics;
using PandaSky.Platform;

namespace PandaSky.Game.Content;

/// <summary>The objects of a stage scene that the stage itself needs from the common game-scene frame.</summary>
public sealed class StageFrameParts
{
    public SceneObject rig, mainCamera, guiCamera, spawnHolder;
}

/// <summary>
/// The common game-scene frame as the stage scenes use it: the camera rig with the main camera,
/// the interface camera and the enemy spawn root. This stand-in builds only those objects; the
/// shared frame of the plane (camera, plane, interface) takes its place in <see cref="Build"/>.
/// </summary>
public static class StageFrame
{
    /// <summary>Main camera: 32 units tall, well in front of everything it shows.</summary>
    public const float CameraSize = 16f, CameraDepth = -100f;

    public static StageFrameParts Build()
    {
        var parts = new StageFrameParts();
        parts.rig = new SceneObject("CameraHolder");
        parts.mainCamera = FoeParts.Child(parts.rig, "Main Camera", 0f, 0f, CameraDepth);
        parts.mainCamera.tag = "MainCamera";
        var cam = parts.mainCamera.AddComponent<Camera>();
        cam.orthographicSize = CameraSize;
        cam.backgroundColor = new Color(0.2f, 0.3f, 0.2f);
        parts.guiCamera = new SceneObject("GUICamera");
        parts.guiCamera.transform.localPosition = new Vector3(1000f, 0f, CameraDepth);
        var gui = parts.guiCamera.AddComponent<Camera>();
        gui.orthographicSize = CameraSize;
        gui.depth = 1f;
        gui.clearFlags = CameraClearFlags.Nothing;
        parts.spawnHolder = FoeParts.Child(parts.rig, "SpawnHolder");
        parts.spawnHolder.tag = "SpawnHolder";
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<Canvas>().sortingOrder = 10;
        InGamePanels.Build(canvas);
        return parts;
    }
}

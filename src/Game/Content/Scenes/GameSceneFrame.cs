using System.Numerics;
using PandaSky.Platform;

namespace PandaSky.Game.Content;

/// <summary>What a stage scene sets on its common frame.</summary>
public sealed class GameSceneOptions
{
    /// <summary>Colour the main camera clears to (under the terrain).</summary>
    public Color background = new(0.36f, 0.55f, 0.38f, 1f);
}

/// <summary>
/// The common frame of every stage scene and of the tutorial, with the classes of its mode: the
/// climbing camera rig "CameraHolder" (with <see cref="GameManager"/>) holding the main camera, the play-field corners "Bounds", the spawn
/// root tagged "SpawnHolder" and the player's plane; the interface camera and <see cref="Interface"/>;
/// "ShopAndClouds"; "PlaneReferences"; the in-game panels on "Canvas" (with the pop-up handler and
/// the slow-time screen) and the HUD. Call it from a scene builder.
/// </summary>
public sealed record GameSceneFrame(SceneObject rig, Camera mainCamera, SceneObject bounds, SceneObject spawnHolder,
    SceneObject plane, Camera guiCamera, Behaviour ui, SceneObject shopAndClouds, SceneObject canvas, Canvas hud)
{
    /// <summary>Half the play field's width: wider than the view, so the camera can pan.</summary>
    public const float FieldHalfWidth = 14f;
    /// <summary>Highest and lowest plane position relative to the rig (the view is ±16 tall).</summary>
    public const float FieldTop = 15.5f, FieldBottom = -12.5f;
    /// <summary>Distance of the main camera behind the rig: in front of everything it shows.</summary>
    public const float CameraDepth = -100f;
    /// <summary>Half the view's height in world units.</summary>
    public const float ViewHalfHeight = 16f;
    /// <summary>Canvas order of the in-game panels (the HUD lies under them).</summary>
    public const int PanelsSortingOrder = 10;

    /// <summary>Builds the stages' frame into the scene being built.</summary>
    public static GameSceneFrame Build(GameSceneOptions o = null) => Build<MainPlay>(o);

    /// <summary>Builds the frame of a mode (the mode's plane, interface, pop-ups and game manager) into the scene being built.</summary>
    public static GameSceneFrame Build<TMode>(GameSceneOptions o = null) where TMode : PlayMode
    {
        o ??= new GameSceneOptions();
        // The plane's own bullets and shield never touch it.
        World.Current.Physics.SetLayerCollision(Layers.Player, Layers.PlayerBullet, false);

        SoundManager.EnsureExists();   // one sound manager lives across scenes; the first stage makes it
        AppServices.EnsureExists();

        var rig = new SceneObject("CameraHolder");
        rig.AddComponent(PlayTypes.Of<TMode>().gameManager);
        var camObj = ObjectKit.Child(rig, "Main Camera", 0f, 0f, CameraDepth);
        camObj.tag = "MainCamera";
        var cam = camObj.AddComponent<Camera>();
        cam.orthographicSize = ViewHalfHeight;
        cam.backgroundColor = o.background;
        ObjectKit.Clips(camObj, false, PlaneClips.CameraShake(CameraDepth));

        var bounds = ObjectKit.Child(rig, "Bounds");
        ObjectKit.Child(bounds, "BoundUpLeft", -FieldHalfWidth, FieldTop);
        ObjectKit.Child(bounds, "BoundDownRight", FieldHalfWidth, FieldBottom);
        var spawn = ObjectKit.Child(rig, "SpawnHolder");
        spawn.tag = "SpawnHolder";

        var plane = PlaneObject.Build<TMode>(rig);
        LoadingDoors.Build(plane);
        PlaneObject.References();
        var hangar = ShopAndClouds();
        var (gui, ui, controls) = GuiWorld.Build<TMode>();

        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<Canvas>().sortingOrder = PanelsSortingOrder;
        var popups = InGamePanels.Build<TMode>(canvas);
        ui.slowTimeScreen = canvas.transform.Find("SlowTimeScreen");
        var pauseHolder = popups.pauseMenu?.transform.Find("AnimationHolder");
        if (pauseHolder != null)
        {
            GuiWorld.DrawControls(pauseHolder, controls);
            // The quit confirmation covers the whole pause screen, the steering choice included.
            var confirmation = pauseHolder.Find("PopUpHolderConfirmationMessage");
            confirmation?.SetSiblingIndex(pauseHolder.childCount - 1);
        }
        var hud = GameHud.Build();
        return new GameSceneFrame(rig, cam, bounds, spawn, plane, gui, ui, hangar, canvas, hud);
    }

    /// <summary>The hangar the plane waits in and the clouds around it; its first child's default clip slides them away.</summary>
    static SceneObject ShopAndClouds()
    {
        var root = new SceneObject("ShopAndClouds");
        root.transform.localPosition = new Vector3(PlaneObject.StartPosition.X, PlaneObject.StartPosition.Y, PlaneObject.Depth);
        var group = ObjectKit.Child(root, "HangarAndClouds");
        ObjectKit.Decor(group, "Hangar", "hangar", 0f, -0.4f, 0.5f, -3);
        ObjectKit.Decor(group, "CloudLeft", "cloud_a", -5.5f, 4f, -8f);
        ObjectKit.Decor(group, "CloudRight", "cloud_b", 6f, -1f, -8f);
        ObjectKit.Decor(group, "CloudLow", "cloud_c", -2f, -13f, -8f);
        ObjectKit.Clips(group, false, PlaneClips.HangarAway());
        group.AddComponent<LogoGlow>();   // the clouds rush past as a checkpoint start (or the first flights) begin
        return root;
    }
}

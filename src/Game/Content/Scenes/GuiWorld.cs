using System.Numerics;
using PandaSky.Platform;
using static PandaSky.Game.Content.PanelKit;

namespace PandaSky.Game.Content;

/// <summary>
/// The interface camera "GUICamera" and what it sees: the <see cref="Interface"/> object with the
/// tap-to-start circle "StartCircleHolder" and the pause menu "MenuHolder/Menu" with the steering
/// choice "ControlsType1"/"ControlsType2" and its marker "ControlsSelection". It sits far to the side
/// of the play field, so the main camera never sees it. Its units match the canvas at 60 canvas
/// units per world unit, both views being 32 units (1920 canvas units) tall.
/// </summary>
public static class GuiWorld
{
    /// <summary>Where the interface world lies (the main camera never pans this far).</summary>
    public static readonly Vector3 Origin = new(500f, 0f, 0f);
    /// <summary>How far in front of its targets the interface camera stands (rays reach 35).</summary>
    public const float CameraDistance = 30f;
    /// <summary>Scale of the pause menu: the steering marker moves ±0.25 in its space, ±2.5 units on screen.</summary>
    public const float MenuScale = 10f;
    /// <summary>Canvas units per world unit of the interface world.</summary>
    public const float CanvasPerUnit = 60f;
    /// <summary>Height of the steering choice on the pause screen, in canvas units (the band under its buttons).</summary>
    public const float ControlsCanvasY = -200f;
    const float IconSize = 150f;

    /// <summary>Builds the interface camera and the interface object of the stages.</summary>
    public static (Camera camera, Interface ui, ControlsChoiceView controls) Build()
    {
        var (camera, ui, controls) = Build<MainPlay>();
        return (camera, (Interface)ui, controls);
    }

    /// <summary>Builds the interface camera and the interface object of a mode (the marker shows that mode's steering).</summary>
    public static (Camera camera, InterfaceCore<TMode> ui, ControlsChoiceView controls) Build<TMode>() where TMode : PlayMode
    {
        var camObj = new SceneObject("GUICamera");
        camObj.transform.localPosition = Origin + new Vector3(0f, 0f, -CameraDistance);
        var cam = camObj.AddComponent<Camera>();
        cam.orthographicSize = 16f;
        cam.depth = 1f;
        cam.clearFlags = CameraClearFlags.Nothing;

        var root = new SceneObject("Interface");
        root.transform.localPosition = Origin;
        var ui = PlayTypes.Add<InterfaceCore<TMode>>(root, PlayTypes.Of<TMode>().ui);
        StartCircle(root);
        var controls = PauseMenu<TMode>(root);
        return (cam, ui, controls);
    }

    static void StartCircle(SceneObject root)
    {
        var circle = ObjectKit.Child(root, "StartCircleHolder", PlaneObject.StartPosition.X, PlaneObject.StartPosition.Y);
        ObjectKit.Sprite(circle, "start_circle");
        circle.AddComponent<TouchTarget>().size = new Vector2(4f, 4f);
        ObjectKit.Decor(circle, "Hand", "start_circle_hand", 0.6f, -0.9f, -0.1f, 1);
        ObjectKit.Clips(circle, true, PlaneClips.StartCircleIdle(), PlaneClips.StartCircleDisappear());
    }

    static ControlsChoiceView PauseMenu<TMode>(SceneObject root) where TMode : PlayMode
    {
        float shownY = ControlsCanvasY / CanvasPerUnit;
        var holder = ObjectKit.Child(root, "MenuHolder");
        var menu = ObjectKit.Child(holder, "Menu", 0f, PlaneClips.MenuHiddenY);
        menu.transform.localScale = new Vector3(MenuScale, MenuScale, 1f);
        var animator = menu.AddComponent<Animator>();
        animator.updateMode = AnimatorUpdateMode.UnscaledTime;
        animator.AddState("Hidden", new AnimationClip("Hidden").Position("", (0f, new Vector3(0f, PlaneClips.MenuHiddenY, 0f))));
        animator.AddState("PauseGame", PlaneClips.PauseGame(shownY));
        animator.AddState("UnPauseGame", PlaneClips.UnPauseGame(shownY));
        animator.defaultState = "Hidden";

        float target = IconSize / CanvasPerUnit / MenuScale;
        ControlTarget(menu, "ControlsType1", PlaneManager.ControlMarkerPosition(ControlType.Finger).X, target);
        ControlTarget(menu, "ControlsType2", PlaneManager.ControlMarkerPosition(ControlType.Parallel).X, target);
        var marker = ObjectKit.Child(menu, "ControlsSelection");
        marker.transform.localPosition = PlaneManager.ControlMarkerPosition(PlaneManagerCore<TMode>.controlType);
        var view = menu.AddComponent<ControlsChoiceView<TMode>>();
        view.marker = marker.transform;
        view.canvasPerMenuUnit = MenuScale * CanvasPerUnit;
        return view;
    }

    static void ControlTarget(SceneObject menu, string name, float x, float size)
        => ObjectKit.Child(menu, name, x).AddComponent<TouchTarget>().size = new Vector2(size, size);

    /// <summary>
    /// Draws the steering choice on the pause screen, in the band left clear under its buttons and
    /// over the interface world's targets: the two mode icons and the marker that follows the
    /// interface marker. <paramref name="screen"/> spans the whole canvas.
    /// </summary>
    public static void DrawControls(Transform screen, ControlsChoiceView view)
    {
        float x = PlaneManager.ControlMarkerPosition(ControlType.Parallel).X * view.canvasPerMenuUnit;
        var group = Node(screen, "ControlsChoice", 0f, ControlsCanvasY, 2f * x + IconSize, IconSize);
        var marker = Decal(group.transform, "ControlsSelectionMark", "controls_selection", -x, 0f, 190f, 190f);
        Decal(group.transform, "FingerControlIcon", "icon_control_finger", -x, 0f, IconSize, IconSize);
        Decal(group.transform, "ParallelControlIcon", "icon_control_parallel", x, 0f, IconSize, IconSize);
        view.drawnMarker = marker.transform;
    }
}

using System.Numerics;
using PandaSky.Platform;

namespace PandaSky.Game.Content;

/// <summary>
/// The tutorial's two hint arrows: "Arrow" over the start circle (the interface's
/// <see cref="Tut_Interface.StartArrow"/>, shown until the circle is tapped) and the plane's
/// <see cref="Tut_Ardvane.startarrow"/> above the plane, shown with the slow-time screen until the
/// finger goes down on the plane. Both bob towards what they point at.
/// </summary>
public static class TutorialHints
{
    /// <summary>The art group of the arrows.</summary>
    public const string ArtGroup = "tutorial/hints";
    public const string ArrowSprite = "hint_arrow";
    /// <summary>How far above its target an arrow floats, and how far it bobs.</summary>
    public const float Above = 3.4f, Bob = 0.45f;

    public static void Build(GameSceneFrame frame)
    {
        SceneManager.ShowArt(ArtGroup);
        var ui = (Tut_Interface)frame.ui;
        var circle = ui.transform.Find("StartCircleHolder");
        var arrow = Arrow(ui.gameObject, "Arrow", new Vector2(circle.localPosition.X, circle.localPosition.Y + Above));
        arrow.SetActive(false);   // the interface shows it when it starts
        ui.StartArrow = arrow;

        var plane = frame.plane.GetComponent<Tut_Ardvane>();
        var planeArrow = Arrow(frame.plane, "StartArrow", new Vector2(0f, Above));
        planeArrow.SetActive(false);
        plane.startarrow = planeArrow;
    }

    static SceneObject Arrow(SceneObject parent, string name, Vector2 at)
    {
        var arrow = ObjectKit.Child(parent, name, at.X, at.Y, -1f);
        var bob = ObjectKit.Child(arrow, "Bob");
        ObjectKit.Sprite(bob, ArrowSprite, 40);
        var clip = new AnimationClip("ArrowBob", WrapMode.Loop)
            .Position("", (0f, Vector2.Zero), (0.35f, new Vector2(0f, -Bob)), (0.7f, Vector2.Zero));
        // In real time: it keeps pointing while slow time all but stops the game.
        ObjectKit.Clips(bob, true, clip).useUnscaledTime = true;
        return arrow;
    }
}

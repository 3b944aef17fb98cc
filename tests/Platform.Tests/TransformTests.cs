/*
 * Checks the arithmetic of the transform tree and the searches that walk it. The first tests build
 * short parent chains and compare world positions, local positions and matrices with values worked
 * out by hand or reached by a second route. The later ones look objects up by name, path, tag,
 * depth and component type, then deactivate some to see which searches still answer. Objects are
 * created without naming a world, so TestWorld.New has to run first in each test.
 */
using System.Numerics;

namespace PandaSky.Platform.Tests;

public class TransformTests
{
    /// <summary>
    /// Compares by distance because rotations leave float rounding behind, so exact equality would
    /// fail on correct results. A NaN in either vector also fails, since the comparison is then
    /// false.
    /// </summary>
    static void Near(Vector3 expected, Vector3 actual)
    {
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
    }

    [Fact]
    public void WorldAndLocalFollowTheParentChain()
    {
        TestWorld.New();
        var rig = new SceneObject("Rig");
        rig.transform.position = new Vector3(2, 10, 0);
        rig.transform.localRotation = Rotation.Euler(0, 0, 90);
        rig.transform.localScale = new Vector3(2, 2, 1);
        var child = new SceneObject("C");
        child.transform.SetParent(rig.transform, false);
        child.transform.localPosition = new Vector3(1, 0, 0);
        // Scale comes first, then rotation, then translation: (1, 0, 0) doubles to (2, 0, 0),
        // turns 90 degrees to (0, 2, 0), and adding (2, 10, 0) gives (2, 12, 0).
        Near(new Vector3(2, 12, 0), child.transform.position);
        Near(new Vector3(1, 0, 0), rig.transform.InverseTransformPoint(child.transform.position));
        Near(new Vector3(-1, 0, 0), child.transform.up); // the rig is turned a quarter to the left
        // A world position is converted back through the parent: this is the rig's own origin, so
        // the local position becomes zero.
        child.transform.position = new Vector3(2, 10, 0);
        Near(Vector3.Zero, child.transform.localPosition);
    }

    [Fact]
    public void TheWorldMatrixMapsPointsAsTransformPointDoesThroughTiltsTurnsAndUnevenScales()
    {
        // The drawer composes matrices down the tree; a mismatch with TransformPoint would misplace every sprite.
        TestWorld.New();
        var a = new SceneObject("A");
        a.transform.localPosition = new Vector3(3, -2, 5);
        a.transform.localRotation = Rotation.Euler(30, 0, 75);
        // The negative Y mirrors, and uneven scales under rotated children skew the axes, so the
        // chain cannot be reduced to one position, rotation and scale. Only composing the steps in
        // the right order passes.
        a.transform.localScale = new Vector3(2, -1, 0.5f);
        var b = new SceneObject("B");
        b.transform.SetParent(a.transform, false);
        b.transform.localPosition = new Vector3(-1, 4, 2);
        b.transform.localRotation = Rotation.Euler(0, 40, -120);
        b.transform.localScale = new Vector3(0.5f, 3, 1);
        var c = new SceneObject("C");
        c.transform.SetParent(b.transform, false);
        c.transform.localPosition = new Vector3(0.25f, 0, -3);
        c.transform.localRotation = Rotation.Euler(10, 20, 30);
        var world = c.transform.localToWorldMatrix;
        // Zero isolates the translation, the unit vectors isolate two axes, and the last point
        // mixes the three.
        foreach (var p in new[] { Vector3.Zero, Vector3.UnitX, Vector3.UnitY, new Vector3(-2.5f, 7, 1) })
            Near(c.transform.TransformPoint(p), Vector3.Transform(p, world));
        Near(c.transform.position, world.Translation);
        // With no parent there is nothing to compose, so the two matrices must be exactly equal,
        // without a tolerance.
        Assert.Equal(a.transform.localMatrix, a.transform.localToWorldMatrix);
    }

    [Fact]
    public void ReparentingKeepsTheWorldPositionAndDetachingGoesToTheRoot()
    {
        TestWorld.New();
        var a = new SceneObject("A"); a.transform.position = new Vector3(3, 4, 0);
        var b = new SceneObject("B"); b.transform.position = new Vector3(-1, 1, 0);
        var c = new SceneObject("C"); c.transform.SetParent(a.transform, false);
        c.transform.localPosition = new Vector3(1, 1, 0);
        // Without the false argument the world position is kept and the local one recomputed: c
        // stands at (3, 4, 0) + (1, 1, 0) = (4, 5, 0), and less b's (-1, 1, 0) that is (5, 4, 0).
        c.transform.SetParent(b.transform);
        Near(new Vector3(4, 5, 0), c.transform.position);
        Near(new Vector3(5, 4, 0), c.transform.localPosition);
        c.transform.SetParent(null);
        Near(new Vector3(4, 5, 0), c.transform.localPosition);
        Assert.Equal(0, b.transform.childCount);
    }

    /// <summary>
    /// The cases with 325 and 270 would fail if the getter answered -35 or -90, which are the same
    /// turns. Values are compared to two decimals.
    /// </summary>
    [Theory]
    [InlineData(0, 35, 0)]
    [InlineData(0, 325, 0)]
    [InlineData(0, 0, 270)]
    [InlineData(10, 20, 30)]
    public void EulerAnglesRoundTripInTheZeroTo360Range(float x, float y, float z)
    {
        TestWorld.New();
        var o = new SceneObject("O");
        o.transform.localEulerAngles = new Vector3(x, y, z);
        var e = o.transform.localEulerAngles;
        Assert.Equal(x, e.X, 2);
        Assert.Equal(y, e.Y, 2);
        Assert.Equal(z, e.Z, 2);
    }

    [Fact]
    public void FindByNamePathAndTagOnlyAnswersActiveObjects()
    {
        var w = TestWorld.New();
        var holder = new SceneObject("MenuHolder");
        var menu = new SceneObject("Menu"); menu.transform.SetParent(holder.transform);
        var sel = new SceneObject("ControlsSelection"); sel.transform.SetParent(menu.transform);
        sel.tag = "Marker";
        Assert.Same(sel, holder.transform.Find("Menu/ControlsSelection").gameObject);
        Assert.Same(sel, SceneObject.Find("MenuHolder/Menu/ControlsSelection"));
        Assert.Same(sel, SceneObject.FindWithTag("Marker"));
        Assert.Null(holder.transform.Find("Menu/Nope"));
        // Only the parent is switched off; the searches from the scene still miss sel because an
        // inactive ancestor counts.
        menu.SetActive(false);
        Assert.Null(SceneObject.Find("ControlsSelection"));
        Assert.Null(SceneObject.FindWithTag("Marker"));
        Assert.NotNull(holder.transform.Find("Menu/ControlsSelection")); // a path under an object finds inactive children
    }

    [Fact]
    public void FindDeepAnswersTheFirstDescendantOfANameDepthFirst()
    {
        TestWorld.New();
        var root = new SceneObject("Root");
        SceneObject Child(SceneObject parent, string name)
        {
            var o = new SceneObject(name);
            o.transform.SetParent(parent.transform, false);
            return o;
        }
        var a = Child(root, "A");
        var deepText = Child(Child(a, "Inner"), "Text");
        Child(root, "Text");   // shallower, but under a later child
        // FindDeep must still enter this inactive branch, since the expected Text lies below it.
        a.SetActive(false);
        // A breadth-first search would answer the shallower Text under Root. Depth first finishes
        // A's branch before it reaches that later child.
        Assert.Same(deepText.transform, root.transform.FindDeep("Text"));
        Assert.Same(a.transform, root.transform.FindDeep("A"));
        Assert.Null(root.transform.FindDeep("Root"));   // itself is not a descendant
        Assert.Null(root.transform.FindDeep("Nope"));
    }

    class Single : Behaviour { }

    [Fact]
    public void FindObjectOfTypeFindsTheOneActiveComponent()
    {
        TestWorld.New();
        // No match answers null rather than throwing, both before the component exists and once
        // its object is inactive.
        Assert.Null(EngineObject.FindObjectOfType<Single>());
        var o = new SceneObject("S");
        var s = o.AddComponent<Single>();
        Assert.Same(s, EngineObject.FindObjectOfType<Single>());
        o.SetActive(false);
        Assert.Null(EngineObject.FindObjectOfType<Single>());
    }
}

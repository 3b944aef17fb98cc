/*
 * Checks how a template, registered as a builder under a path, is loaded by Resources.Load and
 * copied by Instantiate. A world must exist before the static calls, so the tests begin with
 * TestWorld.New and the calls then act on that world. BuildPair supplies a tree with references
 * inside and outside itself, and the tests compare identities and values between template and
 * copies. The last test copies a live object to check placement instead.
 */
using System.Numerics;

namespace PandaSky.Platform.Tests;

public class TemplateTests
{
    class Gun : Behaviour
    {
        public int damage = 10;
        public Transform muzzle;
        public Gun partner;
        public SceneObject outside;
        public Gun[] all;
        public List<Transform> marks = new();
        public float[] rates = { 1, 2 };
    }

    /// <summary>
    /// The guns point at each other and ga.all holds ga itself, so copying this tree has to cope
    /// with cycles.
    /// </summary>
    static SceneObject BuildPair(SceneObject outside)
    {
        var root = new SceneObject("Pair");
        var a = new SceneObject("A"); a.transform.SetParent(root.transform);
        var b = new SceneObject("B"); b.transform.SetParent(root.transform);
        var muzzle = new SceneObject("Muzzle"); muzzle.transform.SetParent(a.transform);
        var ga = a.AddComponent<Gun>(); var gb = b.AddComponent<Gun>();
        ga.partner = gb; gb.partner = ga; ga.muzzle = muzzle.transform; ga.outside = outside;
        ga.all = new[] { ga, gb }; ga.marks.Add(muzzle.transform);
        return root;
    }

    [Fact]
    public void ACopyRepointsReferencesInsideTheTreeAndKeepsOutsideOnes()
    {
        var w = TestWorld.New();
        var outside = new SceneObject("Outside");
        w.Templates.Register("Pair", () => BuildPair(outside));
        var copy = EngineObject.Instantiate(Resources.Load("Pair"));
        var ga = copy.transform.Find("A").GetComponent<Gun>();
        var gb = copy.transform.Find("B").GetComponent<Gun>();
        // Same compares identity, so a copy still pointing at the template's gun would fail here.
        Assert.Same(gb, ga.partner);
        Assert.Same(ga, gb.partner);
        Assert.Same(copy.transform.Find("A/Muzzle"), ga.muzzle);
        Assert.Same(outside, ga.outside);
        Assert.Same(ga, ga.all[0]);
        Assert.Same(ga.muzzle, ga.marks[0]);
        // The second copy still reads 1 after this write, so the array is not shared between
        // copies through the template.
        ga.rates[0] = 99;
        var second = EngineObject.Instantiate(Resources.Load("Pair"));
        Assert.Equal(1, second.transform.Find("A").GetComponent<Gun>().rates[0]);
    }

    [Fact]
    public void TemplatesNeverRunAndWritingIntoOneChangesLaterCopies()
    {
        var w = TestWorld.New();
        w.Templates.Register("Pair", () => BuildPair(null));
        var t = Resources.Load("Pair");
        Assert.False(t.activeInHierarchy);
        Assert.Null(SceneObject.Find("Pair"));
        var before = EngineObject.Instantiate(t);
        // This reaches later copies because Load hands back the same template object, while the
        // copy already made keeps its 10.
        t.transform.Find("A").GetComponent<Gun>().damage = 55;
        var after = EngineObject.Instantiate(t);
        Assert.Equal(10, before.transform.Find("A").GetComponent<Gun>().damage);
        Assert.Equal(55, after.transform.Find("A").GetComponent<Gun>().damage);
        Assert.Same(t, Resources.Load("Pair"));
    }

    [Fact]
    public void AMissingPathAnswersNoneWithALogLine()
    {
        var w = TestWorld.New();
        Assert.Null(Resources.Load("Boss/BossPlaneHOLDER9"));
        Assert.True(w.Log.Saw("Boss/BossPlaneHOLDER9"));
    }

    [Fact]
    public void CopyingALiveObjectKeepsItsWorldPlacement()
    {
        TestWorld.New();
        var parent = new SceneObject("P");
        parent.transform.position = new Vector3(5, 0, 0);
        var piece = new SceneObject("Piece");
        piece.transform.SetParent(parent.transform, false);
        piece.transform.localPosition = new Vector3(0, 3, 0);
        // The copy has no parent, so the parent's (5, 0, 0) and the local (0, 3, 0) must merge
        // into (5, 3, 0).
        var copy = EngineObject.Instantiate(piece);
        Assert.Null(copy.transform.parent);
        Assert.Equal(new Vector3(5, 3, 0), copy.transform.position);
        var placed = EngineObject.Instantiate(piece, new Vector3(1, 2, 3), Quaternion.Identity);
        Assert.Equal(new Vector3(1, 2, 3), placed.transform.position);
    }
}

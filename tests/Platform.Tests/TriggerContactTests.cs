/*
 * Checks when overlapping trigger colliders report Enter, Stay and Exit, and in what order. Shapes
 * places colliders whose TriggerLog writes into a shared list when one is passed, and StepLog
 * advances the world and answers the lines that step added. Contacts carry over from step to step,
 * so each expected list depends on the steps before it. Changes made between two steps show up in
 * the next one. The tests cover movement, removal, layers, bodies, handlers that alter the scene,
 * templates and scene loads.
 */
namespace PandaSky.Platform.Tests;

public class TriggerContactTests
{
    [Fact]
    public void OverlapEntersThenStaysThenExitsWhenMovedApart()
    {
        var w = TestWorld.New();
        var log = new List<string>();
        Shapes.Box("A", 0, 0, log: log);
        var b = Shapes.Circle("B", 0.8f, 0, log: log);

        Assert.Equal(new[] { "A:Enter(B)", "B:Enter(A)" }, w.StepLog(log));
        Assert.Equal(new[] { "A:Stay(B)", "B:Stay(A)" }, w.StepLog(log));
        b.MoveTo(3, 0);
        Assert.Equal(new[] { "A:Exit(B)", "B:Exit(A)" }, w.StepLog(log));
        Assert.Empty(w.StepLog(log));
        // The ended pair leaves no memory behind: meeting again reports Enter, not Stay.
        b.MoveTo(0.2f, 0.2f);
        Assert.Equal(new[] { "A:Enter(B)", "B:Enter(A)" }, w.StepLog(log));
    }

    /// <summary>
    /// The flag says whether B hears its own Exit. Losing only the collider leaves B's object
    /// active with its log, so it hears; an inactive or destroyed object does not. A hears the Exit
    /// in each case.
    /// </summary>
    [Theory]
    [InlineData("disable collider", true)]
    [InlineData("deactivate object", false)]
    [InlineData("deactivate parent", false)]
    [InlineData("destroy object", false)]
    [InlineData("destroy collider", true)]
    public void TakingAColliderOutOfPlayEndsItsContactsWithAnExit(string how, bool ownSideHears)
    {
        var w = TestWorld.New();
        var log = new List<string>();
        Shapes.Box("A", 0, 0, log: log);
        var b = Shapes.Box("B", 0.5f, 0, log: log);
        var parent = new SceneObject("P");
        b.transform.SetParent(parent.transform);
        w.Step();
        // Game code does it during a frame, after that frame's contacts.
        parent.AddComponent<OnNextUpdate>().act = () =>
        {
            switch (how)
            {
                case "disable collider": b.enabled = false; break;
                case "deactivate object": b.gameObject.SetActive(false); break;
                case "deactivate parent": parent.SetActive(false); break;
                case "destroy object": EngineObject.Destroy(b.gameObject); break;
                case "destroy collider": EngineObject.Destroy(b); break;
            }
        };
        // The removal happens in this step's Update, after its contacts were reported, so both
        // sides still log Stay and the Exit comes one step later.
        Assert.Equal(new[] { "A:Stay(B)", "B:Stay(A)" }, w.StepLog(log));
        string[] expected = ownSideHears ? new[] { "A:Exit(B)", "B:Exit(A)" } : new[] { "A:Exit(B)" };
        Assert.Equal(expected, w.StepLog(log));
        Assert.Empty(w.StepLog(log));
        // Empty logs alone could hide a pair that is kept but silent, so the count is checked too.
        Assert.Equal(0, w.Physics.ContactCount);
    }

    class OnNextUpdate : Behaviour
    {
        public Action act;
        /// <summary>
        /// The action is cleared before it is called, so it runs once even if it throws or Update
        /// comes round again. A null action does nothing.
        /// </summary>
        public override void Update() { var a = act; act = null; a?.Invoke(); }
    }

    [Fact]
    public void AColliderSwitchedOffAndOnWithinAFrameExitsAndEntersAgain()
    {
        var w = TestWorld.New();
        var log = new List<string>();
        Shapes.Box("A", 0, 0, log: log);
        var b = Shapes.Box("B", 0.5f, 0, log: log);
        w.Step();
        // No step runs between off and on, and the boxes overlap before and after. The
        // interruption must still be remembered, or the step would report a plain Stay.
        b.gameObject.SetActive(false);
        b.gameObject.SetActive(true);
        Assert.Equal(new[] { "A:Exit(B)", "B:Exit(A)", "A:Enter(B)", "B:Enter(A)" }, w.StepLog(log));
        b.enabled = false;
        b.enabled = true;
        Assert.Equal(new[] { "A:Exit(B)", "B:Exit(A)", "A:Enter(B)", "B:Enter(A)" }, w.StepLog(log));
    }

    [Fact]
    public void EventsFollowTheDocumentedOrder()
    {
        // Exits first, then enters, then stays; pairs by joining order; older side first.
        var w = TestWorld.New();
        var log = new List<string>();
        var a = Shapes.Box("A", 0, 0, log: log);
        var b = Shapes.Box("B", 0.5f, 0, log: log);
        var c = Shapes.Box("C", 5, 0, log: log);
        // Uses up the first A–B Enter, so the next list holds only what the moves below cause.
        w.Step();
        c.MoveTo(-0.5f, 0);      // C now overlaps A only
        b.MoveTo(10, 0);         // A–B ends
        var d = Shapes.Box("D", 0, 0.5f, log: log);   // overlaps A and C
        Assert.Equal(new[]
        {
            "A:Exit(B)", "B:Exit(A)",
            "A:Enter(C)", "C:Enter(A)",
            "A:Enter(D)", "D:Enter(A)",
            "C:Enter(D)", "D:Enter(C)",
        }, w.StepLog(log));
        // B is now 1.1 from C in x and 1.1 from D in y, so it meets neither. A–B is the single new
        // pair and is listed ahead of the three that stay.
        b.MoveTo(0.6f, -0.6f);   // B back on A only
        Assert.Equal(new[]
        {
            "A:Enter(B)", "B:Enter(A)",
            "A:Stay(C)", "C:Stay(A)",
            "A:Stay(D)", "D:Stay(A)",
            "C:Stay(D)", "D:Stay(C)",
        }, w.StepLog(log));
        // The younger collider is passed first here, so the answer must not depend on the order of
        // the arguments.
        Assert.True(w.Physics.IsTouching(d, a));
        Assert.False(w.Physics.IsTouching(b, d));
    }

    [Fact]
    public void EveryEnabledBehaviourOnTheObjectHearsInComponentOrder()
    {
        var w = TestWorld.New();
        var log = new List<string>();
        var a = Shapes.Box("A", 0, 0, log: log);
        var second = a.gameObject.AddComponent<TriggerLog>();
        second.log = log;
        // Three logs sit on A, but this one is disabled, so two equal lines are expected. B is
        // built without a log and adds none.
        var off = a.gameObject.AddComponent<TriggerLog>();
        off.log = log;
        off.enabled = false;
        Shapes.Box("B", 0.5f, 0);
        Assert.Equal(new[] { "A:Enter(B)", "A:Enter(B)" }, w.StepLog(log));
    }

    [Fact]
    public void LayersThatDoNotCollideMakeNoContacts()
    {
        var w = TestWorld.New();
        var log = new List<string>();
        Shapes.Box("Plane", 0, 0, layer: Layers.Player, log: log);
        Shapes.Box("Shot", 0.5f, 0, layer: Layers.PlayerBullet, log: log);
        Shapes.Box("Foe", -0.5f, 0, layer: Layers.Enemy, log: log);
        Physics2D.IgnoreLayerCollision(Layers.Player, Layers.PlayerBullet);
        // Asked with the layers swapped: the setting belongs to the pair, not to a direction.
        Assert.True(w.Physics.GetIgnoreLayerCollision(Layers.PlayerBullet, Layers.Player));
        Assert.Equal(new[] { "Plane:Enter(Foe)", "Foe:Enter(Plane)", "Shot:Enter(Foe)", "Foe:Enter(Shot)" }, w.StepLog(log));

        // Closing a pair of layers while they touch ends the contact; opening it again starts one.
        w.Physics.SetLayerCollision(Layers.Enemy, Layers.PlayerBullet, false);
        Assert.Equal(new[] { "Shot:Exit(Foe)", "Foe:Exit(Shot)", "Plane:Stay(Foe)", "Foe:Stay(Plane)" }, w.StepLog(log));
        // Nothing moves here. The plane and the shot already overlap, so opening their layers is
        // enough to start the contact.
        Physics2D.IgnoreLayerCollision(Layers.Player, Layers.PlayerBullet, false);
        Assert.Equal(new[] { "Plane:Enter(Shot)", "Shot:Enter(Plane)", "Plane:Stay(Foe)", "Foe:Stay(Plane)" }, w.StepLog(log));
    }

    [Fact]
    public void CollidersOfOneObjectOrOfParentAndChildPairUpWhenTheirLayersCollide()
    {
        var w = TestWorld.New();
        var log = new List<string>();
        var a = Shapes.Box("A", 0, 0, layer: Layers.Enemy, log: log);
        a.gameObject.AddComponent<CircleCollider2D>();
        var child = Shapes.Box("Child", 0, 0, layer: Layers.Ground, log: log);
        child.transform.SetParent(a.transform);
        // A's box–circle pair reports to A twice (once per side); A–Child pairs report both ways.
        var first = w.StepLog(log);
        // A's box, A's circle and the child's box form three pairs, and each pair reports twice,
        // which makes six.
        Assert.Equal(6, first.Length);
        Assert.Equal(2, Array.FindAll(first, s => s == "A:Enter(A)").Length);

        // This closes the pair within A, and the next call closes both pairs with the child. The
        // colliders still overlap, so the six exits come from the layers alone.
        w.Physics.SetLayerCollision(Layers.Enemy, Layers.Enemy, false);
        w.Physics.SetLayerCollision(Layers.Enemy, Layers.Ground, false);
        Assert.Equal(new[] { "A:Exit(A)", "A:Exit(A)", "A:Exit(Child)", "Child:Exit(A)", "A:Exit(Child)", "Child:Exit(A)" }, w.StepLog(log));
    }

    [Fact]
    public void PairsNeedATriggerAndASimulatedBody()
    {
        var w = TestWorld.New();
        var log = new List<string>();
        var a = Shapes.Box("A", 0, 0, log: log);
        var b = Shapes.Box("B", 0.5f, 0, log: log);
        // With neither side a trigger the overlap is silent. Turning one back on is enough, and
        // both sides then hear, including the one that is not a trigger.
        a.isTrigger = false; b.isTrigger = false;
        Assert.Empty(w.StepLog(log));
        b.isTrigger = true;
        Assert.Equal(new[] { "A:Enter(B)", "B:Enter(A)" }, w.StepLog(log));

        var body = b.gameObject.AddComponent<Rigidbody2D>();
        Assert.Same(body, b.attachedRigidbody);
        // The collider stays enabled and in place; switching off the body it is attached to is
        // what ends the contact.
        body.simulated = false;
        Assert.Equal(new[] { "A:Exit(B)", "B:Exit(A)" }, w.StepLog(log));
        Assert.False(Physics2D.Raycast(new(-5, 0.2f), new(1, 0)).collider == b);
    }

    [Fact]
    public void AHandlerThatDestroysTheOtherObject()
    {
        var w = TestWorld.New();
        var log = new List<string>();
        var target = Shapes.Box("Target", 0, 0, log: log);
        var bullet = Shapes.Circle("Bullet", 0.5f, 0, log: log);
        Shapes.Circle("Witness", 0.9f, 0, r: 0.2f, log: log);   // overlaps the bullet only
        // This runs during the first pair's report, while the Bullet–Witness pair is still to
        // come, so the list below shows whether a pending destroy cuts the step short.
        target.GetComponent<TriggerLog>().onEnter = other => EngineObject.Destroy(other.gameObject);

        // The destroy waits for the end of the frame: the bullet still hears this step's contacts.
        Assert.Equal(new[] { "Target:Enter(Bullet)", "Bullet:Enter(Target)", "Bullet:Enter(Witness)", "Witness:Enter(Bullet)" }, w.StepLog(log));
        Assert.True(bullet.IsDestroyed);
        // The two survivors hear the Exit but the destroyed bullet does not, and only their two
        // colliders remain counted.
        Assert.Equal(new[] { "Target:Exit(Bullet)", "Witness:Exit(Bullet)" }, w.StepLog(log));
        Assert.Empty(w.StepLog(log));
        Assert.Equal(2, w.Physics.ColliderCount);
    }

    [Fact]
    public void AColliderSwitchedOffByAHandlerGetsNoFurtherContactsThatStep()
    {
        // One bullet over two targets: the first target takes the bullet's hit part out of play.
        var w = TestWorld.New();
        var log = new List<string>();
        var first = Shapes.Box("First", 0, 0, log: log);
        // At 0.6 with radius 0.2 it spans 0.4 to 0.8 and reaches both boxes. It has no log, so
        // only the targets' lines appear.
        var bullet = Shapes.Circle("Bullet", 0.6f, 0, r: 0.2f);
        Shapes.Box("Second", 1.2f, 0, log: log);
        // SetActive works at once, unlike Destroy, so the pair with Second is dropped before it is
        // reported.
        first.GetComponent<TriggerLog>().onEnter = other => other.gameObject.SetActive(false);

        Assert.Equal(new[] { "First:Enter(Bullet)" }, w.StepLog(log));
        // Second never heard an Enter, so it must not hear an Exit either.
        Assert.Equal(new[] { "First:Exit(Bullet)" }, w.StepLog(log));
        bullet.gameObject.SetActive(true);
        // The hook has to go before the next step, or First would switch the bullet off again and
        // Second would stay silent.
        first.GetComponent<TriggerLog>().onEnter = null;
        Assert.Equal(new[] { "First:Enter(Bullet)", "Second:Enter(Bullet)" }, w.StepLog(log));
    }

    [Fact]
    public void CopiesOfATemplateCollideWithEachOtherAndTheTemplateNever()
    {
        var w = TestWorld.New();
        var log = new List<string>();
        w.Templates.Register("Mine", () =>
        {
            var c = Shapes.Circle("Mine", 0, 0, log: log);
            return c.gameObject;
        });
        var template = Resources.Load("Mine");
        var one = EngineObject.Instantiate(template);
        var two = EngineObject.Instantiate(template);
        // Both copies start out as "Mine(Clone)"; renaming one lets the log tell the two sides
        // apart.
        two.name = "Mine2";
        Assert.Equal(new[] { "Mine(Clone):Enter(Mine2)", "Mine2:Enter(Mine(Clone))" }, w.StepLog(log));
        // The template also carries a collider built at the origin, so a count of two shows that
        // it never joined the physics.
        Assert.Equal(2, w.Physics.ColliderCount);
        Assert.NotSame(one.GetComponent<CircleCollider2D>(), two.GetComponent<CircleCollider2D>());
    }

    [Fact]
    public void ASceneLoadEndsContactsWithSurvivors()
    {
        var w = TestWorld.New();
        var log = new List<string>();
        w.Scenes.Add("S", 0, () => Shapes.Box("Local", 0, 0));
        w.Scenes.Add("T", 1, () => { });
        w.Scenes.Load("S");
        var keeper = Shapes.Box("Keeper", 0.5f, 0, log: log);
        // Has to come before T is loaded, or the keeper would go with the old scene and nobody
        // would be left to hear the Exit.
        EngineObject.DontDestroyOnLoad(keeper.gameObject);
        Assert.Equal(new[] { "Keeper:Enter(Local)" }, w.StepLog(log));
        SceneManager.LoadScene("T");   // outside a frame: at once
        Assert.Equal(new[] { "Keeper:Exit(Local)" }, w.StepLog(log));
    }
}

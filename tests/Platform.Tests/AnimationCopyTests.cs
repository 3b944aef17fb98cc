/*
 * Checks that copied objects animate independently and that stepping many animated objects
 * allocates no memory. The first two tests instantiate a template or a playing object, step frames
 * of a tenth of a second and compare positions, which show how far each copy's own playback has
 * come. The last one sets up 400 players, warms them up, then measures the bytes allocated on its
 * thread over several rounds.
 */
using System.Diagnostics;
using Xunit.Abstractions;

namespace PandaSky.Platform.Tests;

public class AnimationCopyTests
{
    readonly ITestOutputHelper output;
    public AnimationCopyTests(ITestOutputHelper output) { this.output = output; }

    /// <summary>
    /// The clip is held by the closure, so copies share that one clip, while the speed belongs to
    /// the playback state of the Animation component. The state can be looked up by the clip's name
    /// because assigning anim.clip has already added it.
    /// </summary>
    static void RegisterFlash(World w, AnimationClip clip)
        => w.Templates.Register("Bullets/Flash", () =>
        {
            var root = new SceneObject("Flash");
            var mover = new SceneObject("Mover");
            mover.transform.SetParent(root.transform, false);
            mover.AddComponent<EventLog>();
            var anim = mover.AddComponent<Animation>();
            anim.clip = clip;
            anim.AddClip(Anim.Slide("Death"));
            anim["Flash"].speed = 2f;             // authored on the template, copied with it
            return root;
        });

    [Fact]
    public void EachCopyOfATemplatePlaysOnItsOwnStateWhileSharingTheClip()
    {
        var w = Anim.NewWorld();
        var clip = Anim.Slide("Flash", WrapMode.Loop, length: 2f).Event(1f, "Mark", "mid");
        RegisterFlash(w, clip);
        var template = Resources.Load("Bullets/Flash");

        // Play is never called on the copies: they start by themselves. The second is made two
        // frames later, so the two are at different points of the same clip.
        var a = EngineObject.Instantiate(template).transform.GetChild(0);
        w.Step(2);
        var b = EngineObject.Instantiate(template).transform.GetChild(0);
        w.Step(3);
        var animA = a.GetComponent<Animation>();
        var animB = b.GetComponent<Animation>();
        Assert.NotSame(animA["Flash"], animB["Flash"]);
        Assert.Same(animA["Flash"].clip, animB["Flash"].clip);
        Assert.Equal(2f, animB["Flash"].speed);
        Assert.Equal(5f, a.localPosition.X, 3);   // 5 frames at double speed: 1 s of 2
        Assert.Equal(3f, b.localPosition.X, 3);

        // One copy is reversed and the other switched to another clip, to show that neither change
        // reaches its sibling. The first goes back 4 frames × 0.1 s × 2 = 0.8 s, from 1.0 s to 0.2
        // s of 2, which is X = 1.
        animA["Flash"].speed = -2f;
        animB.Play("Death");
        w.Step(4);
        Assert.Equal(1f, a.localPosition.X, 3);
        Assert.True(animA.IsPlaying("Flash"));
        Assert.True(animB.IsPlaying("Death"));
        Assert.False(animB.IsPlaying("Flash"));
        Assert.Equal(2, a.GetComponent<EventLog>().Count("mid"));   // crossed forward, then back over it
        // This copy had reached only 0.6 s when it changed clips, so it never came to the event at
        // 1 s.
        Assert.Empty(b.GetComponent<EventLog>().log);
    }

    [Fact]
    public void CopyingAPlayingObjectStartsTheCopyFromTheTop()
    {
        var w = Anim.NewWorld();
        var (o, anim, _) = Anim.Player(Anim.Slide(wrap: WrapMode.Loop));
        // The original is started by hand below, but the copy has only this flag to start it.
        anim.playAutomatically = true;
        anim.Play();
        w.Step(4);
        var copy = EngineObject.Instantiate(o);
        var copyAnim = copy.GetComponent<Animation>();
        Assert.NotSame(anim["Slide"], copyAnim["Slide"]);
        w.Step(2);
        // The original has played all six frames. The copy has played the two since it was made,
        // so it did not inherit the four before.
        Assert.Equal(6f, Anim.X(o), 3);
        Assert.Equal(2f, Anim.X(copy), 3);
        Assert.Equal(2, w.Animation.RunningCount);
    }

    [Fact]
    public void SteppingManyPlayersAllocatesNothing()
    {
        var w = Anim.NewWorld(1f / 60f);
        // Combines several kinds of track with events, so that an allocation in any of these paths
        // would be counted.
        var clip = new AnimationClip("Path", WrapMode.Loop)
            .Position("", (0f, new System.Numerics.Vector3(0, 0, 0)), (1f, new System.Numerics.Vector3(3, 4, 0)))
            .Rotation("", (0f, 0f), (1f, 180f))
            .Alpha("", (0f, 1f), (1f, 0f))
            .Active("Child", (0f, true), (0.5f, false))
            .Event(0.25f, "Ping").Event(0.75f, "Mark", "x");
        var menuOpen = Anim.Slide("Open", WrapMode.PingPong);
        var shot = new AnimationClip("Shot").Scale("Child", (0f, 1f), (0.2f, 2f)).Event(0.1f, "Ping");
        const int players = 400;
        var logs = new List<EventLog>();
        var anims = new List<Animation>();
        var animators = new List<Animator>();
        for (int i = 0; i < players; i++)
        {
            var o = new SceneObject("P" + i);
            new SceneObject("Child").transform.SetParent(o.transform, false);
            o.AddComponent<FakeSprite>();
            logs.Add(o.AddComponent<EventLog>());
            var anim = o.AddComponent<Animation>();
            anim.clip = clip;
            anim.AddClip(shot);
            anims.Add(anim);
            // Every fourth object also gets an animator, which makes 100 among the 400 players.
            if (i % 4 == 0)
            {
                var animator = o.AddComponent<Animator>();
                animator.AddState("Open", menuOpen);
                animator.AddState("Closed", menuOpen);
                animator.AddTransition("Closed", "Open", "IsOpen", true);
                animator.AddTransition("Open", "Closed", "IsOpen", false);
                animators.Add(animator);
            }
        }
        w.Step(120);
        // Warm-up: every clip bound once (a binding's first play sizes its tables).
        for (int f = 0; f < 2 * players; f++)
        {
            anims[f % players].Play("Shot");
            anims[f % players].PlayQueued("Path");
            var m = animators[f % animators.Count];
            m.SetBool("IsOpen", !m.GetBool("IsOpen"));
            w.Step();
        }
        // Room is reserved up front so that recording an event does not grow the list, which would
        // count as an allocation.
        foreach (var l in logs) { l.log.Clear(); l.log.Capacity = 4096; }

        // Several rounds: a per-frame allocation shows in every one, a one-off of the runtime in one.
        const int frames = 240;
        // The lowest round decides: one clean round is enough to pass, while a cost in every round
        // keeps the minimum above zero.
        long fewest = long.MaxValue;
        for (int round = 0; round < 3; round++)
        {
            var sw = Stopwatch.StartNew();
            // Read after the stopwatch object is made and again before the report string is built,
            // so neither is counted. It covers this thread only.
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int f = 0; f < frames; f++)
            {
                // Fire a shot on a few players (a new play, then the loop queued behind it) and flip a menu.
                var a = anims[f % players];
                a.Play("Shot");
                a.PlayQueued("Path");
                var m = animators[f % animators.Count];
                m.SetBool("IsOpen", !m.GetBool("IsOpen"));
                // Steps the animation system alone, so allocations elsewhere in the world's frame
                // stay out of the count.
                w.Animation.Step();
            }
            long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            sw.Stop();
            fewest = Math.Min(fewest, allocated);
            output.WriteLine($"{players} players (+{players / 4} animators): {sw.Elapsed.TotalMilliseconds * 1000 / frames:0.0} µs per frame, {allocated} bytes over {frames} frames");
        }
        Assert.Equal(0, fewest);
    }
}

/*
 * Checks what animation clips do to their targets: switching objects, driving colours, alpha and
 * transforms, and how the curves beneath them pick a value. Most tests build a clip from keyed
 * tracks, play it on a small hierarchy for a few 0.1 s frames and compare the targets with values
 * worked out from the keys. A track finds its target by a path of object names below the animated
 * object, and the empty path means that object itself. The last two tests use curves and clip
 * lengths directly, without a world.
 */
using System.Numerics;

namespace PandaSky.Platform.Tests;

public class AnimationTrackTests
{
    /// <summary>
    /// Builds root → Holder → Flash, so tracks reach the inner objects as "Holder" and
    /// "Holder/Flash"; renaming either object breaks those paths. The world must exist before the
    /// call. The event log is dropped, as callers here check only the targets.
    /// </summary>
    static (SceneObject root, SceneObject child, Animation anim) Rig(AnimationClip clip)
    {
        var (root, anim, _) = Anim.Player(clip);
        var holder = new SceneObject("Holder");
        holder.transform.SetParent(root.transform, false);
        var child = new SceneObject("Flash");
        child.transform.SetParent(holder.transform, false);
        return (root, child, anim);
    }

    /// <summary>
    /// Frames sample the track at 0.1 to 0.9 s. The keys at 0.35 and 0.75 s lie between frames, so
    /// rounding in the summed time cannot shift a switch: 0.1–0.3 is on, 0.4–0.7 off, 0.8–0.9 on.
    /// The child starts inactive, which makes the first true the track's own work.
    /// </summary>
    [Fact]
    public void ActiveKeysSwitchTheDescendantInSteps()
    {
        var w = Anim.NewWorld();
        var clip = new AnimationClip("Blink").Active("Holder/Flash", (0f, true), (0.35f, false), (0.75f, true));
        var (_, child, anim) = Rig(clip);
        child.SetActive(false);
        anim.Play();
        var seen = new List<bool>();
        for (int i = 0; i < 9; i++) { w.Step(); seen.Add(child.activeSelf); }
        Assert.Equal(new[] { true, true, true, false, false, false, false, true, true }, seen);
    }

    /// <summary>
    /// The clip switches off its own object on frame 3, and that ends playback in the middle of
    /// applying the clip. The event at 0.4 s is therefore never reached, though the six frames
    /// stepped would cover it.
    /// </summary>
    [Fact]
    public void AnActiveKeyThatHidesTheAnimatedObjectStopsItsPlayback()
    {
        var w = Anim.NewWorld();
        var clip = Anim.Slide("Death", length: 0.5f).Active("", (0f, true), (0.3f, false)).Event(0.4f, "Mark", "late");
        var (o, anim, log) = Anim.Player(clip);
        anim.Play();
        w.Step(6);
        Assert.False(o.activeSelf);
        Assert.False(anim.isPlaying);
        Assert.Empty(log.log);
        Assert.Empty(w.Exceptions);
    }

    /// <summary>
    /// At 0.6 s the colour has gone 60% from red to blue, giving r = 0.4 and b = 0.6. The renderer
    /// flag has been off since its key at 0.5 s, and the group alpha holds its last key's value of
    /// 1.
    /// </summary>
    [Fact]
    public void ColourAlphaRendererAndGroupTracksDriveTheirTargets()
    {
        var w = Anim.NewWorld();
        var clip = new AnimationClip("Fade")
            .Color("Holder/Flash", (0f, new Color(1, 0, 0, 1)), (1f, new Color(0, 0, 1, 1)))
            .Alpha("", (0f, 1f), (1f, 0f))
            .RendererEnabled("Holder/Flash", (0f, true), (0.5f, false))
            .GroupAlpha("", (0f, 0f), (0.5f, 1f));
        var (root, child, anim) = Rig(clip);
        // These targets join after the clip was added to the player, so a lookup made in AddClip
        // would miss them.
        var rootSprite = root.AddComponent<FakeSprite>();
        rootSprite.color = new Color(0.2f, 0.3f, 0.4f, 1f);
        var group = root.AddComponent<FakeGroup>();
        var sprite = child.AddComponent<FakeSprite>();
        anim.Play();
        w.Step(6);
        Assert.Equal(0.4f, sprite.color.r, 3);
        Assert.Equal(0.6f, sprite.color.b, 3);
        Assert.False(sprite.enabled);
        Assert.Equal(1f, group.alpha, 3);
        // An alpha track leaves the other channels alone.
        Assert.Equal(new Color(0.2f, 0.3f, 0.4f, 0.4f).ToString(), rootSprite.color.ToString());
    }

    /// <summary>
    /// Halfway through, each value is the mean of its two keys. The starting x and y of 9 are
    /// overwritten, while z keeps its -5. A single scale number applies to the z axis as well.
    /// </summary>
    [Fact]
    public void TransformTracksKeyPositionRotationAndScale()
    {
        var w = Anim.NewWorld();
        var clip = new AnimationClip("Move")
            .Position("Holder", (0f, new Vector2(0, 0)), (1f, new Vector2(4, -2)))
            .Rotation("Holder", (0f, 0f), (1f, 90f))
            .Scale("Holder/Flash", (0f, 1f), (1f, 3f));
        var (root, child, anim) = Rig(clip);
        var holder = child.transform.parent;
        holder.localPosition = new Vector3(9, 9, -5);
        anim.Play();
        w.Step(5);
        Assert.Equal(2f, holder.localPosition.X, 3);
        Assert.Equal(-1f, holder.localPosition.Y, 3);
        Assert.Equal(-5f, holder.localPosition.Z, 3);          // z is not keyed
        Assert.Equal(45f, holder.localEulerAngles.Z, 2);
        Assert.Equal(2f, child.transform.localScale.X, 3);
        Assert.Equal(2f, child.transform.localScale.Z, 3);
    }

    /// <summary>
    /// 30% of 720° is 216°. Blending orientations instead of angles would not move at all, since 0°
    /// and 720° are the same orientation.
    /// </summary>
    [Fact]
    public void EulerRotationBlendsAnglesSoASpinCanPassAFullTurn()
    {
        var w = Anim.NewWorld();
        var clip = new AnimationClip("Spin").Rotation("", (0f, new Vector3(0, 0, 0)), (1f, new Vector3(0, 0, 720)));
        var (o, anim, _) = Anim.Player(clip);
        anim.Play();
        w.Step(3);                                              // 216°
        Assert.Equal(216f, o.transform.localEulerAngles.Z, 2);
    }

    /// <summary>
    /// A track whose path finds no object is skipped with a log entry, so one stale path does not
    /// stop the x track of the same clip.
    /// </summary>
    [Fact]
    public void AMissingPathIsLoggedAndTheOtherTracksStillPlay()
    {
        var w = Anim.NewWorld();
        var clip = Anim.Slide().PositionY("No/Such", (0f, 0f), (1f, 1f));
        var (o, anim, _) = Anim.Player(clip);
        anim.Play();
        w.Step(3);
        Assert.Equal(3f, Anim.X(o), 3);
        Assert.True(w.Log.Saw("no object at path 'No/Such'"));
    }

    /// <summary>
    /// Keys may be given out of order, and times outside them take the nearest key's value. A
    /// stepped curve holds a value right up to the next key. Two keys at the same time make a jump:
    /// before 1 s the first counts, from 1 s on the one given later, so sorting must keep their
    /// order. Negative key times are refused.
    /// </summary>
    [Fact]
    public void CurvesInterpolateStepAndJump()
    {
        var linear = new KeyedCurve(new[] { (1f, 10f), (0f, 0f), (2f, 10f) });
        Assert.Equal(0f, linear.Evaluate(-1f));
        Assert.Equal(5f, linear.Evaluate(0.5f));
        Assert.Equal(10f, linear.Evaluate(1.5f));
        Assert.Equal(10f, linear.Evaluate(9f));
        var stepped = new KeyedCurve(new[] { (0f, 1f), (1f, 0f) }, stepped: true);
        Assert.Equal(1f, stepped.Evaluate(0.99f));
        Assert.Equal(0f, stepped.Evaluate(1f));
        var jump = new KeyedCurve(new[] { (0f, 0f), (1f, 0f), (1f, 5f), (2f, 5f) });
        Assert.Equal(0f, jump.Evaluate(0.999f));
        Assert.Equal(5f, jump.Evaluate(1f));
        Assert.Throws<ArgumentOutOfRangeException>(() => new KeyedCurve(new[] { (-1f, 0f) }));
    }

    /// <summary>
    /// The event at 1.25 s lies after the last key at 0.8 s and so sets the length. An assigned
    /// length replaces the derived one.
    /// </summary>
    [Fact]
    public void ALengthComesFromTheLastKeyOrEventUnlessSet()
    {
        var clip = new AnimationClip("C").PositionX("", (0f, 0f), (0.8f, 1f)).Event(1.25f, "Ping");
        Assert.Equal(1.25f, clip.length);
        clip.length = 2f;
        Assert.Equal(2f, clip.length);
    }
}

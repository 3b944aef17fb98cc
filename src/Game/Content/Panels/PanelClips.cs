using PandaSky.Platform;

namespace PandaSky.Game.Content;

/// <summary>
/// The animators the panels use: a panel's fade on the bool "IsOpen" ("Hidden", "Open", "Closed"),
/// a message that pops in and out, and a short pulse for "not enough" and "none left". All run on
/// real time, so they play while the game is paused.
/// </summary>
public static class PanelClips
{
    const float OpenTime = 0.07f, CloseTime = 0.14f;

    /// <summary>
    /// A panel's animator. With <paramref name="dimAlpha"/> the panel's own image fades too (the
    /// slow-time screen's look tells whether it shows).
    /// </summary>
    public static Animator PanelFade(SceneObject panel, float? dimAlpha = null)
    {
        var hidden = new AnimationClip("Hidden").GroupAlpha("", (0f, 0f));
        var open = new AnimationClip("Open").GroupAlpha("", (0f, 0f), (OpenTime, 1f)).Scale("AnimationHolder", (0f, 0.94f), (OpenTime, 1f));
        var closed = new AnimationClip("Closed").GroupAlpha("", (0f, 1f), (CloseTime, 0f));
        if (dimAlpha is float a)
        {
            hidden.Alpha("", (0f, 0f));
            open.Alpha("", (0f, 0f), (OpenTime, a));
            closed.Alpha("", (0f, a), (CloseTime, 0f));
        }
        var anim = panel.AddComponent<Animator>();
        anim.updateMode = AnimatorUpdateMode.UnscaledTime;
        anim.keepStateOnDisable = true;
        anim.AddState("Hidden", hidden);
        anim.AddState("Open", open);
        anim.AddState("Closed", closed);
        anim.AddTransition(null, "Open", "IsOpen", true);
        anim.AddTransition("Open", "Closed", "IsOpen", false);
        return anim;
    }

    /// <summary>A message whose child "Content" pops in on <paramref name="show"/> and out on <paramref name="close"/>.</summary>
    public static Animator Message(SceneObject holder, string show = "ConfirmationMessageShow", string close = "ConfirmationMessageClose")
    {
        var anim = holder.AddComponent<Animator>();
        anim.updateMode = AnimatorUpdateMode.UnscaledTime;
        anim.keepStateOnDisable = true;
        anim.AddState("Hidden", new AnimationClip("Hidden").Active("Content", (0f, false)));
        anim.AddState(show, new AnimationClip(show).Active("Content", (0f, true)).Scale("Content", (0f, 0.6f), (0.08f, 1.06f), (0.14f, 1f)));
        anim.AddState(close, new AnimationClip(close).Scale("Content", (0f, 1f), (0.1f, 0.6f)).Active("Content", (0f, true), (0.1f, false)));
        return anim;
    }

    /// <summary>An element that rests until <paramref name="state"/> is played: a quick swell and shake.</summary>
    public static Animator Pulse(SceneObject holder, params string[] states)
    {
        var anim = holder.AddComponent<Animator>();
        anim.updateMode = AnimatorUpdateMode.UnscaledTime;
        anim.AddState("Idle", new AnimationClip("Idle").Scale("", (0f, 1f)));
        foreach (var state in states)
        {
            anim.AddState(state, new AnimationClip(state)
                .Scale("", (0f, 1f), (0.08f, 1.15f), (0.3f, 1f))
                .Rotation("", (0f, 0f), (0.06f, 6f), (0.12f, -6f), (0.18f, 4f), (0.24f, -2f), (0.3f, 0f)));
            anim.AddTransition(state, "Idle");
        }
        return anim;
    }
}

using PandaSky.Platform;

namespace PandaSky.Game;

/// <summary>
/// Clips of the checkpoint, daily-reward and rating holders: "DailyRewardArrival" pops the holder in,
/// "DailyRewardDeparting" lets it sink back (the panel's own fade hides it), a day tile's pop, and a
/// prize that pops in over the panel. All run in real time.
/// </summary>
public static class ProgressClips
{
    /// <summary>An animation with the arrival and departure clips on <paramref name="holder"/>.</summary>
    public static Animation ArrivalAndDeparture(SceneObject holder)
    {
        var anim = holder.AddComponent<Animation>();
        anim.playAutomatically = false;
        anim.useUnscaledTime = true;
        anim.AddClip(new AnimationClip("DailyRewardArrival").Scale("", (0f, 0.82f), (0.12f, 1.04f), (0.2f, 1f)));
        anim.AddClip(new AnimationClip("DailyRewardDeparting").Scale("", (0f, 1f), (0.12f, 0.9f)));
        return anim;
    }

    /// <summary>A short pop as the default clip (a day tile when its day is shown).</summary>
    public static Animation Pop(SceneObject holder)
    {
        var anim = holder.AddComponent<Animation>();
        anim.playAutomatically = false;
        anim.useUnscaledTime = true;
        anim.clip = new AnimationClip("DayPop")
            .Scale("", (0f, 1f), (0.12f, 1.18f), (0.26f, 0.96f), (0.36f, 1.06f), (0.46f, 1f))
            .Rotation("", (0f, 0f), (0.12f, -4f), (0.26f, 3f), (0.46f, 0f));
        return anim;
    }

    /// <summary>The default clip shows the child "Content" with a pop and keeps it shown.</summary>
    public static Animation ShowContent(SceneObject holder)
    {
        var anim = holder.AddComponent<Animation>();
        anim.playAutomatically = false;
        anim.useUnscaledTime = true;
        anim.clip = new AnimationClip("PrizePop")
            .Active("Content", (0f, true))
            .Scale("Content", (0f, 0.3f), (0.16f, 1.12f), (0.3f, 1f))
            .Rotation("Content/Glow", (0f, 0f), (2f, 90f));
        return anim;
    }
}

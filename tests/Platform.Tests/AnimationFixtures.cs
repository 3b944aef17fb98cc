using System.Numerics;

namespace PandaSky.Platform.Tests;

/// <summary>Worlds with a round frame step, and the clips and receivers the animation tests share.</summary>
static class Anim
{
    /// <summary>A headless world stepping 0.1 s per frame, so clip times read as frame counts.</summary>
    public static World NewWorld(float step = 0.1f)
        => new(new WorldOptions { FixedStep = step, RethrowExceptions = true, Log = new Logger(null) { ToConsole = false } });

    /// <summary>x goes 0 → 10 over one second on the animated object itself.</summary>
    public static AnimationClip Slide(string name = "Slide", WrapMode wrap = WrapMode.Once, float length = 1f)
        => new AnimationClip(name, wrap).PositionX("", (0f, 0f), (length, 10f));

    /// <summary>A live object with a player for the clips (the first is the default); nothing plays yet.</summary>
    public static (SceneObject obj, Animation anim, EventLog log) Player(params AnimationClip[] clips)
    {
        var o = new SceneObject("Animated");
        var log = o.AddComponent<EventLog>();
        var anim = o.AddComponent<Animation>();
        anim.playAutomatically = false;
        foreach (var c in clips) anim.AddClip(c);
        anim.clip = clips.Length > 0 ? clips[0] : null;
        return (o, anim, log);
    }

    public static float X(SceneObject o) => o.transform.localPosition.X;
}

/// <summary>Records the animation events it receives.</summary>
class EventLog : Behaviour
{
    public List<string> log = new();
    public void Mark(string what) => log.Add(what);
    public void Ping() => log.Add("ping");
    public int Count(string what) { int n = 0; foreach (var l in log) if (l == what) n++; return n; }
}

/// <summary>Stands in for a sprite renderer: a tint and an enabled flag.</summary>
class FakeSprite : Component, IColorTarget, IEnableTarget
{
    public Color color { get; set; } = Color.white;
    public bool enabled { get; set; } = true;
}

/// <summary>Stands in for a canvas group.</summary>
class FakeGroup : Component, IAlphaTarget
{
    public float alpha { get; set; } = 1f;
}

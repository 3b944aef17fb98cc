/*
 * Gives the physics tests short ways to build colliders, move them and see which trigger calls a
 * frame makes. A test shares one list between its objects: the builders attach a TriggerLog that
 * writes to it, and StepLog empties it, runs a frame and returns the new entries.
 */
using System.Numerics;

namespace PandaSky.Platform.Tests;

/// <summary>Records trigger calls as "object:Enter(other)" into a shared list.</summary>
class TriggerLog : Behaviour
{
    [NotCopied] public List<string> log;
    public Action<Collider2D> onEnter;
    /// <summary>
    /// Without a list the entry is dropped, yet onEnter still runs, so a test can use the callback
    /// alone.
    /// </summary>
    void Add(string what, Collider2D other) => log?.Add($"{name}:{what}({other.gameObject.name})");
    public override void OnTriggerEnter2D(Collider2D other) { Add("Enter", other); onEnter?.Invoke(other); }
    public override void OnTriggerStay2D(Collider2D other) => Add("Stay", other);
    public override void OnTriggerExit2D(Collider2D other) => Add("Exit", other);
}

/// <summary>Builds collider objects for the physics tests.</summary>
static class Shapes
{
    public static T Put<T>(string name, float x, float y, int layer = Layers.Default, List<string> log = null) where T : Collider2D, new()
    {
        var o = new SceneObject(name) { layer = layer };
        o.transform.localPosition = new Vector3(x, y, 0);
        var c = o.AddComponent<T>();
        // A logger is added only when a list is given; other objects stay silent, and their
        // contacts show only through the partner's entries.
        if (log != null) o.AddComponent<TriggerLog>().log = log;
        return c;
    }

    public static BoxCollider2D Box(string name, float x, float y, float w = 1, float h = 1, int layer = Layers.Default, List<string> log = null)
    {
        var b = Put<BoxCollider2D>(name, x, y, layer, log);
        b.size = new Vector2(w, h);
        return b;
    }

    public static CircleCollider2D Circle(string name, float x, float y, float r = 0.5f, int layer = Layers.Default, List<string> log = null)
    {
        var c = Put<CircleCollider2D>(name, x, y, layer, log);
        c.radius = r;
        return c;
    }

    public static void MoveTo(this Component c, float x, float y) => c.transform.position = new Vector3(x, y, 0);

    /// <summary>Runs one frame and returns what was logged during it.</summary>
    public static string[] StepLog(this World w, List<string> log)
    {
        log.Clear();
        w.Step();
        // Returns a copy, so the result of one frame survives the Clear of the next call.
        return log.ToArray();
    }
}

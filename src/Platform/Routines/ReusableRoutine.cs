using System.Collections;

namespace PandaSky.Platform;

/// <summary>
/// A routine body made once and run again and again, so that starting it allocates nothing. The
/// scheduler marks it free when a run ends (finished, stopped, or its owner gone or inactive); a
/// body still running is never handed out again (see <see cref="ReusableRoutines{T}"/>).
/// </summary>
public abstract class ReusableRoutine : IEnumerator
{
    /// <summary>True from the take until the run has ended.</summary>
    public bool Running { get; internal set; }

    /// <summary>What the current step waits on (null: the next frame).</summary>
    public object Current { get; protected set; }

    /// <summary>Runs the next step; false when the run is over.</summary>
    public abstract bool MoveNext();

    /// <summary>Puts the body back to its first step (its arguments are set after this).</summary>
    protected abstract void Rewind();

    internal void Begin()
    {
        Running = true;
        Current = null;
        Rewind();
    }

    /// <inheritdoc/>
    public void Reset() => throw new NotSupportedException();
}

/// <summary>The bodies of one kind of routine an owner runs, made as more run at once and reused after.</summary>
public sealed class ReusableRoutines<T> where T : ReusableRoutine, new()
{
    readonly List<T> made = new(2);

    /// <summary>A body not running, rewound (a new one when all are running).</summary>
    public T Take()
    {
        for (int i = 0; i < made.Count; i++)
            if (!made[i].Running) { made[i].Begin(); return made[i]; }
        var body = new T();
        made.Add(body);
        body.Begin();
        return body;
    }

    /// <summary>Makes bodies ahead, so the first runs allocate nothing either.</summary>
    public void Warm(int count)
    {
        while (made.Count < count) made.Add(new T());
    }
}

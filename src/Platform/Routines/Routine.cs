using System.Collections;

namespace PandaSky.Platform;

/// <summary>A running timed routine. Yield it from another routine to wait until it ends.</summary>
public sealed class Routine
{
    internal IEnumerator body;
    internal Behaviour owner;
    internal string operation;
    internal Routine waitingOn;
    internal double resumeScaled = double.NaN, resumeReal = double.NaN;
    internal Func<bool> until, whileCond;
    internal bool endOfFrame;
    internal bool done;
    internal bool nested;   // runs as part of a parent routine
    internal bool pooled;   // started without a handle: back to the scheduler's spares when it ends

    /// <summary>True once the routine has ended or been stopped.</summary>
    public bool IsDone => done;
    /// <summary>The operation name it was started by, if any.</summary>
    public string Operation => operation;
}

/// <summary>Runs the world's timed routines once per frame, after the per-frame calls.</summary>
public sealed class RoutineScheduler
{
    readonly World world;
    readonly List<Routine> running = new(64);
    readonly Stack<Routine> spares = new(16);   // handle-less routines that ended, for the next run

    internal RoutineScheduler(World world) { this.world = world; }

    /// <summary>Number of routines still running.</summary>
    public int Count { get { int n = 0; foreach (var r in running) if (!r.done) n++; return n; } }

    internal Routine Start(Behaviour owner, IEnumerator body, string operation)
    {
        if (body == null) return null;
        return Start(new Routine { body = body, owner = owner, operation = operation });
    }

    // A reusable body's run takes a spare routine: nobody holds it, so it can go back when it ends.
    internal void Run(Behaviour owner, ReusableRoutine body)
    {
        if (body == null) return;
        var r = spares.Count > 0 ? spares.Pop() : new Routine();
        r.body = body; r.owner = owner; r.pooled = true;
        Start(r);
    }

    Routine Start(Routine r)
    {
        var owner = r.owner;
        if (owner != null && owner.owner != null && !owner.owner.activeInHierarchy)
        {
            world.Log.Warn($"routine {r.operation ?? r.body.GetType().Name} not started: '{owner.name}' is inactive");
            r.done = true;
            Ended(r);
            return r.pooled ? null : r;
        }
        running.Add(r);
        Advance(r);
        return r.pooled ? null : r;
    }

    // Out of the running list: a reusable body is free again, a handle-less routine a spare.
    void Ended(Routine r)
    {
        if (r.body is ReusableRoutine reusable) reusable.Running = false;
        if (!r.pooled) return;
        r.body = null; r.owner = null; r.operation = null; r.waitingOn = null;
        r.resumeScaled = double.NaN; r.resumeReal = double.NaN; r.until = null; r.whileCond = null;
        r.endOfFrame = false; r.done = false; r.nested = false; r.pooled = false;
        spares.Push(r);
    }

    // Runs the routine until its next wait. Returns when it waits or ends.
    void Advance(Routine r)
    {
        if (r.done) return;
        bool more;
        try { more = r.body.MoveNext(); }
        catch (Exception ex)
        {
            r.done = true;
            world.ReportException(ex, $"routine {r.operation ?? r.body.GetType().Name} on '{SafeName(r.owner)}'");
            return;
        }
        if (!more) { r.done = true; return; }
        SetWait(r, r.body.Current);
    }

    static string SafeName(Behaviour b) => b?.owner?.name ?? "?";

    void SetWait(Routine r, object y)
    {
        r.resumeScaled = double.NaN; r.resumeReal = double.NaN; r.until = null; r.whileCond = null; r.waitingOn = null; r.endOfFrame = false;
        switch (y)
        {
            case null: break;
            case WaitForSeconds w: r.resumeScaled = world.Time.timeD + w.seconds; break;
            case WaitForSecondsRealtime w: r.resumeReal = world.Time.unscaledTimeD + w.seconds; break;
            case WaitUntil w: r.until = w.condition; break;
            case WaitWhile w: r.whileCond = w.condition; break;
            case WaitForEndOfFrame: r.endOfFrame = true; break;
            case Routine other: r.waitingOn = other; break;
            case IEnumerator inner:
                var child = new Routine { body = inner, owner = r.owner, nested = true };
                running.Add(child);
                Advance(child);
                r.waitingOn = child;
                break;
            default: break; // any other value: wait one frame
        }
    }

    bool Ready(Routine r)
    {
        if (!double.IsNaN(r.resumeScaled)) return world.Time.Reached(r.resumeScaled);
        if (!double.IsNaN(r.resumeReal)) return world.Time.ReachedUnscaled(r.resumeReal);
        if (r.until != null) return r.until();
        if (r.whileCond != null) return !r.whileCond();
        if (r.waitingOn != null) return r.waitingOn.done;
        return true;
    }

    internal void Step(bool endOfFramePass)
    {
        int count = running.Count;
        for (int i = 0; i < count; i++)
        {
            var r = running[i];
            if (r.done || r.endOfFrame != endOfFramePass) continue;
            if (r.owner != null && (r.owner.destroyed || !r.owner.owner.activeInHierarchy)) { r.done = true; continue; }
            bool ready;
            try { ready = Ready(r); }
            catch (Exception ex) { r.done = true; world.ReportException(ex, "routine wait condition"); continue; }
            if (ready) Advance(r);
        }
        if (!endOfFramePass) Compact();
    }

    void Compact()
    {
        int w = 0;
        for (int i = 0; i < running.Count; i++)
        {
            var r = running[i];
            if (!r.done) running[w++] = r;
            else Ended(r);
        }
        if (w < running.Count) running.RemoveRange(w, running.Count - w);
    }

    internal void Stop(Routine r)
    {
        if (r == null) return;
        r.done = true;
        if (r.waitingOn != null && r.waitingOn.nested) Stop(r.waitingOn);
    }

    internal void StopByName(Behaviour owner, string operation)
    {
        for (int i = 0; i < running.Count; i++)
        {
            var r = running[i];
            if (!r.done && ReferenceEquals(r.owner, owner) && r.operation == operation) Stop(r);
        }
    }

    internal void StopAll(Behaviour owner)
    {
        for (int i = 0; i < running.Count; i++)
            if (ReferenceEquals(running[i].owner, owner)) running[i].done = true;
    }

    internal void StopAllOf(SceneObject obj)
    {
        for (int i = 0; i < running.Count; i++)
        {
            var r = running[i];
            if (!r.done && r.owner != null && ReferenceEquals(r.owner.owner, obj)) r.done = true;
        }
    }

    internal void Clear()
    {
        foreach (var r in running) if (r.body is ReusableRoutine reusable) reusable.Running = false;
        running.Clear();
    }
}

namespace PandaSky.Platform;

/// <summary>
/// Steps every running animation player once per frame, after the timed routines and before the
/// late per-frame calls: poses are written, then the events the frame crossed are fired. Players
/// that start running during the step are first stepped in the next frame.
/// </summary>
public sealed class AnimationSystem
{
    readonly World world;
    readonly SlotList<AnimationPlayer, PlayerSlot> players = new(256);

    internal AnimationSystem(World world) { this.world = world; }

    /// <summary>Number of players being stepped.</summary>
    public int RunningCount
    {
        get { int n = 0; for (int i = 0; i < players.Count; i++) if (players[i] != null) n++; return n; }
    }

    internal void Add(AnimationPlayer p)
    {
        if (p.slot >= 0) return;
        players.Add(p);
    }

    internal void Remove(AnimationPlayer p)
    {
        players.Remove(p);
    }

    internal void Step()
    {
        float scaled = world.Time.deltaTime, unscaled = world.Time.unscaledDeltaTime;
        for (int i = 0, n = players.Count; i < n; i++)
        {
            var p = players[i];
            if (p == null) continue;
            try { p.Advance(scaled, unscaled); }
            catch (GameCodeException) { throw; }   // an event's error, already reported
            catch (Exception ex) { world.ReportException(ex, $"{p.GetType().Name} on '{p.name}'"); }
        }
        if (players.HasHoles) players.Compact();
    }

    struct PlayerSlot : ISlotOf<AnimationPlayer> { public static ref int Slot(AnimationPlayer p) => ref p.slot; }
}

using System.Collections;
using PandaSky.Platform;

namespace PandaSky.Game;

/// <summary>The three waves: each opens its parts' colliders and tells them to fire.</summary>
public abstract partial class BossVehicle
{
    /// <summary>Seconds between the last part of a wave dying and the next wave opening.</summary>
    public const float NextWaveDelay = 0.75f;

    /// <summary>
    /// Opens the first wave. A second call does nothing: the tank opens it at start and its arrival
    /// calls it again, which would start its parts' firing twice.
    /// </summary>
    public virtual void FireAway()
    {
        if (openedWaves >= 1) return;
        openedWaves = 1;
        OpenParts(0, turretsFirstWave);
    }

    /// <summary>Called by a first-wave part whose death emptied the wave.</summary>
    public void EnableSecondWave()
    {
        if (openedWaves >= 2) return;
        openedWaves = 2;
        StartWave(turretsFirstWave, turretsSecondWave);
    }

    /// <summary>Called by a second-wave part whose death emptied the wave.</summary>
    public void EnableThirdWave()
    {
        if (openedWaves >= 3) return;
        openedWaves = 3;
        StartWave(turretsFirstWave + turretsSecondWave, turretsThirdWave);
    }

    /// <summary>Waves opened so far (0 to 3).</summary>
    public int OpenedWaves => openedWaves;

    /// <summary>Seconds from a wave's end to the next wave (0: in the same frame).</summary>
    protected virtual float NextWaveWait => NextWaveDelay;

    void StartWave(int from, int count)
    {
        if (NextWaveWait > 0f && PartsOfLevel() != null) OpenWave(from, count);
        else
        {
            OpenParts(from, count);
            currentWave = count;
        }
    }

    // The wait before a wave opens, made again only when the kind's wait differs.
    [NotCopied] WaitForSeconds nextWaveWait;
    // The opening's bodies, reused from wave to wave (shared by copies).
    [NotCopied] ReusableRoutines<WaveOpening> openings;

    void OpenWave(int from, int count)
    {
        float wait = NextWaveWait;
        if (nextWaveWait == null || nextWaveWait.seconds != wait) nextWaveWait = new WaitForSeconds(wait);
        openings ??= new ReusableRoutines<WaveOpening>();
        var run = openings.Take();
        run.boss = this; run.from = from; run.count = count; run.wait = nextWaveWait;
        RunRoutine(run);
    }

    /// <summary>The wait, then the wave's parts opened.</summary>
    sealed class WaveOpening : ReusableRoutine
    {
        public BossVehicle boss;
        public int from, count;
        public WaitForSeconds wait;
        bool waited;

        protected override void Rewind() => waited = false;

        public override bool MoveNext()
        {
            if (!waited) { waited = true; Current = wait; return true; }
            boss.OpenParts(from, count);
            boss.currentWave = count;
            return false;
        }
    }

    void OpenParts(int from, int count)
    {
        var parts = PartsOfLevel();
        if (parts == null) return;
        Debug.Log($"boss wave {openedWaves} opens: {count} parts");
        for (int i = from; i < from + count && i < parts.Count; i++)
        {
            var part = parts[i];
            if (part == null) continue;
            var collider = part.GetComponent<Collider2D>();
            if (collider != null) collider.enabled = true;
            part.gameObject.SendMessage("FireAway", SendMessageOptions.DontRequireReceiver);
        }
    }
}

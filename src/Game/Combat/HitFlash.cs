using System.Runtime.CompilerServices;
using PandaSky.Platform;

namespace PandaSky.Game;

/// <summary>
/// The timing of a hit flash: a hit shows the hit sprites, and they go a set number of scaled
/// seconds later. Allocation-free and a plain value (a copied component gets its own), stepped by
/// its owner once a frame:
/// <code>
/// HitFlash flash = new(0.1f);
/// void OnHit()  { if (flash.Hit()) hitSprite.enabled = true; }
/// void Update() { if (flash.Tick()) hitSprite.enabled = false; }
/// </code>
/// Two choices, made when it is made: with <c>everyHitEnds</c> (the default) each hit times its own
/// end and every end hides the sprites, even when a later hit showed them again meanwhile (as a
/// timer per hit would); without it a hit while they show is ignored. The <see cref="FlashClock"/>
/// says when the time starts: at the hit (the default), or at the owner's next step.
/// </summary>
public struct HitFlash
{
    /// <summary>Ends that can be pending at once; past this a hit still shows the sprites but times no end of its own.</summary>
    public const int Capacity = 16;

    [InlineArray(Capacity)]
    struct Ends { double first; }

    readonly float seconds;
    readonly bool everyHitEnds;
    readonly FlashClock clock;
    Ends ends;
    int first, count, hitFrame;

    /// <summary>A flash of <paramref name="seconds"/> scaled seconds after a hit.</summary>
    public HitFlash(float seconds, bool everyHitEnds = true, FlashClock clock = FlashClock.FromHit)
    {
        if (everyHitEnds && clock != FlashClock.FromHit) throw new ArgumentException("only a single flash can be timed from a later step");
        this.seconds = seconds;
        this.everyHitEnds = everyHitEnds;
        this.clock = clock;
    }

    /// <summary>Scaled seconds a hit shows the sprites.</summary>
    public readonly float Seconds => seconds;

    /// <summary>True while a hit's flash has not ended.</summary>
    public readonly bool Showing => count > 0;

    /// <summary>A hit. True when the sprites are to show now (false: the hit is ignored, they already show).</summary>
    public bool Hit()
    {
        if (count > 0 && !everyHitEnds) return false;
        hitFrame = Time.frameCount;
        double end = clock == FlashClock.FromHit ? Time.timeAsDouble + seconds : double.NaN;
        if (count > 0 && ends[(first + count - 1) % Capacity] == end) return true;   // hits of one frame share an end
        if (count == Capacity) return true;
        ends[(first + count) % Capacity] = end;
        count++;
        return true;
    }

    /// <summary>Steps the flash. True on the call at which the sprites are to go.</summary>
    public bool Tick()
    {
        if (count == 0) return false;
        if (double.IsNaN(ends[first]))
        {
            if (clock == FlashClock.FromNextFrame && Time.frameCount == hitFrame) return false;
            ends[first] = Time.timeAsDouble + seconds;
        }
        bool ended = false;
        while (count > 0 && Time.Reached(ends[first]))
        {
            first = (first + 1) % Capacity;
            count--;
            ended = true;
        }
        return ended;
    }

    /// <summary>Forgets every pending end (the owner hides the sprites itself).</summary>
    public void Clear() => count = first = 0;
}

/// <summary>When the time of a <see cref="HitFlash"/> starts.</summary>
public enum FlashClock
{
    /// <summary>At the hit.</summary>
    FromHit,
    /// <summary>At the owner's next <see cref="HitFlash.Tick"/>, in the hit's frame when the owner steps after the hit.</summary>
    FromNextTick,
    /// <summary>At the owner's first <see cref="HitFlash.Tick"/> in a later frame than the hit's.</summary>
    FromNextFrame,
}

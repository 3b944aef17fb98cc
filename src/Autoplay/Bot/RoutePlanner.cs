using System.Numerics;

namespace PandaSky.Autoplay;

/// <summary>
/// Picks where the plane should go next: a grid of nearby spots is scored by the danger along the
/// way there (foe bullets, hazards and ramming planes, moved along their courses while the plane
/// eases towards the spot), by lining up under a foe (the guns fire straight up), by picking up
/// stars and power-ups, by staying low in the view, and by not changing its mind for nothing.
/// The cheapest spot wins. Pure arithmetic on the view; nothing is allocated.
/// </summary>
public sealed class RoutePlanner
{
    /// <summary>Spots looked at on each side, across and along.</summary>
    public const int SpotsAcross = 4, SpotsAlong = 3;
    /// <summary>Distance between spots, in world units.</summary>
    public const float SpotStepX = 1.8f, SpotStepY = 1.5f;
    /// <summary>Moments (scaled seconds ahead) at which the way to a spot is checked.</summary>
    static readonly float[] lookAhead = { 0f, 0.1f, 0.2f, 0.35f, 0.5f, 0.7f };

    /// <summary>Room kept around the plane beyond its own size and the threat's (world units).</summary>
    public float margin = 1.2f;
    /// <summary>Weight of lining up under a foe (per unit of sideways distance).</summary>
    public float aimWeight = 0.6f;
    /// <summary>Weight of the height rule (per unit away from the resting height).</summary>
    public float heightWeight = 0.15f;
    /// <summary>Pull of a pickup.</summary>
    public float pickupWeight = 1.5f;
    /// <summary>Cost of changing the plan (per unit moved away from the last spot).</summary>
    public float changeWeight = 0.05f;
    /// <summary>How high in the view the plane likes to rest, as a share of the view's height from its bottom.</summary>
    public float restHeight = 0.28f;
    /// <summary>Distance of the finger below the plane in finger steering (the game's offset).</summary>
    public float fingerBelow = PandaSky.Game.PlaneManager.FingerLead;

    /// <summary>Threats farther than this from the plane (after their next 0.7 s) are not considered.</summary>
    public const float ThreatReach = 14f;

    // The threats near the plane at the last choice (copied out of the view once), each with the box
    // its course sweeps over the look-ahead, grown by everything that can still make it count.
    // As many as the sightings hold (a full sky is over a hundred threats), so it does not grow mid-run.
    Sighting[] near = new Sighting[256];
    Box[] reachOf = new Box[256];
    int nearCount;
    // The near threats whose box meets the way to the spot being scored, in their order.
    int[] onTheWay = new int[256];
    // Per look-ahead moment: how much of the way from the plane is still left, and the moment's weight.
    static readonly float[] leftAt = new float[lookAhead.Length], weightAt = new float[lookAhead.Length];

    readonly record struct Box(float x0, float y0, float x1, float y1);

    static RoutePlanner()
    {
        for (int k = 0; k < lookAhead.Length; k++)
        {
            float t = lookAhead[k];
            leftAt[k] = MathF.Exp(-PandaSky.Game.PlaneManager.FingerFollowRate * t);
            weightAt[k] = 1f / (1f + 2f * t);
        }
    }

    /// <summary>Danger of the best spot of the last choice (0: nothing near).</summary>
    public float LastDanger { get; private set; }
    /// <summary>Danger of staying where the plane is, at the last choice.</summary>
    public float DangerHere { get; private set; }

    /// <summary>The lowest and highest spots the plane may be sent to (finger stays on screen, plane in the field and the view).</summary>
    public void Limits(PlayView v, out Vector2 lo, out Vector2 hi)
    {
        float edge = 1f;
        lo = new Vector2(MathF.Max(v.FieldMin.X, v.ViewMin.X) + edge, MathF.Max(v.FieldMin.Y, v.ViewMin.Y + fingerBelow + edge));
        hi = new Vector2(MathF.Min(v.FieldMax.X, v.ViewMax.X) - edge, MathF.Min(v.FieldMax.Y, v.ViewMax.Y) - 2f * edge);
        if (hi.X < lo.X) hi.X = lo.X = (lo.X + hi.X) * 0.5f;
        if (hi.Y < lo.Y) hi.Y = lo.Y = (lo.Y + hi.Y) * 0.5f;
    }

    /// <summary>The spot to head for, given the last one chosen.</summary>
    public Vector2 Choose(PlayView v, Vector2 previous)
    {
        Limits(v, out var lo, out var hi);
        var plane = v.Plane;
        float aimX = AimX(v);
        float restY = v.ViewMin.Y + (v.ViewMax.Y - v.ViewMin.Y) * restHeight;
        FindNearThreats(v);
        DangerHere = Danger(v, plane, Vector2.Clamp(plane, lo, hi));

        Vector2 best = previous;
        float bestCost = float.PositiveInfinity, bestDanger = 0f;
        for (int ix = -SpotsAcross; ix <= SpotsAcross; ix++)
        {
            for (int iy = -SpotsAlong; iy <= SpotsAlong; iy++)
            {
                var spot = Vector2.Clamp(plane + new Vector2(ix * SpotStepX, iy * SpotStepY), lo, hi);
                float danger = Danger(v, plane, spot);
                float cost = danger
                    + aimWeight * MathF.Abs(spot.X - aimX)
                    + heightWeight * MathF.Abs(spot.Y - restY)
                    + changeWeight * Vector2.Distance(spot, previous)
                    - Pull(v, spot);
                if (cost < bestCost) { bestCost = cost; best = spot; bestDanger = danger; }
            }
        }
        LastDanger = bestDanger;
        return best;
    }

    /// <summary>The x to line up on: the foe above the plane that is nearest sideways and lowest; the view's middle when none.</summary>
    public static float AimX(PlayView v)
    {
        float bestX = (v.ViewMin.X + v.ViewMax.X) * 0.5f, bestScore = float.PositiveInfinity;
        var foes = v.Foes;
        for (int i = 0; i < foes.Count; i++)
        {
            var f = foes[i];
            float dy = f.position.Y - v.Plane.Y;
            if (dy < 1f || f.position.Y > v.ViewMax.Y + 1f) continue;
            float score = MathF.Abs(f.position.X - v.Plane.X) + dy * 0.25f;
            if (score < bestScore) { bestScore = score; bestX = f.position.X; }
        }
        return bestX;
    }

    void FindNearThreats(PlayView v)
    {
        var threats = v.Threats;
        nearCount = 0;
        // Past this, a threat's edge is farther from the plane's than the margin on one axis at
        // every moment (the slack covers rounding), so it adds nothing to any danger.
        float grow = margin + v.PlaneRadius + 0.01f;
        for (int i = 0; i < threats.Count; i++)
        {
            var s = threats[i];
            float reach = ThreatReach + s.radius + s.velocity.Length() * lookAhead[^1];
            if (Vector2.DistanceSquared(s.position, v.Plane) > reach * reach) continue;
            if (nearCount == near.Length)
            {
                Array.Resize(ref near, near.Length * 2);
                Array.Resize(ref reachOf, near.Length);
                Array.Resize(ref onTheWay, near.Length);
            }
            var end = s.At(lookAhead[^1]);
            float pad = s.radius + grow;
            reachOf[nearCount] = new Box(MathF.Min(s.position.X, end.X) - pad, MathF.Min(s.position.Y, end.Y) - pad,
                                         MathF.Max(s.position.X, end.X) + pad, MathF.Max(s.position.Y, end.Y) + pad);
            near[nearCount++] = s;
        }
    }

    /// <summary>How dangerous the way from <paramref name="from"/> to <paramref name="spot"/> is (0: clear), among the threats near the plane at the last choice.</summary>
    public float Danger(PlayView v, Vector2 from, Vector2 spot)
    {
        // The plane eases from its place to the spot, so it stays inside the box of the two; a
        // threat whose swept box misses that box cannot come within the margin and is left out
        // (it would add nothing: the sum over the others is the same, in the same order).
        float x0 = MathF.Min(from.X, spot.X), y0 = MathF.Min(from.Y, spot.Y), x1 = MathF.Max(from.X, spot.X), y1 = MathF.Max(from.Y, spot.Y);
        int count = 0;
        for (int n = 0; n < nearCount; n++)
        {
            ref readonly var b = ref reachOf[n];
            if (b.x0 > x1 || b.x1 < x0 || b.y0 > y1 || b.y1 < y0) continue;
            onTheWay[count++] = n;
        }
        float total = 0f, r = v.PlaneRadius;
        if (count == 0) return total;
        for (int k = 0; k < lookAhead.Length; k++)
        {
            float t = lookAhead[k];
            var at = spot + (from - spot) * leftAt[k];
            float weight = weightAt[k];
            for (int n = 0; n < count; n++)
            {
                float gap = near[onTheWay[n]].Gap(at, t) - r;
                if (gap < margin) { float d = margin - gap; total += weight * 40f * d * d; }
            }
        }
        return total;
    }

    float Pull(PlayView v, Vector2 spot)
    {
        float pull = 0f;
        var pickups = v.Pickups;
        for (int i = 0; i < pickups.Count; i++)
        {
            float d = Vector2.Distance(spot, pickups[i].position);
            if (d < 6f) pull += pickupWeight / (1f + d);
        }
        return pull;
    }
}

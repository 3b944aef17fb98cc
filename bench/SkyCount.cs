using PandaSky.Platform;

namespace PandaSky.Bench;

/// <summary>How full the sky is: colliders in play on the foes' and the player's layers, counted between frames.</summary>
public sealed class SkyCount
{
    readonly List<Collider2D> hits = new(1024);

    /// <summary>Highest and summed counts over the frames looked at.</summary>
    public int Frames, PeakFoes, PeakFoeShots, PeakPlayerShots, PeakRenderers;
    long sumFoes, sumFoeShots, sumPlayerShots, sumRenderers;

    /// <summary>Mean foes in play.</summary>
    public double MeanFoes => Frames == 0 ? 0 : (double)sumFoes / Frames;
    /// <summary>Mean foe bullets and hazards in play.</summary>
    public double MeanFoeShots => Frames == 0 ? 0 : (double)sumFoeShots / Frames;
    /// <summary>Mean player bullets in play.</summary>
    public double MeanPlayerShots => Frames == 0 ? 0 : (double)sumPlayerShots / Frames;
    /// <summary>Mean renderers visible to some camera.</summary>
    public double MeanRenderers => Frames == 0 ? 0 : (double)sumRenderers / Frames;

    int Count(World w, int mask) => w.Physics.OverlapCircleNonAlloc(w.Rendering.MainCamera?.transform.position.XY() ?? default, 60f, hits, mask);

    /// <summary>Counts the sky after a frame.</summary>
    public void Look(World w)
    {
        int foes = Count(w, Layers.Mask(Layers.Enemy) | Layers.Mask(Layers.EnemyPlane));
        int foeShots = Count(w, Layers.Mask(Layers.EnemyBullet));
        int playerShots = Count(w, Layers.Mask(Layers.PlayerBullet));
        int visible = 0;
        var renderers = w.Rendering.Renderers;
        for (int i = 0; i < renderers.Count; i++) if (renderers[i] is { } r && r.isVisible && r.isDrawn) visible++;
        Frames++;
        sumFoes += foes; sumFoeShots += foeShots; sumPlayerShots += playerShots; sumRenderers += visible;
        PeakFoes = Math.Max(PeakFoes, foes);
        PeakFoeShots = Math.Max(PeakFoeShots, foeShots);
        PeakPlayerShots = Math.Max(PeakPlayerShots, playerShots);
        PeakRenderers = Math.Max(PeakRenderers, visible);
    }
}

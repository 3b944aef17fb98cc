using System.Numerics;

namespace PandaSky.Platform.Raylib;

/// <summary>Draws the live particles of particle systems as squares of their size: the system's sprite, or a soft round dot.</summary>
public sealed class ParticleDrawer
{
    readonly AtlasTexture atlas;

    /// <summary>A drawer taking regions from an atlas.</summary>
    public ParticleDrawer(AtlasTexture atlas) { this.atlas = atlas; }

    /// <summary>Draws one system's particles with a world-to-window map.</summary>
    public void Draw(ParticleSystem system, in Affine2D worldToWindow)
    {
        var live = system.LiveParticles;
        if (live.Length == 0) return;
        var region = system.sprite != null ? atlas.Get(system.sprite.name, system.sprite.isMissing) : atlas.Dot;
        var tint = system.hasMaterial ? system.material.color : PandaSky.Platform.Color.white;
        for (int i = 0; i < live.Length; i++)
        {
            ref readonly var p = ref live[i];
            var c = system.ColorOf(p) * tint;
            if (c.a <= 0) continue;
            var w = system.WorldPositionOf(p);
            float h = system.SizeOf(p) * 0.5f;
            var centre = new Vector2(w.X, w.Y);
            QuadBatch.Quad(region,
                worldToWindow.Apply(centre + new Vector2(-h, h)), worldToWindow.Apply(centre + new Vector2(-h, -h)),
                worldToWindow.Apply(centre + new Vector2(h, -h)), worldToWindow.Apply(centre + new Vector2(h, h)),
                region.U0, region.V0, region.U1, region.V1, QuadBatch.Premultiply(c));
        }
    }
}

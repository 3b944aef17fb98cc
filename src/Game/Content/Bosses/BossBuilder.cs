using System.Numerics;
using PandaSky.Platform;
using static PandaSky.Game.Content.ObjectKit;

namespace PandaSky.Game.Content;

/// <summary>
/// Builds a boss template from its layout: the root with the vehicle component, the animated
/// "AnimationHolder" (arrival, movement loop, the plane's death; <see cref="BossReady"/>) with the
/// body, the two wings in normal and damaged looks and the parts, and the blasts of its death.
/// </summary>
public static class BossBuilder
{
    /// <summary>Draw orders: body, wings, parts, their guns and overlays, the blasts on top.</summary>
    public const int BodyOrder = 20, WingOrder = 19, PartOrder = 24, GunOrder = 26, OverlayOrder = 28, BlastOrder = 40;

    static string Lower(BossKind kind) => kind.ToString().ToLowerInvariant();

    public static SceneObject Build(BossLayout layout)
    {
        var kit = layout.KitOrStages;
        var root = new SceneObject(layout.Name ?? layout.Path);
        var vehicle = kit.vehicle(root);
        vehicle.bossLevel = layout.level;
        vehicle.bgMovingSpeed = layout.bgMovingSpeed;
        vehicle.availableTerrainType = layout.terrainType;
        vehicle.SetPartHealths(layout.baseHealths);

        var holder = Child(root, "AnimationHolder");
        kit.ready(holder);
        var look = kit.look;
        var tints = new List<string>();
        string k = Lower(layout.kind);
        var body = Child(holder, "BodyHolder", 0f, 0f, 0.4f);
        Sprite(Child(body, "Body"), look.body, BodyOrder);
        tints.Add("AnimationHolder/BodyHolder/Body");
        var wings = new (SceneObject normal, SceneObject damaged)[2];
        for (int side = 0; side < 2; side++)
        {
            string name = side == 0 ? "WingLeftHolder" : "WingRightHolder";
            float x = side == 0 ? -look.wingX : look.wingX;
            var w = Child(holder, name, x, look.wingY, 0.6f);
            var normal = Child(w, "Normal");
            var damaged = Child(w, "Damaged");
            var n = Sprite(normal, look.wing, WingOrder);
            var d = Sprite(damaged, $"boss_{k}_wing_damaged", WingOrder);
            n.flipX = d.flipX = side == 1;
            damaged.SetActive(false);
            tints.Add($"AnimationHolder/{name}/Normal");
            tints.Add($"AnimationHolder/{name}/Damaged");
            wings[side] = (normal, damaged);
        }

        var parts = layout.level switch { 1 => vehicle.TurretsLevel1, 2 => vehicle.TurretsLevel2, _ => vehicle.TurretsLevel3 };
        foreach (var placement in layout.parts)
        {
            var (normal, damaged) = wings[placement.left ? 0 : 1];
            var part = BossPartBuilder.Build(holder, placement, layout, kit, vehicle);
            if (placement.wing)
            {
                part.normalWing = normal;
                part.damagedWing = damaged;
            }
            parts.Add(part.transform);
        }
        vehicle.tintPaths = tints.ToArray();

        BossClips.AddVehicleClips(holder, layout.kind, kit.arrival);
        BossClips.DeathBlasts(root, layout.kind);
        return root;
    }
}

using System.Numerics;
using PandaSky.Platform;
using static PandaSky.Game.Foe;

namespace PandaSky.Game.Content;

/// <summary>The tesla goblins fly in pairs joined by lightning, so their slots have a layout of their own.</summary>
public static class TeslaWaves
{
    const float Apart = 4f;

    /// <summary>A pair joined by a lightning line; when one falls it glides to the other.</summary>
    public static SceneObject LinePair(SceneObject root, string name, EnemyType family, int kind, FlightPath path, PlayTypes types = null)
    {
        var slot = ObjectKit.Child(root, name);
        slot.AddComponent<TeslaEnemy1>().speed = 1.5f;
        Head(slot, "EnemyTeslaHeadLeft", family, kind, path.Shifted(-Apart), auto: false, line: true, types);
        Head(slot, "EnemyTeslaHeadRight", family, kind, path.Shifted(Apart), auto: true, line: true, types);
        return slot;
    }

    static void Head(SceneObject slot, string name, EnemyType family, int kind, FlightPath path, bool auto, bool line, PlayTypes types)
    {
        var flight = ObjectKit.Child(slot, name);
        var start = path.keys[0].p;
        flight.transform.localPosition = new Vector3(start.X, start.Y - FlightPath.SpawnHeight, 0f);
        var holder = ObjectKit.Child(flight, "AnimationHolder");
        var body = Foes.Tesla(family, kind).Build(holder, gun: true, types: types);
        if (line)
        {
            var l = body.AddComponent<LineRenderer>();
            l.positionCount = 2;
            l.startWidth = l.endWidth = 0.6f;
            l.sprite = Sprite.Get("tesla_lightning");
            l.startColor = l.endColor = new Color(0.75f, 0.9f, 1f, 0.9f);
            l.sortingOrder = 4;
        }
        ObjectKit.Explosion(holder, 1f);
        // While it lives the hover clip places the goblin every frame (depth included, over the
        // pair's parking spot); when it falls only the explosion plays and the pair moves it.
        var hover = new AnimationClip("Hover", WrapMode.Loop).Position("EnemiePlane", (0f, Vector3.Zero), (0.6f, new Vector3(0f, 0.25f, 0f)), (1.2f, Vector3.Zero));
        var death = new AnimationClip("Death")
            .RendererEnabled("EnemiePlane", (0f, false))
            .Active("Shadow", (0f, false))
            .Active("Explosion", (0f, true))
            .Scale("Explosion", (0f, 0.4f), (0.3f, 1.1f))
            .Alpha("Explosion", (0f, 1f), (0.7f, 0f))
            .Active("Explosion", (0.72f, false));
        ObjectKit.Clips(holder, true, hover, death);
        ObjectKit.Clips(flight, auto, path.Clip(""));
    }

    /// <summary>
    /// The advanced pair: a lightning wall between two heads; when a head falls the wall goes with
    /// the death clip of that side.
    /// </summary>
    public static SceneObject WallPair(SceneObject root, string name, FlightPath path, PlayTypes types = null)
    {
        types ??= PlayTypes.Main;
        var slot = ObjectKit.Child(root, name);
        var pair = slot.AddComponent<TeslaEnemy>();
        foreach (var (side, dx, auto) in new[] { ("EnemyTeslaHeadLeft", -Apart, false), ("EnemyTeslaHeadRight", Apart, true) })
        {
            var shifted = path.Shifted(dx);
            var flight = ObjectKit.Child(slot, side);
            var start = shifted.keys[0].p;
            flight.transform.localPosition = new Vector3(start.X, start.Y - FlightPath.SpawnHeight, 0f);
            var holder = ObjectKit.Child(flight, "AnimationHolder");
            ObjectKit.Clips(holder, true, new AnimationClip("Hover", WrapMode.Loop).Position("", (0f, Vector2.Zero), (0.7f, new Vector2(0f, 0.3f)), (1.4f, Vector2.Zero)));
            var mover = ObjectKit.Child(holder, "RocketKamikazeHolder");
            var foe = Foes.Tesla(EnemyType.AirAdvanced, (int)AirAdvanced.AirAdvanced1Tesla);
            foe.Build(mover, gun: true, types: types);
            ObjectKit.Explosion(mover, 1.1f);
            mover.AddComponent<EnemyDeleteEvent>();
            ObjectKit.Clips(mover, false, ObjectKit.DeathClip(foe.objectName, 1.1f, foe.shadow));
            ObjectKit.Clips(flight, auto, shifted.Clip(""));
        }
        // The wall flies the middle of the path between the two heads.
        var wall = ObjectKit.Child(slot, "LightningHolder");
        var mid = path.keys[0].p;
        wall.transform.localPosition = new Vector3(mid.X, mid.Y - FlightPath.SpawnHeight, 0f);
        var bolt = ObjectKit.Child(wall, "Lightning", 0f, 0f, -0.1f);
        bolt.tag = "Laser";
        bolt.layer = Layers.EnemyBullet;
        PlayTypes.Add<FoeDamage>(bolt, types.enemyDamage).damage = 20;
        var r = ObjectKit.Sprite(bolt, "tesla_lightning", 6);
        r.size = new Vector2(2f * Apart - 1.6f, 0.8f);
        ObjectKit.Box(bolt, 2f * Apart - 1.6f, 0.5f);
        bolt.AddComponent<LightningBolt>();
        ObjectKit.Clips(wall, true, path.Clip(""));
        var gone = new AnimationClip("TeslaDeathLeft").Active("LightningHolder/Lightning", (0f, false));
        var goneRight = new AnimationClip("TeslaDeathRight").Active("LightningHolder/Lightning", (0f, false));
        ObjectKit.Clips(slot, false, gone, goneRight);
        return slot;
    }
}

/*
 * Builds the air maze on a terrain piece from a fixed table of pylon positions. Each row of the
 * table becomes one trigger object that deals 20 damage, with a child per pylon carrying its
 * sprite and a wall line. Two foe posts are then added as children of the piece itself, beside the
 * maze object rather than under it.
 */
using System.Numerics;
using PandaSky.Platform;
using static PandaSky.Game.Foe;

namespace PandaSky.Game.Content;

/// <summary>
/// The air maze: wall chains of pylons joined by electric walls (an edge collider along the
/// pylons, tagged "Laser"). It stands still over its piece while the camera climbs through it;
/// two of its pylons are goblin posts that can be shot down.
/// </summary>
public static class AirMaze
{
    /// <summary>
    /// Positions are relative to the maze object. The lower two rows leave x from -1.5 to 3 open;
    /// the upper row spans -9 to 4, closing over that gap and leaving both sides open.
    /// </summary>
    static readonly Vector2[][] chains =
    {
        new[] { new Vector2(-12f, 0f), new Vector2(-6f, 1.5f), new Vector2(-1.5f, 0f) },
        new[] { new Vector2(3f, 0f), new Vector2(8f, 2f), new Vector2(12f, 0f) },
        new[] { new Vector2(-9f, 7f), new Vector2(-3f, 9f), new Vector2(4f, 8f) },
    };

    public static void Build(SceneObject piece, float y, PlayTypes types = null)
    {
        types ??= PlayTypes.Main;
        var maze = ObjectKit.Child(piece, "AirLavirint", 0f, y, ObjectKit.AirDepth);
        maze.AddComponent<AirLavirint>();
        for (int c = 0; c < chains.Length; c++)
        {
            var chain = ObjectKit.Child(maze, "Wall" + c);
            chain.tag = "Laser";
            chain.layer = Layers.EnemyBullet;
            PlayTypes.Add<FoeDamage>(chain, types.enemyDamage).damage = 20;
            var edge = chain.AddComponent<EdgeCollider2D>();
            edge.isTrigger = true;
            // A radius of 0.3 makes the edge 0.6 thick, slightly more than the 0.5 drawn.
            edge.edgeRadius = 0.3f;
            for (int n = 0; n < chains[c].Length; n++)
            {
                var p = chains[c][n];
                var node = ObjectKit.Child(chain, "Node" + n, p.X, p.Y);
                ObjectKit.Sprite(node, "maze_node", 8);
                var line = node.AddComponent<LineRenderer>();
                line.sprite = Sprite.Get("maze_wall");
                line.startWidth = line.endWidth = 0.5f;
                line.sortingOrder = 7;
                // Local points let the walls move with the piece when it is placed.
                line.useWorldSpace = false;
            }
        }
        // Posts add y themselves: with y = 14 this one stands at 17.5, two units above the pylon
        // at 15.5.
        Post(piece, -6f, y + 3.5f, types);
        Post(piece, 8f, y + 4f, types);
    }

    static void Post(SceneObject piece, float x, float y, PlayTypes types)
    {
        var holder = ObjectKit.Child(piece, "MazePost", x, y, ObjectKit.AirDepth);
        var kind = Foes.Sentinel(EnemyType.AirIntermediate, (int)AirIntermediate.AirIntermediate3AirLavirint);
        var mover = ObjectKit.Child(holder, "Mover");
        kind.Build(mover, gun: true, types: types);
        ObjectKit.Explosion(mover, 1f);
        mover.AddComponent<EnemyDeleteEvent>();
        ObjectKit.Clips(mover, false, ObjectKit.DeathClip(kind.objectName, 1f, kind.shadow));
    }
}

using System.Numerics;
using PandaSky.Platform;

namespace PandaSky.Game.Content;

/// <summary>
/// Ground and water foes stand asleep in groups of nine in the terrain; the group's activator
/// (its first child) wakes some of them when the spawn sensor reaches it.
/// </summary>
public static class GroundGroups
{
    /// <summary>Children of a group, the activator included: enough for every band of activation counts.</summary>
    public const int GroupSize = 10;

    /// <summary>A foe and where it stands in its group; mobile foes drive by <paramref name="drive"/> over their clip.</summary>
    public readonly record struct Post(Func<FoeKind> foe, float x, float y, Vector2 drive = default, bool gun = true);

    public static SceneObject Group(SceneObject piece, string name, float y, Post[] posts, PlayTypes types = null)
    {
        var group = ObjectKit.Child(piece, name, 0f, y, ObjectKit.GroundDepth);
        var activator = ObjectKit.Child(group, "Activator");
        activator.layer = StageSensors.GroundActivation;
        ObjectKit.Box(activator, 30f, 1f);
        activator.AddComponent<GroundEnemiesActivation>();
        for (int i = 0; i < posts.Length && i < GroupSize - 1; i++) Foe(group, posts[i], types);
        return group;
    }

    /// <summary>Holder (wakes its clip in view) → mover (drive and "Death") → body.</summary>
    static void Foe(SceneObject group, Post post, PlayTypes types)
    {
        var kind = post.foe();
        var holder = ObjectKit.Child(group, "GroundFoe", post.x, post.y);
        var pad = ObjectKit.Sprite(holder, "crater", 1);
        pad.color = new Color(0f, 0f, 0f, 0.18f);
        holder.AddComponent<EnemyInstance>();
        var mover = ObjectKit.Child(holder, "Mover", 0f, 0f, -0.5f);
        kind.Build(mover, post.gun, types: types);
        ObjectKit.Explosion(mover, kind.deathSize);
        ObjectKit.Decor(mover, "Crater", "crater", 0f, 0f, 0.3f, 2).gameObject.SetActive(false);
        mover.AddComponent<EnemyDeleteEvent>();
        var drive = new AnimationClip("Drive", post.drive == default ? WrapMode.Once : WrapMode.PingPong)
            .Position(kind.objectName, (0f, Vector2.Zero), (6f, post.drive));
        var death = ObjectKit.DeathClip(kind.objectName, kind.deathSize);
        death.Active("Crater", (0f, true));
        ObjectKit.Clips(mover, false, drive, death);
        holder.SetActive(false);
    }
}

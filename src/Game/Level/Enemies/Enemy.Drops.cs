using System.Numerics;
using PandaSky.Platform;
using Random = PandaSky.Platform.Random;

namespace PandaSky.Game;

/// <summary>What a dead foe leaves behind: stars, and every so many kills a power-up (taken from the pool; removing them gives them back).</summary>
public partial class EnemyCore<TMode>
{
    /// <summary>Star holders made ahead of play: a busy sky whose stars nobody picks up has up to about fifty out at once.</summary>
    public const int StarsWarmed = 64;
    /// <summary>Copies of each power-up made ahead of play (a long busy stretch has had three of one kind out at once).</summary>
    public const int PowerUpsWarmed = 4;

    /// <summary>The star a foe of the stages scatters.</summary>
    public const string StarTemplatePath = "StarHolder";

    /// <summary>The template of the stars this foe scatters.</summary>
    protected virtual string StarTemplate => StarTemplatePath;

    /// <summary>
    /// Makes the drops' copies when a stage scene is built (they stay parked across scenes), so kills
    /// do not make them during play. About 330 KB.
    /// </summary>
    public static void WarmDrops()
    {
        WarmStars(StarTemplatePath);
        for (int kind = PowerUpKind.Health; kind <= PowerUpKind.Armor; kind++)
        {
            var powerUp = Resources.Load(PowerUpKind.TemplatePath(kind));
            if (powerUp != null) Pool.Warm(powerUp, PowerUpsWarmed);
        }
    }

    /// <summary>Makes the copies of a star template ahead of play (the tutorial's foes drop stars only).</summary>
    public static void WarmStars(string starPath)
    {
        var star = Resources.Load(starPath);
        if (star != null) Pool.Warm(star, StarsWarmed);
    }

    /// <summary>Scatters 0 to 4 stars around the enemy.</summary>
    public void CoinsOnDeath()
    {
        int count = Random.Range(0, 5);
        if (count == 0) return;
        var star = Resources.Load(StarTemplate);
        if (star == null) return;
        var p = transform.position;
        for (int i = 0; i < count; i++)
        {
            var turn = Rotation.Euler(0f, 0f, Random.Range(-179, 179));
            float dx = Random.Range(-2f, 2f), dy = Random.Range(-2f, 2f);
            Pool.Take(star, new Vector3(p.X + dx, p.Y + dy, -45f), turn);
        }
    }

    /// <summary>
    /// Draws the next power-up (never the same list entry twice in a row) and drops it, except in
    /// boss time, when the draw still happens but nothing drops.
    /// </summary>
    public void CollectableOnDeath()
    {
        var list = ArdvaneCore<TMode>.collectables;
        if (list == null || list.Count == 0) return;
        int index;
        do index = Random.Range(0, list.Count);
        while (index == ArdvaneCore<TMode>.lastGeneratedCollectable && list.Count > 1);
        ArdvaneCore<TMode>.generatedCollectable = index;
        ArdvaneCore<TMode>.lastGeneratedCollectable = index;
        if (GameManagerCore<TMode>.Instance != null && GameManagerCore<TMode>.Instance.bossTime) return;
        string path = PowerUpKind.TemplatePath(list[index]);
        var template = path != null ? Resources.Load(path) : null;
        if (template == null) return;
        var p = transform.position;
        var powerUp = Pool.Take(template, new Vector3(p.X, p.Y, -46f), Quaternion.Identity);
        var anim = powerUp.transform.childCount > 0 ? powerUp.transform.GetChild(0).GetComponent<Animation>() : null;
        if (anim == null) return;
        anim.Play();
        anim.PlayQueued("PowerUpIdle");
    }
}

using System.Collections;
using System.Numerics;
using PandaSky.Platform;
using Random = PandaSky.Platform.Random;

namespace PandaSky.Game;

/// <summary>Drops stars where a boss part dies: one every tenth of a second, scattered around the spot.</summary>
public class BossStars : Behaviour
{
    public Vector3 spawnPosition;
    public int turretMinCoins = 5, turretMaxCoins = 10;
    public int laserMinCoins = 10, laserMaxCoins = 15;
    public int bossDeathMinCoins = 25, bossDeathMaxCoins = 30;
    public int tankMainGunMinCoins = 12, tankMainGunMaxCoins = 17;
    /// <summary>The star template of the scene's mode (the tutorial's stars are its own).</summary>
    public string starTemplate = Enemy.StarTemplatePath;

    static BossStars instance;

    /// <summary>The scene's star dropper.</summary>
    public static BossStars Instance => FindCached(ref instance);

    public override void Awake() => instance = this;

    /// <summary>Drops min to max − 1 stars, a tenth of a second apart.</summary>
    public void GenerateCoins(int min, int max)
    {
        drops ??= new ReusableRoutines<StarDrops>();
        var run = drops.Take();
        run.stars = this; run.min = min; run.max = max;
        RunRoutine(run);
    }

    // The drops' bodies, reused from one part's death to the next (shared by copies).
    [NotCopied] ReusableRoutines<StarDrops> drops;

    // One wait for every drop: the gap between two stars makes nothing.
    static readonly WaitForSeconds DropGap = new(0.1f);

    /// <summary>
    /// One run of drops: at its start the count (min to max − 1), the template and the spot are
    /// chosen; then a star, a gap, a star, ... until the count is dropped.
    /// </summary>
    sealed class StarDrops : ReusableRoutine
    {
        public BossStars stars;
        public int min, max;
        int n, i;
        bool begun;
        SceneObject template;
        Vector3 at;

        protected override void Rewind() { begun = false; i = 0; template = null; }

        public override bool MoveNext()
        {
            if (!begun)
            {
                begun = true;
                n = Random.Range(min, max);
                template = Resources.Load(stars.starTemplate);
                at = stars.spawnPosition;
            }
            if (i >= n || template == null) return false;
            var turn = Rotation.Euler(0f, 0f, Random.Range(-179, 179));
            var p = new Vector3(at.X + Random.Range(-6f, 6f), at.Y + Random.Range(-6f, 6f), -45f);
            Pool.Take(template, p, turn);
            i++;
            Current = DropGap;
            return true;
        }
    }

    public void GenerateCoinsOnTurretDestroyed() => DropNow(turretMinCoins, turretMaxCoins);
    public void GenerateCoinsOnLaserDestroyed() => DropNow(laserMinCoins, laserMaxCoins);
    public void GenerateCoinsOnTankMainGunDestroyed() => DropNow(tankMainGunMinCoins, tankMainGunMaxCoins);
    public void GenerateCoinsOnBossDestroyed() => DropNow(bossDeathMinCoins, bossDeathMaxCoins);

    void DropNow(int min, int max)
    {
        var template = Resources.Load(starTemplate);
        if (template == null) return;
        int n = Random.Range(min, max);
        var at = transform.position;
        for (int i = 0; i < n; i++)
            Pool.Take(template, new Vector3(at.X + Random.Range(-2f, 2f), at.Y + Random.Range(-2f, 2f), -45f), Quaternion.Identity);
    }

    static void ResetStatics() => instance = null;
}

/*
 * Checks the plane's guns from upgrade level to flying bullet. The gun tests build a PlaneScene at
 * chosen levels and read which gun set, pool and interval the plane picked; the skip tests then
 * play on and let CountLaunches compare the plane's fire counters with the state of the pool
 * slots. The bullet tests launch a single slot by setting its initialized flag and follow it until
 * it is available again.
 */
using System.Numerics;
using PandaSky.Game.Content;
using PandaSky.Platform;

namespace PandaSky.Game.Tests;

[Collection("Game")]
public class GunTests
{
    /// <summary>
    /// The rows sit at the edges of the bands: level 0, 1 to 3, 4 to 7 and 8 to 10. The interval is
    /// 0.425 − 0.025 × level, so level 7 gives 0.425 − 0.175 = 0.25.
    /// </summary>
    [Theory]
    [InlineData(0, "Level1", 0.425f)]
    [InlineData(1, "Level2", 0.4f)]
    [InlineData(3, "Level2", 0.35f)]
    [InlineData(4, "Level3", 0.325f)]
    [InlineData(7, "Level3", 0.25f)]
    [InlineData(8, "Level4", 0.225f)]
    [InlineData(10, "Level4", 0.175f)]
    public void TheMainGunSetAndIntervalFollowItsLevel(int level, string set, float interval)
    {
        var s = new PlaneScene(PlaneScene.Guns(level));
        Assert.Equal(set, s.plane.activeMainGuns.name);
        Assert.True(s.plane.activeMainGuns.gameObject.activeSelf);
        Assert.Equal(interval, s.plane.fireRate, 4);
        // An instantiated pool carries "(Clone)" in its name, which is stripped before comparing.
        Assert.Equal("BulletPool" + level, s.plane.bulletPool.name.Replace("(Clone)", ""));
        var holder = s.frame.plane.transform.GetChild(0);
        int shown = 0;
        // Looks at all four sets, because a set left on beside the right one would pass the checks
        // above.
        for (int i = 1; i <= 4; i++) if (holder.Find("GunsHolder/MainGuns/Level" + i).gameObject.activeSelf) shown++;
        Assert.Equal(1, shown);
    }

    [Theory]
    [InlineData(0, null)]
    [InlineData(3, "Level1")]
    [InlineData(4, "Level2")]
    [InlineData(8, "Level3")]
    public void WingGunsExistFromLevelOneWithTheirSet(int level, string set)
    {
        var s = new PlaneScene(PlaneScene.Guns(0, level));
        // Wing sets run one behind the main guns: level 3 shows Level1 here but Level2 there, and
        // level 0 has neither a set nor a pool.
        Assert.Equal(set, s.plane.activeWingGuns?.name);
        Assert.Equal(set != null, s.plane.wingBulletPool != null);
        Assert.Equal(0.425f - level * 0.025f, s.plane.wingFireRate, 4);
        // The side interval keeps its level 0 value, which shows that the wing level does not leak
        // into it.
        Assert.Equal(0.425f, s.plane.sideFireRate, 4);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(5)]
    [InlineData(10)]
    public void NoMainShotIsSkippedAtAnyLevelsFireRate(int level)
    {
        var s = new PlaneScene(PlaneScene.Guns(level, level, level));
        s.PlayPastStart();
        int frames = 600;
        int mainLaunches = CountLaunches(s, s.plane.bulletPool, p => p.fireRateCounter, frames, out int mainSkips);
        Assert.Equal(0, mainSkips);
        // One shot every interval, rounded up to whole frames, plus the firing frame.
        float period = s.plane.fireRate + 2f / 60f;
        // At level 0 the interval is 0.425 and the padded period 0.458, so ten seconds must give
        // between 21 − 1 = 20 and 23 + 1 = 24 launches.
        Assert.InRange(mainLaunches, (int)(frames / 60f / period) - 1, (int)(frames / 60f / s.plane.fireRate) + 1);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(10)]
    public void NoWingOrSideShotIsSkippedEither(int level)
    {
        var s = new PlaneScene(PlaneScene.Guns(0, level, level));
        s.PlayPastStart();
        CountLaunches(s, s.plane.wingBulletPool, p => p.wingFireRateCounter, 600, out int wingSkips);
        Assert.Equal(0, wingSkips);
        // Side halves fly outwards: from the plane's side limit the far half crosses the whole field.
        s.plane.transform.position = new Vector3(s.plane.planeBoundsLeft, s.plane.transform.position.Y, s.plane.transform.position.Z);
        CountLaunches(s, s.plane.sideBulletPool, p => p.sideFireRateCounter, 600, out int sideSkips);
        Assert.Equal(0, sideSkips);
    }

    /// <summary>
    /// Runs frames and counts the shots the plane fired from a pool (its counter going back to 0) and
    /// the bullets that really left (a slot going from parked to flying); the difference was skipped.
    /// </summary>
    static int CountLaunches(PlaneScene s, Transform pool, Func<PlaneManager, float> counter, int frames, out int skips)
    {
        int launches = 0, shots = 0;
        var parked = new bool[pool.childCount];
        for (int f = 0; f < frames; f++)
        {
            // Taken before the step, so that a slot counts as launched only if it left during this
            // very frame.
            for (int i = 0; i < pool.childCount; i++) parked[i] = Available(pool.GetChild(i));
            s.w.Step();
            // Relies on firing setting the counter to exactly 0 and on the next frame moving it
            // on; a counter resting at 0 would be counted as a new shot every frame.
            if (counter(s.plane) == 0f) shots++;
            // A bullet that leaves and returns within one frame is parked at both looks, so it
            // would be reported as skipped.
            for (int i = 0; i < pool.childCount; i++)
                if (parked[i] && !Available(pool.GetChild(i))) launches++;
        }
        skips = shots - launches;
        return launches;
    }

    static bool Available(Transform t)
    {
        var b = t.GetComponent<Bullet>();
        // A slot without a Bullet must carry a SideBullet, otherwise this line throws.
        return b != null ? b.available : t.GetComponent<SideBullet>().available;
    }
}

[Collection("Game")]
public class BulletTests
{
    [Fact]
    public void AMainBulletFliesSeventyUnitsAScaledSecondAndParksAboveTheField()
    {
        var s = new PlaneScene();
        var b = s.plane.bulletPool.GetChild(0).GetComponent<Bullet>();
        b.initialized = true;
        s.w.Step();
        Assert.False(b.available);
        // Measured after the launch frame, so the difference below is one full frame of flight: 70
        // / 60 = 1.167 units, or 0.117 at a time scale of 0.1.
        float y0 = b.transform.position.Y;
        s.w.Step();
        Assert.Equal(70f / 60f, b.transform.position.Y - y0, 3);
        Time.timeScale = 0.1f;
        y0 = b.transform.position.Y;
        s.w.Step();
        Assert.Equal(7f / 60f, b.transform.position.Y - y0, 3);
        Time.timeScale = 1f;
        // The cap of 60 frames, 70 units of flight, makes a bullet that never parks fail the test
        // instead of hanging it.
        for (int i = 0; i < 60 && !b.available; i++) s.w.Step();
        Assert.True(b.available);
        Assert.Equal(Bullet.ParkedPosition, b.transform.localPosition);
    }

    [Fact]
    public void ABulletLaunchedAboveTheFieldReturnsInTheSameFrameAndAHitPartComesBackOnReturn()
    {
        var s = new PlaneScene();
        var b = s.plane.bulletPool.GetChild(0).GetComponent<Bullet>();
        var hit = b.transform.GetChild(0).GetChild(0).gameObject;
        hit.SetActive(false);                                  // a target took the shot
        // The bullet starts at the fire position, here already one unit past the upper bound, so
        // launch and return fall into the same step.
        s.plane.firePosition.position = new Vector3(0f, s.plane.boundUp + 1f, 0f);
        b.initialized = true;
        s.w.Step();
        Assert.True(b.available);
        Assert.True(hit.activeSelf);
    }

    [Fact]
    public void SideHalvesFlyAtSixtyDegreesMirroredAndReturnOnlyWhenBothAreOut()
    {
        var s = new PlaneScene(PlaneScene.Guns(0, 0, 1));
        var b = s.plane.sideBulletPool.GetChild(0).GetComponent<SideBullet>();
        b.initialized = true;
        s.w.Step();
        // Read after the launch frame, so that the jump from the pool to the plane is not counted
        // as flight.
        var l0 = b.leftBulletHolder.position; var r0 = b.rightBulletHolder.position;
        s.w.Step(30);                                         // half a second: 8.75 sideways, 15.2 up
        var dl = b.leftBulletHolder.position - l0; var dr = b.rightBulletHolder.position - r0;
        // A speed of 35 at sixty degrees splits into 35 × 0.5 = 17.5 sideways and 35 × 0.866 =
        // 30.31 up per second.
        Assert.Equal(17.5f / 2f, dr.X, 2);
        Assert.Equal(30.31f / 2f, dr.Y, 1);
        Assert.Equal(-dr.X, dl.X, 3);
        // A clockwise turn of 30 degrees reads back as 330, hence 360 − 330. The zero case is kept
        // apart so that an unturned bullet gives 0 and fails, rather than 360.
        Assert.Equal(30f, b.rightBullet.localEulerAngles.Z == 0 ? 0 : 360f - b.rightBullet.localEulerAngles.Z, 1);
        for (int i = 0; i < 60 && !b.available; i++) s.w.Step();
        Assert.True(b.available);
        Assert.Equal(new Vector3(-0.5f, 0f, 0f), b.leftBulletHolder.localPosition);
    }
}

using System.Numerics;
using PandaSky.Platform;

namespace PandaSky.Game.Tests.Level;

[Collection("Game")]
public class ProjectileTests
{
    static (World w, Transform pool, PlaneManager plane) Pool()
    {
        var w = LevelWorld.New();
        LevelWorld.CameraRig(w);
        var pool = new SceneObject(w, "EnemyBulletPool");
        pool.transform.localPosition = new Vector3(0, -300, 0);
        // The rocket finds its target under this object name, so it must match.
        var plane = new SceneObject(w, "ArdvaneGameplayHOLDER").AddComponent<PlaneStandIn>();
        plane.transform.localPosition = new Vector3(-4, -10, 0);
        return (w, pool.transform, plane);
    }

    static EnemyBullet Bullet(World w, Transform pool, bool straight)
    {
        var b = new SceneObject(w, "EnemyBullet");
        b.transform.SetParent(pool, false);
        var eb = b.AddComponent<EnemyBullet>();
        // Ten units a second, which is the distance covered in 60 steps.
        eb.speed = 10;
        eb.FireStraight = straight;
        return eb;
    }

    [Fact]
    public void AStraightBulletLeavesFromTheShooterAndFallsBackIntoItsPool()
    {
        var (w, pool, _) = Pool();
        var b = Bullet(w, pool, straight: true);
        w.Step();
        b.enemyPosition = new Vector3(3, 10, 99);
        b.initialized = true;
        w.Step();
        Assert.False(b.available);
        // The launch step only places the bullet. The shooter's depth of 99 is left out of the
        // comparison.
        Assert.Equal(new Vector2(3, 10), b.transform.position.XY());
        Assert.Equal(-300f + 0f, pool.position.Y);
        w.Step(60);
        Assert.Equal(3f, b.transform.position.X, 3);
        // One second at speed 10 takes it from height 10 to 0, with x unchanged.
        Assert.Equal(0f, b.transform.position.Y, 1);
        b.OnBecameInvisible();
        Assert.True(b.available);
        Assert.Equal(Vector3.Zero, b.transform.localPosition);
        b.ResetBullet();                                   // an idle bullet stays as it is
        Assert.True(b.available);
    }

    [Fact]
    public void AnAimedBulletKeepsTheDirectionItHadAtLaunch()
    {
        var (w, pool, plane) = Pool();
        var b = Bullet(w, pool, straight: false);
        w.Step();
        b.enemyPosition = new Vector3(4, 10, 0);
        b.initialized = true;
        w.Step();
        var start = b.transform.position;
        var dir = Vector3.Normalize(b.directionVector);
        var towards = Vector3.Normalize(new Vector3(-4, -10, -15) - start);
        // A loose check, within about 26 degrees, that the bullet is aimed at the plane's side of
        // the field.
        Assert.True(Vector3.Dot(dir, towards) > 0.9f);
        // The plane jumps to the opposite corner. A bullet that kept steering would turn up and
        // right, but this one must go on down and left.
        plane.transform.localPosition = new Vector3(8, 12, 0);
        w.Step(10);
        var moved = b.transform.position - start;
        Assert.True(Vector3.Dot(Vector3.Normalize(moved), dir) > 0.999f);
        Assert.True(moved.Y < 0 && moved.X < 0);
    }

    [Fact]
    public void AnAimOnARayThroughTheOriginStillGivesAUsableDirection()
    {
        // The second point is twice the first, so both lie on one line through the origin and the
        // factor comes out as 0. Normalising a zero vector gives NaN, hence the checks for finite
        // parts and unit length.
        var d = EnemyBullet.AimDirection(new Vector3(1, 2, 3), new Vector3(2, 4, 6), out float factor);
        Assert.Equal(0f, factor, 5);
        Assert.True(float.IsFinite(d.X) && float.IsFinite(d.Y) && float.IsFinite(d.Z));
        Assert.Equal(1f, d.Length(), 4);
    }

    [Fact]
    public void ABulletLaunchedOutOfViewStillReturnsOnceFarAway()
    {
        var (w, pool, _) = Pool();
        var b = Bullet(w, pool, straight: true);
        w.Step();
        b.enemyPosition = new Vector3(30, 0, 0);
        b.initialized = true;
        // The bullet starts out of view at x 30, so leaving the view cannot be what brings it
        // back. Six seconds at speed 10 take it some 60 units down.
        w.Step(60 * 6);
        Assert.True(b.available);
    }

    static Homming Rocket(World w)
    {
        var mount = new SceneObject(w, "Mount");
        var rocket = new SceneObject(w, "HomingRocket");
        rocket.transform.SetParent(mount.transform, false);
        rocket.transform.localPosition = new Vector3(0, 10, 0);
        rocket.AddComponent<Animation>();
        return rocket.AddComponent<Homming>();
    }

    [Fact]
    public void AHomingRocketTurnsTowardsThePlaneAtItsRate()
    {
        var (w, _, _) = Pool();
        var h = Rocket(w);
        // With no forward speed only the turning shows.
        h.speed = 0f;
        w.Step();
        Assert.Equal("ArdvaneGameplayHOLDER", h.Target.name);
        // Three degrees in one frame is 180 degrees a second. The plane lies about 11 degrees off
        // the rocket's downward nose, so four frames bring it into line and 200 are ample.
        Assert.Equal(3f, Turning.Angle(Quaternion.Identity, h.transform.localRotation), 2);
        w.Step(200);
        var down = -h.transform.up;
        var want = Vector3.Normalize(new Vector3(-4, -10, 0) - h.transform.position);
        Assert.True(Vector3.Dot(down, want) > 0.999f);
        h.speed = 3f;
        var before = h.transform.position;
        w.Step(60);
        Assert.Equal(3f, Vector3.Distance(before, h.transform.position), 1);
    }

    [Fact]
    public void ARocketBlowsItselfUpUnlessItHitThePlane()
    {
        var (w, _, _) = Pool();
        var fused = Rocket(w);
        var saved = Rocket(w);
        w.Step();
        fused.StartCoroutine("AutoDestruct");
        saved.StartCoroutine("AutoDestruct");
        w.Step(60);
        // Called one second in, before the fuse runs out, this must keep the rocket enabled while
        // its twin, started in the same frame, is disabled.
        saved.AvoidAutoDestruction();
        w.Step(60 * 2 - 60 / 2 + 13);                     // 2.5 s + 0.2 s after the start
        Assert.False(fused.enabled);
        Assert.True(saved.enabled);
    }

    [Fact]
    public void NeighbouringFireballsNeverShareALane()
    {
        var w = LevelWorld.New();
        var repeatsFurther = 0;
        for (int row = 0; row < 200; row++)
        {
            var holder = new SceneObject(w, "Fireballs");
            // The fireballs are attached before the component is added, so it finds all five when
            // it runs.
            for (int i = 0; i < 5; i++) new SceneObject(w, "Fireball").transform.SetParent(holder.transform, false);
            holder.AddComponent<FireBallPosition>();
            w.Step();
            var lanes = new List<float>();
            for (int i = 0; i < 5; i++) lanes.Add(holder.transform.GetChild(i).localPosition.X);
            for (int i = 0; i < 5; i++) Assert.Contains(lanes[i], new[] { -10f, -5f, 0f, 5f, 10f });
            for (int i = 1; i < 5; i++) Assert.NotEqual(lanes[i - 1], lanes[i]);
            // Only direct neighbours must differ. A lane may come back two places on, and over 200
            // rows this has to happen at least once, or the choice would be too strict.
            if (lanes[0] == lanes[2]) repeatsFurther++;
        }
        Assert.True(repeatsFurther > 0);
    }

    /// <summary>
    /// The step is dt / period, so 0.5 / 25 adds 0.02. From 0.99 this gives 1.01 with no wrap yet;
    /// from 1.01 the offset restarts at 0 before adding, giving 0.02 and not 0.03.
    /// </summary>
    [Theory]
    [InlineData(25f, 0f, 12.5f, 0.5f)]
    [InlineData(25f, 0.99f, 0.5f, 1.01f)]     // reaching 1 wraps on the next frame
    [InlineData(25f, 1.01f, 0.5f, 0.02f)]
    [InlineData(25f, 0.5f, 0.5f, 0.52f)]
    public void AnOffsetTextureWrapsOncePerPeriod(float period, float startY, float dt, float expectedY)
        => Assert.Equal(expectedY, OffsetTexture.Advance(new Vector2(0, startY), dt, 0f, period).Y, 4);

    [Fact]
    public void AnOffsetTextureTakesItsPeriodForOneCycle()
    {
        var offset = Vector2.Zero;
        int wraps = 0;
        // 101 seconds hold four cycles of 25. The extra second covers the frames lost to
        // restarting at 0, and a fifth wrap is far off.
        for (int frame = 1; frame <= 60 * 101; frame++)
        {
            var next = OffsetTexture.Advance(offset, 1f / 60f, 0f, 25f);
            if (next.Y < offset.Y) wraps++;
            offset = next;
        }
        Assert.Equal(4, wraps);
    }
}

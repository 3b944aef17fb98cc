using System.Numerics;
using PandaSky.Game.Content;
using PandaSky.Platform;
using Xunit.Abstractions;

namespace PandaSky.Game.Tests;

/// <summary>Runs an action from inside a frame (its update), as play would, at a given frame.</summary>
public class InFrame : Behaviour
{
    readonly Dictionary<int, Action> due = new();
    public void At(int frame, Action act) => due[frame] = due.TryGetValue(frame, out var before) ? before + act : act;
    public override void Update()
    {
        if (due.TryGetValue(Time.frameCount, out var act)) act();
    }
}

[Collection("Game")]
public class PlayAllocationTests
{
    readonly ITestOutputHelper output;
    public PlayAllocationTests(ITestOutputHelper output) => this.output = output;

    const int Cycle = 1900;

    /// <summary>
    /// One round of busy play for the plane, every part started from inside a frame: a foe shot hits
    /// it every 10 frames (its flash, the bars), the magnet and double stars are picked up and end, the
    /// shield comes and goes, the finger lifts into slow time and presses back out, and the blades,
    /// laser, bomb and tesla are launched and end (a foe in their way), and a foe's laser touches the
    /// plane. The power-ups come from the pool, as drops do.
    /// </summary>
    static void PlanRound(PlaneScene s, InFrame calls, SceneObject shot, int start, SceneObject foeLaser)
    {
        var plane = s.frame.plane.transform;
        SceneObject magnet = Resources.Load("Collectables/PowerUp_Magnet"), doubleStars = Resources.Load("Collectables/PowerUp_DoubleStars"),
                    shield = Resources.Load("Collectables/PowerUp_Shield");
        void Drop(SceneObject template) => Pool.Take(template, plane.position, Quaternion.Identity);
        calls.At(start + 1, () => { Drop(magnet); Drop(doubleStars); });
        calls.At(start + 100, () => Drop(shield));                  // 12 s: gone by frame 880
        calls.At(start + 1000, () => s.plane.StartBlades());        // 5.45 s
        calls.At(start + 1340, () => s.plane.StartLaser());         // 3.35 s
        calls.At(start + 1550, () => s.plane.StartBomb());          // 1.25 s
        calls.At(start + 1640, () => s.plane.StartTesla());         // 2.55 s
        for (int f = start + 5; f < start + Cycle; f += 10)
        {
            // The shot leaves and comes back: a new contact each time (the plane is kept alive).
            calls.At(f, () =>
            {
                shot.transform.position = plane.position;
                shot.GetComponent<Collider2D>().enabled = true;
                Ardvane.health = Ardvane.healthStart;
            });
            calls.At(f + 5, () => shot.GetComponent<Collider2D>().enabled = false);
        }
        // A foe's laser on the plane for a second (the shield is gone by then), its beam on and off.
        calls.At(start + 1100, () => foeLaser.transform.position = plane.position);
        calls.At(start + 1130, () => foeLaser.SetActive(false));
        calls.At(start + 1135, () => foeLaser.SetActive(true));
        calls.At(start + 1160, () => foeLaser.transform.position = plane.position + new Vector3(40, 0, 0));
        s.input.Release(start + 900);                               // into slow time…
        s.input.Press(start + 930, 270f, 300f);                     // …and back after the hold
    }

    [Fact]
    public void HitsPowerUpsSlowTimeAndSuperWeaponsAllocateNothingAfterARound()
    {
        var s = new PlaneScene();
        Enemy.WarmDrops();                                          // as a stage scene does
        s.PlayPastStart();
        s.Press(new Vector2(270f, 300f));
        var shot = new SceneObject("Shot") { layer = Layers.EnemyBullet };
        shot.transform.position = s.frame.plane.transform.position;
        ObjectKit.Box(shot, 0.5f, 0.5f);
        shot.AddComponent<EnemyDamage>().damage = 10;
        shot.GetComponent<Collider2D>().enabled = false;
        var foeLaser = new SceneObject("FoeLaser") { layer = Layers.EnemyBullet, tag = "Laser" };
        foeLaser.transform.position = shot.transform.position + new Vector3(40, 0, 0);
        ObjectKit.Box(foeLaser, 0.5f, 0.5f);
        foeLaser.AddComponent<EnemyDamage>().damage = 1;
        // A foe in front of the plane, in the way of its laser and tesla (it never dies here).
        var foeObject = new SceneObject("EnemyPlane") { layer = Layers.Enemy };
        foeObject.transform.position = shot.transform.position + new Vector3(0, 6, 0);
        foeObject.AddComponent<CircleCollider2D>().radius = 1f;
        var foe = foeObject.AddComponent<Enemy>();
        var calls = new SceneObject("Calls").AddComponent<InFrame>();
        int start = s.Frame + 2;
        PlanRound(s, calls, shot, start, foeLaser);
        PlanRound(s, calls, shot, start + Cycle, foeLaser);
        var flash = s.state.planeHit.GetComponent<Renderer>();
        bool flashed = false, slowed = false, resumed = false, bladesSpun = false, foeBeamed = false, planeBeamed = false;
        long allocated = 0;
        var log = new List<string>();
        for (int f = s.Frame; f < start + 2 * Cycle; f++)
        {
            foe.health = 1_000_000;
            foeObject.transform.position = s.frame.plane.transform.position + new Vector3(0, 6, 0);
            int planeHealth = Ardvane.health;
            long before = GC.GetAllocatedBytesForCurrentThread();
            s.w.Step();
            long d = GC.GetAllocatedBytesForCurrentThread() - before;
            if (s.Frame < start + Cycle) continue;                   // the first round warms up
            allocated += d;
            if (d > 0) log.Add($"frame {s.Frame - start - Cycle}: {d} bytes");
            foeBeamed |= foe.health < 1_000_000;
            planeBeamed |= s.Frame > start + Cycle + 1100 && s.Frame < start + Cycle + 1160 && Ardvane.health < planeHealth;
            flashed |= flash.enabled;
            slowed |= Time.timeScale < 1f;
            resumed |= slowed && Time.timeScale == 1f;
            bladesSpun |= s.plane.weaponBlades.GetComponent<Blades>().rotationActive;
        }
        foreach (var l in log) output.WriteLine(l);
        Assert.Empty(s.w.Exceptions);
        Assert.True(flashed && slowed && resumed && bladesSpun, $"flash {flashed}, slow time {slowed}, resumed {resumed}, blades {bladesSpun}");
        Assert.True(foeBeamed && planeBeamed, $"the foe under the plane's beams {foeBeamed}, the plane under a foe's laser {planeBeamed}");
        Assert.False(s.state.shieldActive || s.state.magnetActive || s.state.doubleStarsActive);
        Assert.Null(s.plane.activeWeapon);
        Assert.Equal(0, allocated);
    }
}

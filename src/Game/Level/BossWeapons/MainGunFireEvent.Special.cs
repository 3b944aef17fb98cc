using System.Numerics;
using PandaSky.Platform;
using Random = PandaSky.Platform.Random;
using Sequence = PandaSky.Game.BossWeapon.Sequence;

namespace PandaSky.Game;

/// <summary>
/// The special runs. Each is a short sequence of steps with waits in scaled seconds between them,
/// kept as a small record stepped in the update (no routine, nothing made per run but the weapon's
/// copy, which comes from its template's pool). Runs may overlap; they share <see cref="gun"/>,
/// <see cref="lasers"/> and <see cref="stopRotate"/>, so a newer run takes the gun over.
/// </summary>
public partial class MainGunFireEvent
{
    /// <summary>Where each sequence puts its copy, from the gun.</summary>
    public static readonly Vector3 RocketsOffset = new(0f, -2f, -0.2f), LasersOffset = new(0f, 0f, -2f),
        TeslaOffset = new(0f, 0f, -1f), BombsOffset = new(0f, 0f, -1f), BladesOffset = new(0f, -2f, -2f);
    /// <summary>Scaled seconds between two wave groups, and between two rockets or blades.</summary>
    public const float WaveGroupPause = 0.5f, LaunchPause = 0.5f;
    /// <summary>The first wave angle of a mirrored run, and the step between its children.</summary>
    public const int WaveFirstAngle = 290, WaveAngleStep = 10;

    struct Run
    {
        public Sequence sequence;
        public int step, index, angle;
        public double due;
        public SceneObject instance;
        public AudioSource launch;
    }

    Run[] runs = new Run[4];
    int runCount;

    /// <summary>The sequence <see cref="FireUnique"/> would run now.</summary>
    public Sequence CurrentSequence => BossWeapon.SequenceFor(bossLevel, uniqueWeapon?.name);

    /// <summary>
    /// One special run, chosen by <see cref="bossLevel"/> and the weapon's name; a level without a
    /// sequence for the weapon fires nothing.
    /// </summary>
    public void FireUnique()
    {
        var sequence = CurrentSequence;
        if (sequence == Sequence.None) return;
        if (runCount == runs.Length) Array.Resize(ref runs, runs.Length * 2);
        runs[runCount] = new Run { sequence = sequence };
        if (StepRun(ref runs[runCount])) { runs[runCount] = default; return; }
        runCount++;
    }

    void StepRuns()
    {
        for (int i = 0; i < runCount; i++)
        {
            ref var r = ref runs[i];
            if (!Time.Reached(r.due)) continue;
            if (!StepRun(ref r)) continue;
            RemoveInOrder(runs, ref runCount, i--);
        }
    }

    // Runs a sequence up to its next wait; true when it is over.
    bool StepRun(ref Run r) => r.sequence switch
    {
        Sequence.Waves => StepWaves(ref r),
        Sequence.Rockets or Sequence.Blades => StepLaunches(ref r),
        Sequence.Tesla => OneShot(TeslaOffset, transform, launchSound: true),
        Sequence.Bombs => OneShot(BombsOffset, transform.parent?.parent, launchSound: false),
        Sequence.Lasers => StepLasers(ref r),
        Sequence.ReversibleLasers => StepReversibleLasers(ref r),
        _ => true,
    };

    void Wait(ref Run r, float seconds) => r.due = Time.timeAsDouble + seconds;

    /// <summary>A copy of the special weapon at the gun plus an offset, unturned, under a parent (keeping its place) or at the root.</summary>
    SceneObject Place(Vector3 offset, Transform parent)
    {
        var copy = Pool.Take(uniqueWeapon, transform.position + offset, Quaternion.Identity);
        if (parent != null) copy.transform.SetParent(parent, true);
        gun = copy;
        return copy;
    }

    /// <summary>Plays a copy's launch sound: its audio source, when it has a clip and sound is on.</summary>
    static void PlayLaunch(AudioSource source)
    {
        if (source != null && source.clip != null && SoundManager.soundOn == 1) source.Play();
    }

    bool OneShot(Vector3 offset, Transform parent, bool launchSound)
    {
        var copy = Place(offset, parent);
        if (launchSound) PlayLaunch(copy.GetComponent<AudioSource>());
        return true;
    }

    // The waves: the charge sound once, then the groups half a second apart; one time in two a group
    // is mirrored and its children turned from 290 degrees down by 10 (the last two straight).
    bool StepWaves(ref Run r)
    {
        if (r.step == 0)
        {
            SoundManager.Instance?.Play_BossUniqueAttack();
            r.angle = WaveFirstAngle;
            r.step = 1;
        }
        if (r.index >= numberOfAttacksUnique) return true;
        r.index++;
        var copy = Place(RegularOffset, null);
        if (Random.Range(0, 10) < 5) MirrorWaves(copy.transform, ref r.angle);
        copy.GetComponent<Animation>()?.Play();
        Wait(ref r, WaveGroupPause);
        return false;
    }

    static void MirrorWaves(Transform group, ref int angle)
    {
        group.localScale = new Vector3(-1f, 1f, 1f);
        int n = group.childCount;
        for (int j = 0; j <= n - 3; j++)
        {
            group.GetChild(j).localRotation = Rotation.AboutZ(angle);
            angle -= WaveAngleStep;
        }
        if (n > 6) group.GetChild(6).localRotation = Rotation.AboutZ(180f);
        if (n > 7) group.GetChild(7).localRotation = Rotation.AboutZ(0f);
    }

    // Rockets and blades: each child switched on in turn with the launch sound, half a second apart;
    // a blade is also turned by a random −45 to 45 degrees.
    bool StepLaunches(ref Run r)
    {
        if (r.step == 0)
        {
            r.instance = Place(r.sequence == Sequence.Rockets ? RocketsOffset : BladesOffset, null);
            r.launch = r.instance.GetComponent<AudioSource>();
            r.step = 1;
        }
        // A weapon silenced meanwhile (switched off when the gun died) launches nothing more.
        var t = r.instance != null && r.instance.activeSelf ? r.instance.transform : null;
        if (t == null || r.index >= t.childCount)
        {
            r.launch = null;
            r.instance = null;
            return true;
        }
        PlayLaunch(r.launch);
        var child = t.GetChild(r.index);
        child.gameObject.SetActive(true);
        if (r.sequence == Sequence.Blades) child.localRotation = Rotation.AboutZ(Random.Range(-45, 46));
        r.index++;
        Wait(ref r, LaunchPause);
        return false;
    }
}

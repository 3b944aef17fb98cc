using PandaSky.Platform;

namespace PandaSky.Game;

// The events that remove or release parts of a foe; the child numbers assume the foes' layouts.
public partial class LogoGlow
{
    /// <summary>Destroys the animated object.</summary>
    public void DestroyEnemy() => Destroy(gameObject);

    /// <summary>Destroys the parent (the kamikaze holder).</summary>
    public void DestroyEnemyKamikaze()
    {
        var parent = transform.parent;
        if (parent != null) Destroy(parent.gameObject);
    }

    /// <summary>The kamikaze stops homing: its parent's <see cref="Homming"/> is disabled.</summary>
    public void DeactivateKamikaza()
    {
        var homing = transform.parent?.GetComponent<Homming>();
        if (homing != null) homing.enabled = false;
    }

    /// <summary>Plays the own clip "Death".</summary>
    public void MineExplode() => GetComponent<Animation>()?.Play("Death");

    /// <summary>
    /// A jet pack goes down: the great-grandparent's beam sound stops, the beam's damage on the
    /// plane ends, and the beam (child 4 of child 0, when there is one) is switched off.
    /// </summary>
    public void JetPackDeath()
    {
        var holder = transform.parent?.parent?.parent;
        if (holder != null) AudibleSource.Stop(holder.GetComponent<AudioSource>());
        var plane = Ardvane.Instance;
        if (plane != null) plane.continuousDamage = false;
        if (transform.childCount == 0) return;
        var first = transform.GetChild(0);
        if (first.childCount >= 5) first.GetChild(4).gameObject.SetActive(false);
    }

    /// <summary>Child 0/0/0, when active, lets go of its child 3: it is switched on and moves to the scene root.</summary>
    public void HommingParent()
    {
        var launcher = Child(Child(Child(transform, 0), 0), 0);
        if (launcher == null || !launcher.gameObject.activeSelf || launcher.childCount <= 3) return;
        var missile = launcher.GetChild(3);
        missile.gameObject.SetActive(true);
        missile.SetParent(null, true);
    }

    /// <summary>
    /// The helicopter's missile: when the parent is active, "HommingMissile" under child 0 is
    /// switched on, moves to the scene root and straightens (it and its child 0).
    /// </summary>
    public void HommingParentHelicopter()
    {
        var parent = transform.parent;
        if (parent == null || !parent.gameObject.activeSelf || transform.childCount == 0) return;
        var missile = transform.GetChild(0).FindDeep("HommingMissile");
        if (missile == null) return;
        missile.gameObject.SetActive(true);
        missile.SetParent(null, true);
        missile.localRotation = System.Numerics.Quaternion.Identity;
        if (missile.childCount > 0) missile.GetChild(0).localRotation = System.Numerics.Quaternion.Identity;
    }

    /// <summary>Child 0, when active, lets go of its child 3 (kept where it is in the world).</summary>
    public void LongBulletParent()
    {
        if (transform.childCount == 0) return;
        var gun = transform.GetChild(0);
        if (!gun.gameObject.activeSelf || gun.childCount <= 3) return;
        gun.GetChild(3).SetParent(null, true);
    }

    // --- the goblins' own audio sources ---------------------------------------------------------

    public void BombBroken() => AudibleSource.Start(GetComponent<AudioSource>());
    public void StopBombBroken() => AudibleSource.Stop(GetComponent<AudioSource>());
    public void GoblinTesla() => AudibleSource.Start(GetComponent<AudioSource>());
    public void StopGoblinTesla() => AudibleSource.Stop(ParentSource());
    public void StopGoblinTesla_LeftScene() => AudibleSource.Stop(GetComponent<AudioSource>());
    public void GoblinMaceSwinging() => AudibleSource.Start(ParentSource());
    public void StopGoblinMaceSwinging() => AudibleSource.Stop(ParentSource());
    public void GoblinMaceHit() => AudibleSource.Start(GetComponent<AudioSource>());

    /// <summary>Child 0's source stops (the mace left the screen).</summary>
    public void StopGoblinMaceSwinging_LeftScene()
    {
        if (transform.childCount > 0) AudibleSource.Stop(transform.GetChild(0).GetComponent<AudioSource>());
    }

    /// <summary>The jet pack's tesla: while its hip part is active, the parent's source plays (again from the start).</summary>
    public void GoblinJetpackTesla()
    {
        var hip = transform.Find("EnemyJetpack/AnimationHolder/JetPackHip");
        if (hip != null && hip.gameObject.activeInHierarchy) AudibleSource.Play(ParentSource());
    }

    AudioSource ParentSource() => transform.parent?.GetComponent<AudioSource>();

    static Transform Child(Transform t, int i) => t != null && t.childCount > i ? t.GetChild(i) : null;
}

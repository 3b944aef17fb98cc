using System.Collections;
using PandaSky.Platform;

namespace PandaSky.Game;

/// <summary>The super weapons, and the way back from slow time.</summary>
public partial class PlaneManager
{
    /// <summary>The finger must stay down this many scaled seconds in slow time before play resumes.</summary>
    public const float HoldToResume = 0.01f;

    /// <summary>Direct launches from touch targets on the interface camera (no sound, no charge), and the start circle.</summary>
    void LaunchTouchedItem(string item)
    {
        switch (item)
        {
            case "WeaponLaser": Launch(weaponLaser, stopGuns: true, 2.0f); break;
            case "WeaponTesla": Launch(weaponTesla, stopGuns: true, 4.0f); break;
            case "WeaponBlades": LaunchBlades(Ardvane.bladesDuration + 1.5f); break;
            case "WeaponBomb": LaunchBomb(); break;
            case "StartCircleHolder": TapStartCircle(); break;
        }
    }

    void TapStartCircle()
    {
        SoundManager.Instance?.Stop_CloudsPassing();
        LevelGenerator.checkpoint = false;
        var circle = SceneObject.Find("StartCircleHolder");
        if (circle != null)
        {
            var target = circle.GetComponent<TouchTarget>();
            if (target != null) target.enabled = false;
            circle.GetComponent<Animation>()?.Play("StartCircleDisappear_Animation");
        }
        var popups = PopUpHandler.Instance;
        if (popups != null) popups.StartCoroutine(popups.Resume());
        Invoke("StartCircleDissapear", 1.6f);
        StartPlaying();
    }

    void Launch(SceneObject weapon, bool stopGuns, float time)
    {
        dontSlowTime = 1;
        if (stopGuns) isShooting = false;
        activeWeapon = weapon;
        weapon?.SetActive(true);
        StartCoroutine(TurnOffWeapon(time));
    }

    void LaunchBlades(float time)
    {
        Launch(weaponBlades, stopGuns: false, time);
        weaponBlades?.SendMessage("Activate", SendMessageOptions.DontRequireReceiver);
    }

    void LaunchBomb()
    {
        dontSlowTime = 1;
        isShooting = false;
        activeWeapon = weaponBomb;
        if (weaponBomb != null)
        {
            weaponBomb.transform.position = transform.position;
            weaponBomb.SetActive(true);
        }
        StartCoroutine(TurnOffWeapon(1.0f));
        Camera.main?.GetComponent<Animation>()?.Play();
    }

    /// <summary>Launches the laser (a charge was taken by the slow-time screen).</summary>
    public void StartLaser()
    {
        SoundManager.Instance?.Play_LaunchLaser();
        Launch(weaponLaser, stopGuns: true, Ardvane.laserDuration);
    }

    /// <summary>Launches the tesla.</summary>
    public void StartTesla()
    {
        SoundManager.Instance?.Play_LaunchTesla();
        Launch(weaponTesla, stopGuns: true, Ardvane.teslaDuration);
    }

    /// <summary>Launches the blades; the guns keep firing.</summary>
    public void StartBlades()
    {
        SoundManager.Instance?.Play_LaunchBlades();
        LaunchBlades(Ardvane.bladesDuration + 1.5f);
    }

    /// <summary>Drops the bomb at the plane and shakes the camera.</summary>
    public void StartBomb()
    {
        SoundManager.Instance?.Play_LaunchBomb();
        LaunchBomb();
    }

    /// <summary>Ends the active super weapon after a time (the laser beam retracts first).</summary>
    public IEnumerator TurnOffWeapon(float time)
    {
        yield return new WaitForSeconds(time);
        if (activeWeapon == null) yield break;
        if (activeWeapon.name.Contains("Laser"))
        {
            var anim = activeWeapon.transform.childCount > 0 ? activeWeapon.transform.GetChild(0).GetComponent<Animation>() : null;
            var launch = anim?["LaserLaunch"];
            if (launch != null)
            {
                launch.normalizedTime = 1f;
                launch.speed = -1f;
                anim.Play("LaserLaunch");
            }
            yield return new WaitForSeconds(0.6f);
            if (launch != null)
            {
                launch.normalizedTime = 0f;
                launch.speed = 1f;
            }
        }
        if (Ardvane.health > 0) isShooting = true;
        yield return new WaitForSeconds(0.25f);
        if (activeWeapon != null && activeWeapon.activeSelf) activeWeapon.SetActive(false);
        activeWeapon = null;
        if (dontSlowTime == 1) dontSlowTime = 0;
    }

    /// <summary>Leaves slow time if the finger is still down after the wait (a quicker tap stays in slow time).</summary>
    public IEnumerator NormalTime(float time)
    {
        yield return new WaitForSeconds(time);
        ResumeIfHeld();
    }

    /// <summary>
    /// The end of the hold that resumes play, a delayed call from the press in slow time (lifting the
    /// finger cancels it): a delayed call, not a routine, as every press in slow time makes one.
    /// </summary>
    public void ResumeAfterHold()
    {
        // A routine would not have outlived the plane being switched off.
        if (gameObject.activeInHierarchy) ResumeIfHeld();
    }

    void ResumeIfHeld()
    {
        if (!pressedAndHold) return;
        normalTime = true;
        Time.timeScale = 1f;
        PopUpHandler.Instance?.ShowMenu();
    }

    /// <summary>Leaves slow time at once: a super weapon is about to be used from the slow-time screen.</summary>
    public void NormalTimeAfterWeaponUse()
    {
        normalTime = true;
        var ui = Interface.Instance;
        if (ui != null) StartCoroutine(ui.NormalTime());
        Time.timeScale = 1f;
        menuIsActive = false;
        PopUpHandler.Instance?.ShowMenu();
    }
}

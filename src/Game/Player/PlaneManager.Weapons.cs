using System.Collections;
using PandaSky.Platform;

namespace PandaSky.Game;

/// <summary>The super weapons, and the way back from slow time.</summary>
public partial class PlaneManagerCore<TMode>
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
            case "WeaponBlades": LaunchBlades(ArdvaneCore<TMode>.bladesDuration + 1.5f); break;
            case "WeaponBomb": LaunchBomb(); break;
            case "StartCircleHolder": TapStartCircle(); break;
        }
    }

    void TapStartCircle()
    {
        SoundManager.Instance?.Stop_CloudsPassing();
        LevelGeneratorCore<TMode>.checkpoint = false;
        var circle = SceneObject.Find("StartCircleHolder");
        if (circle != null)
        {
            var target = circle.GetComponent<TouchTarget>();
            if (target != null) target.enabled = false;
            circle.GetComponent<Animation>()?.Play("StartCircleDisappear_Animation");
        }
        var popups = PopUpHandlerCore<TMode>.Instance;
        if (popups != null) popups.StartCoroutine(popups.Resume());
        Invoke("StartCircleDissapear", 1.6f);
        StartPlaying();
        StartCircleTapped();
    }

    /// <summary>What the tap on the start circle does besides, once play has started.</summary>
    protected virtual void StartCircleTapped() { }

    void Launch(SceneObject weapon, bool stopGuns, float time)
    {
        dontSlowTime = 1;
        if (stopGuns) isShooting = false;
        activeWeapon = weapon;
        weapon?.SetActive(true);
        TurnOffWeapon(time);
    }

    void LaunchBlades(float time)
    {
        Launch(weaponBlades, stopGuns: false, time);
        // Told directly, not by a message by name (whose first use builds a call mid-play).
        if (weaponBlades != null && weaponBlades.activeInHierarchy) weaponBlades.GetComponent<Blades>()?.Activate(ArdvaneCore<TMode>.bladesDuration);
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
        TurnOffWeapon(1.0f);
        if (PlayerSettings.Current.ScreenShake) Camera.main?.GetComponent<Animation>()?.Play();
    }

    /// <summary>Launches the laser (a charge was taken by the slow-time screen).</summary>
    public void StartLaser()
    {
        SoundManager.Instance?.Play_LaunchLaser();
        Launch(weaponLaser, stopGuns: true, ArdvaneCore<TMode>.laserDuration);
    }

    /// <summary>Launches the tesla.</summary>
    public void StartTesla()
    {
        SoundManager.Instance?.Play_LaunchTesla();
        Launch(weaponTesla, stopGuns: true, ArdvaneCore<TMode>.teslaDuration);
    }

    /// <summary>Launches the blades; the guns keep firing.</summary>
    public void StartBlades()
    {
        SoundManager.Instance?.Play_LaunchBlades();
        LaunchBlades(ArdvaneCore<TMode>.bladesDuration + 1.5f);
    }

    /// <summary>Drops the bomb at the plane and shakes the camera.</summary>
    public void StartBomb()
    {
        SoundManager.Instance?.Play_LaunchBomb();
        LaunchBomb();
    }

    // The weapon's end in three timed steps, delayed calls of delegates made with the plane (not a
    // routine per launch): the time is up, the laser's beam has retracted, the guns have taken over.
    Action weaponTimeUp, laserRetracted, weaponAway;
    AnimationState retractingLaunch;
    // The end of the hold that resumes play, a delegate as well (a look-up by name builds a call on first use).
    Action resumeAfterHold;

    void MakeTimedCalls()
    {
        resumeAfterHold = ResumeAfterHold;
        weaponTimeUp = WeaponTimeUp;
        laserRetracted = LaserRetracted;
        weaponAway = WeaponAway;
    }

    /// <summary>
    /// Ends the active super weapon after a time: the laser's beam retracts for 0.6 s first, then the
    /// guns fire again, and 0.25 s later the weapon goes and slow time is possible again.
    /// </summary>
    public void TurnOffWeapon(float time) => Invoke(weaponTimeUp, time);

    void WeaponTimeUp()
    {
        if (activeWeapon == null) return;
        if (!activeWeapon.name.Contains("Laser"))
        {
            GunsTakeOver();
            return;
        }
        var anim = activeWeapon.transform.childCount > 0 ? activeWeapon.transform.GetChild(0).GetComponent<Animation>() : null;
        var launch = anim?["LaserLaunch"];
        if (launch != null)
        {
            launch.normalizedTime = 1f;
            launch.speed = -1f;
            anim.Play("LaserLaunch");
        }
        retractingLaunch = launch;
        Invoke(laserRetracted, 0.6f);
    }

    void LaserRetracted()
    {
        var launch = retractingLaunch;
        if (launch != null)
        {
            launch.normalizedTime = 0f;
            launch.speed = 1f;
        }
        GunsTakeOver();
    }

    void GunsTakeOver()
    {
        if (ArdvaneCore<TMode>.health > 0) isShooting = true;
        Invoke(weaponAway, 0.25f);
    }

    void WeaponAway()
    {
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
        BackToNormalTime();
        PopUpHandlerCore<TMode>.Instance?.ShowMenu();
    }

    /// <summary>The held finger has brought play back: the time scale goes back to 1.</summary>
    protected virtual void BackToNormalTime() => Time.timeScale = 1f;

    /// <summary>Leaves slow time at once: a super weapon is about to be used from the slow-time screen.</summary>
    public void NormalTimeAfterWeaponUse()
    {
        normalTime = true;
        Time.timeScale = 1f;
        menuIsActive = false;
        PopUpHandlerCore<TMode>.Instance?.ShowMenu();
    }
}

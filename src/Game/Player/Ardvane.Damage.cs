using System.Collections;
using PandaSky.Platform;

namespace PandaSky.Game;

/// <summary>Damage through armor into health, the hit flash, destruction and keeping playing.</summary>
public partial class ArdvaneCore<TMode>
{

    /// <summary>Applies damage to the armor first, the rest to health; the plane is destroyed at 0 health.</summary>
    public void TakeDamage(int damage)
    {
        if (invincible) return;
        // Several hits can land in the frame the plane dies, before its collider is off: only the first counts.
        if (health <= 0) return;
        var sound = SoundManager.Instance;
        if (armor >= 1)
        {
            sound?.Play_PlayerHit();
            if (armor - damage >= 0) armor -= damage;
            else
            {
                int rest = damage - armor;
                armor = 0;
                if (health - rest <= 0)
                {
                    health = 0;
                    Destroyed(throughArmor: true);
                    SetHealthBar();
                }
                else
                {
                    health -= rest;
                    SetHealthBar();
                }
            }
            SetArmorBar();
            FlashHit();
        }
        else if (health - damage <= 0)
        {
            health = 0;
            Destroyed(throughArmor: false);
        }
        else
        {
            sound?.Play_PlayerHit();
            FlashHit();
            health -= damage;
            SetHealthBar();
        }
    }

    void Destroyed(bool throughArmor)
    {
        health = 0;
        BeforeDestruction();
        continuousDamage = false;
        SoundManager.Instance?.Play_ArdvaneExplode();
        ardvaneAnimation?.Play("ArdvaneDeath");
        StartCoroutine(MoveCameraSlowly(0f));
        PlaneManagerCore<TMode>.Instance.DisablePlayer();
        SetHealthBar();
        numberOfKills++;
        AfterDestruction(throughArmor);
    }

    /// <summary>The first step of the plane's destruction: the damaged look goes and the super weapon ends.</summary>
    protected virtual void BeforeDestruction()
    {
        damagedPlaneHolder?.SetActive(false);
        PlaneManagerCore<TMode>.Instance.TurnOffWeapon(0f);
    }

    /// <summary>What follows the plane's destruction: keep playing while the run allows it, else game over.</summary>
    protected virtual void AfterDestruction(bool throughArmor)
    {
        var plane = PlaneManagerCore<TMode>.Instance;
        bool gameOver = numberOfKills > allowedKeepPlayingNumber;
        if (!throughArmor)
        {
            if (!gameOver) armor = armorValues[armorLvl];
            World.Current.Services.Get<IAnalytics>()?.LogEvent("gameOver",
                ("Gameover_Levelstage", LevelGeneratorCore<TMode>.currentStage),
                ("time_elapsed", Time.timeSinceLevelLoad),
                ("IsItBossTimePart", plane.bossTimePart));
        }
        if (gameOver) PopUpHandlerCore<TMode>.Instance?.ShowGameOverScreen();
        else PopUpHandlerCore<TMode>.Instance?.ShowKeepPlayingScreen();
    }

    /// <summary>Keeps playing: full health and armor, the pop-up closes and the plane blinks back in.</summary>
    public void NewPlane()
    {
        damagedPlaneHolder?.SetActive(true);
        health = healthStart;
        armor = armorStart;
        SetHealthBar();
        SetArmorBar();
        PopUpHandlerCore<TMode>.Instance?.ShowMenu();
        PlaneManagerCore<TMode>.Instance.EnablePlayer();
        StartCoroutine(MoveCameraSlowly(3f));
    }

    /// <summary>Eases the scroll speed towards a target by at most 0.2 a frame.</summary>
    public IEnumerator MoveCameraSlowly(float target)
    {
        var rig = GameManagerCore<TMode>.Instance;
        while (rig != null && rig.speed != target)
        {
            rig.speed = Mathf.MoveTowards(rig.speed, target, 0.2f);
            yield return null;
        }
    }
}

using PandaSky.Platform;

namespace PandaSky.Game;

/// <summary>
/// Silencing the special weapon when the main gun dies: a rocket weapon's rockets blow up one by one,
/// 0.05 s apart, and half a second after the last the weapon is switched off; any other goes after a
/// second. With no special weapon out yet there is nothing to silence.
/// </summary>
public partial class MainGunFireEvent
{
    /// <summary>Scaled seconds between two rockets blowing up, after the last, and before any other weapon goes.</summary>
    public const float RocketDeathPause = 0.05f, RocketsOffPause = 0.5f, SilencePause = 1f;

    struct Silence
    {
        public int step, index;
        public double due;
    }

    Silence silence;

    /// <summary>Starts silencing the special weapon (see the class).</summary>
    public void DisableUnique()
    {
        silence = new Silence { step = 1 };
        StepSilence(force: true);
    }

    void StepSilence(bool force = false)
    {
        if (silence.step == 0 || (!force && !Time.Reached(silence.due))) return;
        if (silence.step == 1)
        {
            bool rockets = uniqueWeapon != null && uniqueWeapon.name.Contains("Rockets", StringComparison.Ordinal);
            if (!rockets)
            {
                silence.step = 3;
                silence.due = Time.timeAsDouble + SilencePause;
                return;
            }
            silence.step = 2;
        }
        if (silence.step == 2)
        {
            // The gun is tested before its children are walked: no special run may have happened yet.
            if (gun != null && silence.index < gun.transform.childCount)
            {
                var rocket = gun.transform.GetChild(silence.index++);
                if (rocket.childCount > 0) rocket.GetChild(0).GetComponent<Animation>()?.Play("Death");
                silence.due = Time.timeAsDouble + RocketDeathPause;
                return;
            }
            silence.step = 3;
            silence.due = Time.timeAsDouble + RocketsOffPause;
            return;
        }
        if (gun != null) gun.SetActive(false);
        silence = default;
    }
}

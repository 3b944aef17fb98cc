using PandaSky.Platform;

namespace PandaSky.Game;

/// <summary>What touching the plane does: foe shots and hazards, foe aircraft, stars and power-ups.</summary>
public partial class ArdvaneCore<TMode>
{
    public override void OnTriggerEnter2D(Collider2D other)
    {
        var o = other.gameObject;
        if (TakenFirst(o)) return;
        if (o.layer == Layers.EnemyBullet) FoeShot(other, o);
        else if (o.layer == Layers.EnemyPlane) FoeAircraft(o);
        else if (o.CompareTag("Star")) Star(other, o);
        else PowerUp(other, o);
    }

    public override void OnTriggerExit2D(Collider2D other) => continuousDamage = false;

    /// <summary>True when a contact is handled before the layers are looked at (and nothing more happens).</summary>
    protected virtual bool TakenFirst(SceneObject o) => false;

    /// <summary>The kind of foe shot a tag names: its own handling, or "" for a plain bullet.</summary>
    protected virtual string ShotKind(string tag) => tag;

    /// <summary>What ramming a foe aircraft costs the plane (the foe is destroyed).</summary>
    protected virtual int RammingDamage(int foeHealth) => Math.Min(500, foeHealth);

    static int DamageOf(SceneObject o) => o.GetComponent<FoeDamage>()?.damage ?? 0;

    void FoeShot(Collider2D other, SceneObject o)
    {
        switch (ShotKind(o.tag))
        {
            case "Laser":
                if (shieldActive) return;
                continuousDamage = true;
                StartLaserClock(DamageOf(o), o);
                return;
            case "Mace":
                if (!shieldActive) TakeDamage(maceDamage);
                return;
            case "MineExplosion":
                other.enabled = false;
                if (!shieldActive) TakeDamage(100);
                return;
            case "LongBullet":
                int damage = DamageOf(o);
                if (o.name.Contains("Rocket")) StopRocket(o.transform.parent);
                else Destroy(o);
                if (!shieldActive) TakeDamage(damage);
                return;
            case "Blades":
                if (!shieldActive) TakeDamage(DamageOf(o));
                other.enabled = false;
                return;
            default:
                int bulletDamage = DamageOf(o);
                o.SendMessage("ResetBullet", SendMessageOptions.DontRequireReceiver);
                if (!shieldActive) TakeDamage(bulletDamage);
                return;
        }
    }

    static void StopRocket(Transform rocket)
    {
        if (rocket == null) return;
        rocket.GetComponent<Animation>()?.Play("Death");
        var homing = rocket.GetComponent<Homming>();
        if (homing != null)
        {
            homing.enabled = false;
            homing.AvoidAutoDestruction();
        }
        SoundManager.Instance?.Play_EnemyPlaneExplode();
    }

    void FoeAircraft(SceneObject o)
    {
        if (o.CompareTag("Meteor"))
        {
            if (!shieldActive) TakeDamage(750);
            return;
        }
        var enemy = o.GetComponent<EnemyCore<TMode>>() ?? o.GetComponentInParent<EnemyCore<TMode>>();
        if (enemy == null) return;
        if (!shieldActive) TakeDamage(RammingDamage(enemy.health));
        enemy.TakeDamage(5000);
    }

    void Star(Collider2D other, SceneObject o)
    {
        SoundManager.Instance?.Play_CollectStar();
        var star = o.GetComponent<StarDestroyerCore<TMode>>();
        if (star != null) star.dragging = false;
        AddStars(doubleStarsActive ? 8 : 4);
        AddScore(doubleStarsActive ? 10 : 5);
        other.enabled = false;
        var parent = o.transform.parent;
        parent?.GetComponent<Animation>()?.Play("StarColect");
        var grandparent = parent?.parent;
        if (grandparent != null) Destroy(grandparent.gameObject, 1f);
    }

    void PowerUp(Collider2D other, SceneObject o)
    {
        string n = o.name;
        int kind = PowerUpKind.FromObjectName(n);
        if (kind == PowerUpKind.None) return;
        SoundManager.Instance?.Play_CollectPowerUp();
        other.enabled = false;
        if (o.transform.childCount > 0) o.transform.GetChild(0).GetComponent<Animation>()?.Play("PowerUpCollect");
        Destroy(o, 1.5f);
        switch (kind)
        {
            case PowerUpKind.Shield:
                shieldActive = true;
                shield?.gameObject.SetActive(true);
                indicatorShield?.Play("IndicatorArrival");
                Invoke(announceShieldEnd, shieldDuration - 1f);
                break;
            case PowerUpKind.Magnet:
                magnetActive = true;
                magnet?.gameObject.SetActive(true);
                indicatorMagnet?.Play("IndicatorArrival");
                Invoke(announceMagnetEnd, magnetDuration - 1f);
                break;
            case PowerUpKind.DoubleStars:
                doubleStarsActive = true;
                indicatorDoubleStars?.Play("IndicatorArrival");
                Invoke(announceDoubleStarsEnd, doubleStarsDuration - 1f);
                break;
            case PowerUpKind.Health: AddHealthPercent(25); break;
            case PowerUpKind.Armor: AddArmorPercent(25); break;
        }
    }

    /// <summary>Scaled seconds between a power-up's end being announced and the power-up going.</summary>
    public const float PowerUpDepartingSeconds = 2f;

    // A power-up's announced end and its end are delayed calls of delegates made with the plane: no
    // routine per pickup, and no look-up by name (whose first use builds a call, garbage mid-play).
    Action announceShieldEnd, announceMagnetEnd, announceDoubleStarsEnd, endShield, endMagnet, endDoubleStars;

    void MakePowerUpCalls()
    {
        announceShieldEnd = TurnOffShieldAnimation;
        announceMagnetEnd = TurnOffMagnetAnimation;
        announceDoubleStarsEnd = TurnOffDoubleStarsAnimation;
        endShield = TurnOffShield;
        endMagnet = TurnOffMagnet;
        endDoubleStars = TurnOffDoubleStars;
    }

    /// <summary>The shield's end is announced; it goes 2 s later.</summary>
    public void TurnOffShieldAnimation()
    {
        indicatorShield?.Play("IndicatorDeparting");
        Invoke(endShield, PowerUpDepartingSeconds);
    }

    /// <summary>The magnet's end is announced; it goes 2 s later.</summary>
    public void TurnOffMagnetAnimation()
    {
        indicatorMagnet?.Play("IndicatorDeparting");
        Invoke(endMagnet, PowerUpDepartingSeconds);
    }

    /// <summary>The double stars' end is announced; they go 2 s later.</summary>
    public void TurnOffDoubleStarsAnimation()
    {
        indicatorDoubleStars?.Play("IndicatorDeparting");
        Invoke(endDoubleStars, PowerUpDepartingSeconds);
    }

    /// <summary>The shield goes.</summary>
    public void TurnOffShield()
    {
        shieldActive = false;
        shield?.gameObject.SetActive(false);
    }

    /// <summary>The magnet goes.</summary>
    public void TurnOffMagnet()
    {
        magnetActive = false;
        magnet?.gameObject.SetActive(false);
    }

    /// <summary>The double stars go.</summary>
    public void TurnOffDoubleStars() => doubleStarsActive = false;
}

using PandaSky.Platform;

namespace PandaSky.Game;

/// <summary>The plane's bars, texts, low-health warning and damaged looks.</summary>
public partial class ArdvaneCore<TMode>
{
    /// <summary>Number of damage decals of each damaged look.</summary>
    public const int DamageDecals = 9;

    /// <summary>Refreshes the score text.</summary>
    void ShowScore()
    {
        if (scoreText != null) scoreText.SetNumber(Texts.Get(TextKey.ScoreNumber), score);
    }

    /// <summary>Health bar, its text, the low-health warning and the damaged look.</summary>
    public void SetHealthBar()
    {
        healthFillRate = healthStart > 0 ? (float)health / healthStart : 0f;
        float fill = healthFillRate;
        if (fill <= 0.1f && !dangerZoneBlinking) { dangerZone?.Play("DangerZoneBlink"); dangerZoneBlinking = true; }
        if (fill > 0.1f && dangerZoneBlinking) { dangerZone?.Play("Default"); dangerZoneBlinking = false; }
        if (fill <= 0f && dangerZoneBlinking) { dangerZone?.SetTrigger("StopBlink"); dangerZoneBlinking = false; }

        if (ShowsDamage) ShowDamageFor(fill);
        if (healthBarImage != null) healthBarImage.fillAmount = healthFillRate;
        if (healthText != null) healthText.SetNumber(null, health);
    }

    /// <summary>Whether the plane wears its damaged look as health goes.</summary>
    protected virtual bool ShowsDamage => true;

    void ShowDamageFor(float fill)
    {
        damagedState = DamagedStateFor(fill, damagedState);
        if (damagedState == lastDamagedState) return;
        lastDamagedState = damagedState;
        ShowDamage(damagedState);
    }

    /// <summary>The damaged look for a health fill: 0 above 0.9, then one more decal per tenth lost, 9 below 0.1; exactly 0.9 keeps the current look.</summary>
    public static int DamagedStateFor(float fill, int current)
    {
        for (int i = 0; i < DamageSteps.Length; i++)
            if (fill < DamageSteps[i]) return 9 - i;
        return fill > 0.9f ? 0 : current;
    }

    static readonly float[] DamageSteps = { 0.1f, 0.2f, 0.3f, 0.4f, 0.5f, 0.6f, 0.7f, 0.8f, 0.9f };

    void ShowDamage(int state)
    {
        if (damagedPlaneHolder == null) return;
        // 0 hides every decal, 9 shows every one; in between the first `state` decals of nine show.
        var t = damagedPlaneHolder.transform;
        for (int i = 0; i < t.childCount; i++)
        {
            if (state == 0) t.GetChild(i).gameObject.SetActive(false);
            else if (state >= 9) t.GetChild(i).gameObject.SetActive(true);
            else if (i < DamageDecals) t.GetChild(i).gameObject.SetActive(i < state);
        }
    }

    /// <summary>Armor bar and its text.</summary>
    public void SetArmorBar()
    {
        armorFillRate = armorStart > 0 ? (float)armor / armorStart : 0f;
        if (armorBarImage != null) armorBarImage.fillAmount = armorFillRate;
        if (armorText != null) armorText.SetNumber(null, armor);
    }

    /// <summary>Refills health by a percentage of the level's maximum, capped at that maximum.</summary>
    public void AddHealthPercent(int percent)
    {
        int max = healthValues[healthLvl];
        health = Math.Min(max, health + max * percent / 100);
        SetHealthBar();
    }

    /// <summary>Refills armor by a percentage of the level's maximum, capped at that maximum.</summary>
    public void AddArmorPercent(int percent)
    {
        int max = armorValues[armorLvl];
        armor = Math.Min(max, armor + max * percent / 100);
        SetArmorBar();
    }

    /// <summary>Refills health by an amount, capped at the level's maximum.</summary>
    public void AddHealth(int amount)
    {
        health = Math.Min(healthValues[healthLvl], health + amount);
        SetHealthBar();
    }

    /// <summary>Refills armor by an amount, capped at the level's maximum.</summary>
    public void AddArmor(int amount)
    {
        armor = Math.Min(armorValues[armorLvl], armor + amount);
        SetArmorBar();
    }
}

using PandaSky.Platform;

namespace PandaSky.Game;

/// <summary>On the boss-time banner, whose clip calls it: the boss's bar panel slides in, the banner's sound plays.</summary>
public class BossInterfaceArrivalAnimEvent : Behaviour
{
    public void BossInterfaceShow() => SceneObject.Find("BossHealthArmorScoreHolder/AnimationHolder")?.GetComponent<Animation>()?.Play();

    public void BossTimeSound() => SoundManager.Instance?.Play_BossTime();
}

using PandaSky.Game.Content;
using PandaSky.Platform;

namespace PandaSky.Game.Tests;

/// <summary>
/// A tutorial scene cut down to the boss: the tutorial's frame (its plane, pop-ups, camera), its
/// level generator on one piece, and the tutorial boss built as the scene builds it, put away at
/// start as the script does. <see cref="CallIn"/> and <see cref="Open"/> send the script's orders.
/// </summary>
sealed class TutorialBossFight
{
    public readonly World w;
    public Tut_BossPlane boss;
    public GameSceneFrame frame;

    public TutorialBossFight(int mainGunLevel = 0, int seed = 5)
    {
        w = Level.LevelWorld.New(seed);
        GameContent.RegisterAll(w);
        w.Scenes.Add("TutorialBossFixture", 99, () =>
        {
            frame = GameSceneFrame.Build<TutorialPlay>();
            var gen = new SceneObject("LevelGenerator");
            var piece = new SceneObject("TerrainPreset3");
            piece.transform.SetParent(gen.transform);
            new SceneObject("SnapObject").transform.SetParent(piece.transform);
            new SceneObject("EndPos").transform.SetParent(piece.transform);
            piece.AddComponent<Tut_MoveBg>();
            boss = TutorialBoss.Build(frame.mainCamera, gen.AddComponent<Tut_LevelGenerator>());
            boss.gameObject.SetActive(false);
        });
        w.Scenes.Load("TutorialBossFixture");
        w.Step();
        w.PrepareCallsByName();     // as a scene loaded in play does
        ArdvaneCore<TutorialPlay>.mainGunLvl = mainGunLevel;
        // The plane sits still under the guns: it must outlive the fight that a test looks at.
        ArdvaneCore<TutorialPlay>.Instance.invincible = true;
    }

    /// <summary>The order at 43 s: the boss wakes, is placed and comes in (its start-up runs in the next frame).</summary>
    public void CallIn(bool step = true)
    {
        boss.gameObject.SetActive(true);
        boss.gameObject.SendMessage("FirstPositionBoss");
        if (step) w.Step();
    }

    /// <summary>CallIn, the arrival resumed (51 s) and run out, then the order to fire (68 s).</summary>
    public void Open()
    {
        CallIn();
        Level.LevelWorld.StepUntil(w, () => Arrival.speed == 0f, 60 * 3);
        Arrival.speed = 1f;
        w.Step(60 * 3);
        boss.gameObject.SendMessage("FireAway");
    }

    public AnimationState Arrival => boss.transform.GetChild(0).GetComponent<Animation>()[Tut_BossReady.ArrivalClip];

    /// <summary>The boss's parts in wave order.</summary>
    public List<BossPart> Parts() => boss.TurretsLevel3.Select(t => t.GetComponent<BossPart>()).ToList();

    public Tut_MainGun MainGun => (Tut_MainGun)Parts().Last();

    /// <summary>Kills the open parts of the first two waves, without stepping a frame between them.</summary>
    public void KillUpToMainGun()
    {
        foreach (var p in Parts().Where(p => p is not MainGunPart)) p.TakeDamage(p.health + 1);
    }
}

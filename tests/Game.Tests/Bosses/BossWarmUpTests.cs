using PandaSky.Game.Content;
using PandaSky.Platform;

namespace PandaSky.Game.Tests.Bosses;

[Collection("Game")]
public class BossWarmUpTests
{
    /// <summary>
    /// The stage's load makes what the boss's main gun fires (the boss waits inactive until boss
    /// time): its regular groups, and its special weapon, or from stage 10, where the weapon is drawn
    /// when the boss wakes, each of the seven it can draw. Waking the boss makes no copy.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(10)]
    public void The_main_guns_shots_are_made_with_the_stage_and_none_when_the_boss_wakes(int stage)
    {
        var w = Level.LevelWorld.New(seed: stage);
        GameContent.RegisterAll(w);
        LevelGenerator.currentStage = stage;
        w.Scenes.Load("Woods");
        w.Step();
        var boss = LevelGenerator.Instance.currentBoss;
        Assert.False(boss.activeSelf);
        var gun = Assert.Single(boss.GetComponentsInChildren<MainGunFireEvent>(includeInactive: true));
        Assert.Equal(MainGunFireEvent.RegularCopies, w.Pool.MadeCount(gun.mainGunWeapon));
        var specials = new List<SceneObject>();
        if (stage < 10) specials.Add(gun.uniqueWeapon);
        else for (int r = 1; r < BossWeapon.Paths.Length; r++) specials.Add(Resources.Load(BossWeapon.Paths[r]));
        foreach (var s in specials)
        {
            Assert.NotNull(s);
            int wanted = s.name.Contains("Waves") ? MainGunFireEvent.WaveCopies : MainGunFireEvent.SpecialCopies;
            Assert.True(w.Pool.MadeCount(s) == wanted, $"stage {stage}: {w.Pool.MadeCount(s)} copies of {s.name} made with the stage, not {wanted}");
        }

        LevelGenerator.Instance.CallBoss();
        w.Step(2);   // it wakes, and its main gun starts (drawing its weapon from stage 10)
        Assert.NotNull(gun.uniqueWeapon);
        Assert.Equal(MainGunFireEvent.RegularCopies, w.Pool.MadeCount(gun.mainGunWeapon));
        foreach (var s in specials) Assert.Equal(s.name.Contains("Waves") ? MainGunFireEvent.WaveCopies : MainGunFireEvent.SpecialCopies, w.Pool.MadeCount(s));
        Assert.Empty(w.Exceptions);
    }

    /// <summary>The tutorial's boss waits in its scene from the load; its main gun's shots are made then too.</summary>
    [Fact]
    public void The_tutorial_bosss_main_gun_shots_are_made_with_its_scene()
    {
        var w = Level.LevelWorld.New(seed: 5);
        GameContent.RegisterAll(w);
        w.Scenes.Load(SceneFlow.Tutorial);
        w.Step();
        var boss = EngineObject.FindObjectOfType<TutorialEvents>().boss;
        Assert.NotNull(boss);
        var gun = Assert.Single(boss.GetComponentsInChildren<MainGunFireEvent>(includeInactive: true));
        Assert.Equal(MainGunFireEvent.RegularCopies, w.Pool.MadeCount(gun.mainGunWeapon));
        Assert.Empty(w.Exceptions);
    }
}

using PandaSky.Game.Content;
using PandaSky.Platform;

namespace PandaSky.Game.Tests;

/// <summary>
/// Leaving the tutorial half-way, through the pause screen's way to the main menu, at the moment the
/// tutorial holds the shared dialogue flags: the first stage after it still has its exchange and its boss.
/// </summary>
[Collection("Game")]
public class TutorialLeavingTests
{
    [Fact]
    public void AfterLeavingTheTutorialThroughThePauseScreenTheFirstStagesBossIsCalledInAndCanBeBeaten()
    {
        var w = Tests.Level.LevelWorld.New(seed: 3);
        GameContent.RegisterAll(w);
        w.Scenes.Load(SceneFlow.Tutorial);
        w.Step();
        PlaneManagerCore<TutorialPlay>.Instance.StartPlaying();
        TutorialEvents.timeCountStarted = true;
        var popups = PopUpHandlerCore<TutorialPlay>.Instance;
        // Through the lesson (a weapon as asked) to the taunt: the commander may speak, the answer summons nothing.
        Tests.Level.LevelWorld.StepUntil(w, () =>
        {
            if (TutorialEvents.expectingRelease == TutorialEvents.LessonAwaitsWeapon) popups.UseBomb();
            ArdvaneCore<TutorialPlay>.health = 2000;
            return TutorialEvents.Instance.timeElapsed >= 56f;
        }, 60 * 120);
        Assert.False(DialogPanda.noTutorial);

        Time.timeScale = 0f;
        popups.ShowPauseScreen();
        popups.LoadMainScene();
        Tests.Level.LevelWorld.StepUntil(w, () => w.Scenes.CurrentName == SceneFlow.Main, 60 * 10);
        w.Step();
        Assert.True(DialogPanda.pandaCanSpeak);
        Assert.True(DialogPanda.noTutorial);
        Assert.True(Store.HasKey(StoreKeys.TutorialCompleted));   // the next launch goes to the main scene

        LevelGenerator.currentStage = 1;
        w.Scenes.Load("Woods");
        w.Step();
        var boss = LevelGenerator.Instance.currentBoss;
        GameManager.canMove = true;
        PlaneManager.Instance.StartPlaying();
        Ardvane.Instance.invincible = true;
        Tests.Level.LevelWorld.StepUntil(w, () => PlaneManager.Instance.bossTimePart, 60 * 60);
        var answer = SceneObject.Find("PandaDialogHolder/AnimationHolder").GetComponent<Animation>();
        Tests.Level.LevelWorld.StepUntil(w, () => answer.IsPlaying("DialogArrivalPanda"), 60 * 30);   // the commander answers
        Tests.Level.LevelWorld.StepUntil(w, () => boss.activeSelf, 60 * 30);                            // and the boss is called in
        var vehicle = boss.GetComponent<BossVehicle>();
        Tests.Level.LevelWorld.StepUntil(w, () => vehicle.OpenedWaves == 1, 60 * 10);
        foreach (var t in vehicle.TurretsLevel1)
        {
            var part = t.GetComponent<BossPart>();
            Tests.Level.LevelWorld.StepUntil(w, () => part.GetComponent<Collider2D>().enabled, 60 * 5);
            part.TakeDamage(part.health + 1);
        }
        Tests.Level.LevelWorld.StepUntil(w, () => vehicle.destroyed, 60 * 5);
        Assert.Equal(1, RunTally.bossesDefeated);
        Assert.Empty(w.Exceptions);
    }
}

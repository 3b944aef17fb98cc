/*
 * Plays a stage from its start through the boss's defeat into the next stage's scene, and checks
 * which bosses make the arrival sound. The long test loads the real stage scene and follows one
 * chain: the boss is made asleep, woken at boss time, opened wave by wave, destroyed, and replaced
 * by the next stage's boss. Progress is read back from static fields, the store and the run tally,
 * so the steps depend on their order.
 */
using PandaSky.Game.Content;
using PandaSky.Platform;

namespace PandaSky.Game.Tests.Bosses;

[Collection("Game")]
public class BossStageTests
{
    [Fact]
    public void AStageEndsWithItsBossBeatenAndTheNextStagesSceneWithItsOwnBoss()
    {
        var w = Level.LevelWorld.New(seed: 3);
        GameContent.RegisterAll(w);
        SavedProgress.WriteMaxStageWithShadows(1);
        w.Scenes.Load("Woods");
        w.Step();
        var gen = LevelGenerator.Instance;
        var boss = gen.currentBoss;
        Assert.Equal("Boss/BossPlaneHOLDER1(Clone)", boss.name);
        // The stage 1 plane has already been made from its level 1 holder, and the static level
        // now stands at 2.
        Assert.Equal(2, LevelGenerator.currentBossPlaneLevel);
        GameManager.canMove = true;
        PlaneManager.Instance.StartPlaying();
        // Nobody steers the plane here, so it must not be able to die on the way. The next scene
        // is expected to clear the flag again.
        Ardvane.Instance.invincible = true;

        // Made at the start, the boss stays asleep through the climb and the banner.
        Level.LevelWorld.StepUntil(w, () => PlaneManager.Instance.bossTimePart, 60 * 60);
        Assert.False(boss.activeSelf);
        // The health is worked out when the boss wakes, so it is still 0 here and is read again
        // one step after activation.
        Assert.Equal(0, boss.GetComponent<BossVehicle>().healthStart);
        // The banner, the dialogue (when the scene has its boxes) and the call; then the arrival hands play back.
        Level.LevelWorld.StepUntil(w, () => boss.activeSelf, 60 * 30);
        w.Step();
        var vehicle = boss.GetComponent<BossVehicle>();
        Assert.True(vehicle.healthStart > 0);
        Level.LevelWorld.StepUntil(w, () => vehicle.OpenedWaves == 1, 60 * 10);
        Assert.False(PlaneManager.Instance.bossTimePart);
        Assert.True(vehicle.bossCanMove);
        // It follows the camera at its height (read in its update, the camera moves after it: a frame behind at most).
        Assert.InRange(boss.transform.position.Y - Camera.main.transform.position.Y, 7f - 0.1f, 7f + 0.01f);
        Assert.Equal(vehicle.bgMovingSpeed, GameManager.Instance.speed);

        // The list is in wave order with the main gun last, so waiting for each collider before
        // the hit walks through the waves as a player would.
        foreach (var t in vehicle.TurretsLevel1)
        {
            var part = t.GetComponent<BossPart>();
            Level.LevelWorld.StepUntil(w, () => part.GetComponent<Collider2D>().enabled, 60 * 5);
            part.TakeDamage(part.health + 1);
        }
        Level.LevelWorld.StepUntil(w, () => vehicle.destroyed, 60 * 5);
        // Read before the wait, because the change of scene index is what shows that the next
        // stage has loaded.
        int before = w.Scenes.CurrentIndex;
        Level.LevelWorld.StepUntil(w, () => w.Scenes.CurrentIndex != before, 60 * 30);
        w.Step();
        Assert.Equal(2, LevelGenerator.currentStage);
        Assert.Equal(2, Store.GetInt(StoreKeys.MaxStage));
        Assert.Equal(1, RunTally.bossesDefeated);
        Assert.Equal(1, RunTally.stagesCleared);
        Assert.Equal("Boss/BossShipHOLDER1(Clone)", LevelGenerator.Instance.currentBoss.name);
        Assert.False(Ardvane.Instance.invincible);
        Assert.False(PopUpHandler.Instance.bossDestroyed);
        Assert.Empty(w.Exceptions);
    }

    [Fact]
    public void ThePlaneSoundsOfTheArrivalStaySilentForTheShipAndTheTank()
    {
        foreach (var (stage, plays) in new[] { (1, true), (2, false), (3, false) })
        {
            var fight = new BossFight(stage);
            var sound = SoundManager.Instance;
            var ready = fight.boss.transform.GetChild(0).GetComponent<BossReady>();
            // The arrival in the preview may have left the sound playing, so it is stopped first;
            // whatever plays afterwards was started by the call below.
            sound.Stop_BossPlaneMovement();
            ready.BossPlaneMovement();
            Assert.Equal(plays, SoundSourcePlaying("BossPlaneMovement"));
        }
    }

    /// <summary>
    /// Goes by the first source that holds the named clip; if there is none, the sound counts as
    /// silent.
    /// </summary>
    static bool SoundSourcePlaying(string name)
    {
        foreach (var s in World.Current.FindObjectsOfType<AudioSource>())
            if (s.clip != null && s.clip.name == name) return s.isPlaying;
        return false;
    }
}

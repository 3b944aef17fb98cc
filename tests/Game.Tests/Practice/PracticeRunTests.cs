using PandaSky.Game.Content;
using PandaSky.Platform;

namespace PandaSky.Game.Tests.Practice;

[Collection("Game")]
public class PracticeRunTests
{
    // Everything a run writes (wallet, best score, highest stage, bosses met, run count, quit stamp,
    // analytics) is written by this practice run somewhere: a boss beaten for stars and score, a
    // quit during play, a restart, a game over, the way back. The files are byte for byte as before.
    [Fact]
    public void NothingIsSavedByAPracticeRunWithStarsABossDefeatAQuitAndAGameOver()
    {
        using var p = new PracticeWorld().Player(stars: 3400, maxStage: 3, bestScore: 10);
        p.LoadMainScene();
        Assert.True(p.analytics.Count == 0 || File.Exists(p.AnalyticsPath));
        byte[] store = File.ReadAllBytes(p.StorePath);
        long analyticsBytes = File.Exists(p.AnalyticsPath) ? new FileInfo(p.AnalyticsPath).Length : 0;
        int events = p.analytics.Count;

        p.StartPractice(PracticePicker.BossEntry + "1");   // the plane of level 1, at once
        Assert.True(PracticeRun.Active);
        Assert.Equal("Woods", p.w.Scenes.CurrentName);
        Assert.True(SceneObject.Find("PracticeBadge").activeInHierarchy);
        Assert.Equal(Texts.Get(TextKey.PracticeNothingKept), SceneObject.Find("Canvas").transform.Find(PracticeRunView.LeaveNote).gameObject.GetComponent<Text>().text);
        Assert.Equal(3400, Ardvane.stars);   // the current upgrades and wallet
        Assert.Equal(3, Ardvane.mainGunLvl);
        p.TapStartCircle();
        p.Until(() => PracticeRunView.Instance.Warping, 60);
        p.Until(() => PlaneManager.Instance.bossTimePart, 60 * 8);   // the warp: boss time within a few seconds
        Assert.InRange(p.Frame, 0, 60 * 20);
        Assert.False(PracticeRunView.Instance.Warping);
        Assert.False(Ardvane.Instance.invincible);

        p.DefeatBoss();
        p.Until(() => PracticeRunView.Instance.Cleared, 60 * 20);
        Assert.True(Ardvane.stars > 3400);
        Assert.True(Ardvane.score >= 200);
        Assert.Equal(1, RunTally.bossesDefeated);
        Assert.True(Store.GetInt(StoreKeys.BossesMet) != 0);   // in memory the run keeps its own books
        Ardvane.SaveRunOnQuit();                               // what closing the window writes
        Assert.Equal(store, File.ReadAllBytes(p.StorePath));

        p.w.Step(30);
        p.Tap("PracticeClearedPopUp/AnimationHolder/PopUpHolder/ButtonRestart");
        p.Until(() => SceneObject.Find("StartCircleHolder") != null && PracticeRunView.Instance != null && !PracticeRunView.Instance.Cleared, 60 * 5);
        p.w.Step(20);
        Assert.Equal(3400, Ardvane.stars);
        Assert.Equal(0, Ardvane.score);
        p.TapStartCircle();
        p.w.Step(30);
        p.Until(() => PlaneManager.Instance.bossTimePart, 60 * 8);   // the warp again, the plane out of harm's way meanwhile
        Ardvane.Instance.TakeDamage(1_000_000);
        p.Until(() => PopUpHandler.popupType == PopUpType.GameOver, 60 * 5);
        Assert.False(SceneObject.Find("Canvas").transform.Find("KeepPlayingPopUp").GetComponent<Menu>().IsOpen);   // no continue for stars or a video
        Assert.False(SceneObject.Find("HighScoreStamp")?.activeSelf ?? false);   // a practice score is never a new best
        Assert.True(SceneObject.Find("Canvas").transform.FindDeep("PracticeNote").gameObject.activeInHierarchy);

        Assert.Equal(store, File.ReadAllBytes(p.StorePath));

        p.w.Step(30);
        p.Tap("GameOverPopUp/AnimationHolder/PopUpHolder/ButtonHome");
        p.Until(() => p.w.Scenes.CurrentName == MainScene.Name, 60 * 10);
        p.w.Step(10);
        Assert.False(PracticeRun.Active);
        // Back in the main menu the saves are as before; the menu counts one more visit, as after any run.
        var (was, now) = (Values(store), Values(File.ReadAllBytes(p.StorePath)));
        Assert.Equal(int.Parse(was[StoreKeys.AppMenuNumber]) + 1, int.Parse(now[StoreKeys.AppMenuNumber]));
        now[StoreKeys.AppMenuNumber] = was[StoreKeys.AppMenuNumber];
        Assert.Equal(was, now);
        Assert.Equal(events, p.analytics.Count);
        Assert.Equal(analyticsBytes, File.Exists(p.AnalyticsPath) ? new FileInfo(p.AnalyticsPath).Length : 0);
        Assert.Equal(3400, Shop.stars);                     // the menus read the saved progress again
        Assert.Equal(3, Store.GetInt(StoreKeys.MaxStage));
        Assert.False(Store.HasKey(StoreKeys.BossesMet));
        Assert.Equal(10, SavedProgress.ReadWalletField(WalletField.HighScore));
        Assert.Equal(1, LevelGenerator.currentStage);
        Assert.Empty(p.w.Exceptions);
    }

    static SortedDictionary<string, string> Values(byte[] json)
    {
        var all = new SortedDictionary<string, string>(StringComparer.Ordinal);
        var root = System.Text.Json.JsonDocument.Parse(json).RootElement;
        foreach (var part in new[] { "ints", "strings" })
            foreach (var v in root.GetProperty(part).EnumerateObject()) all[v.Name] = v.Value.GetRawText();
        return all;
    }

    // A restart, by the key or the pause panel's button, plays the practice again as it began: the
    // stars and charges of the attempt are gone, the score is 0, the boss is the same boss again.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ARestartPlaysThePracticeAgainAsItBegan(bool byKey)
    {
        using var p = new PracticeWorld().Player(stars: 3400, maxStage: 3);
        p.LoadMainScene();
        p.StartPractice(PracticePicker.StageEntry + "2");
        for (int attempt = 0; attempt < 2; attempt++)
        {
            Assert.Equal("Boss/BossShipHOLDER1(Clone)", LevelGenerator.Instance.currentBoss.name);
            Assert.Equal(2, LevelGenerator.currentStage);
            Assert.Equal(3400, Ardvane.stars);
            Assert.Equal(2, Ardvane.bombWeaponNumber);
            Assert.Equal(0, Ardvane.score);
            p.TapStartCircle();
            p.w.Step(120);
            Ardvane.stars += 900;
            Ardvane.bombWeaponNumber = 0;
            Ardvane.AddScore(750);
            var scene = SceneObject.Find("LevelGenerator");
            if (byKey) p.input.RestartKey(p.Frame + 1);
            else
            {
                PopUpHandler.Instance.ShowPauseScreen();
                p.w.Step(30);
                p.Tap("PausePopUp/AnimationHolder/PopUpHolder/ButtonRestart");
            }
            p.Until(() => SceneObject.Find("LevelGenerator") != scene && SceneObject.Find("LevelGenerator") != null, 60 * 5);
            p.w.Step(20);
            Assert.True(PracticeRun.Active);
        }
        Assert.Empty(p.w.Exceptions);
    }
}

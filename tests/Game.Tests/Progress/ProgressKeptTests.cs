using System.Diagnostics;
using PandaSky.Game.Content;
using PandaSky.Platform;

namespace PandaSky.Game.Tests;

/// <summary>Nothing the player earned is lost: quitting mid-run, counters at their limit, damaged values, odd settings files.</summary>
[Collection("Game")]
public class ProgressKeptTests : IDisposable
{
    readonly string dir = Path.Combine(Path.GetTempPath(), "pandasky-kept-" + Guid.NewGuid().ToString("N"));

    public ProgressKeptTests() => Directory.CreateDirectory(dir);
    public void Dispose() { try { Directory.Delete(dir, true); } catch { } }

    World Reopen()
    {
        var w = GameWorld.New(dataDir: dir);
        GameContent.RegisterAll(w);
        return w;
    }

    // Closing the window or SIGTERM in the middle of a stage once saved nothing of the run (212
    // stars collected, a wallet of 0 afterwards), while leaving through the menu kept them.
    [Fact]
    public void QuittingMidRunKeepsTheRunsStarsChargesAndScore()
    {
        var s = new PlaneScene(PlaneScene.All(0), before: () => { SavedProgress.WriteWallet(30, 500, 0, 0, 0, 0); Store.Save(); });
        var w = s.w;
        w.Step(5);
        Ardvane.AddStars(212);
        Ardvane.AddScore(2035);
        Ardvane.bombWeaponNumber = 2;
        w.NotifyQuit();
        var wallet = SavedProgress.ReadWallet();
        Assert.Equal(242, wallet[WalletField.Stars]);
        Assert.Equal(2035, wallet[WalletField.HighScore]);
        Assert.Equal(2, wallet[WalletField.Bomb]);
        Assert.Equal(242, Store.GetInt(StoreKeys.Stars));
        Assert.True(w.Store.SaveCount > 0);
    }

    [Fact]
    public void QuittingWithALowerScoreKeepsTheBestScore()
    {
        var s = new PlaneScene(PlaneScene.All(0), before: () => SavedProgress.WriteWallet(0, 9000, 0, 0, 0, 0));
        s.w.Step(2);
        Ardvane.AddScore(100);
        s.w.NotifyQuit();
        Assert.Equal(9000, SavedProgress.ReadWallet()[WalletField.HighScore]);
    }

    // A balance near the 32-bit limit plus the stars of a run was saved as a large negative number.
    [Theory]
    [InlineData(int.MaxValue - 2, 4, int.MaxValue)]
    [InlineData(int.MaxValue, 1, int.MaxValue)]
    [InlineData(5, -10, 0)]
    [InlineData(100, 50, 150)]
    public void CountersStopAtTheirLimitInsteadOfWrapping(int balance, int add, int expected)
    {
        GameWorld.New();
        Ardvane.stars = balance;
        Ardvane.AddStars(add);
        Assert.Equal(expected, Ardvane.stars);
        Ardvane.score = balance;
        Ardvane.AddScore(add);
        Assert.Equal(expected, Ardvane.score);
        Assert.Equal(expected, Counter.Add(balance, add));
        Ardvane.SaveWallet();
        Assert.Equal(expected, SavedProgress.ReadWallet()[WalletField.Stars]);
    }

    // Damaged values were taken as they were and saved back: negative stars, charges and highest
    // stage, a record "1#2" that read as −7919 stars.
    [Fact]
    public void DamagedValuesAreHeldToTheirRangeOnLoadWithOneWarningEach()
    {
        var w = GameWorld.New(dataDir: dir);
        w.Store.SetInt(StoreKeys.Stars, -40);
        w.Store.SetInt(StoreKeys.MaxStage, -3);
        w.Store.SetInt(StoreKeys.HealthLvl, 99);
        w.Store.SetString(StoreKeys.Uzengije, "1#2");
        w.Store.SetString(StoreKeys.Sarma, SavedProgress.Levels.Format(new[] { 3, -4, 12, 0, 0, 0, 0, 0, 0, 0, 0, 0 }));
        w.Store.Save();

        var again = Reopen();
        Assert.Equal(0, Store.GetInt(StoreKeys.Stars));
        Assert.Equal(1, Store.GetInt(StoreKeys.MaxStage));
        Assert.Equal(SavedProgress.MaxLevel, Store.GetInt(StoreKeys.HealthLvl));
        var wallet = SavedProgress.ReadWallet();
        Assert.All(wallet, v => Assert.True(v >= 0, $"wallet field {v}"));
        Assert.Equal(0, wallet[WalletField.Stars]);
        Assert.Equal(new[] { 3, 0, 10, 0, 0, 0, 0, 0, 0, 0, 0, 0 }, SavedProgress.ReadLevels());
        foreach (var key in new[] { StoreKeys.Stars, StoreKeys.MaxStage, StoreKeys.HealthLvl, StoreKeys.Uzengije, StoreKeys.Sarma })
            Assert.Single(again.Log.Recent, l => l.Contains($"\"{key}\"") && l.Contains("out of range"));

        // And nothing out of range is written, whoever sets it.
        Store.SetInt(StoreKeys.Stars, -1);
        SavedProgress.WriteWallet(-5, -6, -1, 0, 0, 0);
        Store.Save();
        Reopen();
        Assert.Equal(0, Store.GetInt(StoreKeys.Stars));
        Assert.Equal(new[] { 0, 0, 0, 0, 0, 0 }, SavedProgress.ReadWallet());
    }

    static void MakeFifo(string path)
    {
        var p = Process.Start(new ProcessStartInfo("mkfifo", path) { UseShellExecute = false })!;
        p.WaitForExit();
        Assert.Equal(0, p.ExitCode);
    }

    // A named pipe as settings.json hung the game at start.
    [Fact]
    public void ANamedPipeAsSettingsIsMovedAsideWithoutWaiting()
    {
        string path = Path.Combine(dir, GameSettings.FileName);
        MakeFifo(path);
        var log = new Logger(null) { ToConsole = false };
        var load = Task.Run(() => GameSettings.LoadAds(dir, log));
        Assert.True(load.Wait(TimeSpan.FromSeconds(10)), "reading a named pipe hangs");
        Assert.False(load.Result.FailLoads);
        Assert.False(File.Exists(path));
        Assert.True(log.Saw("not a settings file"));
    }

    // Wrong kinds of values were ignored without a word.
    [Theory]
    [InlineData("{\"ads\":{\"failLoads\":\"yes\"}}", "failLoads")]
    [InlineData("{\"ads\":{\"loadSeconds\":\"fast\"}}", "loadSeconds")]
    [InlineData("{\"ads\":{\"videoSeconds\":-1}}", "videoSeconds")]
    [InlineData("{\"ads\":{\"interstitialUnit\":3}}", "interstitialUnit")]
    [InlineData("{\"ads\":[1,2]}", "\"ads\"")]
    public void ASettingOfTheWrongKindKeepsItsDefaultAndIsNamedOnce(string json, string name)
    {
        File.WriteAllText(Path.Combine(dir, GameSettings.FileName), json);
        var log = new Logger(null) { ToConsole = false };
        var s = GameSettings.LoadAds(dir, log);
        var fresh = new AdSettings();
        Assert.Equal((fresh.FailLoads, fresh.LoadSeconds, fresh.VideoSeconds, fresh.InterstitialUnit), (s.FailLoads, s.LoadSeconds, s.VideoSeconds, s.InterstitialUnit));
        Assert.Single(log.Recent, l => l.Contains(name));
    }

    // A damaged settings.json was reported once by every reader of it.
    [Fact]
    public void ADamagedSettingsFileIsReportedOnceForAllItsReaders()
    {
        File.WriteAllText(Path.Combine(dir, GameSettings.FileName), "{ \"ads\": { oops");
        var w = GameWorld.New(dataDir: dir);
        DesktopServices.Install(w, dir);
        LinkServices.Install(w, dir, interactive: false);
        Assert.Single(w.Log.Recent, l => l.Contains("could not be read"));
    }
}

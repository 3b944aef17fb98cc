using PandaSky.Game.Content;
using PandaSky.Platform;

namespace PandaSky.Game.Tests.Practice;

[Collection("Game")]
public class PracticeOfferTests
{
    static readonly int Plane1 = BossesMet.Bit(BossKind.Plane, 1), Ship1 = BossesMet.Bit(BossKind.Ship, 1),
        Tank1 = BossesMet.Bit(BossKind.Tank, 1), Plane2 = BossesMet.Bit(BossKind.Plane, 2), Tank3 = BossesMet.Bit(BossKind.Tank, 3);

    // The highest stage implies the bosses of the stages cleared on the way there, in the order a
    // run from stage 1 meets them; a save from before the record has only that.
    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 1)]            // plane 1
    [InlineData(4, 1 | 8 | 64)]   // plane, ship, tank at level 1
    [InlineData(5, 1 | 8 | 64 | 2)]
    [InlineData(10, BossesMet.All)]
    [InlineData(999, BossesMet.All)]
    public void TheHighestStageImpliesTheBossesOfTheStagesCleared(int maxStage, int implied)
        => Assert.Equal(implied, BossesMet.Implied(maxStage));

    public static IEnumerable<object[]> Saves() => new[]
    {
        // what is saved: highest stage (0: none), the record (null: none) → stages offered, bosses offered
        new object[] { 0, null, 1, 0 },
        new object[] { 1, null, 1, 0 },
        new object[] { 4, null, 4, Plane1 | Ship1 | Tank1 },              // an old save: what the stage implies
        new object[] { 1, Plane1, 1, Plane1 },                            // met the first boss and lost to it
        new object[] { 2, Tank3, 2, Plane1 | Tank3 },                     // the record adds to what the stage implies
        new object[] { 30, null, 30, BossesMet.All },
    };

    [Theory]
    [MemberData(nameof(Saves))]
    public void TheOfferedStagesAndBossesFollowTheSavedProgress(int maxStage, int? record, int stages, int bosses)
    {
        using var p = new PracticeWorld();
        p.w.MakeCurrent();
        if (maxStage > 0) SavedProgress.WriteMaxStageWithShadows(maxStage);
        if (record is int r) Store.SetInt(StoreKeys.BossesMet, r);
        p.LoadMainScene();
        p.Tap("ButtonPractice", 20);
        var list = p.Find("PracticeStages");
        Assert.Equal(stages, list.childCount);
        Assert.Equal("PracticeStage" + stages, list.GetChild(stages - 1).name);
        Assert.Equal(bosses == 0, p.Find("NoBossesYet").gameObject.activeInHierarchy);
        for (int stage = 1; stage <= 9; stage++)
        {
            var tile = p.Find(PracticePicker.BossEntry + stage);
            bool met = (bosses & BossesMet.Bit(BossKinds.ForStage(stage), BossesMet.LevelAt(stage))) != 0;
            Assert.Equal(met, tile.gameObject.activeInHierarchy && tile.gameObject.GetComponent<Button>().interactable);
        }
        // A boss not met cannot be started by any means, nor a stage not reached.
        var picker = p.Find("PracticeMenu").gameObject.GetComponent<PracticePicker>();
        picker.PracticeStage(stages + 1);
        if (bosses != BossesMet.All) picker.PracticeBoss(NotMet(bosses));
        p.w.Step(5);
        Assert.Null(picker.starting);
        Assert.Empty(p.w.Exceptions);
    }

    static int NotMet(int bosses)
    {
        for (int s = 1; s <= 9; s++) if ((bosses & BossesMet.Bit(BossKinds.ForStage(s), BossesMet.LevelAt(s))) == 0) return s;
        return 0;
    }

    // A boss called in during a real run is met from then on, and the run's next save keeps it.
    [Fact]
    public void ABossCalledInARunIsRecordedAsMet()
    {
        using var p = new PracticeWorld().Player(stars: 0, maxStage: 1);
        p.w.Scenes.Load("Woods");
        p.w.Step();
        GameManager.canMove = true;
        PlaneManager.Instance.StartPlaying();
        Ardvane.Instance.invincible = true;
        var boss = LevelGenerator.Instance.currentBoss;
        p.Until(() => boss.activeSelf, 60 * 90);
        Assert.Equal(Plane1, Store.GetInt(StoreKeys.BossesMet));
        Ardvane.SaveRunOnQuit();
        var again = new KeyValueStore_(p.StorePath);
        Assert.Equal(Plane1, again.Int(StoreKeys.BossesMet));
    }

    // A damaged record keeps only the nine bits.
    [Fact]
    public void ARecordOutOfRangeIsHeldToTheNineBosses()
        => Assert.Equal(BossesMet.All, new SavedProgressRules().Int(StoreKeys.BossesMet, -1));
}

/// <summary>Reads a saved store file as the next start of the game would.</summary>
sealed class KeyValueStore_
{
    readonly System.Text.Json.JsonElement ints;
    public KeyValueStore_(string path) => ints = System.Text.Json.JsonDocument.Parse(File.ReadAllBytes(path)).RootElement.GetProperty("ints");
    public int Int(string key) => ints.TryGetProperty(key, out var v) ? v.GetInt32() : 0;
}

/*
 * Checks the text records in which progress is stored: the wallet, the upgrade levels, the upgrade
 * states and the highest stage with its shadows. Wallet and level fields are joined by '#', and
 * each number is stored with its own offset added, which the reader takes off again. The tests go
 * both ways, through the write and read methods and through raw text put straight into the store.
 * Each starts from a new world, because the store is reached through statics.
 */
using PandaSky.Platform;

namespace PandaSky.Game.Tests;

[Collection("Game")]
public class SavedProgressTests
{
    /// <summary>
    /// A star count of int.MaxValue plus its offset of 7919 no longer fits an int, yet must come
    /// back unchanged. The row with -5 shows that neither writing nor reading holds a wallet value
    /// to zero in this world.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 0, 0, 0)]
    [InlineData(1234, 98765, 3, 0, 7, 2)]
    [InlineData(int.MaxValue, int.MaxValue, 1, 2, 3, 4)]
    [InlineData(-5, 200000, 0, 0, 0, 0)]
    public void TheWalletRoundTripsThroughItsOffsets(int stars, int high, int laser, int tesla, int blades, int bomb)
    {
        var w = GameWorld.New();
        SavedProgress.WriteWallet(stars, high, laser, tesla, blades, bomb);
        string text = Store.GetString("Uzengije");
        Assert.Equal(6, text.Split('#').Length);
        Assert.DoesNotContain(text.Split('#'), p => p.Length == 0);
        Assert.Equal(new[] { stars, high, laser, tesla, blades, bomb }, SavedProgress.ReadWallet());
        Assert.Equal(high, SavedProgress.ReadWalletField(WalletField.HighScore));
        Assert.Empty(w.Exceptions);
    }

    [Fact]
    public void ASmallHighScoreIsStoredAsANegativeNumberAndEveryFieldIsOffset()
    {
        GameWorld.New();
        SavedProgress.WriteWallet(0, 0, 0, 0, 0, 0);
        var fields = Store.GetString("Uzengije").Split('#');
        // The high score's offset is -104729, so a score of 0 is stored as -104729 and the field
        // stays negative until the score reaches that size.
        Assert.StartsWith("-", fields[WalletField.HighScore]);
        Assert.All(fields, f => Assert.NotEqual("0", f));

        var levels = new int[12];
        SavedProgress.WriteLevels(levels);
        var stored = Store.GetString("Sarma").Split('#');
        Assert.Equal(12, stored.Length);
        // With every level at 0 the stored numbers are the bare offsets, so twelve distinct fields
        // mean twelve different offsets.
        Assert.Equal(12, stored.Distinct().Count());   // each field has its own offset
        Assert.Equal(levels, SavedProgress.ReadLevels());
    }

    [Fact]
    public void LevelsRoundTripInRecordOrderAndThePlainCopiesFollowTheirKeys()
    {
        GameWorld.New();
        int[] levels = { 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 0, 1 };
        // The record and the plain copies are written by separate calls; a caller that changes
        // levels needs both to keep them in step.
        SavedProgress.WriteLevels(levels);
        SavedProgress.WriteLevelCopies(levels);
        Assert.Equal(levels, SavedProgress.ReadLevels());
        // The plain keys follow positions in the record: health is 0, armor 1, laser 8, tesla 9,
        // blades 10 and bomb 11.
        Assert.Equal(1, Store.GetInt("HealthLvl"));
        Assert.Equal(2, Store.GetInt("ArmorLvl"));
        Assert.Equal(9, Store.GetInt("LaserLvl"));
        Assert.Equal(10, Store.GetInt("TeslaLvl"));
        Assert.Equal(0, Store.GetInt("BladesLvl"));
        Assert.Equal(1, Store.GetInt("BombLvl"));
    }

    [Fact]
    public void AWrittenNegativeNumberWithALeadingMinusReadsBack()
    {
        GameWorld.New();
        int off = SavedProgress.Wallet.OffsetOf(WalletField.HighScore);
        // The second field becomes -300 - 104729 = -105029, and taking the offset off gives -300
        // again.
        Store.SetString("Uzengije", $"{7919 + 10}#{-300 + off}#311#433#577#613");
        Assert.Equal(new[] { 10, -300, 0, 0, 0, 0 }, SavedProgress.ReadWallet());
    }

    // Damaged wallets: what a reader sees (first-start values where a field is missing or unreadable).
    [Theory]
    [InlineData("", new[] { 0, 0, 0, 0, 0, 0 })]
    [InlineData("7929", new[] { 10, 0, 0, 0, 0, 0 })]
    [InlineData("7929#x#312#433#577#613", new[] { 10, 0, 1, 0, 0, 0 })]
    [InlineData("7929#-104729#312#433#5 77#613", new[] { 10, 0, 1, 0, 0, 0 })]
    [InlineData("7929#-104729#+312#433#577#", new[] { 10, 0, 0, 0, 0, 0 })]
    [InlineData("99999999999999999999#-104729#312#433#577#613", new[] { 0, 0, 1, 0, 0, 0 })]
    [InlineData("7929#-104729#312#433#577#613#5", new[] { 10, 0, 1, 0, 0, 0 })]
    [InlineData("garbage", new[] { 0, 0, 0, 0, 0, 0 })]
    public void ADamagedWalletReadsAsFirstStartValuesIsLoggedAndIsNotRewritten(string text, int[] expected)
    {
        var w = GameWorld.New();
        Store.SetString("Uzengije", text);
        // Each field is read by itself: 7929 - 7919 gives 10 and 312 - 311 gives 1 even when a
        // neighbour is unreadable. A plus sign, an inner space, an empty piece or a number too
        // large makes only that field 0.
        Assert.Equal(expected, SavedProgress.ReadWallet());
        Assert.True(w.Log.Saw("\"Uzengije\" is damaged"));
        // Reading leaves the damaged text in the store as it was.
        Assert.Equal(text, Store.GetString("Uzengije"));
    }

    [Fact]
    public void ADamagedOrOutOfRangeLevelRecordNeverBreaksThePlaneStart()
    {
        var w = GameWorld.New();
        int[] good = { 3, 4, 5, 0, 0, 0, 0, 0, 0, 0, 0, 0 };
        SavedProgress.WriteLevels(good);
        var pieces = Store.GetString("Sarma").Split('#');
        pieces[1] = "9999";                        // armor level far above 10
        // The seven missing fields read as 0, while the three good levels before the cut must
        // survive, apart from armor, which is held to 10.
        string damaged = string.Join("#", pieces.Take(5));   // and only five fields
        Store.SetString("Sarma", damaged);

        Ardvane.InitialisePlaneState();

        Assert.Equal(3, Ardvane.healthLvl);
        Assert.Equal(10, Ardvane.armorLvl);
        Assert.Equal(5, Ardvane.mainGunLvl);
        Assert.Equal(0, Ardvane.bombLvl);
        Assert.Equal(2000, Ardvane.armor);
        Assert.True(w.Log.Saw("\"Sarma\" is damaged"));
        Assert.Equal(damaged, Store.GetString("Sarma"));
    }

    [Fact]
    public void TheHighestStageCountsOnlyWhenBothShadowsAgree()
    {
        GameWorld.New();
        Assert.Equal(1, SavedProgress.VerifiedMaxStage());
        SavedProgress.WriteMaxStageWithShadows(1);
        // MaxStage now disagrees with its shadows, so the answer stays 1 until all are written
        // together.
        Store.SetInt("MaxStage", 3);                // raised by a stage clear, shadows left at 1
        Assert.Equal(1, SavedProgress.VerifiedMaxStage());
        SavedProgress.WriteMaxStageWithShadows(3);
        Assert.Equal(3, SavedProgress.VerifiedMaxStage());
        // The two shadows hold different numbers for the same stage, so one cannot be copied over
        // the other.
        Assert.NotEqual(Store.GetInt("ghE67+=as23"), Store.GetInt("Fsdfs+=as23"));
    }

    [Fact]
    public void UpgradeStatesHoldTwelveEntriesEachFollowedByAHash()
    {
        GameWorld.New();
        SavedProgress.EnsureUpgradeStates();
        // The closing '#' means that splitting this text gives thirteen pieces, the last one
        // empty, unlike the wallet.
        Assert.Equal("0#0#0#0#0#0#0#0#0#0#0#0#", Store.GetString("UpgradesStatesInfo"));
        var states = SavedProgress.ReadUpgradeStates();
        states[1] = true;
        SavedProgress.WriteUpgradeStates(states);
        Assert.Equal("0#1#0#0#0#0#0#0#0#0#0#0#", Store.GetString("UpgradesStatesInfo"));
        SavedProgress.EnsureUpgradeStates();       // an existing text is kept
        Assert.True(SavedProgress.ReadUpgradeStates()[1]);
    }
}

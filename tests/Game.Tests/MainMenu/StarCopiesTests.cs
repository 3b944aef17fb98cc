using PandaSky.Platform;

namespace PandaSky.Game.Tests;

/// <summary>The two stored copies of the star count agree after every write of the wallet from play.</summary>
[Collection("Game")]
public class StarCopiesTests
{
    [Fact]
    public void AGameOverWritesTheMenusCopyWithTheWallet()
    {
        var s = new PopUpStage(withAds: false);
        Ardvane.health = Ardvane.healthStart = 1000;
        s.Load();
        Store.SetInt(StoreKeys.Stars, 120);                  // what the menus saw before the run
        Ardvane.stars = 345;
        s.Handler.ShowGameOverScreen();
        Assert.Equal(345, SavedProgress.ReadWallet()[WalletField.Stars]);
        Assert.Equal(345, Store.GetInt(StoreKeys.Stars));

    }
}

/*
 * Registers all game content into a fresh world that rethrows exceptions, so a registration that
 * throws fails the test.
 */
using PandaSky.Game.Content;
namespace PandaSky.Game.Tests;

public class ContentSmoke
{
    [Fact]
    public void AllContentRegistersIntoAWorld()
    {
        GameStatics.ResetAll();
        var w = new PandaSky.Platform.World(new PandaSky.Platform.WorldOptions { RethrowExceptions = true });
        GameContent.RegisterAll(w);
    }
}

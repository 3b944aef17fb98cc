using PandaSky.Platform;

namespace PandaSky.Game.Tests;

/// <summary>A fresh headless world with every game static reset, for one test.</summary>
static class GameWorld
{
    public static World New(IInputSource input = null, string dataDir = null)
    {
        GameStatics.ResetAll();
        return new World(new WorldOptions { Input = input, DataDirectory = dataDir, RethrowExceptions = true, Log = new Logger(null) { ToConsole = false } });
    }
}

using PandaSky.Platform;

namespace PandaSky.Game.Content;

/// <summary>Every world of the game holds its saved progress to the valid ranges.</summary>
[Content]
static class SavedProgressSetup
{
    static void Register(World world) => world.Store.UseRules(new SavedProgressRules());
}

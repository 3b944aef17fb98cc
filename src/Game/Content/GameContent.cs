using System.Reflection;
using PandaSky.Platform;

namespace PandaSky.Game.Content;

/// <summary>Marks a static class whose <c>Register(World)</c> adds scenes and templates to a world.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class ContentAttribute : Attribute { }

/// <summary>
/// Puts all of the game's content into a world: every static class marked <see cref="ContentAttribute"/>
/// registers its scenes and templates through its <c>Register(World)</c>.
/// </summary>
public static class GameContent
{
    /// <summary>Registers every scene and template of the game.</summary>
    public static void RegisterAll(World world)
    {
        foreach (var t in typeof(GameContent).Assembly.GetTypes())
        {
            if (t.GetCustomAttribute<ContentAttribute>() == null) continue;
            var m = t.GetMethod("Register", BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static, null, new[] { typeof(World) }, null)
                ?? throw new InvalidOperationException($"{t.Name} is marked [Content] but has no static Register(World)");
            m.Invoke(null, new object[] { world });
        }
    }
}

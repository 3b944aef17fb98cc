using System.Reflection;

namespace PandaSky.Game;

/// <summary>
/// Run-wide state lives in static fields. This puts every one of them back to what a fresh start
/// of the app sees: each class with statics has a <c>static void ResetStatics()</c>, found here
/// once by reflection. Tests call <see cref="ResetAll"/> before building a scene.
/// </summary>
public static class GameStatics
{
    static MethodInfo[] resetters;

    /// <summary>Resets every game static.</summary>
    public static void ResetAll()
    {
        resetters ??= FindResetters();
        foreach (var m in resetters) m.Invoke(null, null);
    }

    static MethodInfo[] FindResetters()
    {
        var list = new List<MethodInfo>();
        foreach (var t in typeof(GameStatics).Assembly.GetTypes())
        {
            var m = t.GetMethod("ResetStatics", BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static | BindingFlags.DeclaredOnly, null, Type.EmptyTypes, null);
            if (m != null) list.Add(m);
        }
        return list.ToArray();
    }
}

using System.Reflection;

namespace PandaSky.Game;

/// <summary>
/// Run-wide state lives in static fields. This puts every one of them back to what a fresh start
/// of the app sees: each class with statics has a <c>static void ResetStatics()</c>, found here
/// once by reflection. Tests call <see cref="ResetAll"/> before building a scene.
/// A generic core (<c>PlaneManagerCore&lt;TMode&gt;</c>, docs/variants.md) has statics of its own
/// for every closed type: the closed bases of the game's classes are reset too, each once; an open
/// generic type has no statics to reset and is passed over, and a core over the play mode is
/// reset for every mode. A type is reset after its bases.
/// </summary>
public static class GameStatics
{
    [StaticCache] static MethodInfo[] resetters;

    /// <summary>Resets every game static.</summary>
    public static void ResetAll()
    {
        resetters ??= FindResetters();
        foreach (var m in resetters) m.Invoke(null, null);
    }

    /// <summary>Every type whose statics are the game's: its non-generic types and the closed generic bases they build on.</summary>
    public static IReadOnlyList<Type> TypesWithStatics() => TypesWithStatics(typeof(GameStatics).Assembly);

    /// <summary>The same for the types of any assembly.</summary>
    internal static IReadOnlyList<Type> TypesWithStatics(Assembly assembly)
    {
        var seen = new HashSet<Type>();
        var list = new List<Type>();
        var chain = new List<Type>();
        // A type comes after its bases: a variant's reset sets its own values over its core's.
        void AddWithBases(Type t)
        {
            chain.Clear();
            for (var b = t; b != null && b.Assembly == assembly; b = b.BaseType) chain.Add(b);
            for (int i = chain.Count - 1; i >= 0; i--)
                if (!chain[i].ContainsGenericParameters && seen.Add(chain[i])) list.Add(chain[i]);
        }
        var types = assembly.GetTypes();
        // A core over the play mode has statics for every mode, also one no class of the game closes yet.
        foreach (var t in types)
        {
            if (!t.IsGenericTypeDefinition || t.GetGenericArguments().Length != 1) continue;
            var p = t.GetGenericArguments()[0];
            if (Array.IndexOf(p.GetGenericParameterConstraints(), typeof(PlayMode)) < 0) continue;
            foreach (var mode in types)
                if (mode.IsSubclassOf(typeof(PlayMode)) && !mode.IsAbstract) AddWithBases(t.MakeGenericType(mode));
        }
        foreach (var t in types) AddWithBases(t);
        return list;
    }

    /// <summary>The reset of a type's own statics, or null.</summary>
    public static MethodInfo ResetOf(Type t)
        => t.GetMethod("ResetStatics", BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static | BindingFlags.DeclaredOnly, null, Type.EmptyTypes, null);

    /// <summary>The resets of an assembly's statics, in the order <see cref="ResetAll"/> runs them.</summary>
    internal static MethodInfo[] FindResetters(Assembly assembly = null)
    {
        var list = new List<MethodInfo>();
        foreach (var t in TypesWithStatics(assembly ?? typeof(GameStatics).Assembly))
            if (ResetOf(t) is { } m) list.Add(m);
        return list.ToArray();
    }
}

/*
 * Guards the rule that mutable static state must be resettable between games. One test scans the
 * game's types by reflection and lists those with a mutable static but no reset method. The other
 * runs the reset search over this test assembly, whose small generic classes above the tests give
 * it closed bases, a derived class with its own static and an open generic to find or skip.
 */
using System.Reflection;
using System.Runtime.CompilerServices;

namespace PandaSky.Game.Tests;

/// <summary>A generic core with statics of its own per mode, as the tutorial variants are built (docs/variants.md).</summary>
public abstract class CountingCore<TMode>
{
    public static int made;
    static void ResetStatics() => made = 0;
}
public sealed class MainCounting : CountingCore<MainCounting> { }
public sealed class TutorialCounting : CountingCore<TutorialCounting>
{
    public static bool tutorialOnly;
    static void ResetStatics() => tutorialOnly = false;
}
/// <summary>An open generic with statics: nothing to reset until a closed type uses it.</summary>
public class UnusedCore<T> { public static int n; static void ResetStatics() => n = 1 / (n - n); }

[Collection("Game")]
public class StaticsResetTests
{
    /// <summary>
    /// Constants and readonly fields cannot be reassigned, so they need no reset; fields marked
    /// StaticCache are exempt by declaration.
    /// </summary>
    static bool IsMutable(FieldInfo f) => !f.IsLiteral && !f.IsInitOnly && !f.IsDefined(typeof(CompilerGeneratedAttribute)) && !f.IsDefined(typeof(StaticCacheAttribute));

    [Fact]
    public void EveryGameTypeWithAMutableStaticFieldHasAReset()
    {
        // DeclaredOnly charges a static to the type that declares it, not to its subclasses. Each
        // entry names the type and its fields, so a failure says what to reset.
        var missing = GameStatics.TypesWithStatics()
            .Where(t => !t.IsDefined(typeof(CompilerGeneratedAttribute)) && !t.Name.StartsWith('<'))
            .Where(t => t.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly).Any(IsMutable))
            .Where(t => GameStatics.ResetOf(t) == null)
            .Select(t => t.FullName + " (" + string.Join(", ", t.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly).Where(IsMutable).Select(f => f.Name)) + ")");
        Assert.Empty(missing);
    }

    [Fact]
    public void EachClosedGenericBaseIsResetOnceAndAnOpenOneIsPassedOver()
    {
        var resets = GameStatics.FindResetters(typeof(StaticsResetTests).Assembly);
        // Each closed base has its own copy of made, so both must be dirtied to show that both are
        // reset.
        CountingCore<MainCounting>.made = 3;
        CountingCore<TutorialCounting>.made = 4;
        TutorialCounting.tutorialOnly = true;
        foreach (var m in resets) m.Invoke(null, null);
        Assert.Equal(0, CountingCore<MainCounting>.made);
        Assert.Equal(0, CountingCore<TutorialCounting>.made);
        Assert.False(TutorialCounting.tutorialOnly);
        Assert.Single(resets, m => m.DeclaringType == typeof(CountingCore<MainCounting>));
        // A method on an open generic cannot be invoked, so one such entry would make the loop
        // above throw.
        Assert.DoesNotContain(resets, m => m.DeclaringType!.ContainsGenericParameters);
    }
}

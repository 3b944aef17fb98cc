using System.Reflection;
using System.Runtime.CompilerServices;

namespace PandaSky.Desktop;

/// <summary>
/// Gets the game's own code ready before play needs it: on a worker thread of low priority, every
/// method with a body in the game's assemblies is prepared (its type loaded, its ReadyToRun code
/// bound, or compiled when there is none), so the first wave, boss or panel of a run does not pay
/// for that on the frame it first shows. It runs while the splash and the menus show; the game
/// thread never waits for it.
/// </summary>
public static class CodeWarmUp
{
    /// <summary>The assemblies prepared: the engine, the game, the bot and this program.</summary>
    public static Assembly[] GameAssemblies() => new[]
    {
        typeof(PandaSky.Platform.World).Assembly,
        typeof(PandaSky.Game.GameStatics).Assembly,
        typeof(PandaSky.Autoplay.StepMeter).Assembly,
        typeof(CodeWarmUp).Assembly,
    };

    /// <summary>Starts preparing on a worker; the task ends with the number of methods prepared.</summary>
    public static Task<int> Start(Assembly[] assemblies)
    {
        var done = new TaskCompletionSource<int>();
        var worker = new Thread(() =>
        {
            try { done.SetResult(Prepare(assemblies)); }
            catch (Exception ex) { done.SetException(ex); }
        })
        { IsBackground = true, Priority = ThreadPriority.BelowNormal, Name = "code warm-up" };
        worker.Start();
        return done.Task;
    }

    /// <summary>Prepares every non-generic method and constructor with a body; returns how many.</summary>
    public static int Prepare(Assembly[] assemblies)
    {
        const BindingFlags all = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;
        int n = 0;
        foreach (var assembly in assemblies)
        {
            Type[] types;
            try { types = assembly.GetTypes(); }
            catch (ReflectionTypeLoadException ex) { types = ex.Types; }
            foreach (var type in types)
            {
                if (type == null || type.ContainsGenericParameters) continue;
                foreach (var method in type.GetMethods(all)) if (TryPrepare(method)) n++;
                foreach (var ctor in type.GetConstructors(all)) if (TryPrepare(ctor)) n++;
            }
        }
        return n;
    }

    static bool TryPrepare(MethodBase method)
    {
        if (method.IsAbstract || method.ContainsGenericParameters) return false;
        if ((method.MethodImplementationFlags & (MethodImplAttributes.InternalCall | MethodImplAttributes.Runtime)) != 0) return false;
        if ((method.Attributes & MethodAttributes.PinvokeImpl) != 0) return false;
        try { RuntimeHelpers.PrepareMethod(method.MethodHandle); return true; }
        catch (Exception) { return false; }   // a method the runtime cannot prepare ahead is compiled on first use as before
    }
}

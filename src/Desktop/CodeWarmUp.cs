using System.Reflection;
using System.Runtime.CompilerServices;

namespace PandaSky.Desktop;

/// <summary>
/// Gets the game's own code ready before play needs it: on a worker thread of low priority, every
/// method with a body in the game's assemblies is prepared (its type loaded, its ReadyToRun code
/// bound, or compiled when there is none), so the first wave, boss or panel of a run does not pay
/// for that on the frame it first shows; code marked <see cref="PandaSky.Platform.NotWarmedAttribute"/>
/// is left out. It runs while the splash and the menus show; the game thread never waits for it.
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

    /// <summary>Prepares every non-generic method and constructor with a body, and those of the closed generic types the fields hold; returns how many.</summary>
    public static int Prepare(Assembly[] assemblies)
    {
        const BindingFlags all = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;
        var types = new List<Type>();
        var closed = new HashSet<Type>();
        foreach (var assembly in assemblies)
        {
            Type[] found;
            try { found = assembly.GetTypes(); }
            catch (ReflectionTypeLoadException ex) { found = ex.Types; }
            foreach (var type in found)
            {
                if (type == null || type.ContainsGenericParameters || Cold(type)) continue;
                types.Add(type);
                foreach (var field in type.GetFields(all)) Collect(field.FieldType, closed);
            }
        }
        // First the generic collections and slot lists the game's fields hold, closed over its own
        // types: ReadyToRun has no code for those, so they are what a first frame would otherwise
        // wait for the compiler on (a scene's first physics step, its first contacts). The rest
        // have ReadyToRun code, which only needs binding.
        int n = 0;
        foreach (var type in closed) n += PrepareType(type, BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static);
        foreach (var type in types) n += PrepareType(type, all);
        return n;
    }

    static int PrepareType(Type type, BindingFlags flags)
    {
        int n = 0;
        foreach (var method in type.GetMethods(flags)) if (TryPrepare(method)) n++;
        foreach (var ctor in type.GetConstructors(flags)) if (TryPrepare(ctor)) n++;
        return n;
    }

    // Closed generic types (and their closed type arguments, and arrays' elements) a field's type names.
    static void Collect(Type t, HashSet<Type> closed)
    {
        while (t.IsArray || t.IsByRef || t.IsPointer) t = t.GetElementType();
        if (!t.IsGenericType || t.ContainsGenericParameters || !closed.Add(t)) return;
        foreach (var arg in t.GetGenericArguments()) Collect(arg, closed);
    }

    // Code marked as never run in play (or its nested types', or its methods').
    static bool Cold(MemberInfo member)
    {
        for (var m = member; m != null; m = m.DeclaringType)
            if (m.IsDefined(typeof(PandaSky.Platform.NotWarmedAttribute), false)) return true;
        return false;
    }

    static bool TryPrepare(MethodBase method)
    {
        if (method.IsAbstract || method.ContainsGenericParameters || Cold(method)) return false;
        if ((method.MethodImplementationFlags & (MethodImplAttributes.InternalCall | MethodImplAttributes.Runtime)) != 0) return false;
        if ((method.Attributes & MethodAttributes.PinvokeImpl) != 0) return false;
        try { RuntimeHelpers.PrepareMethod(method.MethodHandle); return true; }
        catch (Exception) { return false; }   // a method the runtime cannot prepare ahead is compiled on first use as before
    }
}

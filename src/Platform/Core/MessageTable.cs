using System.Collections;
using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;

namespace PandaSky.Platform;

/// <summary>
/// Calls operations by name (messages, delayed calls, animation events, button clicks, routines
/// started by name). Each (type, name) is looked up by reflection once and compiled to a delegate.
/// </summary>
public static class MessageTable
{
    sealed class Binding
    {
        public Func<object, object, object> call;   // (target, arg) -> result
    }

    static readonly ConcurrentDictionary<(Type, string), Binding> cache = new();
    static readonly Binding none = new();

    static Binding Lookup(Type type, string name)
    {
        if (cache.TryGetValue((type, name), out var b)) return b;
        b = Build(type, name) ?? none;
        cache[(type, name)] = b;
        return b;
    }

    static Binding Build(Type type, string name)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        for (var t = type; t != null && t != typeof(object); t = t.BaseType)
        {
            MethodInfo best = null;
            foreach (var m in t.GetMethods(flags))
            {
                if (m.Name != name || m.IsGenericMethodDefinition) continue;
                int n = m.GetParameters().Length;
                if (n > 1) continue;
                if (best == null || n < best.GetParameters().Length) best = m;
            }
            if (best != null) return Compile(best);
        }
        return null;
    }

    static Binding Compile(MethodInfo m)
    {
        var target = Expression.Parameter(typeof(object), "target");
        var arg = Expression.Parameter(typeof(object), "arg");
        var ps = m.GetParameters();
        Expression call;
        var typed = Expression.Convert(target, m.DeclaringType!);
        if (ps.Length == 0) call = Expression.Call(typed, m);
        else
        {
            var pt = ps[0].ParameterType;
            // A missing argument passes the parameter's default; numbers convert between int and float.
            var convert = typeof(MessageTable).GetMethod(nameof(ConvertArg), BindingFlags.NonPublic | BindingFlags.Static)!.MakeGenericMethod(pt);
            call = Expression.Call(typed, m, Expression.Call(convert, arg));
        }
        Expression body = m.ReturnType == typeof(void)
            ? Expression.Block(call, Expression.Constant(null))
            : Expression.Convert(call, typeof(object));
        var fn = Expression.Lambda<Func<object, object, object>>(body, target, arg).Compile();
        return new Binding { call = fn };
    }

    static T ConvertArg<T>(object arg)
    {
        if (arg is T t) return t;
        if (arg == null) return default;
        if (typeof(T) == typeof(float) && arg is IConvertible) return (T)(object)Convert.ToSingle(arg, System.Globalization.CultureInfo.InvariantCulture);
        if (typeof(T) == typeof(int) && arg is IConvertible) return (T)(object)Convert.ToInt32(arg, System.Globalization.CultureInfo.InvariantCulture);
        if (typeof(T) == typeof(string)) return (T)(object)arg.ToString();
        return default;
    }

    /// <summary>True when the target's type has an operation of this name (0 or 1 parameter).</summary>
    public static bool Has(object target, string name) => target != null && Lookup(target.GetType(), name).call != null;

    /// <summary>
    /// Calls the operation if the target has it; false when it does not. Exceptions thrown by the
    /// operation are reported to the world (when <paramref name="catchErrors"/>) and do not escape.
    /// </summary>
    public static bool TryCall(object target, string name, object arg, bool catchErrors)
    {
        var b = Lookup(target.GetType(), name);
        if (b.call == null) return false;
        if (!catchErrors) { b.call(target, arg); return true; }
        try { b.call(target, arg); }
        catch (Exception ex) { (World.Current)?.ReportException(ex, $"message {name} on {target.GetType().Name}"); }
        return true;
    }

    /// <summary>Calls a routine operation by name and returns its iterator (null when there is none).</summary>
    public static IEnumerator CallRoutine(object target, string name, object arg)
    {
        var b = Lookup(target.GetType(), name);
        return b.call?.Invoke(target, arg) as IEnumerator;
    }
}

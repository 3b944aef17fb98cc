using System.Collections;
using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;

namespace PandaSky.Platform;

/// <summary>
/// Calls operations by name (messages, delayed calls, animation events, button clicks, routines
/// started by name). Each (type, name) is looked up by reflection once and bound to a delegate.
/// <see cref="Prepare"/> binds every operation of a type ahead (a scene's load does it for the
/// types it holds), so that calling one of them, or a name the type does not have, costs no
/// reflection, no compiling and no allocation when it first happens in play (an operation with a
/// by-reference parameter is compiled when first called: nothing calls those by name).
/// </summary>
public static class MessageTable
{
    sealed class Binding
    {
        public Func<object, object, object> call;   // (target, arg) -> result
    }

    static readonly ConcurrentDictionary<(Type, string), Binding> cache = new();
    // Every operation of a prepared type by name: a name missing here is one the type does not have.
    static readonly ConcurrentDictionary<Type, Dictionary<string, Binding>> prepared = new();
    // One binding per method, shared by the types that inherit it.
    static readonly ConcurrentDictionary<MethodInfo, Binding> bound = new();
    static readonly Binding none = new();
    const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    static Binding Lookup(Type type, string name)
    {
        if (name == null) return none;
        if (prepared.TryGetValue(type, out var table)) return table.TryGetValue(name, out var p) ? p : none;
        if (cache.TryGetValue((type, name), out var b)) return b;
        b = Build(type, name) ?? none;
        cache[(type, name)] = b;
        return b;
    }

    /// <summary>True once <see cref="Prepare"/> has bound the type's operations.</summary>
    public static bool IsPrepared(Type type) => type != null && prepared.ContainsKey(type);

    /// <summary>
    /// Binds every operation of a type (0 or 1 parameter, its own and inherited; a name declared
    /// nearer the type hides the same name further up, and of one level's overloads the one with
    /// fewer parameters is called, as a look-up by name chooses). Safe on any thread; a type
    /// prepared already costs a dictionary look-up.
    /// </summary>
    public static void Prepare(Type type)
    {
        if (type == null || prepared.ContainsKey(type)) return;
        var table = new Dictionary<string, Binding>(StringComparer.Ordinal);
        var level = new Dictionary<string, MethodInfo>(StringComparer.Ordinal);
        for (var t = type; t != null && t != typeof(object); t = t.BaseType)
        {
            level.Clear();
            foreach (var m in t.GetMethods(Flags))
            {
                if (m.IsGenericMethodDefinition || table.ContainsKey(m.Name)) continue;
                int n = m.GetParameters().Length;
                if (n > 1) continue;
                if (!level.TryGetValue(m.Name, out var best) || n < best.GetParameters().Length) level[m.Name] = m;
            }
            foreach (var (name, m) in level) table[name] = Bind(m);
        }
        prepared.TryAdd(type, table);
    }

    static Binding Build(Type type, string name)
    {
        for (var t = type; t != null && t != typeof(object); t = t.BaseType)
        {
            MethodInfo best = null;
            foreach (var m in t.GetMethods(Flags))
            {
                if (m.Name != name || m.IsGenericMethodDefinition) continue;
                int n = m.GetParameters().Length;
                if (n > 1) continue;
                if (best == null || n < best.GetParameters().Length) best = m;
            }
            if (best != null) return Bind(best);
        }
        return null;
    }

    static Binding Bind(MethodInfo m) => bound.GetOrAdd(m, static mi => new Binding { call = Invokers.For(mi) ?? CompileOnFirstCall(mi) });

    // What a plain delegate cannot take (a by-reference or pointer parameter, a value type's method)
    // is compiled when it is first called, not when its type is bound: nothing calls such a method
    // by name in play, and compiling them ahead loaded the expression compiler and emitted code for
    // each (about 3 MiB of a window run). A method no call can be made for (a span parameter or
    // result) fails when it is called, not when its type is bound.
    static Func<object, object, object> CompileOnFirstCall(MethodInfo m)
    {
        Func<object, object, object> compiled = null;
        return (t, a) => (compiled ??= Compile(m))(t, a);
    }

    // The general form, for what a plain delegate cannot take (a value type's method, a by-reference parameter).
    [NotWarmed]
    static Func<object, object, object> Compile(MethodInfo m)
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
        return Expression.Lambda<Func<object, object, object>>(body, target, arg).Compile();
    }

    // Open-instance delegates over the method, wrapped to (target, arg) -> result: made in microseconds,
    // where compiling an expression takes a millisecond and emits code.
    static class Invokers
    {
        public static Func<object, object, object> For(MethodInfo m)
        {
            var d = m.DeclaringType;
            if (d == null || d.IsValueType || d.ContainsGenericParameters || m.IsStatic) return null;
            var ps = m.GetParameters();
            var r = m.ReturnType;
            if (!Plain(r) && r != typeof(void)) return null;
            Type shape;
            if (ps.Length == 0) shape = r == typeof(void) ? typeof(Void0<>).MakeGenericType(d) : typeof(Value0<,>).MakeGenericType(d, r);
            else
            {
                var p = ps[0].ParameterType;
                if (!Plain(p)) return null;
                shape = r == typeof(void) ? typeof(Void1<,>).MakeGenericType(d, p) : typeof(Value1<,,>).MakeGenericType(d, p, r);
            }
            return (Func<object, object, object>)shape.GetMethod("Make")!.Invoke(null, new object[] { m });
        }

        static bool Plain(Type t) => t != typeof(void) && !t.IsByRef && !t.IsPointer && !t.IsByRefLike && !t.ContainsGenericParameters;
    }

    static class Void0<D> where D : class
    {
        public static Func<object, object, object> Make(MethodInfo m)
        {
            var f = m.CreateDelegate<Action<D>>();
            return (t, _) => { f((D)t); return null; };
        }
    }

    static class Value0<D, R> where D : class
    {
        public static Func<object, object, object> Make(MethodInfo m)
        {
            var f = m.CreateDelegate<Func<D, R>>();
            return (t, _) => f((D)t);
        }
    }

    static class Void1<D, P> where D : class
    {
        public static Func<object, object, object> Make(MethodInfo m)
        {
            var f = m.CreateDelegate<Action<D, P>>();
            return (t, a) => { f((D)t, ConvertArg<P>(a)); return null; };
        }
    }

    static class Value1<D, P, R> where D : class
    {
        public static Func<object, object, object> Make(MethodInfo m)
        {
            var f = m.CreateDelegate<Func<D, P, R>>();
            return (t, a) => f((D)t, ConvertArg<P>(a));
        }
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

using System.Collections.Concurrent;
using System.Reflection;
using System.Reflection.Emit;

namespace PandaSky.Platform;

/// <summary>
/// Puts a template component's field values back into a parked copy of it, the way copying made
/// them: plain values and shared references are copied, references into the copied tree are
/// re-pointed through the copy's map, and arrays and lists of the copy are refilled in place (made
/// anew only when the length changed). One method per component type, compiled on first use, so a
/// restore allocates nothing.
/// </summary>
internal static class FieldRestorer
{
    delegate void Restore(Component copy, Component original, CloneMap map);

    static readonly ConcurrentDictionary<Type, Restore> compiled = new();

    /// <summary>Copies the fields of <paramref name="original"/> into <paramref name="copy"/> (same type).</summary>
    public static void RestoreFields(Component copy, Component original, CloneMap map)
        => compiled.GetOrAdd(copy.GetType(), Compile)(copy, original, map);

    /// <summary>Builds a type's restore now (a copy made ahead of play is then restored without building it).</summary>
    public static void Prepare(Type type) => compiled.GetOrAdd(type, Compile);

    static Restore Compile(Type type)
    {
        var dm = new DynamicMethod("Restore_" + type.Name, null, new[] { typeof(Component), typeof(Component), typeof(CloneMap) },
                                   typeof(FieldRestorer).Module, skipVisibility: true);
        var il = dm.GetILGenerator();
        var dst = il.DeclareLocal(type);
        var src = il.DeclareLocal(type);
        il.Emit(OpCodes.Ldarg_0); il.Emit(OpCodes.Castclass, type); il.Emit(OpCodes.Stloc, dst);
        il.Emit(OpCodes.Ldarg_1); il.Emit(OpCodes.Castclass, type); il.Emit(OpCodes.Stloc, src);
        for (var t = type; t != null && t != typeof(Component) && t != typeof(object); t = t.BaseType)
        {
            foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (f.IsDefined(typeof(RunStateAttribute))) continue;
                var helper = f.IsDefined(typeof(NotCopiedAttribute)) ? null : HelperFor(f.FieldType);
                il.Emit(OpCodes.Ldloc, dst);
                if (helper == null)
                {
                    il.Emit(OpCodes.Ldloc, src); il.Emit(OpCodes.Ldfld, f);
                }
                else if (helper.GetParameters().Length == 2)
                {
                    // (map, value) for a single reference; (source, destination) for a value collection.
                    if (helper.GetParameters()[0].ParameterType == typeof(CloneMap))
                    {
                        il.Emit(OpCodes.Ldarg_2); il.Emit(OpCodes.Ldloc, src); il.Emit(OpCodes.Ldfld, f);
                    }
                    else
                    {
                        il.Emit(OpCodes.Ldloc, src); il.Emit(OpCodes.Ldfld, f);
                        il.Emit(OpCodes.Ldloc, dst); il.Emit(OpCodes.Ldfld, f);
                    }
                    il.Emit(OpCodes.Call, helper);
                    if (helper.ReturnType != f.FieldType) il.Emit(OpCodes.Castclass, f.FieldType);
                }
                else
                {
                    il.Emit(OpCodes.Ldarg_2);
                    il.Emit(OpCodes.Ldloc, src); il.Emit(OpCodes.Ldfld, f);
                    il.Emit(OpCodes.Ldloc, dst); il.Emit(OpCodes.Ldfld, f);
                    il.Emit(OpCodes.Call, helper);
                }
                il.Emit(OpCodes.Stfld, f);
            }
        }
        il.Emit(OpCodes.Ret);
        return (Restore)dm.CreateDelegate(typeof(Restore));
    }

    // The same kinds the cloner copies: engine references, and 1-D arrays and lists of engine
    // objects or of values (strings included). Anything else is shared, as copying shares it.
    static MethodInfo HelperFor(Type ft)
    {
        if (typeof(EngineObject).IsAssignableFrom(ft)) return Method(nameof(Ref));
        if (ft.IsArray && ft.GetArrayRank() == 1)
        {
            var e = ft.GetElementType()!;
            if (typeof(EngineObject).IsAssignableFrom(e)) return Method(nameof(EngineArray)).MakeGenericMethod(e);
            if (e.IsValueType || e == typeof(string)) return Method(nameof(ValueArray)).MakeGenericMethod(e);
        }
        else if (ft.IsGenericType && ft.GetGenericTypeDefinition() == typeof(List<>))
        {
            var e = ft.GetGenericArguments()[0];
            if (typeof(EngineObject).IsAssignableFrom(e)) return Method(nameof(EngineList)).MakeGenericMethod(e);
            if (e.IsValueType || e == typeof(string)) return Method(nameof(ValueList)).MakeGenericMethod(e);
        }
        return null;
    }

    static MethodInfo Method(string name) => typeof(FieldRestorer).GetMethod(name, BindingFlags.Static | BindingFlags.NonPublic)!;

    static EngineObject Ref(CloneMap map, EngineObject o) => map.Remap(o);

    static E[] EngineArray<E>(CloneMap map, E[] src, E[] dst) where E : EngineObject
    {
        if (src == null) return null;
        if (dst == null || dst.Length != src.Length || ReferenceEquals(dst, src)) dst = new E[src.Length];
        for (int i = 0; i < src.Length; i++) dst[i] = map.Remap(src[i]);
        return dst;
    }

    static List<E> EngineList<E>(CloneMap map, List<E> src, List<E> dst) where E : EngineObject
    {
        if (src == null) return null;
        if (dst == null || ReferenceEquals(dst, src)) dst = new List<E>(src.Count);
        dst.Clear();
        for (int i = 0; i < src.Count; i++) dst.Add(map.Remap(src[i]));
        return dst;
    }

    static E[] ValueArray<E>(E[] src, E[] dst)
    {
        if (src == null) return null;
        if (dst == null || dst.Length != src.Length || ReferenceEquals(dst, src)) dst = new E[src.Length];
        Array.Copy(src, dst, src.Length);
        return dst;
    }

    static List<E> ValueList<E>(List<E> src, List<E> dst)
    {
        if (src == null) return null;
        if (dst == null || ReferenceEquals(dst, src)) dst = new List<E>(src.Count);
        dst.Clear();
        dst.AddRange(src);
        return dst;
    }
}

namespace PandaSky.Platform;

/// <summary>Maps the objects and components of a copied tree to their copies.</summary>
public sealed class CloneMap
{
    internal readonly Dictionary<EngineObject, EngineObject> map = new(ReferenceEqualityComparer.Instance);

    /// <summary>The copy of an object of the copied tree, or the object itself when it lies outside.</summary>
    public T Remap<T>(T original) where T : EngineObject
        => original != null && map.TryGetValue(original, out var copy) ? (T)copy : original;

    /// <summary>True when the object lies inside the copied tree.</summary>
    public bool Contains(EngineObject original) => original != null && map.ContainsKey(original);
}

namespace PandaSky.Platform;

/// <summary>The persistent key-value store (placeholder until the storage module lands).</summary>
public sealed partial class KeyValueStore
{
    internal KeyValueStore(string directory, Logger log) { }
}

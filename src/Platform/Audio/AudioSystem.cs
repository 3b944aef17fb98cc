namespace PandaSky.Platform;

/// <summary>Audio sources of the live world (placeholder).</summary>
public sealed partial class AudioSystem
{
    readonly World world;
    internal AudioSystem(World world) { this.world = world; }
    internal void Step() { }
}

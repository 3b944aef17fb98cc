namespace PandaSky.Platform;

/// <summary>2D trigger contacts and rays (placeholder until the physics module lands).</summary>
public sealed partial class Physics2D
{
    readonly World world;
    internal Physics2D(World world) { this.world = world; }
    internal void Step() { }
}

namespace PandaSky.Platform;

/// <summary>Cameras and renderers of the live world, and their visibility (placeholder).</summary>
public sealed partial class RenderRegistry
{
    readonly World world;
    internal RenderRegistry(World world) { this.world = world; }
    internal void UpdateVisibility() { }
}

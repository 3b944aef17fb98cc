namespace PandaSky.Platform;

/// <summary>Interface elements and pointer clicks on buttons (placeholder).</summary>
public sealed partial class UiSystem
{
    readonly World world;
    internal UiSystem(World world) { this.world = world; }
    internal void Step() { }
}

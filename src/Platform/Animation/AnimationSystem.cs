namespace PandaSky.Platform;

/// <summary>Advances every animation player once per frame (placeholder until the animation module lands).</summary>
public sealed partial class AnimationSystem
{
    readonly World world;
    internal AnimationSystem(World world) { this.world = world; }
    internal void Step() { }
}

namespace PandaSky.Platform;

/// <summary>Base of the 2D trigger colliders.</summary>
public abstract partial class Collider2D : Component
{
    /// <summary>Whether the collider takes part in contacts and rays.</summary>
    public bool enabled = true;
    /// <summary>Trigger colliders report overlaps (every collider in this game is one).</summary>
    public bool isTrigger = true;
}

namespace PandaSky.Platform;

/// <summary>
/// Optional body marker. Contacts are reported whether or not a body is present; a body that is not
/// <see cref="simulated"/> takes its colliders (on its object and below) out of contacts and rays.
/// </summary>
public sealed class Rigidbody2D : Component
{
    /// <summary>Moved only by code (every body here is; kept for the game's settings).</summary>
    public bool isKinematic = true;
    /// <summary>Whether the body's colliders take part in contacts and rays.</summary>
    public bool simulated = true;

    // Colliders resolve their body when they join the world; tell the ones below about this one.
    internal override void Attach(World world)
    {
        var list = new List<Collider2D>();
        owner.CollectInChildren(list, true);
        foreach (var c in list) c.body = c.owner.GetComponentInParent<Rigidbody2D>();
    }

    internal override void Detach(World world)
    {
        var list = new List<Collider2D>();
        owner.CollectInChildren(list, true);
        foreach (var c in list) if (ReferenceEquals(c.body, this)) c.body = null;
    }
}

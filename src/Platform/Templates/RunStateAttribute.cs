namespace PandaSky.Platform;

/// <summary>
/// Marks a field of an engine component that holds the copy's own running state (its clip states,
/// its shape, its particle buffer…). Bringing back a pooled copy does not copy such a field from the
/// template; the component resets it in place (<see cref="Component.RestoreRunState"/>).
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
internal sealed class RunStateAttribute : Attribute { }

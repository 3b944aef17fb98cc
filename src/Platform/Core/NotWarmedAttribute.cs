namespace PandaSky.Platform;

/// <summary>
/// Marks code that play never runs or runs only off its path (a network check, a fallback
/// compiler), which the desktop's code warm-up leaves alone: preparing it ahead would load
/// assemblies the game does not otherwise use (each MiBs of a window run's memory).
/// </summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Method | AttributeTargets.Constructor)]
public sealed class NotWarmedAttribute : Attribute { }

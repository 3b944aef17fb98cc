namespace PandaSky.Game;

/// <summary>
/// Marks a static field that caches what every run would make the same (a clip synthesized from
/// fixed data, a reflection lookup): it is not run state, and <see cref="GameStatics.ResetAll"/>
/// leaves it. Every other mutable static of the game has a <c>ResetStatics()</c> in its class.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class StaticCacheAttribute : Attribute { }

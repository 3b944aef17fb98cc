namespace PandaSky.Game;

/// <summary>A wave root of the tutorial; releases its members as <see cref="EnemySpawn"/> does.</summary>
public class Tut_EnemySpawn : EnemySpawnCore<TutorialPlay> { }

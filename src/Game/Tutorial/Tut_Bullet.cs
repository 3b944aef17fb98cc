namespace PandaSky.Game;

/// <summary>A pooled main- or wing-gun bullet of the tutorial's plane; flies as <see cref="Bullet"/> does.</summary>
public class Tut_Bullet : BulletCore<TutorialPlay> { }

/// <summary>A pooled side-gun bullet of the tutorial's plane; flies as <see cref="SideBullet"/> does.</summary>
public class Tut_SideBullet : SideBulletCore<TutorialPlay> { }

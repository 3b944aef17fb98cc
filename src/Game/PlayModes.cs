namespace PandaSky.Game;

/// <summary>
/// The mode parameter of a generic core (<c>PlaneManagerCore&lt;TMode&gt;</c>): each mode closes the
/// core into its own type, with its own statics. See docs/variants.md.
/// </summary>
public abstract class PlayMode { }

/// <summary>The stages of a run: the classes with the design's plain names (<c>PlaneManager</c>).</summary>
public sealed class MainPlay : PlayMode { }

/// <summary>The tutorial level: the <c>Tut_</c> classes (<c>Tut_PlaneManager</c>).</summary>
public sealed class TutorialPlay : PlayMode { }

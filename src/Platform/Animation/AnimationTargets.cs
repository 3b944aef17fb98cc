namespace PandaSky.Platform;

/// <summary>
/// A component whose colour clips can key (sprite renderers, interface images and texts).
/// A colour or alpha track drives the first component of this kind on the track's object.
/// </summary>
public interface IColorTarget
{
    /// <summary>The tint, read and written by the animation.</summary>
    Color color { get; set; }
}

/// <summary>
/// A component whose enabled flag clips can key (renderers). A renderer-enabled track drives the
/// first component of this kind on the track's object.
/// </summary>
public interface IEnableTarget
{
    /// <summary>Whether it draws.</summary>
    bool enabled { get; set; }
}

/// <summary>
/// A component whose alpha clips can key on its own (interface canvas groups: a panel's fade).
/// A group-alpha track drives the first component of this kind on the track's object.
/// </summary>
public interface IAlphaTarget
{
    /// <summary>Opacity from 0 to 1.</summary>
    float alpha { get; set; }
}

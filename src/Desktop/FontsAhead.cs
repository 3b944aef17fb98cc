using PandaSky.Platform;
using PandaSky.Platform.Raylib;

namespace PandaSky.Desktop;

/// <summary>
/// Makes the font faces a scene's texts need before its first frame: when a scene loads and when
/// the picture changes size, the sizes of every text (hidden panels too) are gathered and the
/// missing faces made on worker threads.
/// </summary>
public sealed class FontsAhead
{
    readonly FontSet fonts;
    readonly List<float> sizes = new();
    float preparedFor = -1;

    /// <summary>Prepares faces of a font set.</summary>
    public FontsAhead(FontSet fonts) { this.fonts = fonts; }

    /// <summary>Makes the faces of the world's texts in the picture.</summary>
    public void Prepare(World world, in Letterbox box)
    {
        sizes.Clear();
        TextSizes.Of(world, box, sizes);
        fonts.Prepare(sizes);
        preparedFor = box.Height;
    }

    /// <summary>Prepares again when the picture's size changed since the last time.</summary>
    public void PrepareIfResized(World world, in Letterbox box)
    {
        if (box.Height != preparedFor) Prepare(world, box);
    }
}

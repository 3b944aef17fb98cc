namespace PandaSky.Platform;

/// <summary>One animatable value of an object: a transform component, a colour channel or a flag.</summary>
public enum AnimChannel
{
    /// <summary>Local position x.</summary>
    PositionX,
    /// <summary>Local position y.</summary>
    PositionY,
    /// <summary>Local position z.</summary>
    PositionZ,
    /// <summary>Local Euler angle about x, degrees.</summary>
    RotationX,
    /// <summary>Local Euler angle about y, degrees.</summary>
    RotationY,
    /// <summary>Local Euler angle about z, degrees (the 2D turn).</summary>
    RotationZ,
    /// <summary>Local scale x.</summary>
    ScaleX,
    /// <summary>Local scale y.</summary>
    ScaleY,
    /// <summary>Local scale z.</summary>
    ScaleZ,
    /// <summary>Red of the object's <see cref="IColorTarget"/>.</summary>
    ColorR,
    /// <summary>Green of the object's <see cref="IColorTarget"/>.</summary>
    ColorG,
    /// <summary>Blue of the object's <see cref="IColorTarget"/>.</summary>
    ColorB,
    /// <summary>Alpha of the object's <see cref="IColorTarget"/>.</summary>
    ColorA,
    /// <summary>The object's own active flag (stepped).</summary>
    Active,
    /// <summary>The enabled flag of the object's <see cref="IEnableTarget"/> (stepped).</summary>
    RendererEnabled,
    /// <summary>The alpha of the object's <see cref="IAlphaTarget"/> (a canvas group's fade).</summary>
    GroupAlpha,
}

/// <summary>Bit masks over <see cref="AnimChannel"/> groups.</summary>
internal static class AnimChannels
{
    public const int Count = 16;
    public const int Position = 0b111;
    public const int Rotation = 0b111 << 3;
    public const int Scale = 0b111 << 6;
    public const int Color = 0b1111 << 9;
    public const int Active = 1 << 13;
    public const int RendererEnabled = 1 << 14;
    public const int GroupAlpha = 1 << 15;

    public static int Bit(AnimChannel c) => 1 << (int)c;
}

namespace PandaSky.Platform.Raylib;

/// <summary>One vector sprite source: its atlas name, file and the pixel size to rasterize it at.</summary>
public readonly record struct SpriteSource(string Name, string Path, int PixelWidth, int PixelHeight);

namespace PandaSky.Platform.Raylib;

/// <summary>
/// One vector sprite source: its atlas name, file, the pixel size to rasterize it at, and its art
/// group (the folder it sits in under the art directory, with '/'; "" for the directory itself).
/// </summary>
public readonly record struct SpriteSource(string Name, string Path, int PixelWidth, int PixelHeight, string Group = "");

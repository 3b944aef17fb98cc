namespace PandaSky.Platform.Raylib;

/// <summary>
/// One vector sprite source: its atlas name, file, the pixel size to rasterize it at, its art
/// group (the folder it sits in under the art directory, with '/'; "" for the directory itself),
/// and what the pixel size comes from: the declared size in art pixels and the detail the picture
/// needs (its <c>data-raster-scale</c>, 1 when it has none).
/// </summary>
public readonly record struct SpriteSource(string Name, string Path, int PixelWidth, int PixelHeight, string Group = "",
                                           float ArtWidth = 0, float ArtHeight = 0, float Detail = 1);

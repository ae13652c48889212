namespace Lumora.Tools.Skeletons;

/// <summary>One drawn atlas region: straight-alpha RGBA pixels, rows top to bottom.</summary>
public sealed record RegionImage(string Name, int Width, int Height, byte[] Pixels);

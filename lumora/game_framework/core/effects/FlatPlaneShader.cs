using Engine;
using Engine.Rendering;
using Lumora.Content;

namespace Flat3D;

/// <summary>
/// The shader of planes drawn in perspective. It gets projected texture coordinates (u/z, v/z) with the matching
/// 1/z and divides them per pixel, so the texture's lines stay straight across a tilted plane; the coordinates repeat.
/// Two options shift the texture's x: by its height (a slanted pattern) and on every other row (a brick bond).
/// </summary>
public static class FlatPlaneShader
{
    public const string NAME = GameShaders.FLAT_PLANE;
    public const string USE_BOND_PATTERN_OFFSET = "USE_BOND_PATTERN_OFFSET";
    public const string USE_HEIGHT_X_OFFSET = "USE_HEIGHT_X_OFFSET";
    public const string BOND_PATTERN_OFFSET = "_BondPatternOffset";
    public const string HEIGHT_X_OFFSET = "_HeightXOffset";

    /// <summary>The engine's flat-plane shader, one of its built-ins, always registered.</summary>
    public static Shader Get() => Shaders.Get(NAME)!;

    public static Material CreateMaterial() => new(Get());
}

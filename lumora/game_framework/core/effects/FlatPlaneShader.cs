using Engine;
using Engine.Rendering;

namespace Flat3D;

/// <summary>
/// The game's shader of planes drawn in perspective. It gets projected texture coordinates (u/z, v/z) with the matching
/// 1/z and divides them per pixel, so the texture's lines stay straight across a tilted plane; the coordinates repeat.
/// Two options shift the texture's x: by its height (a slanted pattern) and on every other row (a brick bond).
/// </summary>
public static class FlatPlaneShader
{
    public const string NAME = "Custom/FlatPlane";
    public const string USE_BOND_PATTERN_OFFSET = "USE_BOND_PATTERN_OFFSET";
    public const string USE_HEIGHT_X_OFFSET = "USE_HEIGHT_X_OFFSET";
    public const string BOND_PATTERN_OFFSET = "_BondPatternOffset";
    public const string HEIGHT_X_OFFSET = "_HeightXOffset";

    private const string SOURCE = """
        void main() {
            vec2 uv = fragTexCoord / max(fragUvq.x, 0.000001);
        #if defined(USE_HEIGHT_X_OFFSET)
            uv.x += uv.y * _HeightXOffset;
        #endif
        #if defined(USE_BOND_PATTERN_OFFSET)
            uv.x += mod(floor(uv.y), 2.0) * _BondPatternOffset;
        #endif
            vec2 tile = fract(uv);
            // The texture's first row is its top; v runs up.
            finalColor = texture(texture0, vec2(tile.x, 1.0 - tile.y)) * fragColor;
        }
        """;

    private static Shader? s_shader;

    /// <summary>The shader, registered under <see cref="NAME"/> on first use (in place of any other of that name).</summary>
    public static Shader Get()
    {
        if (!s_shader.IsAlive())
        {
            s_shader = new Shader(NAME, SOURCE) { UsesProjectedUv = true }
                .Texture(Shaders.MAIN_TEXTURE).Color(Shaders.COLOR, Color.White).Float(BOND_PATTERN_OFFSET).Float(HEIGHT_X_OFFSET)
                .Keyword(USE_BOND_PATTERN_OFFSET).Keyword(USE_HEIGHT_X_OFFSET);
            Shaders.Register(s_shader);
        }

        return s_shader;
    }

    public static Material CreateMaterial() => new(Get());
}

using System.Numerics;
using Engine;
using Engine.Rendering;

/// <summary>
/// The game's spotlight shader: a full-screen image with a round hole and a soft edge. The hole's centre and radius
/// are in the image's 0..1 coordinates multiplied by "_SpotlightUVFactors", which stretch the shorter side so that the
/// hole stays round on a rectangle that is not square.
/// </summary>
public static class UISpotlightShader
{
    public const string NAME = "Custom/UISpotlight";
    public const string RECT_SIZE = "_RectSize";
    public const string SPOTLIGHT_UV_FACTORS = "_SpotlightUVFactors";
    public const string SPOTLIGHT_POSITION = "_SpotlightPosition";
    public const string SPOTLIGHT_RADIUS = "_SpotlightRadius";
    public const string SPOTLIGHT_SOFTNESS = "_SpotlightSoftness";

    public const float DEFAULT_SOFTNESS = 0.05f;

    private const string SOURCE = """
        void main() {
            // The draw list's v runs down from the top; the spotlight's position runs up.
            vec2 p = vec2(fragTexCoord.x, 1.0 - fragTexCoord.y) * _SpotlightUVFactors.xy;
            float d = distance(p, _SpotlightPosition.xy);
            float shade = smoothstep(_SpotlightRadius, _SpotlightRadius + max(_SpotlightSoftness, 0.0001), d);
            vec4 c = texture(texture0, fragTexCoord) * fragColor;
            finalColor = vec4(c.rgb, c.a * shade);
        }
        """;

    private static Shader? s_shader;

    /// <summary>The shader, registered under <see cref="NAME"/> on first use (in place of any other of that name).</summary>
    public static Shader Get()
    {
        if (!s_shader.IsAlive())
        {
            s_shader = new Shader(NAME, SOURCE)
                .Texture(Shaders.MAIN_TEXTURE).Color(Shaders.COLOR, Color.White).Vector(RECT_SIZE).Vector(SPOTLIGHT_UV_FACTORS, Vector4.One)
                .Vector(SPOTLIGHT_POSITION, new Vector4(0.5f, 0.5f, 0f, 0f)).Float(SPOTLIGHT_RADIUS, 0.2f)
                .Float(SPOTLIGHT_SOFTNESS, DEFAULT_SOFTNESS).Stencil();
            Shaders.Register(s_shader);
        }

        return s_shader;
    }

    public static Material CreateMaterial() => new(Get());
}

using Engine.Rendering;

namespace Engine.Tests.Rendering;

/// <summary>Shaders of the tests' own, registered as a game registers its shaders, for what the built-in ones lack.</summary>
internal static class TestShaders
{
    /// <summary>Tints by "_TintColor" through the two tint keywords; <see cref="WATER_LINE"/> is a third keyword.</summary>
    public const string TINT = "Test/Tint";
    public const string WATER_LINE = "TEST_WATER_LINE";

    /// <summary>The tint keywords: multiply or overlay by the tint; without either, the colour stays.</summary>
    public const string MULTIPLY = "TEST_MULTIPLY";
    public const string OVERLAY = "TEST_OVERLAY";

    /// <summary>Colours the picture by "_SingleColor": multiplied, or through a tint keyword.</summary>
    public const string SINGLE_COLOR = "Test/SingleColor";

    /// <summary>Colours the picture by a gradient from "_BottomColor" to "_TopColor", tilted by "_AngleSin" with <see cref="ROTATION"/>.</summary>
    public const string GRADIENT = "Test/Gradient";
    public const string ROTATION = "TEST_ROTATION";

    private const string TINT_FUNCTIONS = """
        vec3 overlayBlend(vec3 b, vec3 o) { return mix(2.0 * b * o, 1.0 - 2.0 * (1.0 - b) * (1.0 - o), step(0.5, b)); }
        vec3 applyTint(vec3 c, vec3 tint) {
        #if defined(TEST_OVERLAY)
            return overlayBlend(c, tint);
        #elif defined(TEST_MULTIPLY)
            return c * tint;
        #else
            return c;
        #endif
        }
        """;

    private const string SINGLE_COLOR_SOURCE = TINT_FUNCTIONS + """

        void main() {
            vec4 t = texture(texture0, fragTexCoord) * fragColor;
        #if defined(TEST_OVERLAY) || defined(TEST_MULTIPLY)
            t.rgb = applyTint(t.rgb, _SingleColor.rgb);
        #else
            t.rgb *= _SingleColor.rgb;
        #endif
            finalColor = t;
        }
        """;

    private const string GRADIENT_SOURCE = """
        void main() {
            vec4 t = texture(texture0, fragTexCoord) * fragColor;
            float h = 1.0 - fragTexCoord.y;
        #if defined(TEST_ROTATION)
            h += (fragTexCoord.x - 0.5) * _AngleSin;
        #endif
            t.rgb *= mix(_BottomColor.rgb, _TopColor.rgb, clamp(h, 0.0, 1.0));
            finalColor = t;
        }
        """;

    /// <summary>Greys the picture by "_Saturation" (a post pass); declares no stencil.</summary>
    public const string SATURATION = "Test/Saturation";

    /// <summary>Divides projected coordinates per pixel.</summary>
    public const string PROJECTED = "Test/Projected";

    private const string TINT_SOURCE = TINT_FUNCTIONS + """

        void main() {
            vec4 c = texture(texture0, fragTexCoord) * fragColor;
            c.rgb = applyTint(c.rgb, _TintColor.rgb);
            finalColor = c;
        }
        """;

    private const string SATURATION_SOURCE = """
        void main() {
            vec4 c = texture(texture0, fragTexCoord) * fragColor;
            float grey = dot(c.rgb, vec3(0.299, 0.587, 0.114));
            finalColor = vec4(mix(vec3(grey), c.rgb, _Saturation), c.a);
        }
        """;

    private const string PROJECTED_SOURCE = """
        void main() {
            vec2 uv = fragTexCoord / max(fragUvq.x, 0.000001);
            finalColor = texture(texture0, vec2(fract(uv.x), 1.0 - fract(uv.y))) * fragColor;
        }
        """;

    /// <summary>The shader registered as <paramref name="name"/>, registering the tests' shaders first.</summary>
    public static Shader Get(string name)
    {
        if (!Shaders.Exists(TINT))
        {
            var white = Color.White;
            Shaders.Register(new Shader(TINT, TINT_SOURCE)
                .Texture(Shaders.MAIN_TEXTURE).Color(Shaders.COLOR, white).Color("_TintColor", white)
                .Keyword(MULTIPLY).Keyword(OVERLAY).Keyword(WATER_LINE).Stencil());
            Shaders.Register(new Shader(SINGLE_COLOR, SINGLE_COLOR_SOURCE)
                .Texture(Shaders.MAIN_TEXTURE).Color(Shaders.COLOR, white).Color("_SingleColor", white).Keyword(MULTIPLY).Keyword(OVERLAY).Stencil());
            Shaders.Register(new Shader(GRADIENT, GRADIENT_SOURCE)
                .Texture(Shaders.MAIN_TEXTURE).Color(Shaders.COLOR, white).Color("_TopColor", white).Color("_BottomColor", white).Float("_AngleSin").Float("_Middle", -0.075f)
                .Keyword(ROTATION).Stencil());
            Shaders.Register(new Shader(SATURATION, SATURATION_SOURCE).Texture(Shaders.MAIN_TEXTURE).Color(Shaders.COLOR, white).Float("_Saturation", 1f));
            Shaders.Register(new Shader(PROJECTED, PROJECTED_SOURCE) { UsesProjectedUv = true }.Texture(Shaders.MAIN_TEXTURE).Color(Shaders.COLOR, white));
        }

        return Shaders.Get(name)!;
    }

    /// <summary>A material that writes <paramref name="reference"/> into the stencil where it draws.</summary>
    public static Material StencilWriter(Shader shader, int reference)
    {
        var material = new Material(shader);
        material.SetFloat(Shaders.STENCIL_COMPARE, (float)StencilCompare.Always);
        material.SetFloat(Shaders.STENCIL_OPERATION, (float)StencilOperation.Replace);
        material.SetFloat(Shaders.STENCIL_REF, reference);
        return material;
    }

    /// <summary>A material that draws only where the stencil equals <paramref name="reference"/>.</summary>
    public static Material StencilReader(int reference)
    {
        var material = new Material(Shaders.Default);
        material.SetFloat(Shaders.STENCIL_COMPARE, (float)StencilCompare.Equal);
        material.SetFloat(Shaders.STENCIL_OPERATION, (float)StencilOperation.Keep);
        material.SetFloat(Shaders.STENCIL_REF, reference);
        return material;
    }
}

using Engine.Rendering;

namespace Engine.Tests.Rendering;

/// <summary>Shaders of the tests' own, registered as a game registers its shaders, for what the built-in ones lack.</summary>
internal static class TestShaders
{
    /// <summary>Tints by "_TintColor" through the two tint keywords; <see cref="WATER_LINE"/> is a third keyword.</summary>
    public const string TINT = "Test/Tint";
    public const string WATER_LINE = "TEST_WATER_LINE";

    /// <summary>Greys the picture by "_Saturation" (a post pass); declares no stencil.</summary>
    public const string SATURATION = "Test/Saturation";

    /// <summary>Divides projected coordinates per pixel.</summary>
    public const string PROJECTED = "Test/Projected";

    private const string TINT_SOURCE = BuiltInShaders.TINT_FUNCTIONS + """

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
                .Keyword(BuiltInShaders.WEMBCOLOR_MULTIPLY).Keyword(BuiltInShaders.WEMBCOLOR_OVERLAY).Keyword(WATER_LINE).Stencil());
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

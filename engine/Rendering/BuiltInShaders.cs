
namespace Engine.Rendering;

/// <summary>
/// The shaders the engine draws with itself (sprites, UI, skeletons, the mask cut-off); a game adds its own through
/// <see cref="Shaders.Register"/>. Each fragment stage gets, besides its declared properties as uniforms of the same names:
/// <c>fragTexCoord</c> (v down from the image's top), <c>fragColor</c> (vertex colour times tint times "_Color"),
/// <c>texture0</c> (the main texture),
/// <c>fragWorld</c> (the pixel's world position) and writes <c>finalColor</c>. "_MainTex" placement is applied to the
/// coordinates before they reach the shader. Shaders that use projected coordinates instead get (u/z, v/z) in
/// <c>fragTexCoord</c> and the matching 1/z in <c>fragUvq.x</c>, v up, all under one common scale: dividing the first
/// by the second per pixel gives (u, v).
/// </summary>
public static class BuiltInShaders
{
    public const string SPRITE_DEFAULT = "Sprites/Default";
    public const string UI_DEFAULT = "UI/Default";
    public const string SKELETON_SINGLE_COLOR = "Custom/SkeletonSingleColor";
    public const string SKELETON_GRADIENT = "Custom/SkeletonGradient";

    /// <summary>Draws nothing visible: it only lets fragments at or above "_Cutoff" alpha through, for stencil marks.</summary>
    public const string MASK_CUTOFF = "Hidden/MaskCutoff";

    public const string WEMBCOLOR_MULTIPLY = "WEMBCOLOR_MULTIPLY";
    public const string WEMBCOLOR_OVERLAY = "WEMBCOLOR_OVERLAY";
    public const string STRAIGHT_ALPHA_INPUT = "_STRAIGHT_ALPHA_INPUT";
    public const string USE_ROTATION = "USE_ROTATION";

    /// <summary>
    /// GLSL for shaders with the two tint keywords: <c>applyTint(colour, tint)</c> multiplies or overlays by
    /// <see cref="WEMBCOLOR_MULTIPLY"/> or <see cref="WEMBCOLOR_OVERLAY"/>, else leaves the colour.
    /// </summary>
    public const string TINT_FUNCTIONS = """
        vec3 overlayBlend(vec3 b, vec3 o) { return mix(2.0 * b * o, 1.0 - 2.0 * (1.0 - b) * (1.0 - o), step(0.5, b)); }
        vec3 applyTint(vec3 c, vec3 tint) {
        #if defined(WEMBCOLOR_OVERLAY)
            return overlayBlend(c, tint);
        #elif defined(WEMBCOLOR_MULTIPLY)
            return c * tint;
        #else
            return c;
        #endif
        }
        """;

    // Premultiplied atlases carry colour times alpha; without the straight keyword the alpha is divided out first.
    private const string UNPREMULTIPLY = """
        vec4 readMain() {
            vec4 t = texture(texture0, fragTexCoord);
        #if !defined(_STRAIGHT_ALPHA_INPUT)
            if (_StraightAlphaInput < 0.5 && t.a > 0.0001) { t.rgb /= t.a; }
        #endif
            return t;
        }
        """;

    private const string SKELETON_SINGLE_COLOR_SOURCE = TINT_FUNCTIONS + UNPREMULTIPLY + """

        void main() {
            vec4 t = readMain() * fragColor;
        #if defined(WEMBCOLOR_OVERLAY) || defined(WEMBCOLOR_MULTIPLY)
            t.rgb = applyTint(t.rgb, _SingleColor.rgb);
        #else
            t.rgb *= _SingleColor.rgb;
        #endif
            t.rgb *= _LightColor.rgb;
            finalColor = t;
        }
        """;

    private const string SKELETON_GRADIENT_SOURCE = TINT_FUNCTIONS + UNPREMULTIPLY + """

        void main() {
            vec4 t = readMain() * fragColor;
            float h = 1.0 - fragTexCoord.y;
        #if defined(USE_ROTATION)
            h += (fragTexCoord.x - 0.5) * _AngleSin;
        #endif
            float g = clamp((h - 0.5 - _Middle) * _Smoothness + 0.5, 0.0, 1.0);
            vec3 gradient = mix(_BottomColor.rgb, _TopColor.rgb, g);
        #if defined(WEMBCOLOR_OVERLAY) || defined(WEMBCOLOR_MULTIPLY)
            t.rgb = applyTint(t.rgb, gradient);
        #else
            t.rgb *= gradient;
        #endif
            t.rgb *= _LightColor.rgb;
            finalColor = t;
        }
        """;

    private const string MASK_CUTOFF_SOURCE = """
        void main() {
            if (texture(texture0, fragTexCoord).a < _Cutoff) { discard; }
            finalColor = vec4(1.0);
        }
        """;

    internal static IEnumerable<Shader> Create()
    {
        var white = Color.White;
        yield return new Shader(SPRITE_DEFAULT).Texture(Shaders.MAIN_TEXTURE).Color(Shaders.COLOR, white).Stencil();
        yield return new Shader(UI_DEFAULT).Texture(Shaders.MAIN_TEXTURE).Color(Shaders.COLOR, white).Stencil();
        yield return new Shader(SKELETON_SINGLE_COLOR, SKELETON_SINGLE_COLOR_SOURCE)
            .Texture(Shaders.MAIN_TEXTURE).Color(Shaders.COLOR, white).Color("_SingleColor", white).Float("_StraightAlphaInput").Color("_LightColor", white)
            .Keyword(STRAIGHT_ALPHA_INPUT).Keyword(WEMBCOLOR_MULTIPLY).Keyword(WEMBCOLOR_OVERLAY).Stencil();
        yield return new Shader(SKELETON_GRADIENT, SKELETON_GRADIENT_SOURCE)
            .Texture(Shaders.MAIN_TEXTURE).Color(Shaders.COLOR, white).Color("_TopColor", white).Color("_BottomColor", white)
            .Float("_Middle", -0.075f).Float("_Smoothness", 4f).Float("_AngleSin").Float("_StraightAlphaInput").Color("_LightColor", white)
            .Keyword(USE_ROTATION).Keyword(STRAIGHT_ALPHA_INPUT).Keyword(WEMBCOLOR_MULTIPLY).Keyword(WEMBCOLOR_OVERLAY).Stencil();
        yield return new Shader(MASK_CUTOFF, MASK_CUTOFF_SOURCE).Texture(Shaders.MAIN_TEXTURE).Float("_Cutoff", 0.5f);
    }
}

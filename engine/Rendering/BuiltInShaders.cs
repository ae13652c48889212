using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// The game's shaders. Each fragment stage gets, besides its declared properties as uniforms of the same names:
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
    public const string WEMB_SPRITE = "Custom/WembSprite";
    public const string MAKER_WEMB_SPRITE = "Custom/MKR_WembSprite";
    public const string SKELETON_SINGLE_COLOR = "Custom/SkeletonSingleColor";
    public const string SKELETON_GRADIENT = "Custom/SkeletonGradient";
    public const string UI_SPOTLIGHT = "Custom/UISpotlight";
    public const string FLAT_PLANE = "Custom/FlatPlane";
    public const string FLOOR = "Custom/Floor";
    public const string SKY_GRADIENT = "Custom/SkyGradient";
    public const string WOBBLE = "Custom/Wobble";
    public const string LIT_SPRITE = "Custom/LitSprite";
    public const string CAPTURE_PASS = "Custom/CapturePass";

    /// <summary>Draws nothing visible: it only lets fragments at or above "_Cutoff" alpha through, for stencil marks.</summary>
    public const string MASK_CUTOFF = "Hidden/MaskCutoff";

    public const string WEMBCOLOR_MULTIPLY = "WEMBCOLOR_MULTIPLY";
    public const string WEMBCOLOR_OVERLAY = "WEMBCOLOR_OVERLAY";
    public const string IS_IN_WATER = "IS_IN_WATER";
    public const string STRAIGHT_ALPHA_INPUT = "_STRAIGHT_ALPHA_INPUT";
    public const string USE_ROTATION = "USE_ROTATION";
    public const string USE_BOND_PATTERN_OFFSET = "USE_BOND_PATTERN_OFFSET";
    public const string USE_HEIGHT_X_OFFSET = "USE_HEIGHT_X_OFFSET";

    // Shared GLSL: the two tint modes of the colour keywords, applied to a colour.
    private const string TINT_FUNCTIONS = """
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

    private const string WEMB_SPRITE_SOURCE = TINT_FUNCTIONS + """

        void main() {
            vec4 c = texture(texture0, fragTexCoord) * fragColor;
            c.rgb = applyTint(c.rgb, _WembColor.rgb);
        #if defined(IS_IN_WATER)
            float line = _WaterYPosition + sin((fragWorld.x + _WaterXOffset) * 2.0) * 0.05 * _WaterCurveMultiplier;
            if (fragWorld.y < line) { c.rgb = mix(c.rgb, _WaterColor.rgb, _WaterColor.a); }
        #endif
            // A top colour fades in towards the sprite's top by its alpha (clear by default).
            c.rgb = mix(c.rgb, _TopColor.rgb, _TopColor.a * (1.0 - fragTexCoord.y));
            finalColor = c;
        }
        """;

    private const string MAKER_WEMB_SPRITE_SOURCE = """
        void main() {
            vec4 c = texture(texture0, fragTexCoord) * fragColor;
            vec4 o = texture(_OverlayTex, fract(fragTexCoord * vec2(_TilingX, _TilingY)));
            c.rgb = mix(c.rgb, c.rgb * o.rgb, o.a);
            finalColor = c;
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
            finalColor = t;
        }
        """;

    // The hole's centre and radius are in the image's 0..1 coordinates times "_SpotlightUVFactors", which stretch the
    // shorter side so the hole stays round on a rectangle that is not square. The draw list's v runs down; the hole's up.
    private const string UI_SPOTLIGHT_SOURCE = """
        void main() {
            vec2 p = vec2(fragTexCoord.x, 1.0 - fragTexCoord.y) * _SpotlightUVFactors.xy;
            float d = distance(p, _SpotlightPosition.xy);
            float shade = smoothstep(_SpotlightRadius, _SpotlightRadius + max(_SpotlightSoftness, 0.0001), d);
            vec4 c = texture(texture0, fragTexCoord) * fragColor;
            finalColor = vec4(c.rgb, c.a * shade);
        }
        """;

    // Projected coordinates are divided per pixel, so a plane seen at an angle keeps straight texture lines.
    private const string FLAT_PLANE_SOURCE = """
        void main() {
            vec2 uv = fragTexCoord / max(fragUvq.x, 0.000001);
        #if defined(USE_HEIGHT_X_OFFSET)
            uv.x += uv.y * _HeightXOffset;
        #endif
        #if defined(USE_BOND_PATTERN_OFFSET)
            uv.x += mod(floor(uv.y), 2.0) * _BondPatternOffset;
        #endif
            finalColor = texture(texture0, vec2(fract(uv.x), 1.0 - fract(uv.y))) * fragColor;
        }
        """;

    private const string FLOOR_SOURCE = """
        void main() {
            vec2 uv = fract(vec2(fragTexCoord.x, 1.0 - fragTexCoord.y) * max(_Size.xy, vec2(0.0001)));
            finalColor = texture(texture0, vec2(uv.x, 1.0 - uv.y)) * fragColor;
        }
        """;

    private const string SKY_GRADIENT_SOURCE = """
        void main() {
            float h = 1.0 - fragTexCoord.y;
            float g = clamp((h - _Middle) * _Smoothness + 0.5, 0.0, 1.0);
            vec4 c = mix(_BottomColor, _TopColor, g);
            finalColor = c * fragColor;
        }
        """;

    private const string WOBBLE_SOURCE = """
        void main() {
            vec2 uv = fragTexCoord;
            uv.x += sin(uv.y * 12.0 + _worldPosition.x * 3.0 + _worldPosition.y) * _wobbleAmount;
            finalColor = texture(texture0, uv) * fragColor;
        }
        """;

    private const string LIT_SPRITE_SOURCE = """
        void main() {
            vec4 c = texture(texture0, fragTexCoord) * fragColor;
            finalColor = vec4(c.rgb * _LightColor.rgb, c.a);
        }
        """;

    private const string CAPTURE_PASS_SOURCE = """
        void main() {
            vec4 c = texture(texture0, fragTexCoord) * fragColor;
            float grey = dot(c.rgb, vec3(0.299, 0.587, 0.114));
            finalColor = vec4(mix(vec3(grey), c.rgb, _Saturation), c.a);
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
        yield return new Shader(WEMB_SPRITE, WEMB_SPRITE_SOURCE)
            .Texture(Shaders.MAIN_TEXTURE).Color(Shaders.COLOR, white).Color("_WembColor", white).Color("_TopColor", Color.Clear)
            .Float("_WaterYPosition").Color("_WaterColor", new Color(0.25f, 0.72f, 0.69f, 0.5f)).Float("_WaterCurveMultiplier", 1f).Float("_WaterXOffset")
            .Keyword(WEMBCOLOR_MULTIPLY).Keyword(WEMBCOLOR_OVERLAY).Keyword(IS_IN_WATER).Stencil();
        yield return new Shader(MAKER_WEMB_SPRITE, MAKER_WEMB_SPRITE_SOURCE)
            .Texture(Shaders.MAIN_TEXTURE).Color(Shaders.COLOR, white).Texture("_OverlayTex").Float("_TilingX", 1f).Float("_TilingY", 1f).Stencil();
        yield return new Shader(SKELETON_SINGLE_COLOR, SKELETON_SINGLE_COLOR_SOURCE)
            .Texture(Shaders.MAIN_TEXTURE).Color(Shaders.COLOR, white).Color("_SingleColor", white).Float("_StraightAlphaInput").Color("_LightColor", white)
            .Keyword(STRAIGHT_ALPHA_INPUT).Keyword(WEMBCOLOR_MULTIPLY).Keyword(WEMBCOLOR_OVERLAY).Stencil();
        yield return new Shader(SKELETON_GRADIENT, SKELETON_GRADIENT_SOURCE)
            .Texture(Shaders.MAIN_TEXTURE).Color(Shaders.COLOR, white).Color("_TopColor", white).Color("_BottomColor", white)
            .Float("_Middle", -0.075f).Float("_Smoothness", 4f).Float("_AngleSin").Float("_StraightAlphaInput")
            .Keyword(USE_ROTATION).Keyword(STRAIGHT_ALPHA_INPUT).Keyword(WEMBCOLOR_MULTIPLY).Keyword(WEMBCOLOR_OVERLAY).Stencil();
        yield return new Shader(UI_SPOTLIGHT, UI_SPOTLIGHT_SOURCE)
            .Texture(Shaders.MAIN_TEXTURE).Color(Shaders.COLOR, white).Vector("_RectSize")
            .Vector("_SpotlightUVFactors", Vector4.One).Vector("_SpotlightPosition", new Vector4(0.5f, 0.5f, 0f, 0f))
            .Float("_SpotlightRadius", 0.2f).Float("_SpotlightSoftness", 0.05f).Stencil();
        yield return new Shader(FLAT_PLANE, FLAT_PLANE_SOURCE) { UsesProjectedUv = true }
            .Texture(Shaders.MAIN_TEXTURE).Color(Shaders.COLOR, white).Float("_BondPatternOffset", 0.5f).Float("_HeightXOffset")
            .Keyword(USE_BOND_PATTERN_OFFSET).Keyword(USE_HEIGHT_X_OFFSET);
        yield return new Shader(FLOOR, FLOOR_SOURCE).Texture(Shaders.MAIN_TEXTURE).Color(Shaders.COLOR, white).Vector("_Size", Vector4.One);
        yield return new Shader(SKY_GRADIENT, SKY_GRADIENT_SOURCE)
            .Texture(Shaders.MAIN_TEXTURE).Color(Shaders.COLOR, white).Color("_TopColor", Color.FromHex("#7EC8F2")).Color("_BottomColor", Color.FromHex("#FFF4E0"))
            .Float("_Smoothness", 2f).Float("_Middle", 0.5f);
        yield return new Shader(WOBBLE, WOBBLE_SOURCE).Texture(Shaders.MAIN_TEXTURE).Color(Shaders.COLOR, white).Vector("_worldPosition").Float("_wobbleAmount");
        yield return new Shader(LIT_SPRITE, LIT_SPRITE_SOURCE).Texture(Shaders.MAIN_TEXTURE).Color(Shaders.COLOR, white).Color("_LightColor", white).Stencil();
        yield return new Shader(CAPTURE_PASS, CAPTURE_PASS_SOURCE).Texture(Shaders.MAIN_TEXTURE).Color(Shaders.COLOR, white).Float("_Saturation", 1f);
        yield return new Shader(MASK_CUTOFF, MASK_CUTOFF_SOURCE).Texture(Shaders.MAIN_TEXTURE).Float("_Cutoff", 0.5f);
    }
}

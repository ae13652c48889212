using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Resources;

namespace Lumora.Content;

/// <summary>
/// The game's shaders and the materials it loads by path, handed to the engine at start (<see cref="RegisterAll"/>);
/// the engine draws only its own (<see cref="BuiltInShaders"/>) without them.
/// </summary>
public static class GameShaders
{
    public const string WEMB_SPRITE = "Custom/WembSprite";
    public const string MAKER_WEMB_SPRITE = "Custom/MKR_WembSprite";
    public const string UI_SPOTLIGHT = "Custom/UISpotlight";
    public const string FLAT_PLANE = "Custom/FlatPlane";
    public const string FLOOR = "Custom/Floor";
    public const string SKY_GRADIENT = "Custom/SkyGradient";
    public const string WOBBLE = "Custom/Wobble";
    public const string LIT_SPRITE = "Custom/LitSprite";
    public const string CAPTURE_PASS = "Custom/CapturePass";

    /// <summary>The capture pass with every colour taken out: an old film's grey.</summary>
    public const string CAPTURE_PASS_GREY = "Custom/CapturePassGrey";

    public const string SKELETON_SINGLE_COLOR = "Custom/SkeletonSingleColor";
    public const string SKELETON_GRADIENT = "Custom/SkeletonGradient";

    /// <summary>Both skeleton shaders draw through one program, so a dressed person's pieces batch whatever their colouring.</summary>
    public const string SKELETON_PROGRAM_GROUP = "Skeleton";

    /// <summary>What the light system sets on the game's lit shaders: the light's colour, multiplied in.</summary>
    public const string LIGHT_COLOR = "_LightColor";

    public const string IS_IN_WATER = "IS_IN_WATER";
    public const string USE_BOND_PATTERN_OFFSET = "USE_BOND_PATTERN_OFFSET";
    public const string USE_HEIGHT_X_OFFSET = "USE_HEIGHT_X_OFFSET";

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

    /// <summary>
    /// GLSL for shaders with the <see cref="IS_IN_WATER"/> keyword: <c>applyWater(colour)</c> mixes in "_WaterColor"
    /// below a surface that curves along the world's x, else leaves the colour.
    /// </summary>
    public const string WATER_FUNCTIONS = """
        vec3 applyWater(vec3 c) {
        #if defined(IS_IN_WATER)
            float line = _WaterYPosition + sin((fragWorld.x + _WaterXOffset) * 2.0) * 0.05 * _WaterCurveMultiplier;
            if (fragWorld.y < line) { return mix(c, _WaterColor.rgb, _WaterColor.a); }
        #endif
            return c;
        }
        """;

    public const string CLOTHING_WITH_COLORS = "Level/ClothingWithColors";

    /// <summary>The phone's UI images: they write their "_StencilRef" where they draw.</summary>
    public const string PHONE_MASKABLE = "LevelPhone/PhoneMaskable";

    /// <summary>The phone's sprites: they draw only where the stencil equals their "_StencilRef".</summary>
    public const string PHONE_SPRITE_MASKABLE = "LevelPhone/PhoneSpriteMaskable";

    private const string WEMB_SPRITE_SOURCE = TINT_FUNCTIONS + WATER_FUNCTIONS + """

        void main() {
            vec4 c = texture(texture0, fragTexCoord) * fragColor;
            c.rgb = applyTint(c.rgb, _WembColor.rgb);
            c.rgb = applyWater(c.rgb);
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
    private const string FLAT_PLANE_SOURCE = TINT_FUNCTIONS + """
        void main() {
            vec2 uv = fragTexCoord / max(fragUvq.x, 0.000001);
        #if defined(USE_HEIGHT_X_OFFSET)
            uv.x += uv.y * _HeightXOffset;
        #endif
        #if defined(USE_BOND_PATTERN_OFFSET)
            uv.x += mod(floor(uv.y), 2.0) * _BondPatternOffset;
        #endif
            finalColor = texture(texture0, vec2(fract(uv.x), 1.0 - fract(uv.y))) * fragColor;
            finalColor.rgb = applyTint(finalColor.rgb, _WembColor.rgb);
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

    private const string SKELETON_SINGLE_COLOR_SOURCE = TINT_FUNCTIONS + WATER_FUNCTIONS + UNPREMULTIPLY + """

        void main() {
            vec4 t = readMain() * fragColor;
        #if defined(WEMBCOLOR_OVERLAY) || defined(WEMBCOLOR_MULTIPLY)
            t.rgb = applyTint(t.rgb, _SingleColor.rgb);
        #else
            t.rgb *= _SingleColor.rgb;
        #endif
            t.rgb *= _LightColor.rgb;
            t.rgb = applyWater(t.rgb);
            finalColor = t;
        }
        """;

    private const string SKELETON_GRADIENT_SOURCE = TINT_FUNCTIONS + WATER_FUNCTIONS + UNPREMULTIPLY + """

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
            t.rgb = applyWater(t.rgb);
            finalColor = t;
        }
        """;

    private const string CAPTURE_PASS_SOURCE = """
        void main() {
            vec4 c = texture(texture0, fragTexCoord) * fragColor;
            float grey = dot(c.rgb, vec3(0.299, 0.587, 0.114));
            finalColor = vec4(mix(vec3(grey), c.rgb, _Saturation), c.a);
        }
        """;

    /// <summary>Registers the game's shaders (process-wide) and its materials by path in <paramref name="resources"/>.</summary>
    public static void RegisterAll(ResourceStore resources)
    {
        RegisterShaders();
        foreach (var (path, material) in CreateMaterials())
        {
            resources.Register(path, material);
        }
    }

    private static void RegisterShaders()
    {
        var white = Color.White;
        Shaders.Register(new Shader(WEMB_SPRITE, WEMB_SPRITE_SOURCE)
            .Texture(Shaders.MAIN_TEXTURE).Color(Shaders.COLOR, white).Color("_WembColor", white).Color("_TopColor", Color.Clear)
            .Keyword(WEMBCOLOR_MULTIPLY).Keyword(WEMBCOLOR_OVERLAY).Stencil().Water());
        Shaders.Register(new Shader(MAKER_WEMB_SPRITE, MAKER_WEMB_SPRITE_SOURCE)
            .Texture(Shaders.MAIN_TEXTURE).Color(Shaders.COLOR, white).Texture("_OverlayTex").Float("_TilingX", 1f).Float("_TilingY", 1f).Stencil());
        Shaders.Register(new Shader(UI_SPOTLIGHT, UI_SPOTLIGHT_SOURCE)
            .Texture(Shaders.MAIN_TEXTURE).Color(Shaders.COLOR, white).Vector("_RectSize")
            .Vector("_SpotlightUVFactors", Vector4.One).Vector("_SpotlightPosition", new Vector4(0.5f, 0.5f, 0f, 0f))
            .Float("_SpotlightRadius", 0.2f).Float("_SpotlightSoftness", 0.05f).Stencil());
        Shaders.Register(new Shader(FLAT_PLANE, FLAT_PLANE_SOURCE) { UsesProjectedUv = true }
            .Texture(Shaders.MAIN_TEXTURE).Color(Shaders.COLOR, white).Float("_BondPatternOffset", 0.5f).Float("_HeightXOffset")
            .Keyword(USE_BOND_PATTERN_OFFSET).Keyword(USE_HEIGHT_X_OFFSET).Color("_WembColor", white).Keyword(WEMBCOLOR_MULTIPLY).Keyword(WEMBCOLOR_OVERLAY));
        Shaders.Register(new Shader(FLOOR, FLOOR_SOURCE).Texture(Shaders.MAIN_TEXTURE).Color(Shaders.COLOR, white).Vector("_Size", Vector4.One));
        Shaders.Register(new Shader(SKY_GRADIENT, SKY_GRADIENT_SOURCE)
            .Texture(Shaders.MAIN_TEXTURE).Color(Shaders.COLOR, white).Color("_TopColor", Color.FromHex("#7EC8F2")).Color("_BottomColor", Color.FromHex("#FFF4E0"))
            .Float("_Smoothness", 2f).Float("_Middle", 0.5f));
        Shaders.Register(new Shader(WOBBLE, WOBBLE_SOURCE).Texture(Shaders.MAIN_TEXTURE).Color(Shaders.COLOR, white).Vector("_worldPosition").Float("_wobbleAmount"));
        Shaders.Register(new Shader(SKELETON_SINGLE_COLOR, SKELETON_SINGLE_COLOR_SOURCE) { ProgramGroup = SKELETON_PROGRAM_GROUP }
            .Texture(Shaders.MAIN_TEXTURE).Color(Shaders.COLOR, white).Color("_SingleColor", white).Float("_StraightAlphaInput").Color(LIGHT_COLOR, white)
            .Keyword(STRAIGHT_ALPHA_INPUT).Keyword(WEMBCOLOR_MULTIPLY).Keyword(WEMBCOLOR_OVERLAY).Stencil().Water());
        Shaders.Register(new Shader(SKELETON_GRADIENT, SKELETON_GRADIENT_SOURCE) { ProgramGroup = SKELETON_PROGRAM_GROUP }
            .Texture(Shaders.MAIN_TEXTURE).Color(Shaders.COLOR, white).Color("_TopColor", white).Color("_BottomColor", white)
            .Float("_Middle", -0.075f).Float("_Smoothness", 4f).Float("_AngleSin").Float("_StraightAlphaInput").Color(LIGHT_COLOR, white)
            .Keyword(USE_ROTATION).Keyword(STRAIGHT_ALPHA_INPUT).Keyword(WEMBCOLOR_MULTIPLY).Keyword(WEMBCOLOR_OVERLAY).Stencil().Water());
        Shaders.Register(new Shader(LIT_SPRITE, LIT_SPRITE_SOURCE).Texture(Shaders.MAIN_TEXTURE).Color(Shaders.COLOR, white).Color(LIGHT_COLOR, white).Stencil());
        Shaders.Register(new Shader(CAPTURE_PASS, CAPTURE_PASS_SOURCE).Texture(Shaders.MAIN_TEXTURE).Color(Shaders.COLOR, white).Float("_Saturation", 1f));
        Shaders.Register(new Shader(CAPTURE_PASS_GREY, CAPTURE_PASS_SOURCE).Texture(Shaders.MAIN_TEXTURE).Color(Shaders.COLOR, white).Float("_Saturation", 0f));
    }

    // What a floating thing's handler writes, with the keyword that turns the tint on.
    private static Shader Water(this Shader shader) => shader
        .Float("_WaterYPosition").Color("_WaterColor", new Color(0.25f, 0.72f, 0.69f, 0.5f)).Float("_WaterCurveMultiplier", 1f).Float("_WaterXOffset")
        .Keyword(IS_IN_WATER);

    private static IEnumerable<(string Path, Material Material)> CreateMaterials()
    {
        var clothing = new Material(Shaders.Get(WEMB_SPRITE)!) { Name = "ClothingWithColors" };
        clothing.SetKeyword(WEMBCOLOR_MULTIPLY, true);
        yield return (CLOTHING_WITH_COLORS, clothing);

        var phone = new Material(Shaders.Get(BuiltInShaders.UI_DEFAULT)!) { Name = "PhoneMaskable" };
        phone.SetFloat(Shaders.STENCIL_COMPARE, (float)StencilCompare.Always);
        phone.SetFloat(Shaders.STENCIL_OPERATION, (float)StencilOperation.Replace);
        yield return (PHONE_MASKABLE, phone);

        var phoneSprite = new Material(Shaders.Default) { Name = "PhoneSpriteMaskable" };
        phoneSprite.SetFloat(Shaders.STENCIL_COMPARE, (float)StencilCompare.Equal);
        phoneSprite.SetFloat(Shaders.STENCIL_OPERATION, (float)StencilOperation.Keep);
        yield return (PHONE_SPRITE_MASKABLE, phoneSprite);
    }
}

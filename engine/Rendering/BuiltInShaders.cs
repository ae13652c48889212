
namespace Engine.Rendering;

/// <summary>
/// The shaders the engine draws with itself (sprites, UI, the mask cut-off); a game adds its own through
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

    /// <summary>Draws nothing visible: it only lets fragments at or above "_Cutoff" alpha through, for stencil marks.</summary>
    public const string MASK_CUTOFF = "Hidden/MaskCutoff";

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
        yield return new Shader(MASK_CUTOFF, MASK_CUTOFF_SOURCE).Texture(Shaders.MAIN_TEXTURE).Float("_Cutoff", 0.5f);
    }
}

using System.Numerics;
using Engine;
using Engine.Rendering;
using Lumora.Content;

/// <summary>
/// The spotlight shader: a full-screen image with a round hole and a soft edge. The hole's centre and radius
/// are in the image's 0..1 coordinates multiplied by "_SpotlightUVFactors", which stretch the shorter side so that the
/// hole stays round on a rectangle that is not square.
/// </summary>
public static class UISpotlightShader
{
    public const string NAME = GameShaders.UI_SPOTLIGHT;
    public const string RECT_SIZE = "_RectSize";
    public const string SPOTLIGHT_UV_FACTORS = "_SpotlightUVFactors";
    public const string SPOTLIGHT_POSITION = "_SpotlightPosition";
    public const string SPOTLIGHT_RADIUS = "_SpotlightRadius";
    public const string SPOTLIGHT_SOFTNESS = "_SpotlightSoftness";

    public const float DEFAULT_SOFTNESS = 0.05f;

    /// <summary>The engine's spotlight shader, one of its built-ins, always registered.</summary>
    public static Shader Get() => Shaders.Get(NAME)!;

    public static Material CreateMaterial() => new(Get());
}

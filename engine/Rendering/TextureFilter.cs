/*
 * Holds a texture's filter choice, Bilinear by default; Texture2D.SampleBilinear blends whichever
 * is set.
 */
namespace Engine.Rendering;

public enum TextureFilter
{
    Point = 0,
    Bilinear = 1,
}

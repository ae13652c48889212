/*
 * Picks the pixel Texture2D.SampleBilinear reads past an edge: at width 4, column -1 becomes 0
 * under Clamp, 3 under Repeat.
 */
namespace Engine.Rendering;

public enum TextureWrap
{
    Clamp = 0,
    Repeat = 1,
}

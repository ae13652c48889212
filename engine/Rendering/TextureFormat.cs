namespace Engine.Rendering;

/// <summary>
/// What a texture keeps of its pixels. Pixels are always held as RGBA bytes; the format decides what writes keep
/// (RGB24 keeps alpha at 255, Alpha8 keeps colour at white) and what encoders write.
/// </summary>
public enum TextureFormat
{
    RGBA32 = 0,
    RGB24 = 1,
    Alpha8 = 2,
}

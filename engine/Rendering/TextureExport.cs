using Engine.Imaging;

namespace Engine.Rendering;

/// <summary>Writes textures out as image files' bytes.</summary>
public static class TextureExport
{
    /// <summary>The texture as PNG bytes; empty with a logged error for a missing texture.</summary>
    public static byte[] ToPng(Texture2D? texture)
    {
        if (!texture.IsAlive())
        {
            Log.Error("TextureExport.ToPng: the texture is missing");
            return [];
        }

        var png = PngCodec.Encode(texture.Width, texture.Height, texture.Pixels);
        if (png.Length == 0)
        {
            Log.Error($"TextureExport.ToPng: texture[{texture.Name}] of size[{texture.Width}x{texture.Height}] could not be encoded", texture);
        }

        return png;
    }
}

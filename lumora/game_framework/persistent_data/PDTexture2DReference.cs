using Engine.Rendering;
using KelmCore;

namespace Trov.PersistentData;

/// <summary>A texture named by its resource path, saved inside other records.</summary>
public sealed class PDTexture2DReference
{
    public string Path = string.Empty;

    public static bool TryGetTexture2D(string? texture2DPath, out Texture2D? texture)
    {
        texture = string.IsNullOrEmpty(texture2DPath) ? null : Utils.LoadFromResources<Texture2D>(texture2DPath);
        return texture is not null;
    }
}

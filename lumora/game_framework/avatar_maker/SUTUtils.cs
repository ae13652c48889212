using Engine.Rendering;

namespace Trov.AvatarMaker;

/// <summary>The skin textures built at run time from item textures, as far as scene changes need them.</summary>
public static class SUTUtils
{
    private static readonly Dictionary<string, Texture2D> s_texturesCache = new(StringComparer.Ordinal);

    /// <summary>Drops every cached skin texture; every scene change starts with an empty cache.</summary>
    public static void ClearTexturesCache() => s_texturesCache.Clear();
}

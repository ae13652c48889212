using Engine;
using Engine.Rendering;

namespace Trov.Avatars;

/// <summary>The original textures avatars draw with, shared per species and counted by the copies that use them.</summary>
public static class AvatarSpineTexturesManager
{
    // Counted anew from each scene change (the scene manager empties it as a change starts), and per run.
    private static readonly RunLocal<Dictionary<SpineType, List<TextureData>>> s_textureDataBySpineType = new(static () => new()
    {
        [SpineType.Character] = new(),
        [SpineType.Baby] = new(),
        [SpineType.Cat] = new(),
        [SpineType.Dog] = new(),
        [SpineType.Toddler] = new(),
        [SpineType.Horse] = new(),
    });

    /// <summary>Counts one user more (true) or fewer of a texture and gives the new count; 1-pixel-wide textures are never counted.</summary>
    public static int UpdateCounter(bool value, Texture2D? texture, SpineType spineType)
    {
        if (texture is null || texture.Width == 1 || !s_textureDataBySpineType.Value.TryGetValue(spineType, out var list))
        {
            return 0;
        }

        var entry = list.Find(d => ReferenceEquals(d.Texture, texture));
        if (value)
        {
            if (entry is null)
            {
                list.Add(new TextureData(texture, texture.Name, 1));
                return 1;
            }

            return ++entry.Counter;
        }

        if (entry is null)
        {
            return 0;
        }

        entry.Counter--;
        if (entry.Counter > 0)
        {
            return entry.Counter;
        }

        // The resource store keeps the loaded texture; the next user of the name loads the same one again.
        list.Remove(entry);
        return 0;
    }

    public static bool IsTextureExist(SpineType spineType, string textureName, out Texture2D? texture)
    {
        texture = s_textureDataBySpineType.Value.TryGetValue(spineType, out var list) ? list.Find(d => d.TextureName == textureName)?.Texture : null;
        return texture is not null;
    }

    /// <summary>Empties every species' list; every scene load starts counting again.</summary>
    public static void ClearAllTextureData()
    {
        foreach (var list in s_textureDataBySpineType.Value.Values)
        {
            list.Clear();
        }
    }
}

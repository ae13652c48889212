/*
 * Looks up tint settings for single person skins by their full skin name, in a table built on
 * first use.
 */
namespace Trov.Avatars.Categories;

/// <summary>Person skins tinted unlike the rest of their category.</summary>
public static class CharacterSkinMaterialConfigs
{
    private static Dictionary<string, SkinMaterialConfig>? s_configs;

    public static AvatarSpineRotationConfig EyebrowsRotation() =>
        new() { useRotation = true, alternateDirection = true, middle = 0.05f, smooothness = 1.55f, angleSin = 5f };

    public static bool TryGetMaterialConfig(string? skinName, out SkinMaterialConfig config)
    {
        // Ordinal comparison makes names case-sensitive: "eyebrows/25" finds nothing.
        s_configs ??= new Dictionary<string, SkinMaterialConfig>(StringComparer.Ordinal)
        {
            ["Eyebrows/25"] = new(true, EyebrowsRotation(), WembSpriteColorType.Multiply),
        };
        config = default;
        // The null test comes first because a dictionary lookup throws on a null key.
        return skinName is not null && s_configs.TryGetValue(skinName, out config);
    }
}

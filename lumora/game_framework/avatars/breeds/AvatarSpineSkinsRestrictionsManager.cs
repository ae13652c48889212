/*
 * Answers whether a skin may be worn at a given size, from a short hand-written list of
 * exceptions. The first question, or an earlier call of EnsureMap, turns the raw rows into a
 * lookup by spine type and then by skin name, which later questions reuse. A skin that no row
 * names is allowed at every size.
 */
namespace Trov.Avatars;

/// <summary>Which skins may be worn at which size: a few person clothes only at <see cref="AvatarSizeType.Big"/>.</summary>
public static class AvatarSpineSkinsRestrictionsManager
{
    private static readonly List<SkinsRestrictionRawDataItem> s_skinsRestrictionRawDataItems =
    [
        new SkinsRestrictionRawDataItem
        {
            spineType = SpineType.Character,
            characterSizeType = AvatarSizeType.Big,
            skinNames =
            [
                "Onepiece_Casual/19_Color", "Onepiece_Casual/20_Color", "Onepiece_Casual/21_Color", "Onepiece_Special/139", "Onepiece_Special/140",
                "Onepiece_Special/141", "Onepiece_Special/142", "Onepiece_Special/143", "Onepiece_Special/144", "Onepiece_Special/204",
                "Onepiece_Special/205", "Onepiece_Special/206", "Onepiece_Special/207", "Onepiece_Special/208", "Onepiece_Special/400",
                "Onepiece_Special/399", "Jacket_Special/364", "Jacket_Special/365", "Jacket_Special/368", "Shirt_Special/659", "Shirt_Special/661",
                "Shirt_Special/662", "Onepiece_Special/383", "Onepiece_Special/384", "Onepiece_Special/385",
            ],
        },
    ];

    private static Dictionary<SpineType, Dictionary<string, SkinsRestrictionItem>>? s_map;

    public static bool IsSkinAllowed(SpineType spineType, AvatarSizeType characterSizeType, string skinName)
    {
        EnsureMap();
        // Passes when the kind has no rows, when the skin is not listed, or when the size is among
        // the listed ones. "Shirt_Special/659" on a Character passes at Big and at no other size;
        // the same name asked for a Dog passes at all sizes.
        return !s_map!.TryGetValue(spineType, out var skins) || !skins.TryGetValue(skinName, out var item) || item.characterSizeTypes.Contains(characterSizeType);
    }

    public static bool IsSkinNotAllowed(SpineType spineType, AvatarSizeType characterSizeType, string skinName) => !IsSkinAllowed(spineType, characterSizeType, skinName);

    public static void EnsureMap()
    {
        if (s_map is not null)
        {
            return;
        }

        s_map = new Dictionary<SpineType, Dictionary<string, SkinsRestrictionItem>>();
        foreach (var row in s_skinsRestrictionRawDataItems)
        {
            if (!s_map.TryGetValue(row.spineType, out var skins))
            {
                s_map[row.spineType] = skins = new Dictionary<string, SkinsRestrictionItem>(StringComparer.Ordinal);
            }

            foreach (var name in row.skinNames)
            {
                if (!skins.TryGetValue(name, out var item))
                {
                    skins[name] = item = new SkinsRestrictionItem();
                }

                // Sizes add up: a second row naming the same skin for another size would widen
                // what is allowed, not replace it.
                item.characterSizeTypes.Add(row.characterSizeType);
            }
        }
    }

    public sealed class SkinsRestrictionRawDataItem
    {
        public SpineType spineType;
        public AvatarSizeType characterSizeType;
        public HashSet<string> skinNames = new(StringComparer.Ordinal);
    }

    public sealed class SkinsRestrictionItem
    {
        public HashSet<AvatarSizeType> characterSizeTypes = new();
    }
}

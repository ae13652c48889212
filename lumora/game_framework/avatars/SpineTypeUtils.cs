/*
 * Translates between species and avatar types, and builds the starting skins of a person. Both
 * lookups from species go through TryGetAvatarType in SpineTypeExtensionMethods, so a new species
 * gets its avatar type there. The way back keeps one species per type: Dog gives Pet, but Pet
 * gives Cat.
 */
using Engine;
using Trov.Avatars.Categories;

namespace Trov.Avatars;

public static class SpineTypeUtils
{
    public static AvatarType GetAvatarTypeFromSpineType(SpineType spineType)
    {
        // The result can be dropped because a species without an avatar type leaves None in the
        // out value: Bird logs an error and returns None.
        spineType.TryGetAvatarType(out var avatarType);
        return avatarType;
    }

    public static bool TryGetAvatarTypeFromSpineType(SpineType spineType, out AvatarType avatarType)
    {
        // A failed lookup has already logged an error by the time this returns false, so asking
        // about Fish, say, is not silent.
        avatarType = GetAvatarTypeFromSpineType(spineType);
        return avatarType != AvatarType.None;
    }

    /// <summary>The species an avatar type starts as.</summary>
    public static SpineType GetDefaultAvatarTypeForSpineType(AvatarType avatarType)
    {
        switch (avatarType)
        {
            case AvatarType.Human:
                return SpineType.Character;
            case AvatarType.Pet:
                return SpineType.Cat;
            default:
                // AvatarType.None also ends here, so passing on a failed lookup logs a second
                // error.
                Log.Error($"No case found for avatarType[{avatarType}]");
                return SpineType.None;
        }
    }

    /// <summary>A new array of the species dressed by the avatar skin system, in ascending order.</summary>
    public static SpineType[] GetAllSpineTypesUsingAvatarSpineSystem() =>
        Enum.GetValues<SpineType>().Where(t => t.IsUsingAvatarSpineSystem()).ToArray();

    /// <summary>A new list of the twelve skins a person wears before anything is chosen, with their default colours.</summary>
    public static List<SkinData> GetCharacterDefaultSkinDatas()
    {
        (CharacterCategoryType Category, string Name)[] skins =
        [
            (CharacterCategoryType.Skin, "Body_Whites/Body_Whites"),
            (CharacterCategoryType.Body_Shadow, "Body_Shad/Body_Shad"),
            (CharacterCategoryType.Ear_Shadow, "Ear_Shad/Ear_Shad"),
            (CharacterCategoryType.Misc, "Body_Other/Body_Other"),
            (CharacterCategoryType.Shirt_Casual, "Shirt_Casual/1"),
            (CharacterCategoryType.Bottom_Casual, "Bottom_Casual/1"),
            (CharacterCategoryType.Eyes, "Eyes/1_Color"),
            (CharacterCategoryType.Mouth, "Mouth/1"),
            (CharacterCategoryType.Hair_Front, "Hair_Front/1_Color"),
            (CharacterCategoryType.Hair_Back, "Hair_Back/1_Color"),
            (CharacterCategoryType.Legs_Socks, "Legs_Socks/2"),
            (CharacterCategoryType.Legs_Shoes, "Legs_Shoes/2"),
        ];
        var result = new List<SkinData>(skins.Length);
        foreach (var (category, name) in skins)
        {
            // Colours go by species and category number, not by skin name, so another name in the
            // table keeps its category's colours.
            var (a, b) = AvatarSpineDefaultColors.GetDefaultColors(SpineType.Character, (int)category);
            result.Add(new SkinData((int)category, name, a, b));
        }

        return result;
    }
}

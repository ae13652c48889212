using Engine;
using Trov.Avatars.Categories;

namespace Trov.Avatars;

public static class SpineTypeExtensionMethods
{
    /// <summary>The species dressed by the avatar skin system.</summary>
    public static bool IsUsingAvatarSpineSystem(this SpineType spineType) =>
        spineType is SpineType.Character or SpineType.Baby or SpineType.Cat or SpineType.Dog or SpineType.Toddler or SpineType.Horse;

    /// <summary>The species drawn at a size scale.</summary>
    public static bool ShouldUseScaleFactor(this SpineType spineType) =>
        spineType is SpineType.Character or SpineType.Cat or SpineType.Dog or SpineType.Horse;

    /// <summary>The species whose contextual-animation names begin with "CA/".</summary>
    public static bool HasCAPrefixForCAAnimations(this SpineType spineType) =>
        spineType is SpineType.Character or SpineType.Baby or SpineType.Toddler;

    /// <summary>Whether a short skin name of the species is written as the category's name, "/" and the name.</summary>
    public static bool IsCategoryNameInSkinName(this SpineType spineType) => spineType != SpineType.Character;

    public static AvatarSizeType GetDefaultSizeType(this SpineType spineType) =>
        spineType == SpineType.Character ? AvatarSizeType.Big : AvatarSizeType.None;

    /// <summary>The enumeration whose members name the skin categories of a species; null for species without one.</summary>
    public static Type? GetCategoryTypeEnumType(this SpineType spineType) => spineType switch
    {
        SpineType.Character => typeof(CharacterCategoryType),
        SpineType.Baby => typeof(BabyCategoryType),
        SpineType.Cat => typeof(CatCategoryType),
        SpineType.Dog => typeof(DogCategoryType),
        SpineType.Toddler => typeof(ToddlerCategoryType),
        SpineType.Horse => typeof(HorseCategoryType),
        _ => null,
    };

    /// <summary>The species whose clothing serves a category: a toddler wears the baby's body, glasses and hats.</summary>
    public static SpineType GetSpineTypeForClothing(this SpineType spineType, int categoryType) =>
        spineType == SpineType.Toddler && categoryType is 14 or 16 or 17 or 19 or 20 or 21 ? SpineType.Baby : spineType;

    public static bool TryGetAvatarType(this SpineType spineType, out AvatarType avatarType)
    {
        avatarType = spineType switch
        {
            SpineType.Character or SpineType.Baby or SpineType.Toddler => AvatarType.Human,
            SpineType.Cat or SpineType.Dog or SpineType.Horse => AvatarType.Pet,
            _ => AvatarType.None,
        };
        if (avatarType != AvatarType.None)
        {
            return true;
        }

        Log.Error($"No case found for spineType[{spineType}]");
        return false;
    }
}

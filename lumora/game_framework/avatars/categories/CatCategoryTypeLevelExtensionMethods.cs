using Engine;
using Trov.Behaviours;

namespace Trov.Avatars.Categories;

/// <summary>How a cat's skin category lies in a level: every piece folded, none hangs on its own.</summary>
public static class CatCategoryTypeLevelExtensionMethods
{
    public const string HANGABLE_SINGLE_STATE_BASE_PREFAB = "BasePrefabs/HangableClothingSingleStateItem_Base";

    public static CatClothingType GetLevelClothingType(this CatCategoryType categoryType) => categoryType.GetParentCategory() switch
    {
        CatCategoryType.Accessories_Body_Neck => CatClothingType.Necklace,
        CatCategoryType.Hat => CatClothingType.Hat,
        CatCategoryType.Onepiece => CatClothingType.Onepiece,
        CatCategoryType.OnepieceNH => CatClothingType.OnepieceNH,
        CatCategoryType.Glasses => CatClothingType.Glasses,
        CatCategoryType.Shoes => CatClothingType.Shoes,
        _ => CatClothingType.None,
    };

    public static bool IsHangableSingleState(this CatCategoryType categoryType) => false;

    /// <summary>No cat piece hangs on its own: every category is logged and answered with the base template.</summary>
    public static string GetHangableSingleStateItemPrefabName(this CatCategoryType categoryType)
    {
        Log.Error($"No case found for categoryType[{categoryType}]");
        return HANGABLE_SINGLE_STATE_BASE_PREFAB;
    }

    public static string GetPrefabName(this CatCategoryType categoryType) => CategoryTypeUtils.GetClothingPrefabName(SpineType.Cat, categoryType.GetLevelClothingType());

    public static string GetSingleItemSuffix(this CatCategoryType categoryType) => CategoryTypeUtils.GetFoldedSuffix();

    public static string GetSuffixForPremadeMaker(this CatCategoryType categoryType) => CategoryTypeUtils.GetHangedSuffix();
}

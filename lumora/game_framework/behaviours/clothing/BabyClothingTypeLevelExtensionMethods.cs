using Engine;

namespace Trov.Behaviours;

public static class BabyClothingTypeLevelExtensionMethods
{
    /// <summary>The skin category that clothing of this kind is worn in; 0 (logged) for any other value.</summary>
    public static int GetCategoryType(this BabyClothingType clothingType)
    {
        switch (clothingType)
        {
            case BabyClothingType.Wrap:
                return 12;
            case BabyClothingType.Glasses:
                return 14;
            case BabyClothingType.Bib:
                return 15;
            case BabyClothingType.Hat:
                return 16;
            default:
                Log.Error($"No case found for clothingType[{clothingType}]");
                return 0;
        }
    }
}

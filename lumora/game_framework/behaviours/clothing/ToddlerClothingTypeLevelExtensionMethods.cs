/*
 * Maps a toddler clothing kind to its skin category number through a fixed switch. The two
 * numberings agree only for Bottom and Diaper, so casting the enum is no substitute: Onepiece is 5
 * as a kind but 12 as a category.
 */
using Engine;

namespace Trov.Behaviours;

public static class ToddlerClothingTypeLevelExtensionMethods
{
    /// <summary>The skin category that clothing of this kind is worn in; 0 (logged) for any other value.</summary>
    public static int GetCategoryType(this ToddlerClothingType clothingType)
    {
        switch (clothingType)
        {
            case ToddlerClothingType.Bottom:
                return 1;
            case ToddlerClothingType.Diaper:
                return 2;
            case ToddlerClothingType.Shoes:
                return 9;
            case ToddlerClothingType.Socks:
                return 10;
            case ToddlerClothingType.Onepiece:
                return 12;
            case ToddlerClothingType.Shirt:
                return 13;
            case ToddlerClothingType.Glasses:
                return 19;
            case ToddlerClothingType.Hat:
                return 20;
            case ToddlerClothingType.Jacket:
                return 22;
            case ToddlerClothingType.Neck:
                return 23;
            case ToddlerClothingType.Bag:
                return 24;
            // None ends up here as well, so asking for the category of an empty kind logs an error
            // before returning 0.
            default:
                Log.Error($"No case found for clothingType[{clothingType}]");
                return 0;
        }
    }
}

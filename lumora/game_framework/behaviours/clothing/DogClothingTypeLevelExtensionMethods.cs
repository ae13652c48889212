/*
 * Maps a dog's clothing type to a skin category number through a fixed switch; both sides are
 * specific to dogs, as OnepieceNH is type 5 with category 6 here but type 4 with category 5 for a
 * cat.
 */
using Engine;

namespace Trov.Behaviours;

public static class DogClothingTypeLevelExtensionMethods
{
    /// <summary>The skin category that clothing of this kind is worn in; 0 (logged) for any other value.</summary>
    public static int GetCategoryType(this DogClothingType clothingType)
    {
        switch (clothingType)
        {
            case DogClothingType.Necklace:
                return 2;
            case DogClothingType.Hat:
                return 3;
            case DogClothingType.Onepiece:
                return 4;
            case DogClothingType.Shirt:
                return 5;
            case DogClothingType.OnepieceNH:
                return 6;
            case DogClothingType.Glasses:
                return 7;
            case DogClothingType.Shoes:
                return 8;
            // Bag leaves the pattern of type plus one that the cases above keep: Shoes, 7, gives
            // 8, but Bag, 8, gives 23.
            case DogClothingType.Bag:
                return 23;
            default:
                Log.Error($"No case found for clothingType[{clothingType}]");
                return 0;
        }
    }
}

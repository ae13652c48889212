/*
 * Maps a cat's clothing type to a skin category number through one fixed switch; the numbers hold
 * for cats only, as Hat gives 3 here but 26 for a person.
 */
using Engine;

namespace Trov.Behaviours;

public static class CatClothingTypeLevelExtensionMethods
{
    /// <summary>The skin category that clothing of this kind is worn in; 0 (logged) for any other value.</summary>
    public static int GetCategoryType(this CatClothingType clothingType)
    {
        switch (clothingType)
        {
            case CatClothingType.Necklace:
                return 2;
            case CatClothingType.Hat:
                return 3;
            case CatClothingType.Onepiece:
                return 4;
            case CatClothingType.OnepieceNH:
                return 5;
            // From here the category is no longer the type plus one: Onepiece, 3, gives 4, but
            // Glasses, 5, gives 19.
            case CatClothingType.Glasses:
                return 19;
            case CatClothingType.Shoes:
                return 20;
            default:
                Log.Error($"No case found for clothingType[{clothingType}]");
                return 0;
        }
    }
}

/*
 * Maps a person's clothing type to a skin category number through a fixed switch that keeps no
 * state; no two listed types share a category, so Back_A and Back_B stay apart as 11 and 12.
 */
using Engine;

namespace Trov.Behaviours;

public static class CharacterClothingTypeLevelExtensionMethods
{
    /// <summary>The skin category that clothing of this kind is worn in; 0 (logged) for any other value.</summary>
    public static int GetCategoryType(this CharacterClothingType clothingType)
    {
        // The numbers don't follow the enum's order: Shirt, type 1, gives 45 and Piercing, type
        // 17, gives 4, so a new type needs a case of its own or it ends in the error.
        switch (clothingType)
        {
            case CharacterClothingType.Shirt:
                return 45;
            case CharacterClothingType.Jacket:
                return 32;
            case CharacterClothingType.Pants:
                return 13;
            case CharacterClothingType.Hat:
                return 26;
            case CharacterClothingType.Shoes:
                return 38;
            case CharacterClothingType.Socks:
                return 39;
            case CharacterClothingType.Bag:
                return 6;
            case CharacterClothingType.Glasses:
                return 3;
            case CharacterClothingType.OnePiece:
                return 41;
            case CharacterClothingType.Gloves:
                return 8;
            case CharacterClothingType.Neck:
                return 9;
            case CharacterClothingType.Mask:
                return 55;
            case CharacterClothingType.Rings:
                return 56;
            case CharacterClothingType.Back_A:
                return 11;
            case CharacterClothingType.Back_B:
                return 12;
            case CharacterClothingType.Bracelets:
                return 7;
            case CharacterClothingType.Piercing:
                return 4;
            // None lands here too, as does an integer cast to the enum that matches no member; 0
            // is the category that TryPullOffClothing skips.
            default:
                Log.Error($"No case found for clothingType[{clothingType}]");
                return 0;
        }
    }
}

/*
 * Names the numbers that a person's avatar is saved with. The person rules and CategoryTypeUtils
 * test them as literals and ranges, so a new member must also be placed in those lists.
 */
namespace Trov.Avatars.Categories;

/// <summary>A person's skin categories; the numbers are part of the saved avatar format, gaps included.</summary>
public enum CharacterCategoryType
{
    /// <summary>
    /// 10 has no member and neither does 30, which is why the hat rules list 27, 28, 29 and 31
    /// instead of a range.
    /// </summary>
    None = 0, Accessories = 1, Accessories_Face_General = 2, Accessories_Face_Glasses = 3, Accessories_Face_Piercing = 4,
    Accessories_Body_Feet = 5, Accessories_Body_Bags = 6, Accessories_Body_Bracelets = 7, Accessories_Body_Gloves = 8,
    Accessories_Body_Neck = 9, Back_A = 11, Back_B = 12, Bottom = 13, Bottom_Casual = 14, Bottom_Formal = 15, Bottom_Jobs = 16,
    Bottom_Special = 17, Eyebrows = 18, Eyes = 19, Face_Cheeks = 20, Face_Complexion = 21, Hair = 22, Hair_Back = 23,
    Hair_Facial = 24, Hair_Front = 25, Hat = 26, Hat_A = 27, Hat_B = 28, Hat_C = 29, Hat_D = 31, Jacket = 32, Jacket_Casual = 33,
    Jacket_Formal = 34, Jacket_Jobs = 35, Jacket_Special = 36, Legs = 37, Legs_Shoes = 38, Legs_Socks = 39, Mouth = 40,
    Onepiece = 41, Onepiece_Casual = 42, Onepiece_Formal = 43, Onepiece_Special = 44, Shirt = 45, Shirt_Casual = 46,
    Shirt_Formal = 47, Shirt_Jobs = 48, Shirt_Special = 49, Skin = 50, Body_Shadow = 51, Ear_Shadow = 52, Misc = 53, Size = 54,
    /// <summary>
    /// 55 and 56 are accessories outside the run 2 to 9, so rules on accessories must name them
    /// separately.
    /// </summary>
    Accessories_Face_Mask = 55, Accessories_Body_Rings = 56, Body_Mannequin = 57, Item = 58, Item_Umbrella = 59,
    Item_Bicycle = 60, Item_Stethoscope = 61, Item_Crutches = 62,
}

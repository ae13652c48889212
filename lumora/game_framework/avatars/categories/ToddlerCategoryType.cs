/*
 * Numbers a toddler's skin categories; the extension methods compare these numbers directly, so
 * renumbering a member changes what they answer.
 */
namespace Trov.Avatars.Categories;

public enum ToddlerCategoryType
{
    None = 0, Bottom = 1, Diaper = 2, Eyebrows = 3, Eyes = 4, Face_Cheeks = 5, Face_Complexion = 6, Hair_Front = 7, Legs = 8,
    Legs_Shoes = 9, Legs_Socks = 10, Mouth = 11, Onepiece = 12, Shirt = 13, Skin = 14, Size = 15, Body_Shadow = 16,
    Ear_Shadow = 17, Misc = 18, Glasses = 19, Hat = 20, Hat_A = 21, Jacket = 22, Neck = 23, Bag = 24, Item = 25,
    Item_Bicycle = 26, Item_HorseOnStick = 27,
}

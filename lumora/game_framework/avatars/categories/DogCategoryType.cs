/*
 * Numbers a dog's skin categories; the extension methods test these as plain integers and ranges,
 * so a changed number changes their answers.
 */
namespace Trov.Avatars.Categories;

public enum DogCategoryType
{
    None = 0, Body = 1, Accessories_Body_Neck = 2, Hat = 3, Onepiece = 4, Shirt = 5, OnepieceNH = 6, Accessories_Face_Glasses = 7,
    Shoes = 8, AvatarMaker_Size = 9, Body_Base = 10, Body_Outline = 11, Body_Shadows = 12, Eyes_Base = 13, Eyes_Outline = 14,
    Head_Base = 15, Head_Shadow = 16, Pattern = 17, Breed = 18, Mouth = 19, Eyebrows = 20, Eyes_Pupils = 21, Eyes_Gradient = 22,
    Bag = 23, AvatarMaker_PetKind = 10008,
}

/*
 * Numbers a cat's skin categories; the cat rules and CategoryTypeUtils repeat these values as
 * literals, so they must change together.
 */
namespace Trov.Avatars.Categories;

public enum CatCategoryType
{
    None = 0, Body = 1, Accessories_Body_Neck = 2, Hat = 3, Onepiece = 4, OnepieceNH = 5, AvatarMaker_PetKind = 6,
    AvatarMaker_Size = 7, Body_Base = 8, Body_Outline = 9, Body_Shadows = 10, Eyes_Base = 11, Eyes_Outline = 12,
    Head_Base = 13, Head_Shadow = 14, Pattern = 15, Breed = 16, Mouth = 17, Eyes_Pupils = 18, Glasses = 19, Shoes = 20,
}

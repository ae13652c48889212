/*
 * Numbers a baby's skin categories; the baby rules and CategoryTypeUtils compare these numbers as
 * literals, so renumber them together.
 */
namespace Trov.Avatars.Categories;

public enum BabyCategoryType
{
    None = 0, Accessories_Face_General = 1, Body_Shadow = 2, Ear_Shadow = 3, Eyebrows = 4, Eyes = 5, Face_Cheeks = 6,
    Face_Complexion = 7, Hair_Front = 8, Misc = 9, Mouth = 10, Skin = 11, Wrap = 12, Size = 13, Glasses = 14, Bib = 15, Hat = 16,
    Hat_A = 17,
}

namespace Trov.Avatars.Categories;

/// <summary>A horse's skin categories; shared numbers match the dog's.</summary>
public enum HorseCategoryType
{
    None = 0, Hair = 1, Hair_Back = 2, Hair_Front = 3, Tail = 4, Saddle = 5, Bridle = 6, AvatarMaker_Size = 9, Body_Base = 10,
    Body_Outline = 11, Eyes_Base = 13, Eyes_Outline = 14, Pattern = 17, Breed = 18, Mouth = 19, Eyebrows = 20, Eyes_Pupils = 21,
    Eyes_Gradient = 22, Teeth = 23, AvatarMaker_PetKind = 10008,
}

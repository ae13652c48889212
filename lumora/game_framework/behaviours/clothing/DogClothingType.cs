namespace Trov.Behaviours;

/// <summary>The kinds of clothing items a dog wears in a level.</summary>
public enum DogClothingType
{
    None = 0,
    Necklace = 1,
    Hat = 2,
    Onepiece = 3,
    Shirt = 4,
    OnepieceNH = 5,
    Glasses = 6,
    Shoes = 7,
    Bag = 8,
}

namespace Trov.Behaviours;

/// <summary>The kinds of clothing items a cat wears in a level.</summary>
public enum CatClothingType
{
    None = 0,
    Necklace = 1,
    Hat = 2,
    Onepiece = 3,
    OnepieceNH = 4,
    Glasses = 5,
    Shoes = 6,
}

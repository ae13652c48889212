namespace Trov.Behaviours;

/// <summary>The kinds of clothing items a toddler wears in a level.</summary>
public enum ToddlerClothingType
{
    None = 0,
    Bottom = 1,
    Diaper = 2,
    Shoes = 3,
    Socks = 4,
    Onepiece = 5,
    Shirt = 6,
    Glasses = 7,
    Hat = 8,
    Jacket = 9,
    Neck = 10,
    Bag = 11,
}

namespace Trov.Behaviours;

/// <summary>The kinds of clothing items a person wears in a level.</summary>
public enum CharacterClothingType
{
    None = 0,
    Shirt = 1,
    Jacket = 2,
    Pants = 3,
    Hat = 4,
    Shoes = 5,
    Socks = 6,
    Bag = 7,
    Glasses = 8,
    OnePiece = 9,
    Gloves = 10,
    Neck = 11,
    Mask = 12,
    Rings = 13,
    Back_A = 14,
    Back_B = 15,
    Bracelets = 16,
    Piercing = 17,
}

namespace Trov.Behaviours;

/// <summary>The kinds of clothing items a baby wears in a level.</summary>
public enum BabyClothingType
{
    None = 0,
    Wrap = 1,
    Glasses = 2,
    Bib = 3,
    Hat = 4,
}

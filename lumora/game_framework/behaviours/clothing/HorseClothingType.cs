namespace Trov.Behaviours;

/// <summary>The kinds of clothing items a horse wears in a level.</summary>
public enum HorseClothingType
{
    None = 0,
    Saddle = 1,
    Bridle = 2,
}

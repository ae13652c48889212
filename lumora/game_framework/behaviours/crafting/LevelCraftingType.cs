namespace Trov.Behaviours;

/// <summary>What a tool can work on; saved and matched by number.</summary>
public enum LevelCraftingType
{
    None = 0,
    Cardboard = 1,
    Paper = 2,
    Wood = 3,
}

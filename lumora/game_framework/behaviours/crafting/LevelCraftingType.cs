namespace Trov.Behaviours;

/// <summary>What a tool can work on; saved and matched by number.</summary>
public enum LevelCraftingType
{
    None = 0,
    Cardboard = 1,
    Paper = 2,
    Wood = 3,
    // The later materials keep the numbers of the full material list, so saves stay readable when it fills in.
    Cone = 4,
    Yarn = 11,
    Croissant = 20,
    Cake = 27,
    Skateboard = 51,
}

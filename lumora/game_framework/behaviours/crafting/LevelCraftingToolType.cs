namespace Trov.Behaviours;

/// <summary>The kind of a crafting tool; craftable items match the tool by it.</summary>
public enum LevelCraftingToolType
{
    None = 0,
    // The scissors were given 2 first; the brush takes the number left free below them.
    IceCreamBursh = 1,
    Scissors = 2,
    KnittingNeedle = 3,
    PetGlue = 4,
    PipingBag = 5,
    BirthDayPipingBag = 6,
    Screwdriver = 7,
    TapeGun = 8,
    RedStamp = 9,
    GreenStamp = 10,
    YarnBall = 11,
    PrincessBirthDayPipingBag = 12,
    DinoBirthDayPipingBag = 13,
    SewingNeedle = 14,
    PaintBrush = 15,
}

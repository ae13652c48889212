namespace Trov.LevelMaker.Customization;

/// <summary>The kinds of customizable part; the names are also the texts used in configuration and file names.</summary>
public enum CustomizationCategoryType
{
    None = 0,
    Body = 1,
    Body2 = 2,
    Door = 3,
    Extra = 4,
    Floor = 5,
    Handle = 6,
    Legs = 7,
    Wall = 8,
    Lamp = 9,
    FloorUntiled = 10,
    WallUntiled = 11,
    FloorM = 12,
}

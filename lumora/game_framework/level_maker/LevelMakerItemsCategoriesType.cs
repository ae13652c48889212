namespace Trov.LevelMaker;

/// <summary>Which catalogue: the level maker's, or the one of the user-built zones.</summary>
public enum LevelMakerItemsCategoriesType
{
    None = 0,
    LevelMaker = 1,
    UGC = 2,
}

namespace Trov.LevelMaker;

/// <summary>Which side of the split a thing belongs to: the room being furnished or the warehouse beside it.</summary>
public enum SplitLevelSceneType
{
    None = 0,
    Main = 1,
    Other = 2,
}

namespace Trov.PersistentData;

[Flags]
public enum LevelSceneFlags
{
    None = 0,
    Level = 1,

    /// <summary>A location the player furnishes with the level maker; a building does not reset those.</summary>
    LevelMaker = 2,
}

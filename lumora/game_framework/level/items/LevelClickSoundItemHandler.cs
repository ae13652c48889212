namespace Trov.Level;

/// <summary>The sound the item makes when it is tapped.</summary>
public class LevelClickSoundItemHandler : LevelSoundItemHandlerBase
{
}

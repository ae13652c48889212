namespace Trov.Level;

/// <summary>The sound the item makes when it is pressed.</summary>
public class LevelPointerDownSoundItemHandler : LevelSoundItemHandlerBase
{
}

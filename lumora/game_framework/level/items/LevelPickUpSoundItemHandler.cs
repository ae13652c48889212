namespace Trov.Level;

/// <summary>The sound the item makes when it is picked up.</summary>
public class LevelPickUpSoundItemHandler : LevelSoundItemHandlerBase
{
}

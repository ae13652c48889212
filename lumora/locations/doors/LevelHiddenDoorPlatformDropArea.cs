using Trov.Level;

namespace Game.Level;

/// <summary>A coloured platform by the hidden door that holds one plush toy.</summary>
public class LevelHiddenDoorPlatformDropArea : LevelSingleItemDropArea
{
    public HiddenDoorPlushType _plushType;

    public HiddenDoorPlushType PlushType => _plushType;
}

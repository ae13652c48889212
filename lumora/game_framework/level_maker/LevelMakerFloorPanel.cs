namespace Trov.LevelMaker;

/// <summary>A panel standing on a floor; the saved borders of a skewed floor are panels of this kind.</summary>
public class LevelMakerFloorPanel : LevelMakerPanelBase
{
}

using Trov.Level;

namespace Trov.LevelMaker;

/// <summary>Standing furniture that also lines up on floor lines (a sofa against the wall).</summary>
public class LevelMakerSnappableFloorItem : LevelMakerSnappableWallFloorItemBase
{
    public override LevelMakerSnappableItemHandler.SnapType GetSnapType() => LevelMakerSnappableItemHandler.SnapType.Floor;

    public override List<LevelObjectAreaBase> GetStaticAreasList() => LevelObjectFloorArea.List;
}

using Trov.Level;

namespace Trov.LevelMaker;

/// <summary>A piece that stands on the floor and against the wall at once (a wardrobe).</summary>
public class LevelMakerSnappableWallFloorItem : LevelMakerSnappableWallFloorItemBase
{
    public override LevelMakerSnappableItemHandler.SnapType GetSnapType() => LevelMakerSnappableItemHandler.SnapType.WallFloor;

    public override List<LevelObjectAreaBase> GetStaticAreasList() => LevelObjectFloorArea.List;
}

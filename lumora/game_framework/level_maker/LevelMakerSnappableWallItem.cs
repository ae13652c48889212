using Trov.Level;

namespace Trov.LevelMaker;

/// <summary>A shelf or cabinet against a wall, standing on the wall's floor line.</summary>
public class LevelMakerSnappableWallItem : LevelMakerSnappableWallFloorItemBase
{
    public override LevelMakerSnappableItemHandler.SnapType GetSnapType() => LevelMakerSnappableItemHandler.SnapType.Wall;

    public override List<LevelObjectAreaBase> GetStaticAreasList() => LevelObjectWallArea.List;
}

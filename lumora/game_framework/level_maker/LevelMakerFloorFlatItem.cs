using System.Numerics;
using Trov.Level;

namespace Trov.LevelMaker;

/// <summary>A rug or mat: flat on the floor, behind everything standing, clear of other floor footprints.</summary>
public class LevelMakerFloorFlatItem : LevelMakerFlatItemBase
{
    public override List<Vector2> GetPositionsForGoodPlaceToDropTest() => LevelMakerFloorMethods.GetFloorPositionsForCurrentCameraView(SceneObject, 0f);

    public override List<LevelObjectAreaBase> GetStaticAreasList() => LevelObjectFloorArea.List;

    public override bool IsCurrentPositionGoodForDrop(out LevelAreaBase? area)
    {
        if (!base.IsCurrentPositionGoodForDrop(out area))
        {
            return false;
        }

        var inside = LevelMakerFloorMethods.IsAreaFullyInsideFloor(_area, out var floor);
        area = floor;
        return inside;
    }
}

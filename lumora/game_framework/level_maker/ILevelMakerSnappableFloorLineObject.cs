using Engine;
using Engine.Rendering;
using Trov.Shapes;

namespace Trov.LevelMaker;

/// <summary>Something ordered among the others standing on one floor line.</summary>
public interface ILevelMakerSnappableFloorLineObject
{
    void SetContentSortingOrder(int sortingOrder);

    CShape? GetWallCShape();

    GameShape? GetWallGameShape();

    Bounds GetBounds();
}

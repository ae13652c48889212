using System.Numerics;

namespace Trov.Level;

/// <summary>A single-item area that holds its thing by the middle: the item's centre comes to the area's point.</summary>
public class LevelSingleCenteredItemDropArea : LevelSingleItemDropArea
{
    public override Vector2 GetProperPositionToDropOnFromPosition(Vector2 fromPosition, LevelItem levelItem)
    {
        var pose = MyItemOrientationType != ItemOrientationType.None
            ? MyItemOrientationType
            : levelItem.OrientationHandler?.CurrentOrientationType ?? ItemOrientationType.None;
        var height = levelItem.OrientationHandler is { } handler && pose != ItemOrientationType.None
            ? handler.GetSizeForOrientation(pose).Y
            : 2f * levelItem.GetSpriteLocalBounds().Extents.Y;
        return new Vector2(Transform.Position.X, Transform.Position.Y - height / 2f);
    }
}

using System.Numerics;

namespace Trov.Level;

/// <summary>A basket or a box: things sink a quarter of their height below its top, overlapping one another.</summary>
public class LevelContainerArea : LevelDropArea
{
    public const float SINK_SHARE = 0.25f;

    private const float BOTTOM_MARGIN = 0.01f;

    public override bool ShouldAllowOverlappingItems() => true;

    public override bool HasSpecialItemPosition() => true;

    public override Vector2 GetProperPositionToDropOnFromPosition(Vector2 fromPosition, LevelItem levelItem)
    {
        var x = base.GetProperPositionToDropOnFromPosition(fromPosition, levelItem).X;
        var box = GetWorldBounds();
        var y = MathF.Max(box.Max.Y - SINK_SHARE * GetItemHeight(levelItem, MyItemOrientationType), box.Min.Y + BOTTOM_MARGIN);
        return new Vector2(x, y);
    }

    /// <summary>The item's height in the pose when it has poses and one is asked for, else its sprite's height.</summary>
    public static float GetItemHeight(LevelItem levelItem, ItemOrientationType orientationType) =>
        orientationType != ItemOrientationType.None && levelItem.OrientationHandler is { } handler
            ? handler.GetSizeForOrientation(orientationType).Y
            : 2f * levelItem.GetSpriteLocalBounds().Extents.Y;
}

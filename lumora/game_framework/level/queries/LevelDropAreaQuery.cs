using System.Numerics;
using Engine;
using Trov.Shapes;

namespace Trov.Level.Queries;

/// <summary>The tests of a drop area against an item, and the search for the drop area an item falls on.</summary>
public static class LevelDropAreaQuery
{
    private const float FALL_CAST_LENGTH = 1000f;

    /// <summary>
    /// Whether the drop area may take the item at <paramref name="position"/>: inside the tested area's shape, or, with
    /// <paramref name="isTouchingOnly"/>, only touched by the item's touch shape where the player can see it. Acceptance
    /// and size limits always come from <paramref name="dropArea"/>; <paramref name="overrideConsumerAreaForTest"/>
    /// only lends its geometry.
    /// </summary>
    public static bool IsDroppableUnderItem(LevelItem levelItem, LevelDropArea dropArea, Vector2 position, Bounds1D itemXBounds, GameShapeBase touchGameShape, out bool isTouchingOnly, LevelConsumerAreaBase? overrideConsumerAreaForTest)
    {
        isTouchingOnly = false;
        var tested = overrideConsumerAreaForTest ?? dropArea;
        if (!PerformBasicTests(dropArea, levelItem, tested.GetWorldXBounds(), itemXBounds) || tested.MyCShape is not { } shape)
        {
            return false;
        }

        tested.UpdateShapeIfNeeded();
        if (shape.IsPointInsideShape(position))
        {
            return true;
        }

        // A hand-made touch shape may reach down from above the area; the small default circle may not.
        var box = tested.GetWorldBounds();
        if (!levelItem.HasTouchShapeOverride && position.Y > box.Center.Y + box.Extents.Y)
        {
            return false;
        }

        if (shape.cShapeModel?.IsTouching(touchGameShape.GetCShapeModel()) == true
            && LevelUtils.IsTouchingGameShapeAreaVisibleToUser(levelItem.Transform, touchGameShape, tested, null))
        {
            isTouchingOnly = true;
            return true;
        }

        return false;
    }

    /// <summary>The cheap tests first: overlap in x, not the item itself, acceptance, then height and width.</summary>
    public static bool PerformBasicTests(LevelDropArea dropArea, LevelItem levelItem, Bounds1D areaXWorldBounds, Bounds1D itemXWorldBounds) =>
        areaXWorldBounds.Intersects(itemXWorldBounds)
        && !dropArea.Transform.IsChildOf(levelItem.Transform)
        && dropArea.CanConsumeItem(levelItem)
        && CanItemHeightFitInsideDropArea(levelItem, dropArea)
        && CanItemWidthFitInsideDropArea(levelItem, dropArea);

    /// <summary>
    /// The item with what lies on it is not taller than the area's limit; 0 means no limit. An item that turns is
    /// measured in the pose it takes there, so a bottle laid on a low shelf fits though it stands too tall.
    /// </summary>
    public static bool CanItemHeightFitInsideDropArea(LevelItem levelItem, LevelDropArea dropArea)
    {
        if (dropArea.MaxItemsHeight == 0f)
        {
            return true;
        }

        if (levelItem.OrientationHandler is { } turner && TryGetPrefferedOrientationType(levelItem, dropArea, out var pose))
        {
            return turner.GetSizeForOrientation(pose).Y <= dropArea.MaxItemsHeight;
        }

        return dropArea.MaxItemsHeight >= levelItem.GetWorldBoundsIncludeChildren().Size.Y;
    }

    /// <summary>
    /// The item's bottom is not wider than the area's limit, or than the area itself when there is none; an item that
    /// turns and sets no bottom width of its own is measured in the pose it takes there.
    /// </summary>
    public static bool CanItemWidthFitInsideDropArea(LevelItem levelItem, LevelDropArea dropArea)
    {
        var width = dropArea.MaxItemsWidth == 0f ? dropArea.GetWorldXBounds().GetSize() : dropArea.MaxItemsWidth;
        if (levelItem.BottomWidth == 0f && levelItem.OrientationHandler is { } turner && TryGetPrefferedOrientationType(levelItem, dropArea, out var pose))
        {
            return width >= turner.GetBottomWidthForOrientation(pose);
        }

        return width >= levelItem.GetBottomXLocalBounds().GetSize();
    }

    /// <summary>
    /// The pose the item takes on the area: its own pose for drop areas when it has one, else the area's. False, with
    /// none, for an item that does not turn or when neither names a pose.
    /// </summary>
    public static bool TryGetPrefferedOrientationType(LevelItem levelItem, LevelDropArea dropArea, out ItemOrientationType orientationType)
    {
        orientationType = ItemOrientationType.None;
        if (levelItem.OrientationHandler is not { } turner)
        {
            return false;
        }

        orientationType = turner.OrientationWhileOnDropArea != ItemOrientationType.None ? turner.OrientationWhileOnDropArea : dropArea.MyItemOrientationType;
        return orientationType != ItemOrientationType.None;
    }

    /// <summary>
    /// The drop area straight below <paramref name="position"/> that the item can rest on, nearest first (the earlier
    /// candidate on a tie), with the point where the downward cast met it. The candidates are the given list, else every
    /// drop area, in their current order.
    /// </summary>
    public static LevelDropArea? GetDropAreaToFallOn(LevelItem levelItem, Vector2 position, out Vector2 hitPointToUse, List<LevelDropArea>? dropAreas, bool shouldAlwaysConsiderRaycastStartInsideShape)
    {
        hitPointToUse = Vector2.Zero;
        var bottomXBounds = levelItem.GetBottomXWorldBounds();
        var candidates = dropAreas ?? LevelDropArea.List;
        LevelDropArea? best = null;
        var bestDistance = float.MaxValue;
        for (var i = 0; i < candidates.Count; i++)
        {
            var area = candidates[i];
            if (!area.IsActiveAndEnabled || !area.CanItemFallOnSelf(levelItem) || !PerformBasicTests(area, levelItem, area.GetWorldXBounds(), bottomXBounds))
            {
                continue;
            }

            area.UpdateShapeIfNeeded();
            var startInsideCounts = shouldAlwaysConsiderRaycastStartInsideShape || area is LevelFloorArea;
            if (area.MyCShape?.cShapeModel is not { } model
                || !model.Raycast(position, position - new Vector2(0f, FALL_CAST_LENGTH), false, out var hit, out _, startInsideCounts))
            {
                continue;
            }

            var distance = position.Y - hit.Y;
            if (!(distance < bestDistance) || !CanItemFallOnDropArea(area, levelItem, bottomXBounds, hit))
            {
                continue;
            }

            if (best?.OwnerEntity is { } bestOwner && IsEntityBlockingDropArea(bestOwner, area, hit))
            {
                continue;
            }

            best = area;
            bestDistance = distance;
            hitPointToUse = hit;
        }

        return best;
    }

    /// <summary>
    /// An owned drop area is closed to a falling item where an undroppable area in front of it, at least as tall as the
    /// item's sprite, covers the landing point; a free-standing area never is.
    /// </summary>
    public static bool CanItemFallOnDropArea(LevelDropArea dropArea, LevelItem levelItem, Bounds1D itemXBounds, Vector2 point)
    {
        if (dropArea.OwnerEntity is null)
        {
            return true;
        }

        var itemHeight = 2f * levelItem.GetSpriteLocalBounds().Extents.Y;
        using var under = ListPool<ILevelConsumer>.Rent();
        LevelUndroppableAreaIndex.GatherUnder(itemXBounds, under);
        foreach (LevelUndroppableArea undroppableArea in under.List)
        {
            if (!LevelUndroppableAreaQuery.PerformBasicTests(undroppableArea, levelItem, itemXBounds)
                || 2f * undroppableArea.GetWorldBounds().Extents.Y < itemHeight
                || LevelConsumers.CompareConsumers(undroppableArea, dropArea) != -1)
            {
                continue;
            }

            undroppableArea.UpdateShapeIfNeeded();
            if (undroppableArea.MyCShape?.IsPointInsideShape(point) == true)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>One of the entity's enabled undroppable areas, in front of the drop area, contains the point.</summary>
    public static bool IsEntityBlockingDropArea(ILevelEntity levelEntity, LevelDropArea dropArea, Vector2 position)
    {
        foreach (var area in levelEntity.MyAreas)
        {
            if (area is LevelUndroppableArea { IsActiveAndEnabled: true } undroppableArea
                && LevelConsumers.CompareConsumers(undroppableArea, dropArea) == -1
                && undroppableArea.MyCShape?.IsPointInsideShape(position) == true)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Where a cast straight down from the point meets the area's shape; the point itself on false.</summary>
    public static bool TryGetPointToFallOn(Vector2 fromPosition, LevelDropArea dropArea, out Vector2 resultPoint)
    {
        if (dropArea.MyCShape?.cShapeModel is { } model
            && model.Raycast(fromPosition, fromPosition - new Vector2(0f, FALL_CAST_LENGTH), false, out var hit, out _, false))
        {
            resultPoint = hit;
            return true;
        }

        resultPoint = fromPosition;
        return false;
    }
}

using System.Numerics;
using Trov.Shapes;

namespace Trov.Level.Queries;

/// <summary>The tests of an undroppable area against an item.</summary>
public static class LevelUndroppableAreaQuery
{
    private const float SMALL_BASE = 1f;
    private const float FORGIVING_SHARE = 0.3f;

    /// <summary>Overlap in x, acceptance, not the item itself, and an item tall enough for the area to care.</summary>
    public static bool PerformBasicTests(LevelUndroppableArea undroppableArea, LevelItem levelItem, Bounds1D worldXBounds) =>
        undroppableArea.GetWorldXBounds().Intersects(worldXBounds)
        && undroppableArea.CanConsumeItem(levelItem)
        && !undroppableArea.Transform.IsChildOf(levelItem.Transform)
        && IsItemHeightFitAreaNeeds(levelItem, undroppableArea);

    /// <summary>Items lower than the area's minimum height are not affected; 0 means every item.</summary>
    public static bool IsItemHeightFitAreaNeeds(LevelItem levelItem, LevelUndroppableArea undroppableArea) =>
        undroppableArea.MinItemsHeight == 0f || undroppableArea.MinItemsHeight <= levelItem.GetRendererWorldBounds().Size.Y;

    /// <summary>A horizontal cast across the extent at that height meets the area (a start inside counts).</summary>
    public static bool IsXBoundsTouching(LevelUndroppableArea undroppableArea, Bounds1D worldXBounds, float yPosition)
    {
        undroppableArea.UpdateShapeIfNeeded();
        return undroppableArea.MyCShape?.cShapeModel is { } model
            && model.Raycast(new Vector2(worldXBounds.min, yPosition), new Vector2(worldXBounds.max, yPosition), false, out _, out _, true);
    }

    public static bool CanAreaAffectItemStrict(LevelItem levelItem, LevelUndroppableArea undroppableArea, Bounds1D worldXBounds, float yPosition) =>
        PerformBasicTests(undroppableArea, levelItem, worldXBounds) && IsXBoundsTouching(undroppableArea, worldXBounds, yPosition);

    /// <summary>
    /// The drop query's test, forgiving unless the area asks otherwise: a small base is affected when its centre is
    /// inside, a wider one only when its centre and the points 0.3 of its width around it are all inside, so a base
    /// that only grazes the area's edge is not affected.
    /// </summary>
    public static bool CanAffectItemOnDrop(LevelItem levelItem, LevelUndroppableArea undroppableArea, Bounds1D worldXBounds, float yPosition)
    {
        if (!PerformBasicTests(undroppableArea, levelItem, worldXBounds))
        {
            return false;
        }

        if (undroppableArea.DontAffectIfItemIsHigher && LevelUtils.IsItemTopAboveArea(levelItem, undroppableArea))
        {
            return false;
        }

        if (undroppableArea.DontAllowForgivingTest)
        {
            return IsXBoundsTouching(undroppableArea, worldXBounds, yPosition);
        }

        undroppableArea.UpdateShapeIfNeeded();
        if (undroppableArea.MyCShape is not { } shape)
        {
            return false;
        }

        var center = worldXBounds.GetCenter();
        if (worldXBounds.GetSize() <= SMALL_BASE && shape.IsPointInsideShape(new Vector2(center, yPosition)))
        {
            return true;
        }

        var shrunk = worldXBounds;
        shrunk.SetSize(worldXBounds.GetSize() * FORGIVING_SHARE);
        return shape.IsPointInsideShape(new Vector2(shrunk.min, yPosition))
            && shape.IsPointInsideShape(new Vector2(center, yPosition))
            && shape.IsPointInsideShape(new Vector2(shrunk.max, yPosition));
    }

    /// <summary>
    /// False only where <see cref="CanAffectItemOnDrop"/> is false too, asking no outline: its forgiving test needs the
    /// base's centre at that height inside the outline, so outside the box the outline keeps for the pointer.
    /// </summary>
    public static bool MayAffectItemOnDrop(LevelUndroppableArea undroppableArea, Bounds1D worldXBounds, float yPosition) =>
        undroppableArea.DontAllowForgivingTest || undroppableArea.MyCShape is not { } shape
        || shape.KeptHitBounds.MayHold(new Vector2(worldXBounds.GetCenter(), yPosition));

    /// <summary>The point lies inside the area (not refreshed), strictly within its x extent, and the area is not the item's.</summary>
    public static bool IsPointOfItemTouching(LevelItem levelItem, LevelUndroppableArea undroppableArea, Vector2 point) =>
        undroppableArea.GetWorldXBounds().Contains(point.X)
        && !undroppableArea.Transform.IsChildOf(levelItem.Transform)
        && undroppableArea.MyCShape?.IsPointInsideShape(point) == true;

    public static bool IsGameShapeOfItemTouching(LevelItem levelItem, LevelUndroppableArea undroppableArea, GameShape gameShape) =>
        undroppableArea.GetWorldXBounds().Intersects(gameShape.GetWorldXBounds())
        && !undroppableArea.Transform.IsChildOf(levelItem.Transform)
        && undroppableArea.MyCShape?.IsTouching(gameShape.GetCShape()) == true;
}

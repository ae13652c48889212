using System.Numerics;
using Engine;
using Trov.Avatars;
using Trov.Level.Queries;
using Trov.Shapes;

namespace Trov.Level;

/// <summary>Touching in a level: whether an item reaches a consumer or a person's area, and whether the player can see where they touch.</summary>
public static partial class LevelUtils
{
    public const float ITEM_TOP_ABOVE_AREA_MARGIN = 0.5f;

    private const float POINT_CONSUMER_RADIUS = 0.1f;

    /// <summary>
    /// Whether the item can act on the consumer: their x-extents overlap, the consumer is not one of the item's own,
    /// and the item's shape (or with <paramref name="isPointOnly"/> its position) touches the consumer's; with
    /// <paramref name="isStrict"/> the touch must also be visible to the player.
    /// </summary>
    public static bool CanItemInteractWithConsumer(LevelItem levelItem, ILevelConsumer consumer, bool isStrict, bool isPointOnly)
    {
        if (consumer.GetGameShape() is not { } consumerShape || consumer.GetTransform() is not { } consumerTransform
            || !levelItem.GetWorldXBounds().Intersects(consumerShape.GetWorldXBounds()) || consumerTransform.IsChildOf(levelItem.Transform))
        {
            return false;
        }

        var consumerCShape = consumerShape.GetCShape();
        consumerCShape.UpdateTransformDataIfNeeded(false);
        if (isPointOnly)
        {
            var point = levelItem.Position2D;
            return consumerCShape.IsPointInsideShape(point) && (!isStrict || IsTouchingPointVisibleToUser(levelItem.Transform, point, consumer));
        }

        if (levelItem.MyCShape is not { } itemCShape || levelItem.MyGameShape is not { } itemShape)
        {
            return false;
        }

        itemCShape.UpdateTransformDataIfNeeded(false);
        return itemCShape.IsTouching(consumerCShape) && (!isStrict || IsTouchingGameShapeAreaVisibleToUser(levelItem.Transform, itemShape, consumer, null));
    }

    /// <summary>
    /// Whether the finger let the item go on the consumer's shape, where the player can see it: a lifted thing hangs
    /// above the finger, so a child aiming with the finger may leave a gap between the two pictures.
    /// </summary>
    public static bool IsItemLetGoOnConsumer(LevelItem levelItem, ILevelConsumer consumer)
    {
        if (levelItem.FingerReleasePoint is not { } finger || consumer.GetGameShape() is not { } consumerShape || consumer.GetTransform() is not { } consumerTransform
            || consumerTransform.IsChildOf(levelItem.Transform))
        {
            return false;
        }

        var consumerCShape = consumerShape.GetCShape();
        consumerCShape.UpdateTransformDataIfNeeded(false);
        return consumerCShape.IsPointInsideShape(finger) && IsTouchingPointVisibleToUser(levelItem.Transform, finger, consumer);
    }

    /// <summary>Whether the shape (the item's own, or a drag action's on it) touches the person's interaction area of that type where the player can see it.</summary>
    public static bool CanItemInteractWithCharacterArea(LevelItem levelItem, GameShape actionHandlerGameShape, LevelCharacter character, LevelCharacterInteractionHandler.AreaType areaType)
    {
        if (character.MyGameShape is not { } characterShape || character.InteractionHandler is not { } handler
            || !characterShape.GetWorldXBounds().Intersects(actionHandlerGameShape.GetWorldXBounds()))
        {
            return false;
        }

        actionHandlerGameShape.GetCShape().UpdateTransformDataIfNeeded(false);
        var area = handler.GetAreaByType(areaType);
        if (!area.IsTouching(actionHandlerGameShape))
        {
            return false;
        }

        var center = area.GetWorldCenter();
        foreach (var undroppable in LevelUndroppableArea.List)
        {
            // The front of whoever holds the item hides nothing of what the item reaches.
            if (!undroppable.Transform.IsChildOf(levelItem.Transform) && !undroppable.Transform.IsChildOf(character.Transform)
                && !levelItem.Transform.IsChildOf(undroppable.Transform)
                && LevelConsumers.CompareConsumers(character, undroppable) >= 0 && undroppable.MyCShape?.IsPointInsideShape(center) == true)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>The top of the item's game shape is more than half a unit above the area's top.</summary>
    public static bool IsItemTopAboveArea(LevelItem levelItem, LevelAreaBase area) =>
        levelItem.MyGameShape is { } shape && shape.GetWorldBounds().Max.Y > area.GetWorldBounds().Max.Y + ITEM_TOP_ABOVE_AREA_MARGIN;

    /// <summary>
    /// Whether the target touches the consumer where the player can see it: false when the undroppable areas in front
    /// of the consumer together cover every point by which the target touches it. Areas of the target, of the consumer
    /// and of the consumer's owner never hide anything. Only a front drawn strictly in front hides, as only such a
    /// front blocks a fall: a person standing level with a table is not hidden by its front.
    /// </summary>
    public static bool IsTouchingGameShapeAreaVisibleToUser(Transform target, GameShapeBase targetShape, ILevelConsumer consumer, CShapeModel? consumerModel)
    {
        var model = consumerModel ?? consumer.GetGameShape()?.GetCShapeModel();
        if (model is null)
        {
            return false;
        }

        if (model.type == CShapeModel.Type.Circle && model.radius <= POINT_CONSUMER_RADIUS)
        {
            return IsTouchingPointVisibleToUser(target, model.worldPosition, consumer);
        }

        var targetXBounds = targetShape.GetWorldXBounds();
        var consumerTransform = consumer.GetTransform();
        var ownerTransform = consumer.GetEntity()?.GetTransform();
        List<Vector2>? touching = null;
        using var under = ListPool<ILevelConsumer>.Rent();
        LevelUndroppableAreaIndex.GatherUnder(targetXBounds, under);
        foreach (LevelUndroppableArea area in under.List)
        {
            if (!area.GetWorldXBounds().Intersects(targetXBounds)
                || LevelConsumers.CompareConsumers(consumer, area) <= 0
                || area.Transform.IsChildOf(target) || target.IsChildOf(area.Transform)
                || (consumerTransform is not null && (area.Transform.IsChildOf(consumerTransform) || consumerTransform.IsChildOf(area.Transform)))
                || (ownerTransform is not null && area.Transform.IsChildOf(ownerTransform)))
            {
                continue;
            }

            touching ??= GetTouchingPoints(targetShape, model);
            area.UpdateShapeIfNeeded();
            touching.RemoveAll(point => area.MyCShape?.IsPointInsideShape(point) == true);
            if (touching.Count == 0)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Whether a point of the consumer is visible: no undroppable area strictly in front of the consumer covers it.</summary>
    public static bool IsTouchingPointVisibleToUser(Transform target, Vector2 point, ILevelConsumer consumer)
    {
        var ownerTransform = consumer.GetEntity()?.GetTransform() ?? consumer.GetTransform();
        using var under = ListPool<ILevelConsumer>.Rent();
        LevelUndroppableAreaIndex.GatherUnder(Bounds1D.CreateFromMinMax(point.X, point.X), under);
        foreach (LevelUndroppableArea area in under.List)
        {
            if (area.GetWorldXBounds().Contains(point.X)
                && LevelConsumers.CompareConsumers(consumer, area) > 0
                && !area.Transform.IsChildOf(target)
                && (ownerTransform is null || !area.Transform.IsChildOf(ownerTransform))
                && area.MyCShape?.IsPointInsideShape(point) == true)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>The target's touch-test points, placed in the world, that lie inside the consumer's model.</summary>
    public static List<Vector2> GetTouchingPoints(GameShapeBase target, CShapeModel consumerModel)
    {
        var model = target.GetCShapeModel();
        var result = new List<Vector2>();
        foreach (var local in target.GetLocalPointsForTouchTest())
        {
            var scaled = local * model.worldScale;
            var rotated = model.worldRotation == 0f
                ? scaled
                : new Vector2(model.WorldRotationCos * scaled.X - model.WorldRotationSin * scaled.Y, model.WorldRotationSin * scaled.X + model.WorldRotationCos * scaled.Y);
            var world = rotated + model.worldPosition;
            if (consumerModel.IsPointInsideShape(world))
            {
                result.Add(world);
            }
        }

        return result;
    }
}

using System.Numerics;
using Engine;
using Engine.Tweening;
using Trov.Level.Queries;
using Trov.Shapes;

namespace Trov.Level;

public partial class LevelItem
{
    private const int MAX_UNDROPPABLE_PASSES = 1000;
    private const float UNDROPPABLE_STEP = 0.1f;
    private const float ABOVE_DROP_AREA = 0.1f;

    /// <summary>
    /// The first undroppable area, in the consumers' order (equal ones in list order), that strictly affects the item's
    /// base centred at the position; areas of the ignored entity and of items lying on a drop area never stand in the way.
    /// </summary>
    public LevelUndroppableArea? GetMostRelevantUndroppableAreaUnderPosition(Vector2 position, ILevelEntity? entityToIgnore)
    {
        using var under = ListPool<ILevelConsumer>.Rent();
        var bounds = GatherUndroppableAreasUnder(position.X, under.List);
        return FirstAffectingUndroppableArea(under.List, bounds, position.Y, entityToIgnore);
    }

    /// <summary>
    /// Lowers <paramref name="targetY"/> below every undroppable area in the way and returns the last one met: under an
    /// area whose droppable height is not below the target, the target goes 0.1 lower each time, so stacked areas never
    /// hold the search in place.
    /// </summary>
    public LevelUndroppableArea? GetDownmostUndroppableArea(float x, ref float targetY, ILevelEntity? entityToIgnore)
    {
        LevelUndroppableArea? previous = null;
        var repeats = 0;
        var lowerings = 0;
        var bottom = GetBottomXWorldBounds();

        // Every pass looks under the same base, so the areas there are gathered and put in order once.
        using var under = ListPool<ILevelConsumer>.Rent();
        var bounds = GatherUndroppableAreasUnder(x, under.List);
        var area = FirstAffectingUndroppableArea(under.List, bounds, targetY, entityToIgnore);
        for (var pass = 0; area is not null; pass++)
        {
            if (pass >= MAX_UNDROPPABLE_PASSES)
            {
                TrovUtils.LogErrorWithInfo("safeCounter >= 1000!", this);
                return area;
            }

            if (area == previous)
            {
                repeats++;
            }

            var droppableY = area.GetDroppableY(bottom) - UNDROPPABLE_STEP * repeats;
            if (droppableY >= targetY)
            {
                targetY = droppableY - UNDROPPABLE_STEP * (lowerings + 1);
                lowerings++;
            }
            else
            {
                targetY = droppableY;
            }

            previous = area;
            area = FirstAffectingUndroppableArea(under.List, bounds, targetY, entityToIgnore);
        }

        return previous;
    }

    /// <summary>
    /// Falls from the area's droppable height when that is on screen; below the screen it goes onto the area's entity's
    /// drop area when there is one, else it is pushed sideways off the area.
    /// </summary>
    public void FallFromUndroppableArea(Vector2 position, LevelUndroppableArea undroppableArea)
    {
        var bottom = GetBottomXWorldBounds();
        var targetY = undroppableArea.GetDroppableY(bottom);
        if (targetY >= GetBottomOfScreen(bottom.GetCenter()))
        {
            var area = GetMostRelevantDropAreaUnderPosition(new Vector2(Transform.Position.X, targetY), out var touchingOnly);
            if (area is not null && !touchingOnly)
            {
                FallToPositionOnDropArea(area, position, area.GetXPositionOnDropArea(position.X, this), targetY, true);
                return;
            }

            OnBeginLand(area);
            FallToPosition(targetY, false, Transform.Position.X, area, null, true);
            return;
        }

        if (undroppableArea.OwnerEntity?.GetTransform().SceneObject.GetComponentInChildren<LevelDropArea>(includeInactive: true) is { } entityArea)
        {
            SetItemOrientationForDropAreaIfPossible(entityArea);
            var above = entityArea.Transform.Position + new Vector3(0f, ABOVE_DROP_AREA, 0f);
            Tweens.Move(Transform, above, TWEEN_SECONDS).OnStep((_, p) => OnEndDragTweenUpdate(p)).OnDone(() => PerformBasicDrop(false, false));
            return;
        }

        DropAwayFromUndroppableArea(undroppableArea);
    }

    /// <summary>Jumps sideways until the item's base clears the area: leftwards right of the world's origin, else rightwards.</summary>
    public void DropAwayFromUndroppableArea(LevelUndroppableArea undroppableArea)
    {
        OnBeginLand(null);
        var itemBounds = GetBottomXWorldBounds();
        var areaBounds = undroppableArea.GetWorldXBounds();
        var x = Transform.Position.X;
        var newX = x > 0f ? x - (itemBounds.max - areaBounds.min) : x + (areaBounds.max - itemBounds.min);
        GameTweens.JumpTo(SceneObject, new Vector2(newX, Transform.Position.Y), JUMP_SECONDS, null, false).WithEase(Ease.Linear)
            .OnStep((_, p) => OnEndDragTweenUpdate(p))
            .OnDone(() => OnEndLand());
    }

    private float GetBottomOfScreen(float x)
    {
        if (GameCameraBase.GetCurrentCamera(SceneObject) is { } camera)
        {
            return camera.GetBottomOfScreenFromXPosition(x);
        }

        return TrovUtils.GetCameraBounds(CameraGetter.GetMainCamera()).Min.Y;
    }

    // The undroppable areas under the item's base centred at x, in the consumers' order; the base's bounds.
    private Bounds1D GatherUndroppableAreasUnder(float x, List<ILevelConsumer> into)
    {
        var bounds = GetBottomXLocalBounds();
        bounds.SetCenter(x);
        LevelUndroppableAreaIndex.GatherUnder(bounds, into);
        LevelConsumers.SortStable(into);
        return bounds;
    }

    private LevelUndroppableArea? FirstAffectingUndroppableArea(List<ILevelConsumer> ordered, Bounds1D bounds, float y, ILevelEntity? entityToIgnore)
    {
        foreach (LevelUndroppableArea area in ordered)
        {
            if ((entityToIgnore is not null && area.OwnerEntity == entityToIgnore) || area.OwnerEntity is LevelItem { CurrentDropArea: not null })
            {
                continue;
            }

            if (LevelUndroppableAreaQuery.CanAreaAffectItemStrict(this, area, bounds, y))
            {
                return area;
            }
        }

        return null;
    }
}

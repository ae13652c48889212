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
        var bounds = GatherUndroppableAreasUnder(position.X, entityToIgnore, under.List);
        return FirstAffectingUndroppableArea(under.List, bounds, position.Y);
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

        // Every pass looks under the same base, so the areas there are gathered, sifted and put in order once; a pass
        // asks only whether its height meets them.
        using var under = ListPool<ILevelConsumer>.Rent();
        var bounds = GatherUndroppableAreasUnder(x, entityToIgnore, under.List);
        var area = FirstAffectingUndroppableArea(under.List, bounds, targetY);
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
            area = FirstAffectingUndroppableArea(under.List, bounds, targetY);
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

    // The undroppable areas under the item's base centred at x that could stand in its way at some height, in the
    // consumers' order; the base's bounds. Areas of the ignored entity, of items lying on a drop area and those whose
    // tests at any height fail are left out before the sort, which keeps the others' order as it is stable.
    private Bounds1D GatherUndroppableAreasUnder(float x, ILevelEntity? entityToIgnore, List<ILevelConsumer> into)
    {
        var bounds = GetBottomXLocalBounds();
        bounds.SetCenter(x);
        LevelUndroppableAreaIndex.GatherUnder(bounds, into);
        var kept = 0;
        for (var i = 0; i < into.Count; i++)
        {
            if (MayUndroppableAreaAffect((LevelUndroppableArea)into[i], bounds, entityToIgnore))
            {
                into[kept++] = into[i];
            }
        }

        into.RemoveRange(kept, into.Count - kept);
        LevelConsumers.SortStable(into);
        return bounds;
    }

    private bool MayUndroppableAreaAffect(LevelUndroppableArea area, Bounds1D bounds, ILevelEntity? entityToIgnore) =>
        (entityToIgnore is null || area.OwnerEntity != entityToIgnore) && area.OwnerEntity is not LevelItem { CurrentDropArea: not null }
        && LevelUndroppableAreaQuery.PerformBasicTests(area, this, bounds);

    // The first of the sifted areas that a cast across the base at height y meets.
    private static LevelUndroppableArea? FirstAffectingUndroppableArea(List<ILevelConsumer> sifted, Bounds1D bounds, float y)
    {
        foreach (LevelUndroppableArea area in sifted)
        {
            if (LevelUndroppableAreaQuery.IsXBoundsTouching(area, bounds, y))
            {
                return area;
            }
        }

        return null;
    }
}

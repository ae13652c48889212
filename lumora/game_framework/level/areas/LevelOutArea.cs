/*
 * Tests whether an item touches this area and, if so, slides it sideways towards the closest floor
 * before dropping it. The cheap check of X ranges comes first, then the exact shape test on
 * refreshed transforms. True means the slide has started, not that it has ended.
 */
using System.Numerics;
using Engine.Tweening;

namespace Trov.Level;

/// <summary>A place where nothing may stay: a thing dropped there slides back over the nearest floor and falls.</summary>
public class LevelOutArea : LevelConsumerAreaBase
{
    public const float INSIDE_SHARE = 0.7f;
    public const float SLIDE_SECONDS = 0.3f;

    public bool TryAffect(LevelItem levelItem)
    {
        var itemBounds = levelItem.GetWorldXBounds();
        if (!GetWorldXBounds().Intersects(itemBounds) || levelItem.SceneObject == SceneObject || Transform.IsChildOf(levelItem.Transform)
            || MyCShape is not { } shape || levelItem.MyCShape is not { } itemShape)
        {
            return false;
        }

        shape.UpdateTransformDataIfNeeded(false);
        itemShape.UpdateTransformDataIfNeeded(false);
        if (!shape.IsTouching(itemShape))
        {
            return false;
        }

        var p = levelItem.Position2D;
        var width = itemBounds.GetSize();
        var floor = LevelFloorArea.GetClosesetFloor(p);
        // Without a floor or its shape the item's own position is used, so it drops where it is.
        var q = floor?.MyCShape?.cShapeModel?.GetClosesetPoint(p) ?? p;
        // Goes past the floor's closest point by 0.7 of the item's width: from X 10 with the point
        // at 8 and width 2, the target is 8 - 1.4 = 6.6.
        var targetX = p.X > q.X ? q.X - INSIDE_SHARE * width : p.X < q.X ? q.X + INSIDE_SHARE * width : q.X;
        var start = p;
        Tweens.Value(levelItem.SceneObject, start, new Vector2(targetX, p.Y), v => levelItem.Transform.Position = new Vector3(v, 0f), SLIDE_SECONDS)
            .OnDone(() => levelItem.PerformBasicDrop(false, true));
        return true;
    }
}

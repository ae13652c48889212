using System.Numerics;
using Engine;
using Engine.Tweening;
using Trov.Level;

namespace Trov.Avatars;

/// <summary>How a being takes a food or a drink to its mouth: what it eats shrinks into the mouth and is gone; what it drinks from falls back into the level.</summary>
public static class LevelBeingEating
{
    public const float TO_MOUTH_SECONDS = 0.3f;
    public const float EATEN_SCALE = 0.1f;
    public const int SORTING_ORDER_AT_MOUTH = 2;

    /// <summary>A drink holding a liquid begins to empty this long after it reached the mouth, and empties this fast.</summary>
    public const float EMPTY_AFTER_SECONDS = 0.55f;
    public const float EMPTYING_SECONDS = 0.5f;

    /// <summary>
    /// The mouth's world position: a toddler's or baby's mouth drop area, which sits where the mouth is drawn, else the
    /// skeleton's bone; false when there is neither.
    /// </summary>
    public static bool TryGetMouthPosition(LevelBeingBase being, string boneName, out Vector2 mouth)
    {
        if (being is LevelSmallAvatarBase { MouthDropArea: { } area } && area.IsAlive())
        {
            var position = area.Transform.Position;
            mouth = new Vector2(position.X, position.Y);
            return true;
        }

        mouth = Vector2.Zero;
        return being.GetSkeletonAnimation()?.Rig is { } rig && rig.TryGetBoneWorldPosition(boneName, out mouth);
    }

    /// <summary>Whether the item, let go where it is, covers the being's mouth.</summary>
    public static bool IsOverMouth(LevelBeingBase being, LevelItem item, string boneName)
    {
        if (!TryGetMouthPosition(being, boneName, out var mouth) || item.MyCShape is not { } shape)
        {
            return false;
        }

        shape.UpdateTransformDataIfNeeded(true);
        return shape.IsPointInsideShape(mouth) || item.IsLetGoAt(mouth, 0f);
    }

    /// <summary>The food goes under the being, to the mouth, shrinks and is destroyed with its restore data.</summary>
    public static void Eat(LevelBeingBase being, LevelItem food, string boneName)
    {
        TakeToMouth(being, food, boneName);
        if (TryGetMouthPosition(being, boneName, out var mouth))
        {
            food.SceneObject.GetOrAddComponent<LevelEatableItemHandler>()!.OnBeginEating(being.Transform, mouth);
        }

        var target = new Vector3(being.IsFlipped ? -EATEN_SCALE : EATEN_SCALE, EATEN_SCALE, EATEN_SCALE);
        Tweens.Scale(food.Transform, target, TO_MOUTH_SECONDS).OnDone(() =>
        {
            if (food.IsAlive())
            {
                LevelUtils.DestroyLevelItem(food, true);
            }
        });
    }

    /// <summary>The drink goes to the mouth, empties, and once <paramref name="drinking"/> ends, falls back into the level.</summary>
    public static void Drink(LevelBeingBase being, LevelItem drink, string boneName, Engine.Skeletal.TrackPlay? drinking)
    {
        TakeToMouth(being, drink, boneName);
        if (drink.GetComponent<ILevelFillable>() is { } fillable)
        {
            Tweens.Call(drink, EMPTY_AFTER_SECONDS, () => fillable.PlayEmptyingTween(EMPTYING_SECONDS));
        }

        if (drinking is null || drinking.IsDetached)
        {
            Release(drink);
            return;
        }

        drinking.Ended += _ => Release(drink);
        drinking.CycleDone += _ => Release(drink);
    }

    private static void TakeToMouth(LevelBeingBase being, LevelItem item, string boneName)
    {
        Tweens.Cancel(item.SceneObject);
        item.Transform.SetParent(being.Transform, keepWorldPose: true);
        item.SetSortingOrder(LevelItem.SortingOrderType.WithCharacterParent);
        item.Enabled = false;
        if (TryGetMouthPosition(being, boneName, out var mouth))
        {
            Tweens.Move(item.Transform, new Vector3(mouth, item.Transform.Position.Z), TO_MOUTH_SECONDS);
        }
    }

    private static void Release(LevelItem item)
    {
        if (!item.IsAlive() || item.Enabled)
        {
            return;
        }

        item.Enabled = true;
        item.PerformBasicDrop(false, true);
    }
}

/*
 * Answers the events of the thing's drags, landings and holders, subscribed in AwakeIfNeeded, and
 * turns them into changes of pose, water line, carrier tree and stay in the water. A drag first
 * cuts the thing from its carrier and makes sure InWaterRoutine runs; that routine may take it out
 * of the water before the drop, so OnEndDrag checks _waterArea again. The beginning of a landing
 * links the thing to a floating carrier or takes it out early, and the end decides whether it
 * stays. _isDropAreaRealesedItem carries a release by a drop area over to the next landing.
 */
using System.Numerics;
using Engine;
using Engine.Input;
using Trov.Avatars;

namespace Trov.Level.Water;

public partial class LevelWaterAreaItemHandler
{
    /// <summary>
    /// Each scale goes with the offset after it: the scale is the line's X scale for a dragged
    /// swimmer, and the offset times the skeleton's Y scale is its local X. At a skeleton scale of
    /// 0.5 a person's line sits at 0.5 * -1.47 = -0.735.
    /// </summary>
    public const float CHARACTER_LINE_SCALE_X = 2.16648f;
    public const float CHARACTER_LINE_OFFSET = -1.47f;
    public const float TODDLER_LINE_SCALE_X = 1.16648f;
    public const float TODDLER_LINE_OFFSET = -0.47f;
    public const float ANIMAL_LINE_SCALE_X = 1.7f;
    public const float ANIMAL_LINE_OFFSET = -0.2f;

    /// <summary>The pose of a swimming kind in water, swimming where the water allows it; none out of water or for other kinds.</summary>
    public static string? GetAnimalPoseInWater(LevelAnimal animal) =>
        animal.GetComponent<LevelWaterAreaItemHandler>() is { _waterArea: { } area } && animal.HasSwimmingAnimations()
            ? area.AllowCharacterSwimming ? ANIMAL_SWIMMING : ANIMAL_FLOATING
            : null;

    /// <summary>Picked up in the water: off its carrier; a being swims (or floats) while dragged, the water flat over it.</summary>
    private void OnBeginDrag(DragDropItemBase? dragged, PointerEvent e)
    {
        // A new drag cancels a pending release, so the next landing does not start the second fall
        // in OnEndLand.
        _isDropAreaRealesedItem = false;
        // Comes before the water check, so the link is cut even out of water; the things this one
        // carries stay below it.
        DetachFromCurrentItemHandlerParent();
        if (_waterArea is not { } area)
        {
            return;
        }

        // A running routine is left alone: a restart would gather the obstacles anew and lose its
        // tilt and drag timing.
        if (!IsInWaterRoutineRunning)
        {
            StartInWaterRoutine();
        }

        GetComponent<IHasDragBehaviorInsideWaterArea>()?.OnBeginDragWhileInWater(area, e);
        var swims = area.AllowCharacterSwimming;
        float scaleX;
        float offset;
        switch (_levelItem)
        {
            case LevelCharacter character:
                if (character.LockedCAHandler is null)
                {
                    character.Animator?.SetAnimation(swims ? CHARACTER_SWIMMING : CHARACTER_FLOATING, true, 0);
                }

                (scaleX, offset) = (CHARACTER_LINE_SCALE_X, CHARACTER_LINE_OFFSET);
                break;
            case LevelToddler toddler:
                if (toddler.LockedCAHandler is null)
                {
                    toddler.SetAnimation(swims ? TODDLER_SWIMMING : TODDLER_FLOATING, true, 0);
                }

                (scaleX, offset) = (TODDLER_LINE_SCALE_X, TODDLER_LINE_OFFSET);
                break;
            case LevelAnimal animal when animal.HasSwimmingAnimations():
                if (animal.LockedCAHandler is null)
                {
                    animal.SetAnimation(swims ? ANIMAL_SWIMMING : ANIMAL_FLOATING, true, 0);
                }

                (scaleX, offset) = (ANIMAL_LINE_SCALE_X, ANIMAL_LINE_OFFSET);
                break;
            // Anything without a swimming pose keeps its own line and curve during the drag.
            default:
                return;
        }

        if (!swims)
        {
            return;
        }

        if (_waterLine.IsAlive() && _levelItem is ILevelAnimatable { } being && being.GetSkeletonAnimation() is { } skeleton)
        {
            _waterLine!.SetAltScale(scaleX, 1f, 1f);
            // Y is kept because it holds the surface height; only X and Z are set here.
            var local = _waterLine.Transform.LocalPosition;
            _waterLine.Transform.LocalPosition = new Vector3(skeleton.Transform.LossyScale.Y * offset, local.Y, 0f);
        }

        // Written to the materials only; _curveMultiplier keeps the thing's own curve for
        // OnEndDrag to restore.
        SetCurveMultiplier(SWIMMING_CURVE);
    }

    /// <summary>
    /// Let go in the water: a person or toddler about to land on water floats again. Every kind, a swimming animal
    /// too, gets its own water curve and water line back.
    /// </summary>
    private void OnEndDrag(DragDropItemBase? dragged, PointerEvent e)
    {
        // Null when the thing was dragged out on the way; GetOutOfWater has then removed the line
        // and the keyword already.
        if (_waterArea is not { } area)
        {
            return;
        }

        GetComponent<IHasDragBehaviorInsideWaterArea>()?.OnEndDragWhileInWater(area, e);
        var landsOnWater = _levelItem?.CurrentCandidateDropArea is LevelWaterArea;
        switch (_levelItem)
        {
            case LevelCharacter character when landsOnWater && character.LockedCAHandler is null:
                if (character.Animator?.SetAnimation(CHARACTER_FLOATING, true, 0) is { } floating)
                {
                    floating.Blend = LANDING_POSE_MIX;
                }

                break;
            case LevelToddler toddler when landsOnWater && toddler.LockedCAHandler is null:
                if (toddler.SetAnimation(TODDLER_FLOATING, true, 0) is { } floatingToddler)
                {
                    floatingToddler.Blend = LANDING_POSE_MIX;
                }

                break;
        }

        // Undoes the shift and scale of the drag before SyncWaterLine decides whether the line
        // shows and at what height.
        if (_waterLine.IsAlive())
        {
            var local = _waterLine!.Transform.LocalPosition;
            _waterLine.Transform.LocalPosition = new Vector3(0f, local.Y, 0f);
            _waterLine.ReturnToCalculatedScale();
        }

        SyncWaterLine();
        SetCurveMultiplier(_curveMultiplier);
    }

    private void SetCurveMultiplier(float curve)
    {
        foreach (var material in _materials)
        {
            material.SetFloat(_waterCurveMultiplierID, curve);
        }
    }

    private void OnBeginDropCharacterOnResetArea(LevelAvatarRestAreaBase area) => OnBeginLandOnArea(area);

    private void OnBeginLand(LevelDropArea? area) => OnBeginLandOnArea(area);

    /// <summary>
    /// Shared by drop areas and rest areas. It handles only what must happen before the fall ends;
    /// whatever it leaves in the water is judged again in OnEndLand.
    /// </summary>
    private void OnBeginLandOnArea(LevelAreaBase? area)
    {
        if (area is null)
        {
            if (IsInWater && _waterArea!.GetParentWhileDragging() is not null)
            {
                GetOutOfWater();
            }

            return;
        }

        // Landing on something that does not lie under a water area: the thing leaves at once
        // instead of staying wet until the landing ends.
        if (IsInWater && _waterArea!.GetParentWhileDragging() is not null && Trov.Level.LevelEntityExtensionMethods.IsAlive(area.OwnerEntity)
            && area.SceneObject.GetComponentInParent<LevelWaterArea>() is null)
        {
            GetOutOfWater();
            return;
        }

        // Landing on a thing with its own handler: its water takes this one in too, and the tree
        // link makes both share one water height.
        if (area.OwnerEntity is LevelItem owner && owner.GetComponent<LevelWaterAreaItemHandler>() is { } carrier)
        {
            if (carrier._waterArea is { } carrierWater && _levelItem is { } item)
            {
                carrierWater.SetItemForWaterArea(item, true);
            }

            if (IsInWater)
            {
                SetItemHandlerParent(carrier);
                SyncWaterPosition();
            }
        }
    }

    /// <summary>Landed: on water, on a floating thing or deep in the water it stays in; anywhere else it leaves the water.</summary>
    private void OnEndLand(LevelDropArea? dropArea)
    {
        if (_levelItem is not { } item)
        {
            return;
        }

        // The flag is cleared before the new drop, so a landing that follows from it does not
        // start another one. The fall aims at the thing's own position on the area it has just
        // reached.
        if (_isDropAreaRealesedItem && dropArea is not null)
        {
            _isDropAreaRealesedItem = false;
            item.PerformBasicDrop(true, true);
            item.FallToPositionOnDropArea(dropArea, item.Position2D, item.Position2D.X, item.Position2D.Y, true);
        }

        if (IgnoreEndLandEvent)
        {
            return;
        }

        // A thing whose area belongs to an item stays in as well, since it rests on a carrier. The
        // last case needs both deep water and a water area above it in the hierarchy.
        if (dropArea is LevelWaterArea || dropArea?.OwnerEntity is LevelItem || (IsInDeepWater() && SceneObject.GetComponentInParent<LevelWaterArea>() is not null))
        {
            return;
        }

        GetOutOfWater();
    }

    /// <summary>
    /// A drop area letting go of its items ends the stay in the water now and leaves a mark for
    /// OnEndLand, which drops the item afresh.
    /// </summary>
    private void OnBeforeDetachFromParent(LevelItem item, Engine.Transform parent)
    {
        if (item.CurrentDropArea is { IsReleasingItems: true })
        {
            GetOutOfWater();
            _isDropAreaRealesedItem = true;
        }
    }

    /// <summary>
    /// Seen from the carrier: the dropped item joins its water and starts a fresh routine. The tree
    /// link is made from the item's side, in OnBeginLandOnArea.
    /// </summary>
    private void OnChildDropAreaItemBeginDrop(LevelDropArea dropArea, LevelItem item)
    {
        if (_waterArea is not { } area)
        {
            return;
        }

        var handler = area.SetItemForWaterArea(item, true);
        handler.StartInWaterRoutine();
        area.SyncLevelItemsHierarchy(item);
    }

    /// <summary>
    /// Seen from the held item: it joins the holder's water, then hangs below the holder in the
    /// tree and takes over its root's height.
    /// </summary>
    private void OnThisItemPlacedOnAvatar(LevelItem item, ILevelAvatar avatar, ItemOnAvatarType type)
    {
        if (avatar is not LevelItem holder || holder.GetComponent<LevelWaterAreaItemHandler>() is not { } carrier)
        {
            return;
        }

        if (carrier._waterArea is { } water)
        {
            water.SetItemForWaterArea(item, true);
        }

        if (IsInWater)
        {
            SetItemHandlerParent(carrier);
            SyncWaterPosition();
        }
    }

    /// <summary>
    /// The same link seen from the person who takes the item; out of water nothing is linked.
    /// </summary>
    private void OnPutOtherItemInCharacterBone(LevelItem item)
    {
        if (_waterArea is not { } area)
        {
            return;
        }

        var handler = area.SetItemForWaterArea(item, false);
        handler.SetItemHandlerParent(this);
        handler.SyncWaterPosition();
    }

    /// <summary>
    /// False means nothing was played. In water it answers true even when PlayFloatingTween sets no
    /// pose, as for a person who has a LockedCAHandler and no seat.
    /// </summary>
    private bool OverrideCharacterPlayProperIdleAnimation()
    {
        if (!IsInWater)
        {
            return false;
        }

        PlayFloatingTween(0f);
        return true;
    }
}

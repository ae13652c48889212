using System.Numerics;
using Engine;
using Engine.Skeletal;
using Engine.Tweening;
using Trov.ContextualAnimation;
using Trov.Level;

namespace Trov.Avatars;

/// <summary>Resting: sitting on a seat and lying down on a bed, and where the person's root goes on each.</summary>
public sealed partial class LevelCharacterInteractionHandler
{
    public const float SIT_RADIUS = 0.5f;
    public const float REST_TWEEN = 0.3f;

    public bool TrySitOn(LevelSitArea area)
    {
        if (_character.LockedCAHandler is { } locked && !locked.CanSitWhileLocked())
        {
            return false;
        }

        if (IsRefusedAsDynamicSpawn(area) || !area.IsAvailableForAvatar() || area.Transform.IsChildOf(_character.Transform) || !area.CanConsumeItem(_character) ||
            !(IsLetGoOnSeat(area) || _sitArea.IsLevelRestAreaTouchingAreaVisibleToUser(area)))
        {
            return false;
        }

        SitOn(area, area.ShouldForceSnap);
        return true;
    }

    // The finger is what a child aims with: a person carried by the head and let go with the finger on the seat hangs
    // below it, hips far under the seat, and still means to sit there.
    private bool IsLetGoOnSeat(LevelSitArea area)
    {
        if (_character.FingerReleasePoint is not { } finger || area.MyCShape is not { } seat)
        {
            return false;
        }

        seat.UpdateTransformDataIfNeeded(true);
        return seat.IsPointInsideShape(finger);
    }

    // A person spawned during play never rests on a place carried by another being: it would travel with it.
    // One brought in during play never rides along to another level, nor sits on someone held.
    private bool IsRefusedAsDynamicSpawn(LevelAvatarRestAreaBase area) =>
        _character.IsDynamicSpawn && (area.SceneObject.GetComponentInParent<ICrossLevelsDrop>(includeInactive: true) is not null
            || (area.SceneObject.GetComponentInParent<ILevelAvatar>(includeInactive: true) is { } carrier && carrier != _character));

    public void SitOn(LevelSitArea area, bool snap)
    {
        area.OnAvatarBeginDrop(_character);
        _character.CallOnBeginDropOnRestAreaAction(area);
        if (area.PreventItemsHolding)
        {
            FreeHands();
        }

        if (area.IsTwoDirections)
        {
            _character.SetFlipped(_character.IsFlipped != (area.Transform.LossyScale.X < 0f), true);
        }
        else
        {
            _character.SetFlipped(area.Transform.LossyScale.X < 0f, false);
        }

        if (CurrentBehaviorItem is { RequireStanding: true })
        {
            ReleaseCurrentBehaviorItemIfExists();
        }

        _character.Transform.SetParent(area.Transform, keepWorldPose: true);
        var position = SeatPoint(area, SpineType.Character, _character.MyCharacterSizeType) ?? GetSitPosition(_character.MyCharacterSizeType);
        var local = new Vector3(_character.IsFlipped ? -position.X : position.X, position.Y, 0f);
        MoveTo(local, snap, rotate: false);
        area.OnAvatarEndDrop(_character);
        _character.CallOnEndDropOnRestAreaAction(area);
        _character.CurrentRestArea = area;

        TrackPlay? entry = null;
        if (_character.LockedCAHandler is null)
        {
            entry = _character.Animator?.SetAnimation(LevelCharacterAnimations.Sit_On_Chair_Idle, true, 0);
        }
        else if (_character.LockedCAHandler.CanSitWhileLocked())
        {
            entry = _skeletonAnimation.Tracks?.Play(LevelCAHandlerBase.SPECIAL_TRACK, LevelCharacterAnimations.Forced_To_Sit, true);
        }

        if (snap && entry is not null)
        {
            entry.Blend = 0f;
        }
    }

    public bool TrySleepOn(LevelSleepArea area)
    {
        if (_character.LockedCAHandler is not null || IsRefusedAsDynamicSpawn(area) || !area.IsAvailableForAvatar() || area.GetAvailablePlace(null) is null ||
            area.Transform.IsChildOf(_character.Transform) || !area.CanConsumeItem(_character) || !_sitArea.IsLevelRestAreaTouchingAreaVisibleToUser(area))
        {
            return false;
        }

        SleepOn(area, area.ShouldForceSnap, null);
        return true;
    }

    public void SleepOn(LevelSleepArea area, bool snap, string? placeGuid)
    {
        if (area.GetAvailablePlace(placeGuid) is not { } place)
        {
            return;
        }

        area.OnAvatarBeginDrop(_character);
        _character.CallOnBeginDropOnRestAreaAction(area);
        if (area.PreventItemsHolding)
        {
            FreeHands();
        }

        _character.SetFlipped(area.Transform.LossyScale.X < 0f, false);
        ReleaseCurrentBehaviorItemIfExists();
        _character.Transform.SetParent(place, keepWorldPose: true);
        var position = GetSleepPosition(_character.MyCharacterSizeType);
        MoveTo(new Vector3(_character.IsFlipped ? -position.X : position.X, position.Y, 0f), snap, rotate: true);
        _character.CurrentRestArea = area;
        if (snap)
        {
            var entry = _character.Animator?.SetAnimation(LevelCharacterAnimations.CA_Bed_Lay_Down_In_Bed_Left_Side_Sleeping, true, 0);
            if (entry is not null)
            {
                entry.Blend = 0f;
            }

            FinishLyingDown(area, place);
            return;
        }

        var lieDown = _character.Animator?.SetAnimation(LevelCharacterAnimations.Lay_Down_In_Bed_Left_Side, false, 0);
        _character.Animator?.AddAnimation(LevelCharacterAnimations.CA_Bed_Lay_Down_In_Bed_Left_Side_Sleeping, true, 0);
        if (lieDown is null || lieDown.IsDetached)
        {
            FinishLyingDown(area, place);
            return;
        }

        lieDown.CycleDone += _ =>
        {
            if (area.IsAlive() && !_character.IsDestroyed)
            {
                FinishLyingDown(area, place);
            }
        };
    }

    /// <summary>
    /// Where a person's root goes on a seat. Our people sit facing the player with the body over the root in every
    /// sitting pose, so the root goes over the seat's middle, lowered by size.
    /// </summary>
    /// <summary>The seat's own point for the species and size, when the seat keeps a table of them and it lists that one.</summary>
    public static Vector2? SeatPoint(LevelSitArea seat, SpineType spineType, AvatarSizeType size) =>
        seat.GetComponent<LevelPositionPerSpineTypeSitAreaHandler>() is { } points && points.TryGetPosition(spineType, size, out var point) ? point : null;

    public static Vector2 GetSitPosition(AvatarSizeType size) => size switch
    {
        AvatarSizeType.Big => new Vector2(0f, -0.9621127f),
        AvatarSizeType.Medium => new Vector2(0f, -0.6f),
        AvatarSizeType.Small => new Vector2(0f, -0.55f),
        _ => LogNoSize(size),
    };

    public static Vector2 GetSleepPosition(AvatarSizeType size) => size switch
    {
        AvatarSizeType.Big => Vector2.Zero,
        AvatarSizeType.Medium => new Vector2(1.177f, 0f),
        AvatarSizeType.Small => new Vector2(1.681f, 0f),
        _ => LogNoSize(size),
    };

    private static Vector2 LogNoSize(AvatarSizeType size)
    {
        Log.Error($"No case found for {size}");
        return Vector2.Zero;
    }

    private void FinishLyingDown(LevelSleepArea area, Transform place)
    {
        _character.AddCAHandlersAndUpdateGame(place.SceneObject);
        area.OnAvatarEndDrop(_character);
        _character.CallOnEndDropOnRestAreaAction(area);
    }

    private void MoveTo(Vector3 local, bool snap, bool rotate)
    {
        // The drop's grow-back tween goes with the others: the person takes its own size at once.
        var transform = _character.Transform;
        Tweens.Cancel(_character.SceneObject);
        transform.LocalScale = _character.GetDefaultScaleForCurrentFlipState();
        if (snap)
        {
            transform.LocalPosition = local;
            if (rotate)
            {
                transform.LocalRotation = Quaternion.Identity;
            }

            return;
        }

        Tweens.MoveLocal(transform, local, REST_TWEEN);
        if (rotate)
        {
            Tweens.RotateZ(transform, 0f, REST_TWEEN);
        }
    }
}

using System.Numerics;
using Engine;
using Engine.Skeletal;
using Trov.Level;

namespace Trov.Avatars;

/// <summary>
/// Which animation a person's skeleton plays on which track: track 0 the body, track 1 an overlay, track 2 a forced
/// pose. It picks the idle that fits the person's state and turns a drag into lifting, walking and standing.
/// </summary>
public sealed class LevelCharacterAnimator
{
    public const float WALK_SPEED = 0.06f;
    public const float STAND_SPEED = 0.006f;
    public const float HIGH_FALL = 4f;
    public const int DRAGGING_SORTING_ORDER = 50;
    private const float OVERLAY_MIX = 0.2f;
    private const float SIDEWAYS_LIMIT = 3f;
    private const string EMPTY_ANIMATION = "<empty>";

    private readonly RigPlayer _skeletonAnimation;
    private readonly LevelCharacter _character;
    private MovementType _movementType;
    private bool _forceNormalDragging;
    private bool _canForceNormalDragging = true;
    private Vector2 _positionOnBeginDrag;
    private Vector2? _lastMovementPosition;

    public LevelCharacterAnimator(LevelCharacter character, RigPlayer skeletonAnimation)
    {
        _character = character;
        _skeletonAnimation = skeletonAnimation;
    }

    public enum MovementType
    {
        None = 0,
        Stand = 1,
        Walk = 2,
        Run = 3,
    }

    public MovementType GetMovementType() => _movementType;

    public string? GetCurrentAnimationName(int track) => _skeletonAnimation.Tracks?.CurrentAnimationName(track);

    public TrackPlay? SetAnimation(string? animationName, bool loop, int track) => SetAddAnimationInternal(animationName, loop, track, queue: false);

    public TrackPlay? AddAnimation(string? animationName, bool loop, int track) => SetAddAnimationInternal(animationName, loop, track, queue: true);

    public void SetEmtyAnimation(int track, float mix) => _skeletonAnimation.Tracks?.FadeOut(track, mix);

    public TrackPlay? PlayStandIdleAnimation() => SetAnimation(LevelCharacterAnimations.Idle_Stand_1, true, 0);

    public void PlayProperIdleAnimation()
    {
        var name = _character.LockedCAHandler?.GetLockedAnimationName() is { Length: > 0 } locked ? locked
            : _character.CurrentRestArea switch
            {
                LevelSitArea => LevelCharacterAnimations.Sit_On_Chair_Idle,
                LevelSleepArea => LevelCharacterAnimations.CA_Bed_Lay_Down_In_Bed_Left_Side_Sleeping,
                _ => LevelCharacterAnimations.Idle_Stand_1,
            };
        SetAnimation(name, true, 0);
    }

    public TrackPlay? PlayAnimationAndReturnToProperIdle(string animationName, int track)
    {
        var entry = SetAnimation(animationName, false, track);
        if (entry is not null && !entry.IsDetached)
        {
            entry.CycleDone += _ => PlayProperIdleAnimation();
        }

        return entry;
    }

    public bool IsLastFallHigh() => _character.LastFallDistance > HIGH_FALL;

    public bool ShouldPlayFallHighAnimation() => _character.LockedCAHandler is null && IsLastFallHigh();

    public void OnBeginMovement()
    {
        _canForceNormalDragging = true;
        _positionOnBeginDrag = _character.Position2D;
        if (_character.LockedCAHandler?.GetLockedAnimationName() is { Length: > 0 } locked)
        {
            SetAnimation(locked, true, 0);
            return;
        }

        var lift = SetAnimation(LevelCharacterAnimations.Lift_Idle, true, 0);
        if (lift is not null)
        {
            lift.Blend = 0f;
        }
    }

    /// <summary>One position sync of the drag: over a floor the person stands or walks by its speed; elsewhere it hangs.</summary>
    public void OnMovement(float deltaSeconds)
    {
        if (_forceNormalDragging)
        {
            return;
        }

        var position = _character.Position2D;
        if (!IsOverFloor(position))
        {
            if (_movementType != MovementType.None)
            {
                Lift();
            }

            return;
        }

        if (_lastMovementPosition is not { } last)
        {
            _lastMovementPosition = position;
            return;
        }

        var d = position - last;
        _lastMovementPosition = position;
        if (_canForceNormalDragging)
        {
            if (MathF.Abs(position.X - _positionOnBeginDrag.X) > SIDEWAYS_LIMIT)
            {
                _canForceNormalDragging = false;
            }
            else if (MathF.Abs(d.X) < 0.1f && MathF.Abs(d.Y) > 0.05f)
            {
                _forceNormalDragging = true;
                Lift();
                return;
            }
        }

        var speed = deltaSeconds > 0f ? d.Length() / deltaSeconds : 0f;
        var next = _movementType switch
        {
            MovementType.Walk => speed < STAND_SPEED ? MovementType.Stand : MovementType.Walk,
            MovementType.Stand => speed > WALK_SPEED ? MovementType.Walk : MovementType.Stand,
            _ => MovementType.Stand,
        };
        if (next == _movementType)
        {
            return;
        }

        _character.SetSortingOrder(LevelItem.SortingOrderType.Default);
        SetAnimation(next == MovementType.Walk ? LevelCharacterAnimations.Movement_Cycles_Walk : LevelCharacterAnimations.Idle_Stand_1, true, 0);
        _movementType = next;
    }

    public void OnEndMovement()
    {
        _movementType = MovementType.None;
        _forceNormalDragging = false;
        _lastMovementPosition = null;
        SetEmtyAnimation(1, 0f);
        if (_character.LockedCAHandler is null && ShouldPlayFallHighAnimation())
        {
            SetAnimation(LevelCharacterAnimations.Lift_HighDrop, false, 0);
        }
    }

    /// <summary>After the land tween: a high fall lands sitting, any other lands standing; then the stand idle.</summary>
    public void OnEndLand(LevelDropArea? dropArea)
    {
        if (dropArea is not null && dropArea.OverrideAvatarEndDropAnimation(_character))
        {
            return;
        }

        if (IsLastFallHigh())
        {
            var land = SetAnimation(LevelCharacterAnimations.Lift_End_Sit, false, 0);
            if (land is not null)
            {
                land.Blend = 0f;
            }
        }
        else if (_character.LockedCAHandler is null)
        {
            SetAnimation(LevelCharacterAnimations.Lift_End_Stand, false, 0);
        }
        else
        {
            return;
        }

        AddAnimation(LevelCharacterAnimations.Idle_Stand_1, true, 0);
    }

    private void Lift()
    {
        _character.SetSortingOrder(LevelItem.SortingOrderType.Dragging);
        if (_character.LockedCAHandler is null)
        {
            SetAnimation(LevelCharacterAnimations.Lift_Idle, true, 0);
        }
        else
        {
            SetEmtyAnimation(1, OVERLAY_MIX);
        }

        _movementType = MovementType.None;
        _lastMovementPosition = null;
    }

    private static bool IsOverFloor(Vector2 position) =>
        LevelFloorArea.FloorList.Any(floor => floor.IsAlive() && floor.MyCShape?.IsPointInsideShape(position) == true);

    private TrackPlay? SetAddAnimationInternal(string? animationName, bool loop, int track, bool queue)
    {
        if (string.IsNullOrEmpty(animationName))
        {
            Log.Error("animationName is null or empty!", _character);
            return null;
        }

        if (_skeletonAnimation.Tracks is not { } tracks || _skeletonAnimation.Data?.HasAnimation(animationName) != true)
        {
            Log.Error($"No animation found for animationName[{animationName}]", _character);
            return TrackPlay.Detached(animationName);
        }

        if (track == 0)
        {
            tracks.FadeOut(1, 0f);
        }
        else if (!queue && GetCurrentAnimationName(0) is null or EMPTY_ANIMATION)
        {
            PlayProperIdleAnimation();
        }

        _character.PDAnimationName = null;
        return queue ? tracks.Queue(track, animationName, loop, 0f) : AvatarSpineAnimationsManager.SetAnimation(_skeletonAnimation, track, animationName, loop, SpineType.Character);
    }
}

using System.Collections;
using System.Numerics;
using Engine;
using Engine.Input;
using Engine.Tweening;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Game.Level;
using Trov.Multiplayer;
using Trov.PersistentData;

namespace Trov.Level;

/// <summary>
/// A ride (skateboard, skates, toddler car) that carries one rider and goes down ramps and along rails: landed on a
/// ramp's start area it offers its rider the ramp's animations, then slides frame by frame along the ramp, hands over
/// to the next ramp of a chain and ends standing, jumping onto the landing area or falling. Nothing is saved: after a
/// load everything follows from where the ride and its rider lie.
/// </summary>
public class LevelSkateboardItemHandlerBase : Component, ILevelSpawnDuringGameplay, IMultiplayer_PrepareForDrag
{
    public const float RAMP_ENTERING_DURATION = 0.1f;
    public const float RAMP_EXITING_DURATION = 0.2f;
    public const float MAX_ANGLE_TO_KICK_ANIMATION = 8f;
    public const float MAX_ANGLE_TO_ENABLE_DROP_AREA = 10f;
    public const int RAMP_ANGLE_TO_CHANGE_ANIMATION = 10;
    public const float RAMP_START_ENTERING_DURATION = 0.3f;
    public const float RAIL_END_WAIT = 0.3f;
    public const float NEXT_RAIL_ENTERING_DURATION = 0.6f;
    public const string NO_LEVEL_ITEM = "No LevelItem Found";
    public const string NO_MENU = "No LevelContextualAnimationMenu Found";

    public bool _isSitArea;
    public LevelSitArea? _sitArea;
    public LevelDropArea? _skateboardDropArea;
    public LevelSkateboardAnimationItemHandlerBase? _skateboardAnimationItemHandler;
    public float _holdingOffset;

    protected LevelItem? _levelItem;
    protected ILevelAvatar? _currentCharacter;
    protected LevelContextualAnimationMenu? _menu;

    private bool _isInRampArea;
    private bool _isInRampDropArea;
    private LevelRamp? _currentRamp;
    private LevelRamp.RampType _currentRampDropAreaType;
    private bool _isStartedFalling;
    private bool _isSetUp;

    // Made once per ride, not once per slide: a ride is sent down a ramp over and over.
    private string? _unsavedRiderGuid;
    private LevelRamp.ChangeDiractionAction? _onChangeDirection;

    public LevelDropArea? SkateboardDropArea => _skateboardDropArea;

    public LevelSkateboardAnimationItemHandlerBase? SkateboardAnimationItemHandler => _skateboardAnimationItemHandler;

    public float HoldingOffset => _holdingOffset;

    public LevelItem? LevelItem => _levelItem;

    public bool IsInRampArea
    {
        get => _isInRampArea;
        set => _isInRampArea = value;
    }

    public bool IsInRampDropArea => _isInRampDropArea;

    public LevelRamp? CurrentRamp
    {
        get => _currentRamp;
        set => _currentRamp = value;
    }

    public ILevelAvatar? CurrentCharacter
    {
        get => _currentCharacter;
        set => _currentCharacter = value;
    }

    public LevelRamp.RampType CurrentRampDropAreaType => _currentRampDropAreaType;

    public bool IsDoingTrick { get; set; }

    /// <summary>The seat's own object, where the start-area handlers go.</summary>
    protected SceneObject? SeatObject => _isSitArea ? _sitArea?.SceneObject : _skateboardDropArea?.SceneObject;

    /// <summary>What a landing area is: a start area tagged for rides, with a ramp beside or below it.</summary>
    public static LevelRamp.RampType GetRampTypeIfExist(LevelDropArea? dropArea)
    {
        if (dropArea is null || dropArea.GetComponent<LevelTagHandler>() is not { } tags
            || !LevelTagUtils.PerformTest(LevelTagTestType.Contain, LevelTagType.Skateboard, tags.Tags))
        {
            return LevelRamp.RampType.None;
        }

        return FindRampOfStartArea(dropArea) is { } ramp ? ramp.Type : LevelRamp.RampType.None;
    }

    /// <summary>The first ramp beside a start area or below it: on the area's parent object or anywhere under it.</summary>
    public static LevelRamp? FindRampOfStartArea(LevelDropArea? dropArea)
    {
        var root = dropArea?.Transform.Parent?.SceneObject ?? dropArea?.SceneObject;
        return root?.GetComponentInChildren<LevelRamp>(includeInactive: true);
    }

    public void OnSpawnDuringGameplay() => EnsureOnReadyPostLoad();

    public void Multiplayer_PrepareForDrag() => RemoveRampDropAreaCA();

    /// <summary>Starts the route that fits <see cref="CurrentRamp"/>; the start-area handler has set the ramp.</summary>
    public void StartRoute()
    {
        if (_currentRamp is null)
        {
            return;
        }

        StartRoutine(_currentRamp.Type == LevelRamp.RampType.Ramp ? RampRoute() : RailRoute());
    }

    /// <summary>Slides on from where the ride is, on <see cref="CurrentRamp"/>.</summary>
    public void StartSlide()
    {
        if (_currentRamp is not null)
        {
            StartRoutine(Slide());
        }
    }

    /// <summary>Turns and moves the ride onto the ramp's point nearest to <paramref name="position"/>.</summary>
    public IEnumerator EnterRamp(Vector2 position, float enteringTime)
    {
        if (_currentRamp is null)
        {
            yield break;
        }

        _currentRamp.GetAngleAndClosestPointOfRamp(position, out var angle, out var point);
        Tweens.RotateZ(Transform, angle, enteringTime);
        Tweens.Move(Transform, new Vector3(point + new Vector2(0f, _holdingOffset), Transform.Position.Z), enteringTime);
        yield return new Engine.Routines.WaitSeconds(enteringTime);
    }

    /// <summary>Leaves any route at once; the ride turns upright again.</summary>
    public void ExitFromRamp(bool isStopSound, bool detachFromParent)
    {
        _isInRampArea = false;
        _currentRamp = null;
        StopAllRoutines();
        if (detachFromParent)
        {
            _levelItem?.DetachFromParentIfExists(true);
        }

        EnableSeat(true);
        Tweens.Cancel(SceneObject);
        Tweens.RotateZ(Transform, 0f, RAMP_EXITING_DURATION);
        if (isStopSound)
        {
            _skateboardAnimationItemHandler?.PlaySuitableSound(SkatingMode.None);
        }

        // Off the ramp's end and in nobody's hand, the ride falls onto what is below rather than hang in the air.
        if (detachFromParent && _levelItem is { IsDragging: false } item && item.IsAlive())
        {
            item.PerformBasicDrop(false, false);
        }
    }

    /// <summary>Takes the ride off the start area it stands on, so it can go down the ramp.</summary>
    public void ExitFromRampDropAreaIfNeeded()
    {
        if (_levelItem is null)
        {
            return;
        }

        _levelItem.ReleaseCurrentDropAreaIfExists();
        _levelItem.DetachFromParentIfExists(true);
        _currentRampDropAreaType = LevelRamp.RampType.None;
        _isInRampDropArea = false;
        _levelItem.IsMoving = true;
    }

    public void StartFallingFromRamp() => _isStartedFalling = true;

    public void FallFromRamp()
    {
        // A board caught into a hand while the fall was pending stays in that hand.
        ExitFromRamp(false, _levelItem?.InAvatar is null);
        _isStartedFalling = false;
    }

    public void ShowCAMenu() => _menu?.ForcePanel(false);

    public void HideCAMenu() => _menu?.ForcePanel(true);

    /// <summary>The rider jumps off the ramp's end onto its landing area; the ride stays where the ramp ended.</summary>
    public virtual void JumpOnLandArea(LevelItem avatar)
    {
        var landing = _currentRamp?.LandingArea as LevelDropArea;
        avatar.DetachFromParentIfExists(true);
        if (landing is not null)
        {
            avatar.FallOnDropArea(landing, null);
        }

        ExitFromRamp(true, false);
    }

    /// <summary>
    /// The ride itself jumps onto the landing area, rider and all. It leaves the ramp first: leaving cancels the ride's
    /// tweens, which would cut its own fall short and leave it hanging at the ramp's end.
    /// </summary>
    protected void JumpWithRiderOnLandArea()
    {
        if (_levelItem is not { } ride)
        {
            return;
        }

        var landing = _currentRamp?.LandingArea as LevelDropArea;
        ExitFromRamp(true, false);
        ride.DetachFromParentIfExists(true);
        if (landing is not null)
        {
            ride.FallOnDropArea(landing, null);
        }
    }

    public virtual void AddRampDropAreaCA()
    {
    }

    public virtual void AddRailDropAreaCA()
    {
    }

    public virtual void RemoveRampDropAreaCA()
    {
    }

    /// <summary>Finds the rider that lies on the seat and offers a start area's handler again.</summary>
    public virtual void EnsureOnReadyPostLoad()
    {
        if (_levelItem is null)
        {
            return;
        }

        var candidate = _isSitArea
            ? _sitArea?.SceneObject.GetComponentsInChildren<ILevelCanRest>(includeInactive: true).FirstOrDefault(a => a.CurrentRestArea == _sitArea)?.GetLevelItem()
            : _skateboardDropArea?.GetFirstChildItem();
        if (candidate is ILevelAvatar avatar)
        {
            SetRider(avatar);
        }

        OnEndLand(_levelItem.CurrentDropArea);
    }

    protected override void OnCreate()
    {
        _levelItem = GetComponent<LevelItem>();
        if (_levelItem is null)
        {
            TrovUtils.LogErrorWithInfo(NO_LEVEL_ITEM, this);
            return;
        }

        _isSetUp = true;
        LevelManager.OnPostInitAction += OnLevelPostInit;
        _levelItem.OnEndLandAction += OnEndLand;
        _levelItem.OnBeforeDetachFromParentAction += OnBeforeDetachFromParent;
        _levelItem.OnBeginDragAction += ExitFromRampDropAreaOnDrag;
        if (_isSitArea && _sitArea is not null)
        {
            _sitArea.OnAvatarEndDropAction += OnAvatarEndDrop;
            _sitArea.OnAvatarPickUpAction += OnAvatarPickUp;
        }
        else if (_skateboardDropArea is not null)
        {
            _skateboardDropArea.OnItemEndDropAction += OnItemEndDrop;
            _skateboardDropArea.OnItemPickUpAction += OnItemPickUp;
        }

        _menu = LevelContextualAnimationMenu.Instance;
        if (_menu is null)
        {
            TrovUtils.LogWithInfo(NO_MENU, this);
        }
    }

    protected override void OnDestroy()
    {
        if (!_isSetUp)
        {
            return;
        }

        LevelManager.OnPostInitAction -= OnLevelPostInit;
        if (_levelItem.IsAlive())
        {
            _levelItem!.OnEndLandAction -= OnEndLand;
            _levelItem.OnBeforeDetachFromParentAction -= OnBeforeDetachFromParent;
            _levelItem.OnBeginDragAction -= ExitFromRampDropAreaOnDrag;
        }

        if (_sitArea.IsAlive())
        {
            _sitArea!.OnAvatarEndDropAction -= OnAvatarEndDrop;
            _sitArea.OnAvatarPickUpAction -= OnAvatarPickUp;
        }

        if (_skateboardDropArea.IsAlive())
        {
            _skateboardDropArea!.OnItemEndDropAction -= OnItemEndDrop;
            _skateboardDropArea.OnItemPickUpAction -= OnItemPickUp;
        }
    }

    /// <summary>The rider leaves the seat: the start-area handler goes and the rider is forgotten here.</summary>
    protected virtual void OnItemPickUp(LevelItem item)
    {
        RemoveRampDropAreaCA();
        _currentCharacter = null;
    }

    protected void SetRider(ILevelAvatar? avatar)
    {
        _currentCharacter = avatar;
        if (_skateboardAnimationItemHandler is not null)
        {
            _skateboardAnimationItemHandler.CurrentCharacter = avatar;
        }
    }

    private void OnLevelPostInit() => EnsureOnReadyPostLoad();

    private void OnEndLand(LevelDropArea? dropArea)
    {
        _currentRampDropAreaType = GetRampTypeIfExist(dropArea);
        if (_currentRampDropAreaType == LevelRamp.RampType.None)
        {
            return;
        }

        _isInRampDropArea = true;
        if (_currentCharacter is null)
        {
            return;
        }

        AddStartAreaHandler();
        _skateboardAnimationItemHandler?.PlaySuitableSound(SkatingMode.None);
    }

    private void AddStartAreaHandler()
    {
        switch (_currentRampDropAreaType)
        {
            case LevelRamp.RampType.Ramp:
                AddRampDropAreaCA();
                break;
            case LevelRamp.RampType.Rail:
                AddRailDropAreaCA();
                break;
        }
    }

    private void OnItemEndDrop(LevelItem item)
    {
        if (item is not ILevelAvatar avatar)
        {
            return;
        }

        SetRider(avatar);
        AddStartAreaHandler();
    }

    private void OnAvatarEndDrop(ILevelCanRest avatar)
    {
        if (avatar is LevelItem item)
        {
            OnItemEndDrop(item);
        }
    }

    private void OnAvatarPickUp(ILevelCanRest avatar)
    {
        if (avatar is LevelItem item)
        {
            OnItemPickUp(item);
        }
    }

    private void OnBeforeDetachFromParent(LevelItem item, Transform parent)
    {
        _currentRampDropAreaType = LevelRamp.RampType.None;
        _isInRampDropArea = false;
    }

    private void ExitFromRampDropAreaOnDrag(DragDropItemBase item, PointerEvent e) => RemoveRampDropAreaCA();

    private void EnableSeat(bool isOn)
    {
        if (_isSitArea)
        {
            if (_sitArea is not null)
            {
                _sitArea.Enabled = isOn;
            }
        }
        else if (_skateboardDropArea is not null)
        {
            _skateboardDropArea.Enabled = isOn;
        }
    }

    private IEnumerator RampRoute()
    {
        RemoveRampDropAreaCA();
        ExitFromRampDropAreaIfNeeded();
        yield return null;
        yield return EnterRamp(Position2D, RAMP_START_ENTERING_DURATION);
        _skateboardAnimationItemHandler?.PlaySuitableIdle(SkatingMode.Low_Sliding, false);
        yield return Slide();
    }

    private IEnumerator RailRoute()
    {
        RemoveRampDropAreaCA();
        ExitFromRampDropAreaIfNeeded();
        yield return EnterRamp(Position2D, RAMP_ENTERING_DURATION);
        _skateboardAnimationItemHandler?.PlaySuitableIdle(SkatingMode.Railing, true);
        yield return Slide();
    }

    private Vector2 Position2D => new(Transform.Position.X, Transform.Position.Y);

    private IEnumerator Slide()
    {
        var ramp = _currentRamp;
        if (ramp is null || _levelItem is null)
        {
            yield break;
        }

        ShowCAMenu();
        _levelItem.SetSortingOrder(LevelItem.SortingOrderType.Default);
        Transform.SetParent(ramp.Transform, true);
        var guid = GetComponent<PDSceneObject>()?.SceneGuid;
        var riderGuid = string.IsNullOrEmpty(guid) ? _unsavedRiderGuid ??= $"{nameof(LevelSkateboardItemHandlerBase)}_{InstanceId}" : guid;
        var isStarted = ramp.StartFalling(riderGuid, Position2D, out var angle, out var point, _onChangeDirection ??= OnChangeDirectionOfSlide);
        var hasPoint = isStarted;
        if (hasPoint && ramp.Type == LevelRamp.RampType.Ramp)
        {
            var start = angle < MAX_ANGLE_TO_KICK_ANIMATION ? SkatingMode.Kicking : angle < RAMP_ANGLE_TO_CHANGE_ANIMATION ? SkatingMode.Sliding : SkatingMode.Low_Sliding;
            _skateboardAnimationItemHandler?.PlaySuitableIdle(start, false);
        }

        // The ramp's record of this rider, kept for the slide: a step then looks nothing up by the rider's name.
        ramp.TryGetRiderData(riderGuid, out var record);
        hasPoint &= record is not null;
        var previousAngle = angle;
        while (hasPoint)
        {
            var isRamp = ramp.Type == LevelRamp.RampType.Ramp;
            if (isRamp && !IsDoingTrick)
            {
                ChangeMoveAnimationIfNeeded(angle, previousAngle);
            }

            previousAngle = angle;
            PlaceOnRamp(point, angle, isRamp);
            yield return null;
            hasPoint = ramp.GetNextPointWhileFalling(record!, point, out angle, out point);
            if (!_isSitArea && _skateboardDropArea is not null)
            {
                _skateboardDropArea.Enabled = MathF.Abs(angle) < MAX_ANGLE_TO_ENABLE_DROP_AREA;
            }
        }

        Tweens.Cancel(SceneObject);
        _levelItem.SetSortingOrder(LevelItem.SortingOrderType.Default);
        if (_isStartedFalling)
        {
            ExitFromRamp(true, true);
            yield break;
        }

        if (ramp.NextRamp is { } next && _currentCharacter is not null)
        {
            _currentRamp = next;
            if (next.Type == LevelRamp.RampType.Rail)
            {
                _skateboardAnimationItemHandler?.PlayRailAnimation(true);
                HideCAMenu();
                yield return EnterRamp(Position2D, NEXT_RAIL_ENTERING_DURATION);
            }
            else
            {
                yield return EnterRamp(Position2D, RAMP_ENTERING_DURATION);
            }

            _skateboardAnimationItemHandler?.PlaySuitableIdle(next.Type == LevelRamp.RampType.Ramp ? SkatingMode.Sliding : SkatingMode.Railing, false);
            yield return Slide();
            yield break;
        }

        if (_currentCharacter is not null && ramp.Type == LevelRamp.RampType.Rail)
        {
            _skateboardAnimationItemHandler?.PlayRailAnimation(false);
            yield return new Engine.Routines.WaitSeconds(RAIL_END_WAIT);
        }

        _skateboardAnimationItemHandler?.PlaySuitableIdle(SkatingMode.Standing, false);
        if (isStarted && ramp.NextRamp is null && ramp.LandingArea is LevelDropArea && _currentCharacter is LevelItem rider)
        {
            JumpOnLandArea(rider);
            yield break;
        }

        ExitFromRamp(true, true);
    }

    // The ride stands on the point, tilted with the ramp (a rail leaves its tilt alone); one write of the transform,
    // so the rider and everything else carried is told of one change, not of a turn and then a move.
    private void PlaceOnRamp(Vector2 point, float angle, bool tilt)
    {
        var world = new Vector3(point + new Vector2(0f, _holdingOffset), Transform.Position.Z);
        if (!tilt)
        {
            Transform.Position = world;
            return;
        }

        var local = Transform.Parent is { } parent ? Vector3.Transform(world, parent.WorldToLocal) : world;
        Transform.SetLocalPositionAndRotation(local, EulerAngles.ToQuaternion(new Vector3(0f, 0f, angle)));
    }

    /// <summary>Kicking below 8 degrees, sliding above, crouching above 10; only a crossing changes the animation.</summary>
    private void ChangeMoveAnimationIfNeeded(float angle, float previousAngle)
    {
        if (GetMoveAnimationChange(angle, previousAngle) is { } mode)
        {
            _skateboardAnimationItemHandler?.PlaySuitableIdle(mode, false);
        }
    }

    /// <summary>The rider's new move for a step from <paramref name="previousAngle"/> to <paramref name="angle"/>; null when it keeps its move.</summary>
    public static SkatingMode? GetMoveAnimationChange(float angle, float previousAngle)
    {
        var magnitude = MathF.Abs(angle);
        var previousMagnitude = MathF.Abs(previousAngle);
        if ((magnitude < MAX_ANGLE_TO_KICK_ANIMATION && previousMagnitude > MAX_ANGLE_TO_KICK_ANIMATION)
            || (magnitude > MAX_ANGLE_TO_KICK_ANIMATION && previousMagnitude < MAX_ANGLE_TO_KICK_ANIMATION))
        {
            return magnitude < MAX_ANGLE_TO_KICK_ANIMATION ? SkatingMode.Kicking : SkatingMode.Sliding;
        }

        if ((angle > RAMP_ANGLE_TO_CHANGE_ANIMATION && previousAngle < RAMP_ANGLE_TO_CHANGE_ANIMATION)
            || (angle < RAMP_ANGLE_TO_CHANGE_ANIMATION && previousAngle > RAMP_ANGLE_TO_CHANGE_ANIMATION))
        {
            return angle < RAMP_ANGLE_TO_CHANGE_ANIMATION ? SkatingMode.Sliding : SkatingMode.Low_Sliding;
        }

        return null;
    }

    private void OnChangeDirectionOfSlide(bool isRTL) => _levelItem?.SetFlipped(!isRTL, false);
}

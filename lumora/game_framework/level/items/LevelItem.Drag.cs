using System.Numerics;
using Engine;
using Engine.Input;
using Engine.Tweening;
using KelmCore;

namespace Trov.Level;

public partial class LevelItem
{
    private const float SCALE_TWEEN_SECONDS = 0.1f;
    private const float TAP_HOP_HEIGHT = 0.1f;
    private const float TAP_HOP_SECONDS = 0.1f;
    private const float EDGE_BAND = 0.2f;
    private const float SLOW_EDGE_BAND = 0.4f;

    // A carried thing scrolls the room only once the finger has stayed this long in the outer band of this share of the
    // screen's width, and at a pace a child's eyes can follow (world units a second).
    private const float CARRY_EDGE_BAND = 0.06f;
    private const float CARRY_EDGE_REST_SECONDS = 0.3f;
    private const float CARRY_SCROLL_SPEED = 5f;

    // How far the finger may move in a frame and still rest, in screen pixels.
    private const float RESTING_PIXELS = 1f;

    // How long a finger rests before it is on its way nowhere: a mouse reports a move only every few frames.
    private const float STILL_SECONDS = 0.4f;

    private const float SLOW_SPEED_FACTOR = 0.2f;
    private const float FULL_SPEED_MARGIN = 1.5f;
    private const float KEEP_FULL_SPEED_MARGIN = 2f;
    private const float SAME_ROTATION_DOT = 0.999999f;

    private string? _cachedPointerDownSoundName;
    private string? _cachedClickSoundName;
    private string? _cachedPickUpSoundName;
    private LevelSoundItemHandlerBase? _pointerDownSoundHandler;
    private LevelSoundItemHandlerBase? _clickSoundHandler;
    private LevelSoundItemHandlerBase? _pickUpSoundHandler;
    private float _lastPointerXPosition;
    private bool _isEdgeScrolling;

    // The finger went out into the screen's edge band towards its side and has rested there since.
    private bool _isPushingAtEdge;
    private float _lastPointerScreenX;
    private float _restingSeconds;
    private float _inCarryEdgeBandSeconds;
    private bool _wasFingerOnScreenThisDrag;
    private Transform? _parentToReturnToOnDragEnd;
    private float _lastCameraMovementSpeed = 1f;
    private bool _isForceSlowDragMovement;
    private bool _shouldJumpOnClick = true;
    private int _clickJumpTweenId;
    private LevelItem[]? _childrenLevelItemsForNotifyEvents;

    /// <summary>The drop area to go back to when a drag under a drag parent ends on nothing.</summary>
    public Transform? ParentToReturnToOnDragEnd => _parentToReturnToOnDragEnd;

    public override void OnPointerDown(PointerEvent e)
    {
        base.OnPointerDown(e);
        PlayPointerDownSound();
    }

    /// <summary>
    /// Takes the item off whatever holds it: its sorting object, its parent (whose detach listener hears of it), the drop
    /// area it rests or lands on, and any avatar.
    /// </summary>
    public virtual void DetachFromParentIfExists(bool callDetachEvent)
    {
        DisposeSortingTransformIfExists();
        ILevelItemDetachFromParentListener? listener = null;
        if (Transform.Parent is { } parent)
        {
            OnBeforeDetachFromParent(parent);
            listener = TrovUtils.GetComponentInParentIncludeInactive<ILevelItemDetachFromParentListener>(parent.SceneObject);
            Transform.SetParent(null, keepWorldPose: true);
        }

        ReleaseCurrentDropAreaIfExists();
        ClearInAvatarData();
        _parentToReturnToOnDragEnd = null;
        listener?.OnChildItemDetachUnderSelfHierarchy(this);
        OnPostDetachFromParentIfExistsCallAction?.Invoke(this);
    }

    public virtual void OnBeforeDetachFromParent(Transform parent) => OnBeforeDetachFromParentAction?.Invoke(this, parent);

    /// <summary>The area it rests on hears of the pick-up, the one it was landing on of the interruption.</summary>
    public void ReleaseCurrentDropAreaIfExists()
    {
        if (CurrentDropArea is { } current)
        {
            CurrentDropArea = null;
            current.OnItemPickUp(this);
        }

        if (CurrentCandidateDropArea is { } candidate)
        {
            CurrentCandidateDropArea = null;
            candidate.OnItemDropInterrupt(this);
        }
    }

    /// <summary>The first drop area above the item that keeps it while dragged names that parent; the area is where it returns.</summary>
    public Transform? GetParentWhileDragging(out Transform? returnTo)
    {
        for (var t = Transform.Parent; t is not null; t = t.Parent)
        {
            if (t.SceneObject.GetComponent<LevelDropArea>() is { } area && area.GetParentWhileDragging() is { } dragParent)
            {
                returnTo = area.Transform;
                return dragParent;
            }
        }

        returnTo = null;
        return null;
    }

    // A sound handler of the action on the item's object replaces the default sound of that action.
    public virtual void PlayPointerDownSound() => PlayActionSound(_pointerDownSoundHandler, ref _cachedPointerDownSoundName, TrovGameLevelUtils.GetLevelItemPointerDownSoundName);

    public virtual void PlayClickSound() => PlayActionSound(_clickSoundHandler, ref _cachedClickSoundName, TrovGameLevelUtils.GetLevelItemClickSoundName);

    public virtual void PlayPickUpSound() => PlayActionSound(_pickUpSoundHandler, ref _cachedPickUpSoundName, TrovGameLevelUtils.GetLevelItemPickUpSoundName);

    /// <summary>The named sound through the sound manager; nothing for an empty name.</summary>
    public virtual void PlayActionSound(string? fallbackName)
    {
        if (!string.IsNullOrEmpty(fallbackName))
        {
            SoundManager.Instance?.Play(fallbackName, 1f, 1f, SoundManager.DEFAULT_CHANNEL, false);
        }
    }

    /// <summary>Looks up the item's own sound handlers, one of each action.</summary>
    public void FindSoundHandlers()
    {
        _pointerDownSoundHandler = GetComponent<LevelPointerDownSoundItemHandler>();
        _clickSoundHandler = GetComponent<LevelClickSoundItemHandler>();
        _pickUpSoundHandler = GetComponent<LevelPickUpSoundItemHandler>();
    }

    /// <summary>Cancels both running item tweens and every tween of the object.</summary>
    public void CancelAllTweens()
    {
        _dragScaleTweenId = 0;
        _clickJumpTweenId = 0;
        Tweens.Cancel(SceneObject);
    }

    /// <summary>Remembers the items below this one, so that they hear of its moves; only an item with a drop area can carry any.</summary>
    public virtual void CacheLevelItemsUnderSelfForNotifyEvents() =>
        _childrenLevelItemsForNotifyEvents = CanHaveLevelItemsOnSelf() ? SceneObject.GetComponentsInChildren<LevelItem>(includeInactive: true).ToArray() : null;

    /// <summary>Its own undroppable area is always one of its areas; it can carry things only with a drop area besides.</summary>
    public bool CanHaveLevelItemsOnSelf() => MyAreas.Count >= 2 && MyAreas.Any(area => area is LevelDropArea);

    public bool HasLevelItemsOnSelf() => MyAreas.Count >= 2 && MyAreas.Any(area => area is IItemsHolderArea holder && holder.HasItemsOnSelf());

    public virtual float GetCameraMovementSpeedFactor() => _isForceSlowDragMovement ? CalculateCameraMovementSpeedFactor() : 1f;

    public virtual float GetCameraMovementThreshold() => _isForceSlowDragMovement ? SLOW_EDGE_BAND : EDGE_BAND;

    public void ForceSlowSpeedFactorCameraMovement(bool on) => _isForceSlowDragMovement = on;

    public void SetShouldJumpOnClick(bool value) => _shouldJumpOnClick = value;

    /// <summary>Whether the item reacts while dragged over the consumer; the plain item does not.</summary>
    public virtual bool TryDragInteraction(ILevelConsumer consumer) => false;

    protected override void OnPointerClickInternal(PointerEvent e)
    {
        base.OnPointerClickInternal(e);
        PlayClickSound();
        if (IsMoving || !_shouldJumpOnClick || _clickJumpTweenId != 0)
        {
            return;
        }

        IsMoving = true;
        SetSortingTransform(Position2D);
        var y = Transform.LocalPosition.Y;
        var hop = Tweens.MoveLocalY(Transform, y + TAP_HOP_HEIGHT, TAP_HOP_SECONDS).Repeat(1, TweenLoop.PingPong).OnDone(() =>
        {
            _clickJumpTweenId = 0;
            IsMoving = false;
            DisposeSortingTransformIfExists();
        });
        _clickJumpTweenId = hop.Id;
    }

    /// <summary>The pick-up: the item leaves what holds it, grows, comes to the front and starts to follow the finger.</summary>
    protected override void OnBeginDragInternal(PointerEvent e)
    {
        base.OnBeginDragInternal(e);
        if (!IsPerformingBasicDrop)
        {
            PlayPickUpSound();
        }

        LockEventSystemToCurrentCShape();
        if (IsRotated(Transform.Rotation))
        {
            Transform.Rotation = Quaternion.Identity;
            Transform.Position = new Vector3(GetPointerPositionForDrag(), 0f);
        }

        _lastPointerXPosition = Transform.Position.X;
        _isEdgeScrolling = false;
        _isPushingAtEdge = false;
        _lastPointerScreenX = float.NaN;
        _restingSeconds = 0f;
        _inCarryEdgeBandSeconds = 0f;
        _wasFingerOnScreenThisDrag = false;
        CancelAllTweens();
        OrientationHandler?.PrepareForDrag();
        if (MyUndroppableArea.IsAlive())
        {
            MyUndroppableArea.Enabled = true;
        }

        var dragParent = GetParentWhileDragging(out var returnTo);
        DetachFromParentIfExists(true);
        _parentToReturnToOnDragEnd = returnTo;
        if (dragParent is not null)
        {
            Transform.SetParent(dragParent, keepWorldPose: true);
        }

        IsMoving = true;
        if (IsLive(_sortingTransform))
        {
            _sortingTransform.SetParent(null, keepWorldPose: true);
            TrovUtils.DestroyGeneric(_sortingTransform.SceneObject);
            _sortingTransform = null;
        }

        SetSortingOrder(SortingOrderType.Dragging);
        GrowOrShrinkTo(GetDefaultScaleForCurrentFlipState() * SCALE_WHILE_DRAGGING);
        CacheLevelItemsUnderSelfForNotifyEvents();
        if (!CurrentlyDraggingItems.Contains(this))
        {
            CurrentlyDraggingItems.Add(this);
        }

        GetMovableLightSystemObject().OnBeginMove();
        OnItemBeginDragAction?.Invoke(this);
    }

    protected override Vector2 GetDragPositionForThisFramePostModifications(Vector2 position) =>
        base.GetDragPositionForThisFramePostModifications(OverrideDragPositionAciton?.Invoke(position) ?? position);

    /// <summary>Each drag frame: the camera scrolls at the screen's edges, the item turns to the drag, and what it carries hears of the move.</summary>
    protected override void OnSyncPosition(Vector2 pointerWorldPosition)
    {
        base.OnSyncPosition(pointerWorldPosition);
        if (ShouldCallMoveCameraIfPointerOnScreenEdgeOnSyncPosition && CameraGetter.GetMainCamera() is { } camera)
        {
            var screen = camera.WorldToScreenPoint(new Vector3(pointerWorldPosition, 0f));
            if (ScrollsOnlyWhenRestingAtEdge)
            {
                ScrollWhileRestingAtEdge(camera, screen);
            }
            else
            {
                ScrollWhilePushingAtEdge(camera, screen, pointerWorldPosition);
            }
        }

        GetMovableLightSystemObject().OnMove();
        _flippableItemHandler?.OnItemSyncPosition(pointerWorldPosition.X, _lastPointerXPosition);
        _lastPointerXPosition = pointerWorldPosition.X;
        if (_childrenLevelItemsForNotifyEvents is { Length: > 1 } carried)
        {
            foreach (var item in carried)
            {
                if (item.IsAlive() && item != this && item.Transform.IsChildOf(Transform))
                {
                    item.OnParentSyncPosition(this, pointerWorldPosition);
                }
            }
        }
    }

    /// <summary>Whether a carry scrolls the room only while the finger rests at the screen's side; a ride follows the finger's push.</summary>
    protected virtual bool ScrollsOnlyWhenRestingAtEdge => !_isForceSlowDragMovement;

    // A child carrying a thing to someone near the side must not see them run off: the room follows only a finger held at
    // the very side for a moment, and stops as soon as it moves inwards. A mouse held on past the window's side counts too,
    // once it has been in the window: a thing taken up where the view does not reach has no side to be held at.
    private void ScrollWhileRestingAtEdge(Engine.Rendering.Camera camera, Vector2 screen)
    {
        _wasFingerOnScreenThisDrag |= screen.X >= 0f && screen.X <= Screen.Width;
        var side = screen.X < Screen.Width * CARRY_EDGE_BAND ? -1f : screen.X > Screen.Width * (1f - CARRY_EDGE_BAND) ? 1f : 0f;
        var isMovingInwards = !float.IsNaN(_lastPointerScreenX) && (screen.X - _lastPointerScreenX) * side < -RESTING_PIXELS;
        var isResting = MathF.Abs(screen.X - _lastPointerScreenX) < RESTING_PIXELS;
        _lastPointerScreenX = screen.X;
        _restingSeconds = isResting ? _restingSeconds + Time.DeltaTime : 0f;
        _inCarryEdgeBandSeconds = side == 0f || isMovingInwards || !_wasFingerOnScreenThisDrag ? 0f : _inCarryEdgeBandSeconds + Time.DeltaTime;
        _isEdgeScrolling = _inCarryEdgeBandSeconds >= CARRY_EDGE_REST_SECONDS
            && (_isEdgeScrolling || !IsFingerOnBeingInEdgeBand(camera, screen, isOnItsWay: _restingSeconds < STILL_SECONDS))
            && TrovUtils.ScrollCamera(side * CARRY_SCROLL_SPEED * Time.DeltaTime);
    }

    private void ScrollWhilePushingAtEdge(Engine.Rendering.Camera camera, Vector2 screen, Vector2 pointerWorldPosition)
    {
        // The room scrolls while the finger goes out towards the screen's side in the edge band, or rests there after.
        // A narrow view puts people standing near its sides inside the band: the finger giving to one, or on its way
        // to one, holds the view; one the scroll itself brings under the finger resting at the side does not stop it.
        var isResting = MathF.Abs(screen.X - _lastPointerScreenX) < RESTING_PIXELS;
        var isTowardsSide = screen.X < Screen.Width / 2f ? screen.X < _lastPointerScreenX : screen.X > _lastPointerScreenX;
        _lastPointerScreenX = screen.X;
        _restingSeconds = isResting ? _restingSeconds + Time.DeltaTime : 0f;
        _isPushingAtEdge = TrovUtils.IsInScreenEdgeBand(screen.X, GetCameraMovementThreshold()) && (isResting ? _isPushingAtEdge : isTowardsSide);
        var mayScroll = _isPushingAtEdge
            && ((isResting && _isEdgeScrolling) || !IsFingerOnBeingInEdgeBand(camera, screen, isOnItsWay: _restingSeconds < STILL_SECONDS));
        _isEdgeScrolling = mayScroll
            && TrovUtils.MoveCameraIfPointerOnScreenEdge(screen.X, pointerWorldPosition.X, _lastPointerXPosition, GetCameraMovementSpeedFactor(), GetCameraMovementThreshold(), isPushingAtSide: true);
    }

    // Only inside the band is the query asked, so the drag's other frames stay cheap. A mouse held on past the window's
    // side points at nothing the player sees: there the view always scrolls. A finger still a while is on its way
    // nowhere: then only a hand it or the thing is on holds the view.
    private bool IsFingerOnBeingInEdgeBand(Engine.Rendering.Camera camera, Vector2 screen, bool isOnItsWay)
    {
        if (screen.X < 0f || screen.X > Screen.Width || !TrovUtils.IsInScreenEdgeBand(screen.X, GetCameraMovementThreshold()))
        {
            return false;
        }

        var finger = GetPointerPositionForDrag();
        var edgeX = isOnItsWay ? camera.ScreenToWorldPoint(new Vector2(screen.X < Screen.Width / 2f ? 0f : Screen.Width, screen.Y)).X : finger.X;
        return LevelQuery.IsFingerOnBeing(this, finger, edgeX);
    }

    protected override bool Multiplayer_CanSendTransformEvent() => base.Multiplayer_CanSendTransformEvent() && !IsPerformingBasicDrop;

    // The engine's comparison: a dot product above 0.999999 counts as no rotation.
    private static bool IsRotated(Quaternion rotation) => !(Quaternion.Dot(rotation, Quaternion.Identity) > SAME_ROTATION_DOT);

    private void PlayActionSound(LevelSoundItemHandlerBase? handler, ref string? cachedName, Func<LevelItem, string> defaultName)
    {
        if (handler.IsAlive())
        {
            handler.PlaySound();
            return;
        }

        PlayActionSound(cachedName ??= defaultName(this));
    }

    private void ClearSoundNameCaches()
    {
        _cachedPointerDownSoundName = null;
        _cachedClickSoundName = null;
        _cachedPickUpSoundName = null;
    }

    // A mirror the other way round is set at once: tweening through zero would flatten the item.
    private void GrowOrShrinkTo(Vector3 target)
    {
        if (MathF.Sign(target.X) != MathF.Sign(Transform.LocalScale.X))
        {
            StopScaleTween();
            Transform.LocalScale = target;
        }
        else
        {
            PlayScaleTween(target, SCALE_TWEEN_SECONDS);
        }
    }

    // Near the view's left or right edge the camera keeps full speed; elsewhere in slow mode it creeps.
    private float CalculateCameraMovementSpeedFactor()
    {
        var margin = _lastCameraMovementSpeed == 1f ? KEEP_FULL_SPEED_MARGIN : FULL_SPEED_MARGIN;
        var camera = GameCameraBase.GetCurrentCamera(SceneObject)?.GetEngineCamera() ?? CameraGetter.GetMainCamera();
        var view = TrovUtils.GetCameraBounds(camera);
        var x = Transform.Position.X;
        var factor = x < view.Min.X + margin || x > view.Max.X - margin ? 1f : SLOW_SPEED_FACTOR;
        _lastCameraMovementSpeed = factor;
        return factor;
    }
}

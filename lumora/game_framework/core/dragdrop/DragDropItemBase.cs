using System.Collections;
using System.Numerics;
using Engine;
using Engine.Input;
using Engine.Rendering;
using Engine.Routines;
using Engine.Scenes;
using Trov.Multiplayer;
using Trov.PersistentData;

namespace Trov;

/// <summary>
/// The base of every thing the finger picks up and drags. It records where the pointer went down and where the drag
/// began, moves the thing towards the finger once per frame (grab offset, fixed offset, smoothing, distance clamp, axis
/// freeze), raises the drag events behaviour components join through, and in shared play announces the drag and
/// streams the thing's recorded positions. A click that ends a drag is not a click.
/// </summary>
public abstract class DragDropItemBase : InteractableItem, IPointerPressFilter, IBeginDragReceiver, IDragReceiver, IEndDragReceiver, IPointerClickReceiver, IMultiplayer_InputListener
{
    /// <summary>Each frame, smoothing covers the frame time times this of the remaining way: a quarter at 60 fps, all of it at 1/15 s.</summary>
    public const float SMOOTHING_SPEED = 15f;

    /// <summary>Recorded positions go out at most this often.</summary>
    public const float MULTIPLAYER_TRANSFORM_SYNC_SECONDS = 0.3f;

    /// <summary>The other devices replay a sent path over this long.</summary>
    public const float MULTIPLAYER_TRANSFORM_REPLAY_SECONDS = 0.29f;

    private const float SAME_POSITION_SQUARED = 0.0000000001f;
    private const float CLAMP_DIRECTION_MIN_LENGTH = 0.00001f;

    private readonly List<Vector2> _multiplayer_dragPositions = new();

    [Saved]
    private Vector2 _initialPosition;
    private Camera? _camera;
    private Routine? _syncPositionCoroutine;
    [Saved]
    private Vector2 _fixedOffset;
    [Saved]
    private bool _useSmoothOffset;
    [Saved]
    private bool _useDragPositionOffset;
    [Saved]
    private float _clampPositionDistance = -1f;
    [Saved]
    private bool _freezeX;
    [Saved]
    private bool _freezeY;
    private int _pointerId;
    private bool _isPointerDown;
    private Vector2 _onPointerDownPosition;
    private Vector2 _onBeginDragPosition;
    private Vector2 _dragPositionOffset;
    private PDSceneObject? _sceneObject;
    private float _multiplayer_lastTransformSyncTime;
    private SceneManager? _scenes;

    // Made once and kept, so that letting go does not make a second delegate: things are made and destroyed all the time.
    private Action<Scene, Scene>? _onActiveSceneChanged;
    private Transform? _dragTransform;

    /// <summary>The follow step moves the thing only while true.</summary>
    public bool allowChangePosition = true;

    /// <summary>Raised on a click that is not a drag.</summary>
    public event Action<DragDropItemBase, PointerEvent>? OnClickAction;

    public event Action<DragDropItemBase, PointerEvent>? OnBeginDragAction;

    /// <summary>Raised first when a drag ends.</summary>
    public event Action<DragDropItemBase, PointerEvent>? OnPreEndDragAction;

    /// <summary>Raised last when a drag ends.</summary>
    public event Action<DragDropItemBase, PointerEvent>? OnEndDragAction;

    /// <summary>Raised after each follow step with the pointer's world position.</summary>
    public event Action<DragDropItemBase, Vector2>? OnSyncPositionAction;

    /// <summary>True skips this step's built-in move; every subscriber runs and the last one's answer counts.</summary>
    public event Func<DragDropItemBase, Vector2, bool>? OverrideSyncPositionAction;

    /// <summary>True cancels the built-in begin drag.</summary>
    public event Func<DragDropItemBase, PointerEvent, bool>? TryOverridePreBeginDragAction;

    /// <summary>True cancels the built-in end drag: the drag goes on and the thing keeps following.</summary>
    public event Func<DragDropItemBase, PointerEvent, bool>? TryOverridePreEndDragAction;

    /// <summary>True supplies the pointer world position instead of the camera.</summary>
    public event TryOverrideGetPointerPositionDelegate? TryOverrideGetPointerPositionForDragAction;

    /// <summary>True from the first follow step of a drag until the drag ends.</summary>
    public bool IsDragging { get; private set; }

    /// <summary>A finger is down on it: true from the press, so also while a drag is starting and not yet following.</summary>
    public bool IsPointerDown => _isPointerDown;

    /// <summary>The grab offset keeps no x part.</summary>
    public bool IgnoreXDragOffset { get; set; }

    /// <summary>The grab offset keeps no y part.</summary>
    public bool IgnoreYDragOffset { get; set; }

    /// <summary>Scene data: move towards the target with smoothing instead of onto it.</summary>
    public bool UseSmoothOffset
    {
        get => _useSmoothOffset;
        set => _useSmoothOffset = value;
    }

    public bool UseDragPositionOffset => _useDragPositionOffset;

    public Vector2 FixedOffset => _fixedOffset;

    /// <summary>Scene data: when above 0, the radius around <see cref="InitialPosition"/> that the thing may not leave.</summary>
    public float ClampPositionDistance
    {
        get => _clampPositionDistance;
        set => _clampPositionDistance = value;
    }

    /// <summary>Scene data: the centre of the clamp circle, in world units.</summary>
    public Vector2 InitialPosition
    {
        get => _initialPosition;
        set => _initialPosition = value;
    }

    /// <summary>Scene data: a drag keeps the thing's x.</summary>
    public bool FreezeX
    {
        get => _freezeX;
        set => _freezeX = value;
    }

    /// <summary>Scene data: a drag keeps the thing's y.</summary>
    public bool FreezeY
    {
        get => _freezeY;
        set => _freezeY = value;
    }

    /// <summary>True while the local input module delivers an event to this thing.</summary>
    public bool Multiplayer_IsInsideLocalInputCall { get; private set; }

    /// <summary>The one-call generator handle of the current drag.</summary>
    public MPDataGeneratorHandle? Multiplayer_DataGeneratorHandle { get; set; }

    /// <summary>Where the thing stands in the world, without depth.</summary>
    public Vector2 Position2D => new(Transform.Position.X, Transform.Position.Y);

    /// <summary>The pointer's world position used for dragging.</summary>
    public Vector2 GetPointerPositionForDrag()
    {
        if (TryOverrideGetPointerPositionForDragAction is { } tryOverride && tryOverride(this, out var position))
        {
            return position;
        }

        return GetPointerPosition();
    }

    /// <summary>The pointer's screen position through the camera, at depth 0; the thing's own position without a camera.</summary>
    public Vector2 GetPointerPosition()
    {
        if (!_camera.IsAlive())
        {
            SetMainCamera();
        }

        if (_camera is null)
        {
            return Position2D;
        }

        var world = _camera.ScreenToWorldPoint(GetPointerScreenPosition());
        return new Vector2(world.X, world.Y);
    }

    /// <summary>The screen position of the finger that presses or drags the thing, else the mouse.</summary>
    public Vector2 GetPointerScreenPosition() => TrovUtils.GetPointerScreenPosition(_pointerId);

    public void SyncDragPositionOffsetToCurrentState() => _dragPositionOffset = GetPointerPositionForDrag() - Position2D;

    public void SetUseDragPositionOffset(bool value) => _useDragPositionOffset = value;

    public void SetFixedOffset(Vector2 value) => _fixedOffset = value;

    public void SetMainCamera() => _camera = CameraGetter.GetMainCamera();

    /// <summary>Scene data: the part a drag moves, when not the thing's own object (a slider's handle).</summary>
    public void SetDragTransform(Transform? transform) => _dragTransform = transform;

    /// <summary>
    /// A thing held by one finger refuses a second finger, which would otherwise take it over and drop it when either
    /// lifts; and only the first press of a frame is taken, so two fingers landing together do not both act.
    /// </summary>
    public bool AcceptsPress(PointerEvent e)
    {
        if (_isPointerDown && e.PointerId != _pointerId && IsStillHeldBy(_pointerId))
        {
            return false;
        }

        return KelmCore.MultiTouchProtection.TryReceiveInput(e.PointerId);
    }

    // Asked of the pointers themselves, so a press whose release never reached the thing (it was switched off while
    // held) cannot keep it from every other finger.
    private bool IsStillHeldBy(int pointerId) =>
        PointerEventSystem.Current?.CurrentModule is PointerModuleBase module && module.TryGetPointer(pointerId, out var pointer) &&
        (pointer.PressedObject == SceneObject || (pointer.Dragging && pointer.DraggedObject == SceneObject));

    public override void OnPointerDown(PointerEvent e)
    {
        base.OnPointerDown(e);
        _pointerId = e.PointerId;
        _onPointerDownPosition = GetPointerPositionForDrag();
        _isPointerDown = true;
    }

    public override void OnPointerUp(PointerEvent e)
    {
        base.OnPointerUp(e);
        _isPointerDown = false;
    }

    public virtual void OnBeginDrag(PointerEvent e)
    {
        if (MPManager.IsMultiplayerGame)
        {
            Multiplayer_DataGeneratorHandle = MPDataGenerator.OneCallDataGeneratorHandle;
        }

        // Announced before the override below, so that a cancelled drag is still known to the others.
        if (MPManager.ShouldSendGameplayEvents() && !MPUtils.IsInsideRemoteCall && e.DraggedObject == SceneObject)
        {
            MPDataHelper_ItemBeginDrag.TrySendEvent(SceneObject, Multiplayer_DataGeneratorHandle);
        }

        if (TryOverridePreBeginDragAction?.Invoke(this, e) == true)
        {
            return;
        }

        _pointerId = e.PointerId;
        _onBeginDragPosition = GetPointerPositionForDrag();
        StopSyncPosition();
        OnBeginDragInternal(e);
        OnBeginDragAction?.Invoke(this, e);
        StartSyncPosition();
    }

    public virtual void OnDrag(PointerEvent e)
    {
    }

    public virtual void OnEndDrag(PointerEvent e)
    {
        if (MPManager.IsMultiplayerGame)
        {
            Multiplayer_DataGeneratorHandle = MPDataGenerator.OneCallDataGeneratorHandle;
        }

        if (TryOverridePreEndDragAction?.Invoke(this, e) == true)
        {
            return;
        }

        IsDragging = false;
        _dragPositionOffset = Vector2.Zero;
        StopSyncPosition();
        OnPreEndDragAction?.Invoke(this, e);
        OnEndDragInternal(e);
        OnEndDragAction?.Invoke(this, e);
    }

    public virtual void OnPointerClick(PointerEvent e)
    {
        if (e.Dragging || IsDragging)
        {
            return;
        }

        OnClickAction?.Invoke(this, e);
        OnPointerClickInternal(e);
    }

    public virtual void Multiplayer_OnPreInput() => Multiplayer_IsInsideLocalInputCall = true;

    public virtual void Multiplayer_OnPostInput() => Multiplayer_IsInsideLocalInputCall = false;

    /// <summary>
    /// Records the target's local position when it moved and, at most every 0.3 s, sends the path recorded since the
    /// last message. Nothing is recorded or sent while it stands still.
    /// </summary>
    public void Multiplayer_TrySendTransfrom(Transform? target)
    {
        if (!MPManager.ShouldSendGameplayEvents() || !Multiplayer_CanSendTransformEvent())
        {
            return;
        }

        if (target is null)
        {
            TrovUtils.LogErrorWithInfo($"{SceneObject.Name}: target is null!", this);
            return;
        }

        var identity = target == Transform ? _sceneObject : target.SceneObject.GetComponent<PDSceneObject>();
        if (!identity.IsAlive())
        {
            return;
        }

        var local = new Vector2(target.LocalPosition.X, target.LocalPosition.Y);
        if (_multiplayer_dragPositions.Count > 0 && Vector2.DistanceSquared(local, _multiplayer_dragPositions[^1]) < SAME_POSITION_SQUARED)
        {
            return;
        }

        var now = Time.UnscaledTime;
        _multiplayer_dragPositions.Add(local);
        if (now - _multiplayer_lastTransformSyncTime > MULTIPLAYER_TRANSFORM_SYNC_SECONDS)
        {
            MPDataHelper_Transform.TrySendEvent(identity.SceneObject, _multiplayer_dragPositions.ToArray(), Transform.LocalScale.X < 0f,
                MULTIPLAYER_TRANSFORM_REPLAY_SECONDS, Multiplayer_ShouldAddParentToTransformEvent());
            _multiplayer_lastTransformSyncTime = now;
            _multiplayer_dragPositions.Clear();
        }
    }

    /// <summary>Random numbers and identifiers drawn until the matching post call come from the current drag's generators.</summary>
    public void Multiplayer_OnPreDataGeneratorRequired()
    {
        if (MPManager.IsMultiplayerGame && Multiplayer_DataGeneratorHandle is { } handle)
        {
            MPDataGenerator.SetActiveOneCallHandle(handle);
        }
    }

    public void Multiplayer_OnPostDataGeneratorRequired()
    {
        if (MPManager.IsMultiplayerGame && Multiplayer_DataGeneratorHandle is not null)
        {
            MPDataGenerator.ClearOneCallGenerator();
        }
    }

    /// <summary>Starts the follow routine anew; its first step runs at once, so the thing moves in the frame the drag begins.</summary>
    protected virtual void StartSyncPosition()
    {
        StopSyncPosition();
        _syncPositionCoroutine = StartRoutine(SyncPosition());
    }

    protected virtual void StopSyncPosition()
    {
        if (_syncPositionCoroutine is not null)
        {
            _syncPositionCoroutine.Stop();
            _syncPositionCoroutine = null;
        }
    }

    /// <summary>The follow routine: from its first step the thing is dragging, then it follows the pointer once per frame.</summary>
    protected virtual IEnumerator SyncPosition()
    {
        IsDragging = true;
        _dragPositionOffset = Vector2.Zero;
        if (_useDragPositionOffset)
        {
            _dragPositionOffset = GetPointerPositionForDrag() - Position2D;

            // The finger's travel before the drag threshold was reached counts too.
            if (_isPointerDown)
            {
                _dragPositionOffset += _onPointerDownPosition - _onBeginDragPosition;
            }

            if (IgnoreXDragOffset)
            {
                _dragPositionOffset.X = 0f;
            }

            if (IgnoreYDragOffset)
            {
                _dragPositionOffset.Y = 0f;
            }
        }

        while (true)
        {
            FollowStep();
            yield return null;
        }
    }

    protected virtual Vector2 GetDragPositionForThisFramePreModifications(Vector2 position) => position;

    protected virtual Vector2 GetDragPositionForThisFramePostModifications(Vector2 position) => position;

    /// <summary>After each follow step, with the pointer's world position (not the thing's new position).</summary>
    protected virtual void OnSyncPosition(Vector2 pointerWorldPosition)
    {
        OnSyncPositionAction?.Invoke(this, pointerWorldPosition);
        Multiplayer_TrySendTransfrom(Transform);
    }

    protected virtual void OnBeginDragInternal(PointerEvent e)
    {
    }

    protected virtual void OnEndDragInternal(PointerEvent e)
    {
    }

    protected virtual void OnPointerClickInternal(PointerEvent e)
    {
    }

    protected virtual bool Multiplayer_CanSendTransformEvent() => true;

    protected virtual bool Multiplayer_ShouldAddParentToTransformEvent() => false;

    protected override void OnCreate()
    {
        base.OnCreate();
        SetMainCamera();
        _sceneObject = GetComponent<PDSceneObject>();
        _scenes = GameEngine.Current.Scenes;
        _scenes.ActiveSceneChanged += _onActiveSceneChanged ??= OnActiveSceneChanged;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (_scenes is not null)
        {
            _scenes.ActiveSceneChanged -= _onActiveSceneChanged;
            _scenes = null;
        }
    }

    /// <summary>A drag cut short by the app going to the background ends when the app comes back.</summary>
    protected override void OnApplicationPause(bool paused)
    {
        if (!paused && IsDragging)
        {
            OnEndDrag(new PointerEvent(PointerEventSystem.Current));
        }
    }

    private void FollowStep()
    {
        if (!allowChangePosition)
        {
            return;
        }

        var pointer = GetPointerPositionForDrag();
        var moved = _dragTransform ?? Transform;
        if (OverrideSyncPositionAction?.Invoke(this, pointer) != true)
        {
            var target = pointer;
            if (_useDragPositionOffset)
            {
                target -= _dragPositionOffset;
            }

            target += _fixedOffset;
            target = GetDragPositionForThisFramePreModifications(target);
            if (_useSmoothOffset)
            {
                var current = new Vector2(moved.Position.X, moved.Position.Y);
                target = current + (target - current) * Math.Clamp(Time.DeltaTime * SMOOTHING_SPEED, 0f, 1f);
            }

            if (_clampPositionDistance > 0f)
            {
                var away = target - _initialPosition;
                var length = away.Length();
                if (length > _clampPositionDistance)
                {
                    var direction = length > CLAMP_DIRECTION_MIN_LENGTH ? away / length : Vector2.Zero;
                    target -= direction * (length - _clampPositionDistance);
                }
            }

            if (_freezeX)
            {
                target.X = moved.Position.X;
            }

            if (_freezeY)
            {
                target.Y = moved.Position.Y;
            }

            target = GetDragPositionForThisFramePostModifications(target);
            moved.Position = new Vector3(target, 0f);
        }

        OnSyncPosition(pointer);
    }

    private void OnActiveSceneChanged(Scene previous, Scene next) => SetMainCamera();
}

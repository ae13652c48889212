/*
 * Divides the screen between room and warehouse and translates between their two worlds.
 * SetMainLevelScreenFactor sets both viewports, then refreshes the camera limits, the upper camera
 * and the cached bounds of the room's world behind the warehouse half. Those bounds are the base
 * of the split line, the point conversions and the touch routing. When an item's drag begins, the
 * view gives it a handler, which calls back here to convert positions and to register the item
 * with the upper camera.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Engine;
using Engine.Input;
using Engine.Rendering;
using KelmCore;
using Trov.Level;
using Trov.Multiplayer;
using Trov.Shapes;
using Trov.Sorting;

namespace Trov.LevelMaker;

/// <summary>
/// The room's side of the split view: it narrows the room's camera to the left part of the screen, works out which part
/// of the room's world lies behind the warehouse half, maps points between the two worlds and routes touches by side,
/// so a finger on the right scrolls and picks up the warehouse. A camera that draws only what is carried across the
/// split shows it above both halves.
/// </summary>
public sealed class LevelMakerSplitLevelView : Component
{
    public const float CLOSE_ABOVE_FACTOR = 0.9f;
    public const float MIN_FACTOR = 0.1f;
    public const float BAD_POSITION_FACTOR = 0.3f;

    public GameCamera? _mainCamera;
    public CShapeRaycaster? _cShapeRaycaster;
    public Camera? _aboveSplitLevelCamera;

    /// <summary>
    /// The upper camera is on only while this set has entries; adding the same item twice counts
    /// once.
    /// </summary>
    private readonly HashSet<SceneObject> _itemsVisibleByAboveSplitCamera = new();
    /// <summary>
    /// Cached in the room's coordinates. Read it through GetOtherLevelViewBounds, which first
    /// checks for a moved transform.
    /// </summary>
    private Bounds _otherLevelViewBounds;
    private TransformChangedHandler? _transformChangedHandler;

    public static LevelMakerSplitLevelView? Instance
    {
        get => s_instance.ValueIfMade?.Value;
        private set => s_instance.Value.Value = value;
    }

    private static readonly RunLocal<StrongBox<LevelMakerSplitLevelView?>> s_instance = new(static () => new StrongBox<LevelMakerSplitLevelView?>());

    /// <summary>A warehouse exists and is shown beside the room.</summary>
    public static bool IsVisible() => LevelMakerSplitLevelManager.Instance is { IsSplitLevelVisible: true };

    public IReadOnlyCollection<SceneObject> ItemsVisibleByAboveSplitCamera => _itemsVisibleByAboveSplitCamera;

    /// <summary>Opens (0.1 to 0.9 of the width for the room), moves or closes (above 0.9) the split. Not in shared play.</summary>
    public void SetMainLevelScreenFactor(float fullMainLevelViewFactor)
    {
        if (MPManager.IsMultiplayerGame || LevelMakerSplitLevelManager.Instance is not { } manager)
        {
            return;
        }

        var mainCamera = _mainCamera?.GetEngineCamera();
        // A factor of 0.95 closes the split, and exactly 0.9 still opens it. With 0.6 the room
        // gets 0.6 of the width and the warehouse 0.4, while 0.05 is raised to 0.1.
        if (fullMainLevelViewFactor > CLOSE_ABOVE_FACTOR)
        {
            if (mainCamera is not null)
            {
                mainCamera.Viewport = new Vector4(0f, 0f, 1f, 1f);
                // Touch routing may have turned this off while the finger was over the warehouse,
                // and it no longer runs once the split is closed.
                _mainCamera!.isDraggable = true;
            }

            manager.SetSplitLevelVisible(false);
        }
        else
        {
            manager.SetSplitLevelVisible(true);
            var factor = MathF.Max(fullMainLevelViewFactor, MIN_FACTOR);
            if (mainCamera is not null)
            {
                mainCamera.Viewport = new Vector4(0f, 0f, factor, 1f);
            }

            // The engine does not clip a rect at the screen's edge: the warehouse gets the rest of the width.
            if (manager.GetSplitLevelCamera()?.GetEngineCamera() is { } splitCamera)
            {
                splitCamera.Viewport = new Vector4(factor, 0f, 1f - factor, 1f);
            }
        }

        OnSplitLevelMainCameraFactorChanged();
    }

    /// <summary>
    /// The viewport's Z is its width as a share of the screen; without a camera the room counts as
    /// filling it all.
    /// </summary>
    public float GetMainLevelScreenFactor() => _mainCamera?.GetEngineCamera()?.Viewport.Z ?? 1f;

    /// <summary>
    /// The order matters: the warehouse camera takes the room's scale before its limits are set,
    /// and the cached bounds come last because they are read from the room camera and the upper
    /// camera.
    /// </summary>
    public void OnSplitLevelMainCameraFactorChanged()
    {
        if (_mainCamera.IsAlive())
        {
            // The same area is set again because the width the camera shows may have changed.
            _mainCamera.SetBounds(_mainCamera.ScrollBounds);
        }

        if (LevelMakerSplitLevelManager.Instance is { } manager && manager.GetSplitLevelCamera() is { } splitCamera)
        {
            if (_mainCamera?.GetEngineCamera() is { } mainCamera)
            {
                splitCamera.MatchView(mainCamera);
            }

            if (manager.CurrentLevelContent?.GetCameraScrollArea() is { } area)
            {
                splitCamera.SetBounds(area);
            }
            else
            {
                splitCamera.SetBounds(splitCamera.ScrollBounds);
            }
        }

        SyncSplitLevelCameraPosition();
        SyncOtherLevelViewBounds();
    }

    public Bounds GetOtherLevelViewBounds()
    {
        CheckTransformChanged();
        return _otherLevelViewBounds;
    }

    /// <summary>The split line in the room's world.</summary>
    public float GetSplitXPosition() => GetOtherLevelViewBounds().Min.X;

    /// <summary>
    /// Takes a point in the room's world, unlike IsPointInsideOtherLevel, which takes one in the
    /// warehouse's own world.
    /// </summary>
    public bool IsPointInsideOtherLevelView(Vector2 point) => GetOtherLevelViewBounds().Contains(new Vector3(point, 0f));

    public bool IsPointInsideOtherLevel(Vector2 point) =>
        SplitCameraBounds() is { } bounds && bounds.Contains(new Vector3(point, 0f));

    public bool IsBoundsInsideOtherLevel(Bounds bounds)
    {
        if (SplitCameraBounds() is not { } view)
        {
            return false;
        }

        // Boxes that only touch count as inside: with a view from x 100 to 108, an item from 99 to
        // 100 passes on that axis. All three axes must meet.
        return bounds.Min.X <= view.Max.X && bounds.Max.X >= view.Min.X
            && bounds.Min.Y <= view.Max.Y && bounds.Max.Y >= view.Min.Y
            && bounds.Min.Z <= view.Max.Z && bounds.Max.Z >= view.Min.Z;
    }

    /// <summary>
    /// Shifts the point by the distance between the lower left corners of the two views. If the
    /// warehouse half begins at (10, -5) in the room and the warehouse camera's view at (100, -5),
    /// then (12, 1) becomes (102, 1). There is no scaling, so both cameras must keep the same
    /// orthographic size, as MatchView arranges.
    /// </summary>
    public Vector2 GetPositionFromMainViewToOtherView(Vector2 point)
    {
        var other = GetOtherLevelViewBounds();
        var split = SplitCameraBounds() ?? default;
        return point - new Vector2(other.Min.X, other.Min.Y) + new Vector2(split.Min.X, split.Min.Y);
    }

    /// <summary>
    /// The inverse shift: with the same corners, (102, 1) goes back to (12, 1).
    /// </summary>
    public Vector2 GetPositionFromOtherViewToMainView(Vector2 point)
    {
        var other = GetOtherLevelViewBounds();
        var split = SplitCameraBounds() ?? default;
        return point - new Vector2(split.Min.X, split.Min.Y) + new Vector2(other.Min.X, other.Min.Y);
    }

    public void AddToItemsVisibleByAboveSplitCamera(SceneObject item)
    {
        _itemsVisibleByAboveSplitCamera.Add(item);
        if (_aboveSplitLevelCamera.IsAlive())
        {
            _aboveSplitLevelCamera.Enabled = true;
        }
    }

    public void RemoveFromItemsVisibleByAboveSplitCamera(SceneObject item)
    {
        _itemsVisibleByAboveSplitCamera.Remove(item);
        // Another item may still be lifted, so the camera goes off only when the last one is
        // removed.
        if (_itemsVisibleByAboveSplitCamera.Count == 0 && _aboveSplitLevelCamera.IsAlive())
        {
            _aboveSplitLevelCamera.Enabled = false;
        }
    }

    /// <summary>
    /// The drag and level events are static and would keep a destroyed view subscribed, so each
    /// hook made here needs its counterpart in OnDestroy.
    /// </summary>
    protected override void OnCreate()
    {
        Instance = this;
        LevelItem.OnItemBeginDragAction += OnLevelItemBeginDrag;
        LevelMakerItem.OnItemBeginDragAction += OnMakerItemBeginDrag;
        LevelManager.OnPostInitAction += OnLevelPostInit;
        if (_cShapeRaycaster.IsAlive())
        {
            _cShapeRaycaster.OnBeforeRaycastAction += OnBeforeRaycast;
            _cShapeRaycaster.TryOverridePointPositionAction += TryOverridePointPosition;
        }

        if (_aboveSplitLevelCamera.IsAlive())
        {
            _aboveSplitLevelCamera.Enabled = false;
        }

        _transformChangedHandler = TransformChangedHandler.Ensure(SceneObject);
        // A change of this object's transform makes the cached bounds out of date, so they are
        // worked out again.
        _transformChangedHandler.OnTransformChangedAction += SyncOtherLevelViewBounds;
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }

        LevelItem.OnItemBeginDragAction -= OnLevelItemBeginDrag;
        LevelMakerItem.OnItemBeginDragAction -= OnMakerItemBeginDrag;
        LevelManager.OnPostInitAction -= OnLevelPostInit;
        if (_cShapeRaycaster.IsAlive())
        {
            _cShapeRaycaster.OnBeforeRaycastAction -= OnBeforeRaycast;
            _cShapeRaycaster.TryOverridePointPositionAction -= TryOverridePointPosition;
        }

        if (_transformChangedHandler.IsAlive())
        {
            _transformChangedHandler.OnTransformChangedAction -= SyncOtherLevelViewBounds;
        }
    }

    private void OnLevelPostInit()
    {
        SyncSplitLevelCameraPosition();
        SyncOtherLevelViewBounds();
    }

    private void OnLevelItemBeginDrag(LevelItem item) => EnsureItemHandler(item);

    private void OnMakerItemBeginDrag(LevelMakerItem item) => EnsureItemHandler(item);

    /// <summary>
    /// An item gets one handler, which stays on it for later drags. Init must come before
    /// SetAboveSplitLevel, which needs the view to choose the drag mode.
    /// </summary>
    private void EnsureItemHandler(DragDropItemBase item)
    {
        if (LevelMakerSplitLevelManager.Instance is null || item.GetComponent<LevelMakerSplitLevelItemHandler>() is not null)
        {
            return;
        }

        var handler = item.SceneObject.AddComponent<LevelMakerSplitLevelItemHandler>();
        handler.Init(this);
        handler.SetAboveSplitLevel(false);
    }

    // A finger over the warehouse half scrolls the warehouse; over the room, the room.
    private void OnBeforeRaycast()
    {
        if (LevelMakerSplitLevelManager.Instance is not { IsSplitLevelVisible: true } manager || manager.GetSplitLevelCamera() is not { } splitCamera
            || _mainCamera?.GetEngineCamera() is not { } mainCamera)
        {
            return;
        }

        // The room's camera converts the finger even over the warehouse half; such a point falls
        // past the right edge of the room's view, inside the cached bounds.
        var world = mainCamera.ScreenToWorldPoint(Engine.Input.Input.PointerPosition);
        var isOverWarehouse = IsPointInsideOtherLevelView(new Vector2(world.X, world.Y));
        _mainCamera!.isDraggable = !isOverWarehouse;
        // Until a warehouse's content is there, its camera cannot be dragged.
        splitCamera.isDraggable = isOverWarehouse && manager.CurrentLevelContent is not null;
    }

    /// <summary>
    /// Over the warehouse half, a touch is given its place in the warehouse world, so the raycaster
    /// looks for shapes there. False leaves the raycaster's own position in use.
    /// </summary>
    private bool TryOverridePointPosition(PointerEvent pointer, out Vector2 worldPosition)
    {
        worldPosition = default;
        if (!IsVisible() || _mainCamera?.GetEngineCamera() is not { } mainCamera)
        {
            return false;
        }

        var world = mainCamera.ScreenToWorldPoint(pointer.Position);
        var point = new Vector2(world.X, world.Y);
        if (!IsPointInsideOtherLevelView(point))
        {
            return false;
        }

        worldPosition = GetPositionFromMainViewToOtherView(point);
        return true;
    }

    /// <summary>
    /// A change found here can raise the handler's event and refresh the bounds before the caller
    /// reads them.
    /// </summary>
    private void CheckTransformChanged()
    {
        if (_transformChangedHandler.IsAlive())
        {
            _transformChangedHandler.Check();
        }
    }

    private void SyncOtherLevelViewBounds()
    {
        if (_mainCamera?.GetEngineCamera() is not { } mainCamera || !_aboveSplitLevelCamera.IsAlive())
        {
            return;
        }

        var main = TrovUtils.GetCameraBounds(mainCamera);
        var above = TrovUtils.GetCameraBounds(_aboveSplitLevelCamera);
        // Reaches from the room view's lower right corner to the upper camera's far corner. If the
        // room shows x 0 to 12 and the upper camera 0 to 20, the warehouse half is 12 to 20.
        _otherLevelViewBounds = Bounds.FromMinMax(new Vector3(main.Max.X, main.Min.Y, 0f), above.Max);
    }

    // The above-split camera spans the whole screen in the room's coordinates: its left edge is the room camera's.
    private void SyncSplitLevelCameraPosition()
    {
        if (_mainCamera?.GetEngineCamera() is not { } mainCamera || !_aboveSplitLevelCamera.IsAlive())
        {
            return;
        }

        var factor = mainCamera.Viewport.Z;
        // Half the width the room gives up. With size 5, aspect ratio 2 and factor 0.6, the full
        // width is 20 and the room's 12, so the centre shifts by 4 and the left edges meet.
        var x = (1f - factor) * 2f * mainCamera.OrthographicSize * Utils.GetScreenAspectRatio() * 0.5f;
        _aboveSplitLevelCamera.OrthographicSize = mainCamera.OrthographicSize;
        _aboveSplitLevelCamera.Transform.LocalPosition = new Vector3(x, 0f, 0f);
    }

    /// <summary>
    /// Null without a manager or a warehouse camera: the inside tests then answer false, and the
    /// conversions use default bounds for that side.
    /// </summary>
    private static Bounds? SplitCameraBounds() =>
        LevelMakerSplitLevelManager.Instance?.GetSplitLevelCamera()?.GetEngineCamera() is { } camera ? TrovUtils.GetCameraBounds(camera) : null;
}

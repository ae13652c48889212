using System.Numerics;
using Engine;
using Engine.Input;
using Engine.Rendering;
using Trov.Level;
using Trov.Multiplayer;
using Trov.PersistentData;
using Trov.SceneObjects;
using Trov.Sorting;

namespace Trov.LevelMaker;

/// <summary>
/// Furniture the child arranges. In maker mode it follows the finger, faces the way it was last dragged (or the side of
/// the room it stands in, for wall pieces) and switches off its own switches and buttons; outside maker mode it stands
/// still and a drag on it scrolls the room. Its place and facing are saved; in a level without a maker it is scenery.
/// </summary>
public class LevelMakerItem : DragDropItemBase, IHasPersistentData, ILevelSpawnDuringGameplay, IMultiplayer_TransformChange, ILevelMakerDeletableByUIItem
{
    /// <summary>How far the finger travels sideways between two follow steps before the furniture turns to face it.</summary>
    public const float FLIP_DISTANCE = 0.3f;
    public const int DEFAULT_SORTING_ORDER = 1;

    // Every maker item of every loaded scene, in the order they were made; one list per run.
    private static readonly RunLocal<List<LevelMakerItem>> s_list = new(static () => new List<LevelMakerItem>());
    private static readonly RunLocal<System.Runtime.CompilerServices.StrongBox<int>> s_lastPointerDownFrame = new(static () => new(-1));

    public LevelWallArea? _currentWallArea;

    /// <summary>The sprite drawn for the furniture; found on the object when not set.</summary>
    public SpriteView? _renderer;

    private readonly List<ILevelMakerDisabledWhileInEditMode> _componentsDisabledWhileInEditMode = new();
    private TrovSortingGroup? _sortingGroup;
    private PDPrefab? _pdPrefab;
    private bool _isInMakerMode;
    private float _previousPointerX;

    /// <summary>Raised with the item and its flip when the flip is applied.</summary>
    public event Action<LevelMakerItem, bool>? OnSyncIsFlippedStateAction;

    public event Action? OnEnterMakerModeAction;

    public event Action? OnExitMakerModeAction;

    public static event Action<LevelMakerItem>? OnItemBeginDragAction;

    public static event Action<LevelMakerItem>? OnItemEndDragAction;

    public static event Action<LevelMakerItem>? OnItemClickAction;

    /// <summary>Every live maker item of every loaded scene, in creation order.</summary>
    public static List<LevelMakerItem> List => s_list.Value;

    /// <summary>The frame of the last press on any maker item, so the same press does not also close a menu.</summary>
    public static int LastPointerDownFrameCount
    {
        get => s_lastPointerDownFrame.Value.Value;
        private set => s_lastPointerDownFrame.Value.Value = value;
    }

    public LevelWallArea? CurrentWallArea => _currentWallArea;

    public bool IsInMakerMode => _isInMakerMode;

    public bool ShouldCallMoveCameraIfPointerOnScreenEdgeOnSyncPosition { get; set; } = true;

    public bool IsFlipped => Transform.LocalScale.X < 0f;

    /// <summary>Raises the flip event with <paramref name="isFlipped"/> without changing the scale.</summary>
    public void SyncIsFlippedState(bool isFlipped) => OnSyncIsFlippedStateAction?.Invoke(this, isFlipped);

    public void SetMakerMode(bool isMakerMode, bool force)
    {
        if (!force && _isInMakerMode == isMakerMode)
        {
            return;
        }

        _isInMakerMode = isMakerMode;
        if (isMakerMode)
        {
            OnEnterMakerMode();
        }
        else
        {
            OnExitMakerMode();
        }
    }

    public Transform GetTransform() => Transform;

    public int GetSortingOrder() => _sortingGroup.IsAlive() ? _sortingGroup.SortingOrder : _renderer?.SortingOrder ?? 0;

    public void SetSortingOrder(int order)
    {
        if (_sortingGroup.IsAlive())
        {
            _sortingGroup.SortingOrder = order;
        }
        else if (_renderer.IsAlive())
        {
            _renderer.SortingOrder = order;
        }
    }

    public virtual int GetDefaultSortingOrder() => DEFAULT_SORTING_ORDER;

    /// <summary>Standing furniture keeps things from being dropped onto its body; ceiling pieces hang above reach.</summary>
    protected virtual bool ShouldAddUndroppableArea => true;

    public PDPrefab? GetPDPrefab() => _pdPrefab ??= GetComponent<PDPrefab>();

    public string GetPDPrefabGuid()
    {
        if (GetPDPrefab() is not { } prefab)
        {
            return string.Empty;
        }

        if (string.IsNullOrEmpty(prefab.PrefabGuid))
        {
            TrovUtils.LogErrorWithInfo("_pdPrefab.PrefabGuid is null or empty!", this);
            return string.Empty;
        }

        return prefab.PrefabGuid;
    }

    public SpriteView? GetSpriteRenderer() => _renderer;

    public bool IsOnStaticWall() => _currentWallArea.IsAlive() && _currentWallArea.MyWallType == LevelWallArea.WallType.Static;

    public virtual bool ShouldUpdateLight() => true;

    /// <summary>False for furniture free to face either way; wall pieces face the side of the room they hang in.</summary>
    public virtual bool IsFlippedStateBoundToPositionInLevel() => false;

    public virtual void SyncFlippedState()
    {
        if (!IsFlippedStateBoundToPositionInLevel())
        {
            return;
        }

        SetFlipped(IsOnStaticWall() && LevelMakerMiddlePoint.GetShouldBeFlipped(SceneObject));
    }

    public virtual void SetFlipped(bool isFlipped)
    {
        var scale = Transform.LocalScale;
        var sign = isFlipped ? -1f : 1f;
        if ((scale.X < 0f ? -1f : 1f) != sign)
        {
            Transform.LocalScale = new Vector3(sign * MathF.Abs(scale.X), scale.Y, scale.Z);
        }

        OnSyncIsFlippedStateAction?.Invoke(this, isFlipped);
    }

    public virtual Dictionary<string, string> GetPersistentData()
    {
        var records = new Dictionary<string, string>();
        TransformPD.AddData(records, Transform);
        return records;
    }

    public virtual void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects) =>
        TransformPD.SetFromData(allData, sceneObjects, Transform);

    public virtual void OnSpawnDuringGameplay() => OnReadyPostLoad();

    /// <summary>Things that stood on the furniture land on the floor; the furniture goes.</summary>
    public virtual void DestroyAndReleaseItems()
    {
        var items = new List<LevelItem>();
        SceneObject.GetComponentsInChildren(items, includeInactive: true);
        foreach (var item in items)
        {
            item.DetachFromParentIfExists(true);
        }

        TrovUtils.DestroyGeneric(SceneObject);
        foreach (var item in items)
        {
            if (item.IsAlive())
            {
                item.PerformBasicDrop(false, true);
            }
        }
    }

    /// <summary>The delete button's road.</summary>
    public virtual void DestoryByUIBUtton() => DestroyAndReleaseItems();

    public virtual void Multiplayer_OnTransformChange() => SyncFlippedState();

    protected virtual void OnEnterMakerMode()
    {
        foreach (var component in _componentsDisabledWhileInEditMode)
        {
            component.SetEnabled(false);
        }

        ShouldLockCShapeOnPointerDownUpEvents = false;
        OnEnterMakerModeAction?.Invoke();
    }

    protected virtual void OnExitMakerMode()
    {
        foreach (var component in _componentsDisabledWhileInEditMode)
        {
            component.SetEnabled(true);
        }

        ShouldLockCShapeOnPointerDownUpEvents = true;
        OnExitMakerModeAction?.Invoke();
    }

    /// <summary>Loaded and spawned furniture end the same: mode and facing applied, or scenery without a maker.</summary>
    protected virtual void OnReadyPostLoad()
    {
        if (MPManager.IsMultiplayerGame)
        {
            RebuildDisabledComponentsForSharedPlay();
        }

        if (LevelMakerManager.Instance is not { } manager)
        {
            _isInMakerMode = false;
            OnExitMakerMode();
            SyncFlippedState();
            Enabled = false;
            SceneObject.AddComponent<LevelScrollCameraOnDrag>();
            return;
        }

        SyncFlippedState();
        if (manager.IsInMakerMode != _isInMakerMode)
        {
            SetMakerMode(manager.IsInMakerMode, force: true);
        }
    }

    public override void OnPointerDown(PointerEvent e)
    {
        base.OnPointerDown(e);
        LastPointerDownFrameCount = Time.FrameCount;
    }

    protected override void OnPointerClickInternal(PointerEvent e)
    {
        base.OnPointerClickInternal(e);
        OnItemClickAction?.Invoke(this);
    }

    protected override void OnBeginDragInternal(PointerEvent e)
    {
        base.OnBeginDragInternal(e);
        LockEventSystemToCurrentCShape();
        OnItemBeginDragAction?.Invoke(this);
        _previousPointerX = GetPointerPositionForDrag().X;
        if (_isInMakerMode)
        {
            SetSortingOrder(GetDefaultSortingOrder());
        }
        else if (GameCameraBase.GetCurrentCamera(SceneObject) is { } camera)
        {
            // The drag scrolls the room; the camera takes its contours into account again when the finger lifts.
            camera.ShouldConsiderCShapes = false;
        }
    }

    protected override void StartSyncPosition()
    {
        if (_isInMakerMode)
        {
            base.StartSyncPosition();
        }
    }

    protected override void OnSyncPosition(Vector2 pointerWorldPosition)
    {
        if (IsFlippedStateBoundToPositionInLevel())
        {
            SyncFlippedState();
        }
        else if (IsFlipped && _previousPointerX - pointerWorldPosition.X > FLIP_DISTANCE)
        {
            SetFlipped(false);
        }
        else if (!IsFlipped && pointerWorldPosition.X - _previousPointerX > FLIP_DISTANCE)
        {
            SetFlipped(true);
        }

        if (ShouldCallMoveCameraIfPointerOnScreenEdgeOnSyncPosition && SceneObject.Scene == GameEngine.Current.Scenes.ActiveScene)
        {
            TrovUtils.MoveCameraIfPointerOnScreenEdge(GetPointerScreenPosition().X, pointerWorldPosition.X, _previousPointerX, 1f, 0.2f);
        }

        _previousPointerX = pointerWorldPosition.X;
        base.OnSyncPosition(pointerWorldPosition);
    }

    protected override void OnEndDragInternal(PointerEvent e)
    {
        SyncFlippedState();
        base.OnEndDragInternal(e);
        UnlockEventSystemFromCurrentCShape();
        OnItemEndDragAction?.Invoke(this);
    }

    protected override void OnCreate()
    {
        // Furniture without a contour (a frame of parts) is arranged through its parts; it is not an error.
        HasNoCShape |= SceneObject.GetComponentInChildren<Shapes.CShape>(includeInactive: true) is null;
        base.OnCreate();
        UseSmoothOffset = true;
        SetUseDragPositionOffset(true);
        List.Add(this);
        _renderer ??= GetComponent<SpriteView>();
        _sortingGroup = GetComponent<TrovSortingGroup>();
        if (GetComponent<SortingElement>() is null)
        {
            SceneObject.AddComponent<SortingElement>();
        }

        if (ShouldAddUndroppableArea && GetSortingOrder() >= 1 && MyCShape is { } shape && shape.SceneObject.GetComponent<LevelUndroppableArea>() is null)
        {
            shape.SceneObject.AddComponent<LevelUndroppableArea>();
        }

        SceneObject.GetComponentsInChildren(_componentsDisabledWhileInEditMode, includeInactive: true);
        SetSortingOrder(GetDefaultSortingOrder());
        LevelManager.OnPostInitAction += OnLevelPostInit;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        List.Remove(this);
        LevelManager.OnPostInitAction -= OnLevelPostInit;
    }

    private void OnLevelPostInit() => OnReadyPostLoad();

    // In shared play every switch on each listed switch's own object is taken, so the replayed switches go off too.
    private void RebuildDisabledComponentsForSharedPlay()
    {
        var rebuilt = new List<ILevelMakerDisabledWhileInEditMode>();
        foreach (var component in _componentsDisabledWhileInEditMode)
        {
            if (component is Component { SceneObject: { } owner })
            {
                rebuilt.AddRange(owner.GetComponents<ILevelMakerDisabledWhileInEditMode>());
            }
        }

        _componentsDisabledWhileInEditMode.Clear();
        _componentsDisabledWhileInEditMode.AddRange(rebuilt);
    }
}

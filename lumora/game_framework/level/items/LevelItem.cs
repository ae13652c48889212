using System.Collections.Concurrent;
using System.Numerics;
using Engine;
using Engine.Rendering;
using Trov.Multiplayer;
using Trov.PersistentData;
using Trov.Shapes;
using Trov.Sorting;

namespace Trov.Level;

/// <summary>
/// A draggable thing of a level. On top of following the finger it knows where it rests (the drop area that holds
/// it), how it is dropped, falls and lands, how it is sorted and flipped, and it saves where it was left. Behaviour
/// components of other parts of the game join its drag and drop through its events and hooks.
/// </summary>
public partial class LevelItem : DragDropItemBase, ILevelEntity, IHasPersistentData, ILevelSpawnDuringGameplay, IMultiplayer_NetworkIdentityBase, IMultiplayer_PrepareForDrag
{
    /// <summary>How much bigger an item is while it is held.</summary>
    public const float SCALE_WHILE_DRAGGING = 1.1f;

    public const string MULTIPLAYER_KEY = "LevelItem";

    private readonly List<Action> _internalOnLevelPostInitAction = new();

    [Saved]
    private Drawable? _renderer;
    [Saved]
    private float _bottomWidth;
    private ISortingGroup? _sortingGroup;
    private SortingElement? _sortingElement;

    // Made once and kept, so that letting go does not make a second delegate: things are made and destroyed all the time.
    private Action? _onLevelPrePostInit;
    private Action? _onLevelPostInit;
    private PDSceneObject? _pdSceneObject;
    private LevelFlippableItemHandler? _flippableItemHandler;
    private LevelItemOrientationHandler? _orientationHandler;
    private LevelItemPD? _lastPDData;
    // The order the level drew the item at when it was ready; one that landed in the open at another keeps it saved.
    private int? _levelSortingOrder;
    private bool _didLoadPersistentData;
    private bool _isFlipped;

    /// <summary>Every item created and not yet destroyed, active or not, oldest first; the item cap counts it.</summary>
    public static List<LevelItem> LevelItemListIncludeInactive => s_levelItemListIncludeInactive.Value;

    private static readonly RunLocal<List<LevelItem>> s_levelItemListIncludeInactive = new(static () => new());

    /// <summary>The items being dragged now.</summary>
    public static List<LevelItem> CurrentlyDraggingItems => s_currentlyDraggingItems.Value;

    private static readonly RunLocal<List<LevelItem>> s_currentlyDraggingItems = new(static () => new());

    /// <summary>The item released last; cleared when it is destroyed.</summary>
    public static LevelItem? LastDraggedItem { get; private set; }

    public static event Action<LevelItem, LevelDropArea?>? OnItemBeginLandAction;

    public static event Action<LevelItem, LevelDropArea?>? OnItemEndLandAction;

    public static event Action<LevelItem>? OnItemBeginDragAction;

    public static event Action<LevelItem>? OnItemEndDragAction;

    public event Action<LevelDropArea?>? OnBeginLandAction;

    public event Action<LevelDropArea?>? OnEndLandAction;

    /// <summary>The first ground contact of a bouncing fall.</summary>
    public event Action<LevelDropArea?>? OnFallToPositionFirstLandAction;

    public event Action<LevelItem, LevelDropArea?>? OnParentBeginLandAction;

    public event Action<LevelItem, LevelDropArea?>? OnParentEndLandAction;

    public event Action<LevelItem, float>? OnParentEndDragTweenUpdateAction;

    public event Action<LevelItem, Vector2>? OnParentSyncPositionAction;

    public event Action<LevelItem, Transform>? OnBeforeDetachFromParentAction;

    public event Action<LevelItem, float>? OnEndDragTweenUpdateAction;

    public event Action<LevelItem>? OnPostDetachFromParentIfExistsCallAction;

    /// <summary>At release, before anything else; true takes over the whole drop.</summary>
    public event Func<LevelItem, Engine.Input.PointerEvent, bool>? OverrideOnDropBehaviorAction;

    /// <summary>After the drop query; true ends the drop there.</summary>
    public event Func<LevelItem, bool>? OverridePostLevelDropQueryBehaviorAction;

    /// <summary>In the drop query, when no interaction took the item; true ends the drop.</summary>
    public event Func<LevelItem, bool>? OverrideBasicDropBehaviorAction;

    /// <summary>Before the item falls; true ends the drop.</summary>
    public event Func<LevelItem, bool>? OverridePreFallDropBehaviorAction;

    /// <summary>
    /// Offered each consumer the drop query walks, before the consumer itself. It walks only the undroppable areas
    /// under the item, so a behaviour never takes one.
    /// </summary>
    public event ConsumerDropInteractionDelete? TryDropInteractionAction;

    /// <summary>Offered a character the dropped item overlaps, before the item tries the hands.</summary>
    public event CharacterDropInteractionDelete? TryDropInteractionWithCharacterAction;

    public event CanDropOnDropAreaDelegate? CanBeDroppedOnAction;

    public event CanPutInCharacterHandDelegate? CanPutInCharacterHandAction;

    /// <summary>Another item begins to land on a drop area of this item.</summary>
    public event Action<LevelDropArea, LevelItem>? OnChildDropAreaItemBeginDropAction;

    public event Action<LevelDropArea, LevelItem>? OnChildDropAreaItemEndDropAction;

    public event Action<LevelDropArea, LevelItem>? OnChildDropAreaItemPickUpAction;

    /// <summary>Replaces the drag position of each frame.</summary>
    public event Func<Vector2, Vector2>? OverrideDragPositionAciton;

    public event Action<LevelItem>? OnBeforeDestroyWhileInGameplayAction;

    public event Action<LevelItem>? OnBeforeGetPersistentDataAction;

    public event Action<LevelItem, bool>? OnSyncIsFlippedStateAction;

    public event Action<LevelItem>? Multiplayer_OnPrepareForDragAciton;

    /// <summary>From pick-up until the item has landed, and while a tap hop plays; saved.</summary>
    public bool IsMoving { get; set; }

    public int Multiplayer_ComponentIndex { get; private set; } = -1;

    /// <summary>How an avatar holds the item and the scene guid of that avatar's saved object.</summary>
    public ItemOnAvatarType MyItemOnAvatarType { get; set; }

    public string? InAvatarSceneGuid { get; set; }

    public bool ShouldCallFixPositionIfNeededOnEndDrag { get; set; } = true;

    public bool ShouldCallMoveCameraIfPointerOnScreenEdgeOnSyncPosition { get; set; } = true;

    /// <summary>The item's own undroppable area, on the object of its hit shape.</summary>
    public LevelUndroppableArea? MyUndroppableArea { get; private set; }

    /// <summary>The next drop skips every interaction.</summary>
    public bool AllowBasicDropOnly { get; set; }

    /// <summary>A drop by code is running.</summary>
    public bool IsPerformingBasicDrop { get; private set; }

    /// <summary>The height of the last fall; 0 after a release.</summary>
    public float LastFallDistance { get; private set; }

    /// <summary>Never send drop messages for this item.</summary>
    public bool Multiplayer_PreventDropItemEvent { get; set; }

    /// <summary>The area the item is landing on.</summary>
    public LevelDropArea? CurrentCandidateDropArea { get; private set; }

    /// <summary>The area the item rests on.</summary>
    public LevelDropArea? CurrentDropArea { get; private set; }

    /// <summary>Every area in the item's hierarchy; its own undroppable area is always one of them.</summary>
    public List<LevelAreaBase> MyAreas { get; } = new();

    public bool ShouldDropOnNextOnEnable { get; set; }

    /// <summary>An item's enable handling reads only the drop flag; kinds whose enable handling reads restored state say true.</summary>
    public virtual bool RefreshAfterLoad => ShouldDropOnNextOnEnable;

    public bool ShouldDropOnNextLevelPostInit { get; set; }

    /// <summary>Scene data: the width of the item's bottom when it rests or falls; 0 takes its hit shape's width.</summary>
    public float BottomWidth
    {
        get => _bottomWidth;
        set => _bottomWidth = value;
    }

    /// <summary>The drawn sprite: the one set, else its own renderer, else the first among its children.</summary>
    public Drawable? MyRenderer => _renderer;

    /// <summary>The saved record last restored; null when none was.</summary>
    public LevelItemPD? LastPDData => _lastPDData;

    public bool IsFlipped => _isFlipped;

    /// <summary>The item's standing and lying poses, when it has them.</summary>
    public LevelItemOrientationHandler? OrientationHandler => _orientationHandler.IsAlive() ? _orientationHandler : _orientationHandler = GetComponent<LevelItemOrientationHandler>();

    public PDSceneObject? MyPDSceneObject => _pdSceneObject;

    public Transform GetTransform() => Transform;

    /// <summary>The saved template instance the item belongs to; null for an authored thing.</summary>
    public PDPrefab? GetPDPrefab() => GetComponentInParent<PDPrefab>(includeInactive: true);

    /// <summary>The GUID of the saved template this item was made from; empty for a thing of the scene itself.</summary>
    public string GetPDPrefabGuid() => GetPDPrefab()?.PrefabGuid ?? string.Empty;

    /// <summary>The scene guid, created when still empty; the empty text, logged, without a saved identity.</summary>
    public string GetPDSceneObjectGuid()
    {
        if (_pdSceneObject is null)
        {
            TrovUtils.LogErrorWithInfo("_pdSceneObject is null!", this);
            return string.Empty;
        }

        _pdSceneObject.EnsureSceneGuid(considerMultiplayer: true);
        return _pdSceneObject.SceneGuid;
    }

    /// <summary>Runs the action now when the level has passed its post-init, else once at the item's next post-init.</summary>
    public void EnsureLevelPostInitAciton(Action action)
    {
        if (LevelManager.IsManagerPostInit())
        {
            action();
            return;
        }

        _internalOnLevelPostInitAction.Add(action);
    }

    public bool IsAboutToBeDestroyed() => TrovUtils.IsDestroyed(this);

    /// <summary>Takes the drop area its parent carries, if any, as the one it rests on.</summary>
    public void AssignCurrentDropAreaifExists()
    {
        if (Transform.Parent?.SceneObject.GetComponent<LevelDropArea>() is { } area)
        {
            CurrentDropArea = area;
            CurrentCandidateDropArea = null;
        }
    }

    public string Multiplayer_GetKey() => MULTIPLAYER_KEY;

    /// <summary>The fixed drag offset again, as at creation.</summary>
    public void SetDraggingOffset() => SetFixedOffset(TrovGameLevelUtils.GetLevelItemDragOffset(this));

    public virtual LevelFlippableItemHandler EnsureFlippableItemHandler()
    {
        if (!_flippableItemHandler.IsAlive())
        {
            _flippableItemHandler = GetComponent<LevelFlippableItemHandler>();
            if (_flippableItemHandler is null)
            {
                _flippableItemHandler = SceneObject.AddComponent<LevelFlippableItemHandler>();
                _flippableItemHandler.SetOnBoneState(LevelFlippableItemHandler.OnBoneStateType.NotFlipped);
            }
        }

        return _flippableItemHandler;
    }

    public virtual void OnLevelPrePostInit()
    {
    }

    public virtual void OnSpawnDuringGameplay()
    {
        AssignCurrentDropAreaifExists();
        if (CurrentDropArea is ILevelParentRequiresItemInit parent)
        {
            parent.InitLevelItem(this);
        }
    }

    /// <summary>Ready after load: the queued actions run, and an item left in the air, or asked to, drops now.</summary>
    public virtual void OnLevelPostInit()
    {
        _levelSortingOrder ??= GetSortingOrder();
        AssignCurrentDropAreaifExists();
        var queued = _internalOnLevelPostInitAction.ToList();
        _internalOnLevelPostInitAction.Clear();
        foreach (var action in queued)
        {
            action();
        }

        if (!SceneObject.ActiveInHierarchy)
        {
            return;
        }

        if (ShouldDropOnNextLevelPostInit)
        {
            PerformBasicDrop(false, true);
            ShouldDropOnNextLevelPostInit = false;
            return;
        }

        if (!_didLoadPersistentData)
        {
            return;
        }

        // A restored thing lying in the open draws at the order it had before the quit: the level's, unless it landed
        // there since. Put back to the plain order, a being came out level with the toys at its feet, and they drew over it.
        if (IsMoving)
        {
            SetSortingOrder(SortingOrderType.Dragging);
            PerformBasicDrop(false, true);
        }
        else if (Transform.Parent is null && _lastPDData?.sortingOrder is { } order)
        {
            // It landed in the open before the quit and drew at the order of a landing, not the level's.
            SetSortingOrder(order);
        }
    }

    public virtual void OnParentBeginLand(LevelItem parent, LevelDropArea? dropArea) => OnParentBeginLandAction?.Invoke(parent, dropArea);

    public virtual void OnParentEndLand(LevelItem parent, LevelDropArea? dropArea) => OnParentEndLandAction?.Invoke(parent, dropArea);

    public virtual void OnParentEndDragTweenUpdate(LevelItem parent, float progress) => OnParentEndDragTweenUpdateAction?.Invoke(parent, progress);

    public virtual void OnParentSyncPosition(LevelItem parent, Vector2 pointerPosition) => OnParentSyncPositionAction?.Invoke(parent, pointerPosition);

    public virtual void OnChildDropAreaItemBeginDrop(LevelDropArea dropArea, LevelItem item) => OnChildDropAreaItemBeginDropAction?.Invoke(dropArea, item);

    public virtual void OnChildDropAreaItemEndDrop(LevelDropArea dropArea, LevelItem item) => OnChildDropAreaItemEndDropAction?.Invoke(dropArea, item);

    public virtual void OnChildDropAreaItemPickUp(LevelDropArea dropArea, LevelItem item) => OnChildDropAreaItemPickUpAction?.Invoke(dropArea, item);

    public virtual void OnBeforeDestroyWhileInGameplay() => OnBeforeDestroyWhileInGameplayAction?.Invoke(this);

    /// <summary>Kinds record what must come back of an item that neither the level's defaults nor the inventory restore.</summary>
    public virtual void AddToCustomRestoreDataBeforeDestroyWhileInGameplay()
    {
    }

    public virtual void OnBeforeDestroyDueToItemsCountClamp()
    {
    }

    /// <summary>
    /// One record: the saved parent, the place (relative to that parent, else in the world), whether the item was in
    /// the air, how an avatar holds it, and its flip.
    /// </summary>
    public virtual Dictionary<string, string> GetPersistentData()
    {
        var data = new Dictionary<string, string>();
        PDUtils.AddData(data, Record(), LevelItemPD.Write);
        return data;
    }

    /// <summary>
    /// Writes the one record straight, for kinds that keep the base class's records; a kind whose records are written
    /// by hand may write them straight too, else it gives false and the save asks <see cref="GetPersistentData"/>.
    /// </summary>
    public virtual bool TryWritePersistentData(PDRecordWriter records)
    {
        if (RecordsDeclaredBy(GetType()) != typeof(LevelItem))
        {
            return false;
        }

        WriteItemRecord(records);
        return true;
    }

    /// <summary>
    /// The base class's one record, as <see cref="GetPersistentData"/> gives it, written straight. The record is made
    /// afresh for every save and compared whole with the last one written: while the item lies as it lay, its last text
    /// goes in again without the writer (most things in a place do not move between two saves).
    /// </summary>
    protected void WriteItemRecord(PDRecordWriter records)
    {
        var record = Record();
        if (_writtenRecord is not null && _writtenText is not null && LevelItemPD.SameAs(record, _writtenRecord))
        {
            records.AddText(PDUtils.GetKey<LevelItemPD>(null), _writtenText);
            return;
        }

        _writtenText = records.AddAndGetText(record, LevelItemPD.Write);
        _writtenRecord = _writtenText is null ? null : record;
    }

    // The record last written straight and its text.
    private LevelItemPD? _writtenRecord;
    private string? _writtenText;

    // Per kind: the class whose records it keeps; only that class may write them straight.
    private static readonly ConcurrentDictionary<Type, Type?> s_recordsDeclaredBy = new();

    protected static Type? RecordsDeclaredBy(Type type) => s_recordsDeclaredBy.GetOrAdd(type, static t =>
        t.GetMethod(nameof(GetPersistentData), Type.EmptyTypes)?.DeclaringType);

    private LevelItemPD Record()
    {
        OnBeforeGetPersistentDataAction?.Invoke(this);
        var record = new LevelItemPD
        {
            isMoving = IsMoving,
            isFlipped = Transform.LocalScale.X < 0f,
        };
        if (!string.IsNullOrEmpty(InAvatarSceneGuid))
        {
            record.parent = InAvatarSceneGuid;
            record.itemOnAvatarType = MyItemOnAvatarType;
        }
        else if (Transform.Parent?.SceneObject.GetComponent<PDSceneObject>() is { } parent)
        {
            record.parent = parent.SceneGuid;
        }

        // Without a saved parent the place is kept in the world: relative to a parent that is not saved it would mean
        // nothing on the next visit.
        record.position = new Json.YelvVector2(IsMoving || string.IsNullOrEmpty(record.parent) ? Transform.Position : Transform.LocalPosition);
        if (!IsMoving && Transform.Parent is null && _levelSortingOrder is { } levelOrder && GetSortingOrder() != levelOrder)
        {
            record.sortingOrder = GetSortingOrder();
        }

        return record;
    }

    /// <summary>
    /// Puts the item back where it was saved. A parent the scene no longer holds leaves it in the air, so it falls
    /// after the level loads instead of floating where it was.
    /// </summary>
    public virtual void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        if (!PDUtils.TryGetData<LevelItemPD>(allData, out var record) || record is null)
        {
            return;
        }

        if (!string.IsNullOrWhiteSpace(record.parent))
        {
            if (sceneObjects is not null && sceneObjects.TryGetValue(record.parent, out var parent) && parent.IsAlive())
            {
                if (Transform.Parent != parent.Transform)
                {
                    Transform.SetParent(parent.Transform, keepWorldPose: true);
                }

                AssignCurrentDropAreaifExists();
            }
            else
            {
                TrovUtils.LogWithInfo($"{SceneObject.Name} parent[{record.parent}] is not in the objects collection!", this);
                IsMoving = true;
            }
        }
        else if (Transform.Parent?.SceneObject.GetComponent<PDSceneObject>() is not null)
        {
            Transform.SetParent(null, keepWorldPose: true);
        }

        // Always synced: kinds hear of the flip state on load. The parent and the place are set only where they differ.
        SetFlipped(record.isFlipped, true);
        var onAvatar = record.itemOnCharacterType != ItemOnAvatarType.None ? record.itemOnCharacterType : record.itemOnAvatarType;
        if (onAvatar != ItemOnAvatarType.None && Transform.Parent is null)
        {
            TrovUtils.LogErrorWithInfo($"{SceneObject.Name} parent is null!", this);
        }
        else if (onAvatar != ItemOnAvatarType.None)
        {
            KeepSizeUnderHolder();
        }

        // Avatars put their held items in their hands themselves; anything else takes the saved place.
        var position = new Vector3(record.position.GetVector2(), 0f);
        if (record.isMoving || string.IsNullOrWhiteSpace(record.parent))
        {
            if (Transform.Position != position)
            {
                Transform.Position = position;
            }

            IsMoving |= record.isMoving;
        }
        else if (Transform.LocalPosition != position)
        {
            Transform.LocalPosition = position;
        }

        _didLoadPersistentData = true;
        _lastPDData = record;
    }

    /// <summary>Kinds replay the start of another player's drag here.</summary>
    public virtual void Multiplayer_PrepareForDrag()
    {
        Engine.Tweening.Tweens.Cancel(SceneObject);
        Transform.LocalRotation = Quaternion.Identity;
        DetachFromParentIfExists(true);
        SetSortingOrder(SortingOrderType.Dragging);
        Multiplayer_OnPrepareForDragAciton?.Invoke(this);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        UseSmoothOffset = true;
        SetUseDragPositionOffset(true);
        if (!_renderer.IsAlive())
        {
            _renderer = GetComponent<Drawable>() ?? SceneObject.GetComponentInChildren<Drawable>(includeInactive: true);
        }

        _sortingGroup ??= GetComponent<ISortingGroup>();
        SetDraggingOffset();
        _localTouchGameShape = new GameShapeNoTransform(CreateTouchCShapeModel());
        _sortingElement = SceneObject.GetOrAddComponent<SortingElement>();
        if (MyCShape is not null && MyUndroppableArea is null)
        {
            SyncUndroppableArea();
        }

        LevelManager.OnPrePostInitAction += _onLevelPrePostInit ??= OnLevelPrePostInit;
        LevelManager.OnPostInitAction += _onLevelPostInit ??= OnLevelPostInit;
        LevelItemListIncludeInactive.Add(this);
        _pdSceneObject = GetComponent<PDSceneObject>();
        EnsureFlippableItemHandler();
        FindSoundHandlers();
        _isFlipped = Transform.LocalScale.X < 0f;
        Multiplayer_ComponentIndex = MPUtils.GetIndexOfNetworkEntityBaseInterface(this);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (!ShouldDropOnNextOnEnable)
        {
            return;
        }

        // As if the player picked it up and let go where it is: with the pick-up sound and the interactions.
        ShouldDropOnNextOnEnable = false;
        OnBeginDrag(new Engine.Input.PointerEvent(Engine.Input.PointerEventSystem.Current));
        OnEndDrag(new Engine.Input.PointerEvent(Engine.Input.PointerEventSystem.Current));
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (_onLevelPrePostInit is not null)
        {
            LevelManager.OnPrePostInitAction -= _onLevelPrePostInit;
        }

        if (_onLevelPostInit is not null)
        {
            LevelManager.OnPostInitAction -= _onLevelPostInit;
        }
        LevelItemListIncludeInactive.RemoveUnique(this);
        CurrentlyDraggingItems.Remove(this);
        if (LastDraggedItem == this)
        {
            LastDraggedItem = null;
        }
    }

    /// <summary>
    /// After a flip sync set the plain scale: under a holder's scaled skeleton the item keeps its size on screen.
    /// </summary>
    public void KeepSizeUnderHolder()
    {
        if (Transform.Parent is not { } holder)
        {
            return;
        }

        var holderScale = holder.LossyScale;
        var scale = Transform.LocalScale;
        Transform.LocalScale = new Vector3(scale.X / MathF.Max(MathF.Abs(holderScale.X), 1e-6f), scale.Y / MathF.Max(MathF.Abs(holderScale.Y), 1e-6f), scale.Z);
    }
}

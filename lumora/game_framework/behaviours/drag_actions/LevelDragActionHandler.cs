using Engine;
using Engine.Input;
using Trov.Multiplayer;
using Trov.PersistentData;
using Trov.Shapes;

namespace Trov.Level;

/// <summary>
/// Lets a dragged level item act on what it passes over: on every position update it asks which consumers the item
/// touches now and turns the difference from the last answer into exits and enters. Owners call <see cref="Init"/>,
/// <see cref="OnBeginDrag"/>, <see cref="PrepareConsumers"/>, <see cref="RunDragItemLevelQuery"/> and
/// <see cref="OnEndDrag"/>; in shared play each enter and exit of a local drag is replayed on the other devices.
/// </summary>
public class LevelDragActionHandler : Component, MPDataHelper_ItemDragInteraction.IInteractableItem, IMultiplayer_NetworkIdentityBase
{
    public enum ExitReasonType
    {
        None = 0,

        /// <summary>The item moved off the target during the drag.</summary>
        WhileDrag = 1,

        EndDrag = 2,

        /// <summary>A one-time query finished.</summary>
        OneTimeActionEnd = 3,
    }

    /// <summary>What a drag-interaction message carries.</summary>
    public enum Multiplayer_EventType
    {
        None = 0,
        Enter = 1,
        Exit = 2,
    }

    public delegate void Multiplayer_ShouldSendEnterAndExitEventsDelegate(ref bool shouldSend);

    [Saved]
    private CShape? _cShape;

    private readonly HashSet<ILevelConsumer> _outConsumers = new();
    private readonly HashSet<ILevelConsumer> _currentConsumers = new();
    private readonly HashSet<ILevelConsumer> _consumersToExit = new();
    private Comparison<ILevelConsumer>? _comparer;
    private LevelItem? _levelItem;
    private GameShape? _gameShape;
    private List<ILevelConsumer>? _consumers;
    private Func<ILevelConsumer, bool>? _currentFilter;
    private bool _isDragging;
    private bool _multiplayer_canSendEvent;
    private bool _multiplayer_hasPDSceneObject;

    public event Action<ILevelConsumer>? OnTargetEnterAction;

    public event Action<ILevelConsumer, ExitReasonType>? OnTargetExitAction;

    /// <summary>A veto on sending: each subscriber may set the bool, which starts true, to false.</summary>
    public event Multiplayer_ShouldSendEnterAndExitEventsDelegate? Multiplayer_ShouldSendEnterAndExitEventsAction;

    /// <summary>The handler's own hit shape; scene data, else the one on the handler's object at <see cref="Init"/>.</summary>
    public CShape? HitShape
    {
        get => _cShape;
        set => _cShape = value;
    }

    public GameShape? MyGameShape => _gameShape;

    public LevelItem? LevelItem => _levelItem;

    public bool IsDragging => _isDragging;

    /// <summary>The consumers entered and not yet exited.</summary>
    public IReadOnlyCollection<ILevelConsumer> CurrentConsumers => _currentConsumers;

    /// <summary>The candidates of the current drag in query order; null outside a drag.</summary>
    public IReadOnlyList<ILevelConsumer>? Candidates => _consumers;

    public virtual int Multiplayer_ComponentIndex { get; set; } = -1;

    /// <summary>Adds the two reactions to the handler's events; nothing without a handler.</summary>
    public static void Register(LevelDragActionHandler? handler, Action<ILevelConsumer>? onEnter, Action<ILevelConsumer, ExitReasonType>? onExit)
    {
        if (handler is null)
        {
            return;
        }

        handler.OnTargetEnterAction += onEnter;
        handler.OnTargetExitAction += onExit;
    }

    public static void Unregister(LevelDragActionHandler? handler, Action<ILevelConsumer>? onEnter, Action<ILevelConsumer, ExitReasonType>? onExit)
    {
        if (handler is null)
        {
            return;
        }

        handler.OnTargetEnterAction -= onEnter;
        handler.OnTargetExitAction -= onExit;
    }

    /// <summary>Acts through another shape than the item's own (a spray's mist before its nozzle); set before the item wakes.</summary>
    public void SetCShape(CShape? shape) => _cShape = shape;

    /// <summary>Takes the item the handler belongs to; called once by the owner before the first drag.</summary>
    public void Init(LevelItem? levelItem)
    {
        _cShape ??= GetComponent<CShape>();
        _levelItem = levelItem;
        if (_cShape is null)
        {
            TrovUtils.LogErrorWithInfo("No CShape for the drag action!", this);
            return;
        }

        _comparer = LevelQuery.CreateComparer(_cShape.Transform);
        _gameShape = new GameShape(_cShape);
    }

    public virtual void OnBeginDrag(PointerEvent? eventData)
    {
        _isDragging = true;
        if (MPManager.IsMultiplayerGame)
        {
            Multiplayer_PreAction();
        }
    }

    public virtual void OnEndDrag(PointerEvent? eventData)
    {
        FinishDragAction(ExitReasonType.EndDrag);
        _isDragging = false;
        _currentFilter = null;
        if (MPManager.IsMultiplayerGame)
        {
            _multiplayer_canSendEvent = false;
        }
    }

    /// <summary>Gathers the drag's candidates once: live consumers that can be acted on and pass the filter, in query order.</summary>
    public void PrepareConsumers(Func<ILevelConsumer, bool>? filter)
    {
        ReleaseConsumers();
        _consumers = ListPool<ILevelConsumer>.Get();
        _currentFilter = filter;
        var isMultiplayer = MPManager.IsMultiplayerGame;
        foreach (var consumer in LevelConsumers.List)
        {
            if (consumer is null or LevelUndroppableArea or LevelBlockedArea || !LevelConsumerExtensionMethods.IsAlive(consumer)
                || (filter is not null && !filter(consumer))
                || (isMultiplayer && consumer.GetTransform()?.SceneObject.GetComponent<PDSceneObject>() is null))
            {
                continue;
            }

            _consumers.Add(consumer);
        }

        if (_comparer is not null)
        {
            ListStableSort.Sort(_consumers, _comparer);
        }
    }

    /// <summary>One step: exits what the item left, then enters what it touches now, in candidate order.</summary>
    public void RunDragItemLevelQuery(Func<ILevelConsumer, bool>? customCondition)
    {
        if ((MPManager.IsMultiplayerGame && !_multiplayer_hasPDSceneObject) || _gameShape is null)
        {
            return;
        }

        if (customCondition is not null)
        {
            LevelQuery.TryRunCustomDragItemLevelQuery(_consumers, customCondition, _gameShape, _outConsumers);
        }
        else if (_levelItem is not null && _consumers is not null)
        {
            LevelQuery.TryRunDragItemLevelQuery(_consumers, _levelItem, _gameShape, _outConsumers);
        }
        else
        {
            _outConsumers.Clear();
        }

        if (_currentConsumers.Count > 0 && _outConsumers.Count == 0)
        {
            ExitCurrentTargets(ExitReasonType.WhileDrag);
            return;
        }

        foreach (var consumer in _currentConsumers)
        {
            if (!_outConsumers.Contains(consumer))
            {
                OnTargetExitInternal(consumer, ExitReasonType.WhileDrag);
                _consumersToExit.Add(consumer);
            }
        }

        _currentConsumers.ExceptWith(_consumersToExit);
        _consumersToExit.Clear();

        if (_consumers is null)
        {
            return;
        }

        // Entered in candidate order, which is the order the query tested them in.
        // By index: a reaction may spawn a consumer, which joins the end of the list.
        for (var i = 0; i < _consumers.Count; i++)
        {
            var consumer = _consumers[i];
            if (_outConsumers.Contains(consumer) && !_currentConsumers.Contains(consumer))
            {
                OnTargetEnterInternal(consumer);
                _currentConsumers.Add(consumer);
            }
        }
    }

    /// <summary>Whether the handler's shape touches the consumer's; strictly, also where the player can see it.</summary>
    public bool CanPerformDragInteraction(ILevelConsumer consumer, bool isStrict)
    {
        if (_gameShape is null || _cShape is null || consumer.GetGameShape() is not { } consumerShape
            || !consumerShape.GetWorldXBounds().Intersects(_gameShape.GetWorldXBounds()))
        {
            return false;
        }

        var consumerCShape = consumerShape.GetCShape();
        consumerCShape.UpdateTransformDataIfNeeded(false);
        _cShape.UpdateTransformDataIfNeeded(false);
        if (!consumerCShape.IsTouching(_cShape))
        {
            return false;
        }

        return !isStrict || LevelUtils.IsTouchingGameShapeAreaVisibleToUser((_levelItem ?? (Component)this).Transform, _gameShape, consumer, null);
    }

    /// <summary>Exits everything entered and gives the candidate list back; the drag itself goes on.</summary>
    public void FinishDragAction(ExitReasonType exitReasonType)
    {
        ExitCurrentTargets(exitReasonType);
        ReleaseConsumers();
    }

    public void ExitCurrentTargets(ExitReasonType exitReasonType)
    {
        if (_currentConsumers.Count == 0)
        {
            return;
        }

        foreach (var consumer in _currentConsumers)
        {
            OnTargetExitInternal(consumer, exitReasonType);
        }

        _currentConsumers.Clear();
    }

    public void Multiplayer_PreAction()
    {
        if (!MPManager.IsMultiplayerGame)
        {
            return;
        }

        _multiplayer_canSendEvent = true;
        _multiplayer_hasPDSceneObject = GetComponent<PDSceneObject>() is not null;
    }

    public void Multiplayer_PostAction()
    {
        if (MPManager.IsMultiplayerGame)
        {
            _multiplayer_canSendEvent = false;
        }
    }

    /// <summary>Replays another device's enter or exit: the events and reactions run, the entered set stays, nothing is sent back.</summary>
    public virtual void Multiplayer_DragInteract(ILevelConsumer consumer, Multiplayer_EventType eventType, MPEventIdentifierData? idData)
    {
        switch (eventType)
        {
            case Multiplayer_EventType.Exit:
                if (!MPUtils.TryGetInstanceOfType<int>(idData?.argument, out var reasonValue))
                {
                    return;
                }

                var reason = (ExitReasonType)reasonValue;
                if (reason == ExitReasonType.None)
                {
                    Log.Error("exitReason is None!", this);
                    return;
                }

                _multiplayer_canSendEvent = false;
                OnTargetExitInternal(consumer, reason);
                _multiplayer_canSendEvent = true;
                break;
            case Multiplayer_EventType.Enter:
                _multiplayer_canSendEvent = false;
                OnTargetEnterInternal(consumer);
                _multiplayer_canSendEvent = true;
                break;
            default:
                Log.Error($"No case found for eventType[{eventType}]", this);
                break;
        }
    }

    protected override void OnCreate()
    {
        PDPrefab.OnPrefabRuntimeSpawnAction += OnPrefabRuntimeSpawn;
        Multiplayer_ComponentIndex = MPUtils.GetIndexOfNetworkEntityBaseInterface(this);
    }

    protected override void OnDestroy()
    {
        PDPrefab.OnPrefabRuntimeSpawnAction -= OnPrefabRuntimeSpawn;
        ReleaseConsumers();
    }

    /// <summary>Targets are not exited: the drag only stops counting.</summary>
    protected override void OnDisable()
    {
        _isDragging = false;
        _currentFilter = null;
    }

    protected virtual void OnTargetEnterInternal(ILevelConsumer consumer)
    {
        OnTargetEnterAction?.Invoke(consumer);
        if (Multiplayer_ShouldSendEvent())
        {
            MPDataHelper_ItemDragInteraction.TrySendEvent(_levelItem, SceneObject, consumer, Multiplayer_EventType.Enter, new MPEventIdentifierData { componentIndex = Multiplayer_ComponentIndex });
        }
    }

    protected virtual void OnTargetExitInternal(ILevelConsumer consumer, ExitReasonType exitReasonType)
    {
        OnTargetExitAction?.Invoke(consumer, exitReasonType);
        if (Multiplayer_ShouldSendEvent())
        {
            var reason = ((int)exitReasonType).ToString(System.Globalization.CultureInfo.InvariantCulture);
            MPDataHelper_ItemDragInteraction.TrySendEvent(_levelItem, SceneObject, consumer, Multiplayer_EventType.Exit, new MPEventIdentifierData { componentIndex = Multiplayer_ComponentIndex, argument = reason });
        }
    }

    protected virtual bool Multiplayer_ShouldSendEnterAndExitEvents()
    {
        if (Multiplayer_ShouldSendEnterAndExitEventsAction is not { } veto)
        {
            return true;
        }

        var shouldSend = true;
        veto(ref shouldSend);
        return shouldSend;
    }

    /// <summary>The handler's wish, the session's, an ongoing drag and the send switch, asked in that order.</summary>
    protected bool Multiplayer_ShouldSendEvent() =>
        Multiplayer_ShouldSendEnterAndExitEvents() && MPManager.ShouldSendGameplayEvents() && _isDragging && _multiplayer_canSendEvent;

    /// <summary>Turns the send switch off, for subclasses that end a one-time action.</summary>
    protected void Multiplayer_StopSending() => _multiplayer_canSendEvent = false;

    // A consumer spawned during the drag joins the end of the candidates if the filter takes it.
    private void OnPrefabRuntimeSpawn(PDPrefab instance, bool flag)
    {
        if (!_isDragging || _consumers is null || instance.GetComponent<ILevelConsumer>() is not { } consumer
            || (_currentFilter is not null && !_currentFilter(consumer)) || _consumers.Contains(consumer))
        {
            return;
        }

        _consumers.Add(consumer);
    }

    private void ReleaseConsumers()
    {
        if (_consumers is null)
        {
            return;
        }

        ListPool<ILevelConsumer>.Release(_consumers);
        _consumers = null;
    }
}

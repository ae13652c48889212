using System.Numerics;
using Engine;
using Engine.Input;
using Trov.Multiplayer;

namespace Trov.Level;

/// <summary>
/// A drag action on a level item (or below one): it follows the item's drag by itself, takes as candidates what its
/// filter and condition components allow, counts a candidate as touched when its own test says so, and tells the
/// subclass of each target entered and left.
/// </summary>
public abstract class LevelDragActionItemHandlerBase : LevelDragActionHandler, ILevelDragActionItemHandler
{
    public delegate void FilterTargetDelegate(ILevelConsumer consumer, ref bool canConsume);

    private Func<ILevelConsumer, bool>? _performDragCondition;
    private Func<ILevelConsumer, bool>? _filterTarget;
    private LevelItem? _item;

    /// <summary>Extra filters (condition components): an AND in subscription order, each leaving an earlier refusal alone.</summary>
    public event FilterTargetDelegate? FilterTargetAction;

    public virtual LevelDragActionHandler DragActionHandler => this;

    public virtual bool IsConsumerGoodTarget(ILevelConsumer consumer) => FilterTarget(consumer) && IsValidTarget(consumer);

    public void PrepareConsumers() => PrepareConsumers(_filterTarget);

    /// <summary>
    /// One query without a drag, for machines that act on whatever the item touches now: each target touched gets an
    /// enter and then an exit with <see cref="LevelDragActionHandler.ExitReasonType.OneTimeActionEnd"/>; none is sent.
    /// </summary>
    public void TryActionOnce()
    {
        var isMultiplayer = MPManager.IsMultiplayerGame;
        if (isMultiplayer)
        {
            Multiplayer_PreAction();
        }

        PrepareConsumers(_filterTarget);
        if (IsActiveAndEnabled)
        {
            RunDragItemLevelQuery(_performDragCondition);
        }

        FinishDragAction(ExitReasonType.OneTimeActionEnd);
        if (isMultiplayer)
        {
            Multiplayer_StopSending();
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _item = GetComponentInParent<LevelItem>(includeInactive: true);
        Init(_item);
        if (_item is null)
        {
            TrovUtils.LogErrorWithInfo("No LevelItem for the drag action!", this);
        }
        else
        {
            _item.OnBeginDragAction += OnBeginDrag;
            _item.OnEndDragAction += OnEndDrag;
            _item.OnSyncPositionAction += OnSyncPosition;
        }

        _performDragCondition = PerformDragCondition;
        _filterTarget = FilterTarget;
    }

    protected override void OnDestroy()
    {
        if (_item.IsAlive())
        {
            _item!.OnBeginDragAction -= OnBeginDrag;
            _item.OnEndDragAction -= OnEndDrag;
            _item.OnSyncPositionAction -= OnSyncPosition;
        }

        base.OnDestroy();
    }

    protected sealed override void OnEnable() => OnItemHandlerEnable();

    /// <summary>An item handler keeps its drag state when disabled, unless a subclass says otherwise here.</summary>
    protected sealed override void OnDisable() => OnItemHandlerDisable();

    protected virtual void OnItemHandlerEnable()
    {
    }

    protected virtual void OnItemHandlerDisable()
    {
    }

    protected virtual void OnBeginDrag(DragDropItemBase item, PointerEvent eventData)
    {
        OnBeginDrag(eventData);
        PrepareConsumers(_filterTarget);
    }

    protected virtual void OnEndDrag(DragDropItemBase item, PointerEvent eventData) => OnEndDrag(eventData);

    protected abstract void OnTargetEnter(ILevelConsumer target);

    protected abstract void OnTargetExit(ILevelConsumer target, ExitReasonType exitReasonType);

    protected virtual bool PerformDragCondition(ILevelConsumer consumer) => IsValidTarget(consumer) && CanPerformDragInteraction(consumer, IsStrictInteractionTest());

    protected virtual bool IsStrictInteractionTest() => true;

    protected virtual bool IsValidTarget(ILevelConsumer target) => true;

    protected virtual bool FilterTarget(ILevelConsumer target)
    {
        if (FilterTargetAction is not { } filters)
        {
            return true;
        }

        var canConsume = true;
        filters(target, ref canConsume);
        return canConsume;
    }

    protected override void OnTargetEnterInternal(ILevelConsumer consumer)
    {
        if (consumer is null)
        {
            Log.Error("consumer is null!", this);
            return;
        }

        base.OnTargetEnterInternal(consumer);
        OnTargetEnter(consumer);
    }

    protected override void OnTargetExitInternal(ILevelConsumer consumer, ExitReasonType exitReasonType)
    {
        if (consumer is null)
        {
            Log.Error("consumer is null!", this);
            return;
        }

        base.OnTargetExitInternal(consumer, exitReasonType);
        OnTargetExit(consumer, exitReasonType);
    }

    private void OnSyncPosition(DragDropItemBase item, Vector2 pointerPosition)
    {
        if (IsActiveAndEnabled)
        {
            RunDragItemLevelQuery(_performDragCondition);
        }
    }
}

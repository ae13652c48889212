using System.Numerics;
using Engine;
using Engine.Input;
using Trov.Multiplayer;

namespace Trov.Level;

/// <summary>
/// A carried thing that acts on what it touches while it is dragged (a watering can over a plant, a mop over a
/// puddle): its drag-action handler finds the touched consumers, and the subclass hears each one entered and left.
/// </summary>
public abstract class LevelSimpleDragActionItemBase : LevelItem, ILevelDragActionItemHandler
{
    public LevelDragActionHandler? _dragActionHandler;

    private Func<ILevelConsumer, bool>? _filterTarget;

    public LevelDragActionHandler DragActionHandler => _dragActionHandler!;

    public virtual bool IsConsumerGoodTarget(ILevelConsumer consumer) => FilterTarget(consumer) && IsValidTarget(consumer);

    public void PrepareConsumers() => _dragActionHandler?.PrepareConsumers(_filterTarget);

    /// <summary>Acts once on whatever it touches now, without a drag: each touched target is entered and at once left.</summary>
    public void TryActionOnce()
    {
        if (_dragActionHandler is null)
        {
            return;
        }

        var isMultiplayer = MPManager.IsMultiplayerGame;
        if (isMultiplayer)
        {
            _dragActionHandler.Multiplayer_PreAction();
        }

        PrepareConsumers();
        OnSyncPosition(Vector2.Zero);
        _dragActionHandler.FinishDragAction(LevelDragActionHandler.ExitReasonType.OneTimeActionEnd);
        if (isMultiplayer)
        {
            _dragActionHandler.Multiplayer_PostAction();
        }
    }

    public override bool TryDragInteraction(ILevelConsumer consumer) =>
        IsValidTarget(consumer) && _dragActionHandler?.CanPerformDragInteraction(consumer, IsStrictInteractionTest()) == true;

    protected abstract void OnTargetEnter(ILevelConsumer target);

    protected abstract void OnTargetExit(ILevelConsumer target);

    protected abstract bool FilterTarget(ILevelConsumer target);

    protected virtual bool IsStrictInteractionTest() => true;

    protected virtual bool IsValidTarget(ILevelConsumer target) => true;

    protected override void OnCreate()
    {
        base.OnCreate();
        _dragActionHandler ??= GetComponent<LevelDragActionHandler>();
        if (_dragActionHandler is null)
        {
            TrovUtils.LogErrorWithInfo("No LevelDragActionHandler for the drag action!", this);
        }

        _dragActionHandler?.Init(this);
        LevelDragActionHandler.Register(_dragActionHandler, OnTargetEnterInternal, OnTargetExitInternal);
        _filterTarget = FilterTarget;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        LevelDragActionHandler.Unregister(_dragActionHandler, OnTargetEnterInternal, OnTargetExitInternal);
    }

    protected override void OnBeginDragInternal(PointerEvent e)
    {
        base.OnBeginDragInternal(e);
        _dragActionHandler?.OnBeginDrag(e);
        PrepareConsumers();
    }

    protected override void OnSyncPosition(Vector2 pointerWorldPosition)
    {
        if (!IsActiveAndEnabled)
        {
            return;
        }

        base.OnSyncPosition(pointerWorldPosition);
        _dragActionHandler?.RunDragItemLevelQuery(null);
    }

    // The drop query first, then the targets are left with the end of the drag.
    protected override void OnEndDragInternal(PointerEvent e)
    {
        base.OnEndDragInternal(e);
        _dragActionHandler?.OnEndDrag(e);
    }

    private void OnTargetEnterInternal(ILevelConsumer? consumer)
    {
        if (consumer is null)
        {
            Log.Error("consumer is null!", this);
            return;
        }

        OnTargetEnter(consumer);
    }

    private void OnTargetExitInternal(ILevelConsumer? consumer, LevelDragActionHandler.ExitReasonType reason)
    {
        if (consumer is null)
        {
            Log.Error("consumer is null!", this);
            return;
        }

        OnTargetExit(consumer);
    }
}

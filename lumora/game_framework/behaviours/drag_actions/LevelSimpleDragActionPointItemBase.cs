/*
 * Follows one point of a dragged item and reports the consumer of type T under it. The drag
 * callbacks drive _dragActionHandler: a drag start prepares the consumers, each position sync runs
 * the query, and the drag end finishes the action. Its registered enter and exit callbacks meet in
 * OnTarget, which checks the type, calls the abstract typed method and then may send a multiplayer
 * event. Events from other players enter through Multiplayer_DragInteract and take the same route
 * with sending switched off.
 */
using System.Numerics;
using Engine;
using Engine.Input;
using Trov.Multiplayer;

namespace Trov.Level;

/// <summary>
/// A thing that acts where one point of it is (a pencil on a sheet): its point handler finds the one consumer of type
/// <typeparamref name="T"/> under that point, and enter and exit come typed, and go to the other players.
/// </summary>
public abstract class LevelSimpleDragActionPointItemBase<T> : LevelItem, MPDataHelper_ItemDragInteraction.IInteractableItem
    where T : class, ILevelConsumer
{
    public LevelDragActionPointHandler? _dragActionHandler;

    /// <summary>
    /// False only while a received event is being applied. OnTarget reads it through
    /// Multiplayer_ShouldSendEvent, so a replayed enter or exit is not sent out again.
    /// </summary>
    private bool _multiplayer_canSendEvent = true;

    public void Multiplayer_DragInteract(ILevelConsumer consumer, LevelDragActionHandler.Multiplayer_EventType eventType, MPEventIdentifierData? idData)
    {
        switch (eventType)
        {
            case LevelDragActionHandler.Multiplayer_EventType.Exit:
                _multiplayer_canSendEvent = false;
                OnTargetExitInternal(consumer);
                _multiplayer_canSendEvent = true;
                break;
            case LevelDragActionHandler.Multiplayer_EventType.Enter:
                _multiplayer_canSendEvent = false;
                OnTargetEnterInternal(consumer);
                _multiplayer_canSendEvent = true;
                break;
            default:
                Log.Error($"No case found for eventType[{eventType}]", this);
                break;
        }
    }

    /// <summary>
    /// Only a test, with no effect on the target: a consumer of another type or a missing handler
    /// gives false, otherwise the handler decides from the consumer's shape.
    /// </summary>
    public override bool TryDragInteraction(ILevelConsumer consumer) =>
        consumer is T && _dragActionHandler is not null && _dragActionHandler.CanPerformDragInteraction(consumer.GetGameShape());

    protected abstract void OnTargetEnter(T target);

    protected abstract void OnTargetExit(T target);

    protected override void OnCreate()
    {
        base.OnCreate();
        _dragActionHandler?.Init(this);
        // OnDestroy passes the same two methods to Unregister. Delegates made from the same method
        // on the same object compare equal, so keep both calls in step.
        LevelDragActionPointHandler.Register(_dragActionHandler, OnTargetEnterInternal, OnTargetExitInternal);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        LevelDragActionPointHandler.Unregister(_dragActionHandler, OnTargetEnterInternal, OnTargetExitInternal);
    }

    protected override void OnBeginDragInternal(PointerEvent e)
    {
        base.OnBeginDragInternal(e);
        _dragActionHandler?.PrepareConsumers<T>();
    }

    protected override void OnSyncPosition(Vector2 pointerWorldPosition)
    {
        base.OnSyncPosition(pointerWorldPosition);
        _dragActionHandler?.RunDragItemLevelQuery<T>();
    }

    protected override void OnEndDragInternal(PointerEvent e)
    {
        base.OnEndDragInternal(e);
        _dragActionHandler?.FinishDragAction();
    }

    private bool Multiplayer_ShouldSendEvent() => MPManager.ShouldSendGameplayEvents() && IsDragging && _multiplayer_canSendEvent;

    private void OnTargetEnterInternal(ILevelConsumer consumer) => OnTarget(consumer, LevelDragActionHandler.Multiplayer_EventType.Enter);

    private void OnTargetExitInternal(ILevelConsumer consumer) => OnTarget(consumer, LevelDragActionHandler.Multiplayer_EventType.Exit);

    /// <summary>
    /// The local effect comes first and the event after it. A null consumer or one of another type
    /// is logged and dropped before either step, so neither typed method runs and nothing is sent.
    /// </summary>
    private void OnTarget(ILevelConsumer? consumer, LevelDragActionHandler.Multiplayer_EventType eventType)
    {
        if (consumer is null)
        {
            Log.Error("consumer is null!", this);
            return;
        }

        if (consumer is not T target)
        {
            Log.Error($"consumer is not of type[{typeof(T).Name}]!", this);
            return;
        }

        if (eventType == LevelDragActionHandler.Multiplayer_EventType.Enter)
        {
            OnTargetEnter(target);
        }
        else
        {
            OnTargetExit(target);
        }

        if (Multiplayer_ShouldSendEvent())
        {
            MPDataHelper_ItemDragInteraction.TrySendEvent(this, SceneObject, consumer, eventType, new MPEventIdentifierData(Multiplayer_ComponentIndex, string.Empty, null));
        }
    }
}

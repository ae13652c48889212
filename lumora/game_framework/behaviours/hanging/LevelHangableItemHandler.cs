using Engine;
using Engine.Input;
using Trov.Multiplayer;

namespace Trov.Level;

/// <summary>
/// Joins an item's drop: let go over a free hook that takes it, the item hangs there through its hang handler; a drag
/// unhooks it; a two-state item let go anywhere else folds and drops once more. Other devices hear of the hang.
/// </summary>
public class LevelHangableItemHandler : Component, IMultiplayer_NetworkIdentityBase
{
    public const string MULTIPLAYER_KEY = "LevelHangableItemHandler";

    private LevelItem? _levelItem;

    /// <summary>Scene data: the hang handler it drives.</summary>
    public LevelHangHandler? HangHandler { get; set; }

    /// <summary>Scene data: whether the item may hang while things lie on it.</summary>
    public bool CanHoldItemsWhileHang { get; set; }

    public int Multiplayer_ComponentIndex { get; set; }

    public static string Multiplayer_GetKey() => MULTIPLAYER_KEY;

    /// <summary>Another device hung the item: here it hangs on the same hook, with the short move and no sound.</summary>
    public void Multiplayer_DropInteract(ILevelConsumer consumer, MPEventIdentifierData? data)
    {
        if (data?.key != MULTIPLAYER_KEY || consumer is not LevelHangArea area || HangHandler is not { } handler)
        {
            return;
        }

        handler.Multiplayer_HangOn(area);
    }

    protected override void OnCreate()
    {
        _levelItem = GetComponent<LevelItem>();
        HangHandler ??= GetComponent<LevelHangHandler>();
        if (_levelItem is not null)
        {
            _levelItem.OnBeginDragAction += OnItemBeginDragAction;
            _levelItem.OnEndDragAction += OnItemEndDragAction;
            _levelItem.TryDropInteractionAction += TryItemDropInteractionAction;
        }

        Multiplayer_ComponentIndex = MPUtils.GetIndexOfNetworkEntityBaseInterface(this);
    }

    protected override void OnDestroy()
    {
        if (_levelItem.IsAlive())
        {
            _levelItem.OnBeginDragAction -= OnItemBeginDragAction;
            _levelItem.OnEndDragAction -= OnItemEndDragAction;
            _levelItem.TryDropInteractionAction -= TryItemDropInteractionAction;
        }
    }

    private void TryItemDropInteractionAction(ILevelConsumer consumer, ref bool didInteract, ref MPEventIdentifierData? mpData)
    {
        if (didInteract || HangHandler is not { } handler || (!CanHoldItemsWhileHang && _levelItem?.HasLevelItemsOnSelf() == true))
        {
            return;
        }

        didInteract = handler.TryHangOnConsumer(consumer);
        if (didInteract && MPManager.ShouldSendGameplayEvents())
        {
            mpData = new MPEventIdentifierData(Multiplayer_ComponentIndex, MULTIPLAYER_KEY, null);
        }
    }

    private void OnItemBeginDragAction(DragDropItemBase item, PointerEvent e) => HangHandler?.OnBeginDrag();

    // Let go neither on a hook nor on an avatar, a two-state item folds and drops again with its folded shape.
    private void OnItemEndDragAction(DragDropItemBase item, PointerEvent e)
    {
        if (HangHandler is LevelTwoStateHangHandler twoState && _levelItem.IsAlive() && twoState.TrySetFoldedState())
        {
            _levelItem.PerformBasicDrop(true, true);
        }
    }
}

using Trov.Behaviours;
using Trov.Multiplayer;

namespace Trov.Level;

/// <summary>The mould brought to the dough: let go over raw dough it cuts it, then drops as any thing; the cut is replayed on the other devices.</summary>
public class LevelBakeryMoldInteractionItemHandler : LevelSimpleItemHandlerConsumerBase, MPDataHelper_ItemDropInteraction.IInteractableItem
{
    public LevelBakingMoldItemHandler? _itemHandler;

    public int Multiplayer_ComponentIndex { get; private set; } = -1;

    public void Multiplayer_DropInteract(ILevelConsumer consumer, MPEventIdentifierData? idData)
    {
        if (consumer is LevelBakeryDoughInteractionItemHandler dough)
        {
            TryDropInteraction_Internal(dough);
        }
    }

    protected override void OnCreate()
    {
        Multiplayer_ComponentIndex = MPUtils.GetIndexOfNetworkEntityBaseInterface(this);
        if (GetLevelItem() is { } item)
        {
            item.TryDropInteractionAction += TryDropInteraction;
        }
    }

    protected override void OnDestroy()
    {
        if (GetLevelItem() is { } item)
        {
            item.TryDropInteractionAction -= TryDropInteraction;
        }
    }

    private void TryDropInteraction(ILevelConsumer consumer, ref bool didInteract, ref MPEventIdentifierData? mpData)
    {
        if (didInteract || consumer is not LevelBakeryDoughInteractionItemHandler dough || GetLevelItem() is not { } mould
            || !Reaches(mould, dough) || !TryDropInteraction_Internal(dough))
        {
            return;
        }

        didInteract = true;
        if (MPManager.ShouldSendGameplayEvents())
        {
            mpData = new MPEventIdentifierData(Multiplayer_ComponentIndex, string.Empty, null);
        }
    }

    /// <summary>Overlapping where it shows, or let go by a finger on it: a carried thing hangs above the finger that aims it.</summary>
    public static bool Reaches(LevelItem item, ILevelConsumer consumer) =>
        LevelUtils.CanItemInteractWithConsumer(item, consumer, true, false) || LevelUtils.IsItemLetGoOnConsumer(item, consumer);

    private bool TryDropInteraction_Internal(LevelBakeryDoughInteractionItemHandler dough)
    {
        if (_itemHandler is null || dough.GetLevelItem() is not { } doughItem || doughItem.GetComponent<LevelCookableItemHandler>() is not { IsCooked: false })
        {
            return false;
        }

        if (!_itemHandler.Cut(doughItem))
        {
            return false;
        }

        GetLevelItem()?.PerformBasicDrop(false, false);
        return true;
    }
}

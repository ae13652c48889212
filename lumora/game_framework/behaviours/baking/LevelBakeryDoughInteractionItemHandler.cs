using Engine;
using Trov.Behaviours;
using Trov.Multiplayer;

namespace Trov.Level;

/// <summary>
/// Raw dough, a consumer while enabled: a mould let go on it cuts it, and the dough let go on a mould cuts itself with
/// it; the cut is replayed on the other devices.
/// </summary>
public class LevelBakeryDoughInteractionItemHandler : LevelSimpleItemHandlerConsumerBase, MPDataHelper_ItemDropInteraction.IInteractableItem
{
    public LevelCookableItemHandler? _cookableHandler;

    public int Multiplayer_ComponentIndex { get; private set; } = -1;

    /// <summary>A received cut re-checks what the touch does not decide: a raw dough and a mould that can cut.</summary>
    public void Multiplayer_DropInteract(ILevelConsumer consumer, MPEventIdentifierData? idData)
    {
        if (consumer is LevelBakeryMoldInteractionItemHandler mould && !TryDropInteraction_Internal(mould))
        {
            Log.Error($"{SceneObject.Name}: a received cut could not be made", this);
        }
    }

    public bool TryDropInteraction_Internal(LevelBakeryMoldInteractionItemHandler mould)
    {
        var cookable = _cookableHandler ?? GetComponent<LevelCookableItemHandler>();
        if (cookable is null || cookable.IsCooked || GetLevelItem() is not { } dough || (mould._itemHandler ?? mould.GetComponent<LevelBakingMoldItemHandler>()) is not { } cutter)
        {
            return false;
        }

        // A cut that made nothing is no interaction: the dough then lands as any thing.
        return cutter.Cut(dough) && mould.GetLevelItem() is not null;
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

    // The dough let go over a mould.
    private void TryDropInteraction(ILevelConsumer consumer, ref bool didInteract, ref MPEventIdentifierData? mpData)
    {
        if (didInteract || consumer is not LevelBakeryMoldInteractionItemHandler mould || GetLevelItem() is not { } dough
            || !LevelBakeryMoldInteractionItemHandler.Reaches(dough, mould) || !TryDropInteraction_Internal(mould))
        {
            return;
        }

        didInteract = true;
        if (MPManager.ShouldSendGameplayEvents())
        {
            mpData = new MPEventIdentifierData(Multiplayer_ComponentIndex, string.Empty, null);
        }
    }
}

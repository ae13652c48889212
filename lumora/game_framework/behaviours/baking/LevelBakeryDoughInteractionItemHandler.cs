using Trov.Multiplayer;

namespace Trov.Level;

/// <summary>Raw dough, a consumer while enabled: a mould let go on it cuts it, and the dough let go on a mould cuts itself with it.</summary>
public class LevelBakeryDoughInteractionItemHandler : LevelSimpleItemHandlerConsumerBase
{
    protected override void OnCreate()
    {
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
            || !LevelBakeryMoldInteractionItemHandler.Reaches(dough, mould))
        {
            return;
        }

        didInteract = mould._itemHandler is { } cutter && cutter.Cut(dough);
    }
}

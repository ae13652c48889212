using Engine;
using Trov;
using Trov.Level;
using Trov.Multiplayer;

namespace Game.Level;

/// <summary>The ticket machine's slot: what it takes goes into the machine. A living being is never swallowed.</summary>
public class LevelTicketsMachineSlot : LevelConsumerAreaBase
{
    public LevelTicketsMachine? _ticketsMachine;

    // Whatever goes in is destroyed, so a person or a pet never may.
    protected override void OnCreate()
    {
        base.OnCreate();
        Trov.Behaviours.LevelConsumerAreaNoLivingBeingHandler.AddIfMissing(SceneObject);
    }

    public override bool TryLevelItemDropInteraction(LevelItem levelItem, out MPEventIdentifierData? mpData)
    {
        mpData = null;
        if (!_ticketsMachine.IsAlive() || !LevelUtils.CanItemInteractWithConsumer(levelItem, this, isStrict: true, isPointOnly: false) || !CanConsumeItem(levelItem))
        {
            return false;
        }

        _ticketsMachine.Operate(levelItem);
        return true;
    }
}

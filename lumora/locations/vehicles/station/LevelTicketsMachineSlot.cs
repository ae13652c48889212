using Engine;
using Trov;
using Trov.Avatars;
using Trov.Level;
using Trov.Multiplayer;

namespace Game.Level;

/// <summary>The ticket machine's slot: what it takes goes into the machine. A living being is never swallowed.</summary>
public class LevelTicketsMachineSlot : LevelConsumerAreaBase
{
    public LevelTicketsMachine? _ticketsMachine;

    public override bool CanConsumeItem(LevelItem levelItem) =>
        levelItem is not ILevelLivingBeing && levelItem.SceneObject.GetComponentInChildren<LevelCharacter>(includeInactive: true) is null
        && base.CanConsumeItem(levelItem);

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

/*
 * Reacts when a dragged card reaches a reader: FilterTarget decides which consumers count as
 * targets, and OnTargetEnter then unlocks the accepted reader.
 */
using Trov.Level;

namespace Game.Level;

/// <summary>A key card: passed over its door's reader, it unlocks the door.</summary>
public class LevelKeyCardDoorUnlocker : LevelDragActionItemHandlerBase
{
    protected override bool FilterTarget(ILevelConsumer target)
    {
        if (target is not LevelLockedDoorKeyCardHandler reader)
        {
            return false;
        }

        // A reader without a label condition takes any card; with one, the card must exist and
        // pass the reader's CanConsumeItem.
        return reader.GetComponent<LevelConsumerAreaLabelConditionHandler>() is null || (LevelItem is { } card && reader.CanConsumeItem(card));
    }

    protected override void OnTargetEnter(ILevelConsumer target)
    {
        if (target is LevelLockedDoorKeyCardHandler reader)
        {
            reader.UnlockDoor();
        }
    }

    protected override void OnTargetExit(ILevelConsumer target, ExitReasonType exitReasonType)
    {
    }
}

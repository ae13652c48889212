using Trov.Level;

namespace Game.Level;

/// <summary>A train ticket: swiped over a gate's reader, it opens the gate.</summary>
public class LevelTrainTicket : LevelSimpleDragActionItemBase
{
    protected override bool FilterTarget(ILevelConsumer target) => target is LevelTicketGateReader;

    protected override void OnTargetEnter(ILevelConsumer target) => (target as LevelTicketGateReader)?.Open();

    protected override void OnTargetExit(ILevelConsumer target)
    {
    }
}

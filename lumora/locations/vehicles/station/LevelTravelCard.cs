using Trov.Level;

namespace Game.Level;

/// <summary>A travel card: it opens the same gates a ticket does.</summary>
public class LevelTravelCard : LevelSimpleDragActionItemBase
{
    protected override bool FilterTarget(ILevelConsumer target) => target is LevelTicketGateReader;

    protected override void OnTargetEnter(ILevelConsumer target) => (target as LevelTicketGateReader)?.Open();

    protected override void OnTargetExit(ILevelConsumer target)
    {
    }
}

using Trov.Level;

namespace Game.Level;

/// <summary>A passport: held over a passport machine that takes it, it has a boarding pass printed.</summary>
public class LevelPassportItemHandler : LevelDragActionItemHandlerBase
{
    protected override bool FilterTarget(ILevelConsumer target) =>
        target is LevelPassportMachine machine
        && (machine.GetComponent<LevelConsumerAreaLabelConditionHandler>() is null || (LevelItem is { } passport && machine.CanConsumeItem(passport)));

    protected override void OnTargetEnter(ILevelConsumer target) => (target as LevelPassportMachine)?.PrintBoardingPass();

    protected override void OnTargetExit(ILevelConsumer target, ExitReasonType exitReasonType)
    {
    }
}

using Engine;

namespace Trov.Level;

/// <summary>Tells a label target that an item of this label came over it or left it; an item without a label has no targets.</summary>
public sealed class LevelDragActionByLabelItemHandler : LevelDragActionItemHandlerBase
{
    private LevelLabelHandler? _levelLabelHandler;

    private string OwnLabel => (_levelLabelHandler ??= GetComponent<LevelLabelHandler>())?.Label ?? string.Empty;

    protected override bool FilterTarget(ILevelConsumer target) =>
        LabelTargetOf(target) is not null && OwnLabel.Length > 0 && LevelConsumerExtensionMethods.IsAlive(target) && target.GetTransform() is not null;

    protected override void OnTargetEnter(ILevelConsumer target) => LabelTargetOf(target)?.OnEnter(OwnLabel);

    protected override void OnTargetExit(ILevelConsumer target, ExitReasonType exitReasonType) => LabelTargetOf(target)?.OnExit(OwnLabel);

    private static ILevelDragActionLabelTarget? LabelTargetOf(ILevelConsumer target) =>
        target is Component component && component.IsAlive() ? component.GetComponent<ILevelDragActionLabelTarget>() : null;
}

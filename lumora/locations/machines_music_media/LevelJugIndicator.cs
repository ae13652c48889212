using Trov.Level;

namespace Game.Level;

/// <summary>The spout sensor of a jug item: it tilts the jug over a cup that is not full.</summary>
public class LevelJugIndicator : LevelDragActionItemHandlerBase
{
    public LevelDrinkableWithFillItemHandler? _myHandler;
    public LevelJugContainer? _container;
    public List<ILevelFillable> _targets = [];

    protected override bool FilterTarget(ILevelConsumer target) => target is ILevelFillable && base.FilterTarget(target);

    protected override void OnTargetEnter(ILevelConsumer target) => LevelJugIndicators.Enter(target, _myHandler, _targets, () => _container?.OnIndicatorEnter());

    protected override void OnTargetExit(ILevelConsumer target, ExitReasonType exitReasonType) =>
        LevelJugIndicators.Exit(target, _myHandler, _targets, () => _container?.OnIndicatorExit());
}

/*
 * Passes each fillable consumer that enters or leaves the sensor to LevelJugIndicators, along with
 * the jug's own ILevelFillable, the shared _targets list and a callback into the container. The
 * jug's fillable is looked up once, in OnCreate, so _jug must be assigned before then.
 */
using Engine;
using Trov;
using Trov.Level;

namespace Game.Level;

/// <summary>The spout sensor of a fillable jug: it tilts the jug over a cup that is not full.</summary>
public class LevelFillableJugIndicator : LevelDragActionItemHandlerBase
{
    public const string NO_FILLABLE_ERROR = "No ILevelFillable found on _fillable!";

    public SceneObject? _jug;
    public LevelFillableJugContainer? _container;
    public List<ILevelFillable> _targets = [];

    private ILevelFillable? _fillable;

    /// <summary>
    /// The type test runs first, so the base filter is asked only about targets that can be filled.
    /// </summary>
    protected override bool FilterTarget(ILevelConsumer target) => target is ILevelFillable && base.FilterTarget(target);

    protected override void OnTargetEnter(ILevelConsumer target) => LevelJugIndicators.Enter(target, _fillable, _targets, () => _container?.OnIndicatorEnter());

    protected override void OnTargetExit(ILevelConsumer target, ExitReasonType exitReasonType) =>
        LevelJugIndicators.Exit(target, _fillable, _targets, () => _container?.OnIndicatorExit());

    protected override void OnCreate()
    {
        base.OnCreate();
        _fillable = _jug?.GetComponent<ILevelFillable>();
        if (_fillable is null)
        {
            TrovUtils.LogErrorWithInfo(NO_FILLABLE_ERROR, this);
        }
    }
}

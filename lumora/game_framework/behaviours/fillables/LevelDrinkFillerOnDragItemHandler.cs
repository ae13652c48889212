using Engine;

namespace Trov.Level;

/// <summary>Fills every fillable the item is dragged over, with the item's own liquid colour or a fixed one.</summary>
public class LevelDrinkFillerOnDragItemHandler : LevelDragActionItemHandlerBase
{
    public Color _color = Color.White;

    private ILevelFillable? _fillable;

    /// <summary>The liquid of the jug this filler pours from, when it has one.</summary>
    protected ILevelFillable? JugFillable => _fillable;

    /// <summary>Raised after each target filled.</summary>
    public event Action? OnTargetFillAction;

    public override bool IsConsumerGoodTarget(ILevelConsumer consumer) => FilterTarget(consumer) && IsValidTarget(consumer) && !((ILevelFillable)consumer).IsFull();

    // Its own jug is never its target.
    protected override bool FilterTarget(ILevelConsumer target) => target is ILevelFillable fillable && fillable != _fillable && base.FilterTarget(target);

    protected override void OnTargetEnter(ILevelConsumer target)
    {
        if (target is not ILevelFillable fillable || fillable.IsFull())
        {
            return;
        }

        fillable.PlayFillingTween(LevelFillables.GENERAL_FILLING_TIME, _fillable?.GetLiquidColor() ?? _color, null);
        OnTargetFillAction?.Invoke();
    }

    protected override void OnTargetExit(ILevelConsumer target, ExitReasonType exitReasonType)
    {
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _fillable = GetComponentInParent<LevelItem>(includeInactive: true)?.GetComponent<ILevelFillable>();
    }
}

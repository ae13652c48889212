namespace Trov.Level;

/// <summary>The stream of a fillable jug: it fills the cups the spout passes over with the jug's colour, three at most.</summary>
public class LevelFillableJugLiquid : LevelDrinkFillerOnDragItemHandler
{
    public LevelFillableJugContainer? _pouringItemHandler;

    private int _pourIndex;

    protected override void OnTargetEnter(ILevelConsumer target)
    {
        if (!LevelJugs.TryCountFilling(target, JugFillable, ref _pourIndex, () => _pouringItemHandler?.OnEmpty()))
        {
            return;
        }

        base.OnTargetEnter(target);
    }
}

namespace Trov.Level;

/// <summary>The stream of a jug: it fills the cups the spout passes over with the jug's colour, three at most.</summary>
public class LevelJugLiquid : LevelDrinkFillerOnDragItemHandler
{
    public LevelDrinkableWithFillItemHandler? _myHandler;
    public LevelJugContainer? _jugContainer;

    private int _pourIndex;

    protected override void OnTargetEnter(ILevelConsumer target)
    {
        if (!LevelJugs.TryCountFilling(target, _myHandler, ref _pourIndex, () => _jugContainer?.OnEmpty()))
        {
            return;
        }

        _color = _myHandler!.GetLiquidColor();
        base.OnTargetEnter(target);
    }
}

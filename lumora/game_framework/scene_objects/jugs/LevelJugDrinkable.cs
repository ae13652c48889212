namespace Trov.Level;

/// <summary>The liquid in a jug: it fills and empties like a cup's, but nobody drinks from a jug.</summary>
public class LevelJugDrinkable : LevelDrinkableWithFillItemHandler
{
    public float _emptyLiquidYPosition;
    public LevelJugContainer? _jugContainer;

    public override bool CanBeDrinked() => false;

    protected override float? GetEmptyLiquidYPosition() => _emptyLiquidYPosition;
}

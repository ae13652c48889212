namespace Trov.Level;

/// <summary>The drink inside a jug item.</summary>
public class LevelJugDropArea : LevelJugDropAreaBase
{
    public LevelJugDrinkable? _jugDrinkable;

    protected override bool IsDrinkFull() => _jugDrinkable?.IsFull() == true;
}

using Trov.Level;

namespace Game.Level;

/// <summary>A thermos: a person can drink from it only while it is open.</summary>
public class LevelDrinkableThermosItemHandler : LevelDrinkableItemHandler
{
    public LevelFoldableItem? _thermos;

    public override bool CanBeDrinked() => _thermos is { IsFolded: false } && base.CanBeDrinked();
}

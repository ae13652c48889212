using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>What a toddler does with a drink it holds.</summary>
public class LevelCAToddlerDrinkablesItemHandler : LevelCAToddlerHeldItemHandlerBase
{
    private readonly List<LevelCAConfig> _configs =
    [
        new("Looking_For_Cup", 1),
        new("Tip_The_Cup", 1),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    protected override string GetFolderWord() => "Drinkables";
}

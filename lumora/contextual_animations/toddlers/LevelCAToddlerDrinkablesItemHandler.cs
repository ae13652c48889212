using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>What a toddler does with drinkables it holds.</summary>
public class LevelCAToddlerDrinkablesItemHandler : LevelCAToddlerHeldItemHandlerBase
{
    private readonly List<LevelCAConfig> _configs = new();

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Toddler_Drinkables";
}

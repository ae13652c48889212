using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>What a toddler does with edibles it holds.</summary>
public class LevelCAToddlerEdiblesItemHandler : LevelCAToddlerHeldItemHandlerBase
{
    private readonly List<LevelCAConfig> _configs = new();

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Toddler_Edibles";
}

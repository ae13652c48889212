using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A paper flower its holder smells and laughs at.</summary>
public class LevelCAOrigamiFlowerItemHandler : LevelCAOrigamiItemHandler
{
    private readonly LevelCAConfig _config = new("Smell_Laugh", 1);

    public override List<LevelCAConfig> GetAnimations() => GetCAConfigsWithBase(_config);

    public override string GetFolderName() => "Flower_Fake";
}

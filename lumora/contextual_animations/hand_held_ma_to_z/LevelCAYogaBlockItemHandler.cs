using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A yoga block, drawn as a skin of its user while two balancing poses loop.</summary>
public class LevelCAYogaBlockItemHandler : LevelCAItemWithSkinHandlerBase
{
    public string _skinName = "Blocks/1";

    private readonly List<LevelCAConfig> _configs =
    [
        new("Block_Unique_Loop_1", 0),
        new("Block_Unique_Loop_2", 0),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Gym_Block";

    public override SpineType GetSpineType() => SpineType.Character;

    public override string GetSkinName() => _skinName;
}

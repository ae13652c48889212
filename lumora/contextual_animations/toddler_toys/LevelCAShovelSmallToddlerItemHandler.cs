using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A small shovel: the toddler tries to dig the ground, from the left hand.</summary>
public class LevelCAShovelSmallToddlerItemHandler : LevelCASandToyToddlerItemHandlerBase
{
    private readonly List<LevelCAConfig> _configs = [new("Try_To_Dig_Ground_Sitting", 1)];

    protected override AvatarHandType PlayHand => AvatarHandType.LeftHand;

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Shovel_Small_Sitting";
}

/*
 * Offers two eating animations from the "Spoon" folder and names the left hand for either; it
 * keeps no state and adds no steps of its own when an animation begins or ends.
 */
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A spoon eaten with from the left hand.</summary>
public class LevelCASpoonItemHandler : LevelCAItemHandlerBase
{
    private readonly List<LevelCAConfig> _configs =
    [
        new("Eating_Spoon_Fast", 0),
        new("Eating_Spoon_Gentle", 0),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Spoon";

    public override SpineType GetSpineType() => SpineType.Character;

    public override AvatarHandType GetHandForAnimation(LevelCAConfig config) => AvatarHandType.LeftHand;
}

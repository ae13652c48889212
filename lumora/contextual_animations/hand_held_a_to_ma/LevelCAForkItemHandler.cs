/*
 * Offers a disliked and an enjoyed way of eating from a list built once per item, and names the
 * left hand for both without looking at the config.
 */
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A fork for eating, with a yuck or a yum.</summary>
public class LevelCAForkItemHandler : LevelCAItemHandlerBase
{
    private readonly List<LevelCAConfig> _configs =
    [
        new("Eating_With_Fork_Yuck", 0),
        new("Eating_With_Fork_Yummy", 0),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Fork";

    public override SpineType GetSpineType() => SpineType.Character;

    public override AvatarHandType GetHandForAnimation(LevelCAConfig config) => AvatarHandType.LeftHand;
}

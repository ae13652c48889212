/*
 * Offers three ways of putting on foundation, plain, disliked and liked, from a list built once
 * per item, and names the left hand for each of them without looking at the config.
 */
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A foundation pot put on, liked or disliked.</summary>
public class LevelCAFoundationItemHandler : LevelCAItemHandlerBase
{
    private readonly List<LevelCAConfig> _configs =
    [
        new("Put_On_Foundation", 1),
        new("Put_On_Foundation_And_Dislike_It", 1),
        new("Put_On_Foundation_And_Like_It", 1),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Foundation";

    public override SpineType GetSpineType() => SpineType.Character;

    public override AvatarHandType GetHandForAnimation(LevelCAConfig config) => AvatarHandType.LeftHand;
}

/*
 * Offers a cheering and a blaming animation from a list built once per item, and names the left
 * hand for both without looking at the config passed in.
 */
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A foam finger to cheer with or point with.</summary>
public class LevelCAFingerGloveItemHandler : LevelCAItemHandlerBase
{
    private readonly List<LevelCAConfig> _configs =
    [
        new("Cheer_With_Glove", 0),
        new("Point_At_Someone_Blaming", 0),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Finger_Glove";

    public override SpineType GetSpineType() => SpineType.Character;

    public override AvatarHandType GetHandForAnimation(LevelCAConfig config) => AvatarHandType.LeftHand;
}

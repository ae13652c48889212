/*
 * Offers two looking animations for a sticker held from the moment of attaching in the left hand,
 * with thumbnails of its own because the animations sit in the "General" folder.
 */
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A sticker, taken into the left hand to look at.</summary>
public class LevelCAStickerItemHandler : LevelCAItemHandlerBase
{
    private readonly List<LevelCAConfig> _configs =
    [
        new("Looks_At_And_Likes", 0, thumbPathOverride: "Sticker/Looks_At_And_Likes"),
        new("Look_And_Have_Idea", 0, thumbPathOverride: "Sticker/Look_And_Have_Idea"),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "General";

    public override SpineType GetSpineType() => SpineType.Character;

    public override AvatarHandType GetHandOnAttach() => AvatarHandType.LeftHand;
}

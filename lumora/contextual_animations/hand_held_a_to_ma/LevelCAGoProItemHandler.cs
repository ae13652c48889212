/*
 * Supplies the item handler base with the data for a held action camera: three animations from one
 * folder, played on the character skeleton, with the left hand given for each since the config is
 * not looked at.
 */
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A small action camera that stretches out for a selfie.</summary>
public class LevelCAGoProItemHandler : LevelCAItemHandlerBase
{
    private readonly List<LevelCAConfig> _configs =
    [
        new("GoPro_Extends_To_Selfie", 1),
        new("GoPro_Not_Working", 1),
        new("GoPro_Selfie", 1),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Go_Pro";

    public override SpineType GetSpineType() => SpineType.Character;

    public override AvatarHandType GetHandForAnimation(LevelCAConfig config) => AvatarHandType.LeftHand;
}

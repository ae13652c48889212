/*
 * Offers two fixed brochure animations, reading with a jump and fanning, both under the Brochure
 * folder and both answered with the left hand whatever the config says.
 */
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A brochure read with a jump, or waved as a fan.</summary>
public class LevelCABrochureItemHandler : LevelCAItemHandlerBase
{
    private readonly List<LevelCAConfig> _configs =
    [
        new("Look_At_Brochure_And_Jump", 1),
        new("Using_Brochure_As_A_Fan", 1),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Brochure";

    public override SpineType GetSpineType() => SpineType.Character;

    public override AvatarHandType GetHandForAnimation(LevelCAConfig config) => AvatarHandType.LeftHand;
}

/*
 * Gives the base handler its two washing animations, folder and spine type, and names the left
 * hand whichever animation is asked about; the skin-changing shampoo inherits these answers.
 */
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A shampoo bottle used from the left hand.</summary>
public class LevelCAShampooItemHandler : LevelCAItemHandlerBase
{
    private readonly List<LevelCAConfig> _configs =
    [
        new("Using_Shampoo", 1),
        new("Using_Body_Wash", 1),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Shampoo";

    public override SpineType GetSpineType() => SpineType.Character;

    public override AvatarHandType GetHandForAnimation(LevelCAConfig config) => AvatarHandType.LeftHand;
}

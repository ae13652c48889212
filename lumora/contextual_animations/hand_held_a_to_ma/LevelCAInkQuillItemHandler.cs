/*
 * Lends the quill three looking animations from the "General" folder, all with the left hand; it
 * adds no effects of its own, so checking for ink is only a motion and changes no state here.
 */
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A quill to look over and check for ink.</summary>
public class LevelCAInkQuillItemHandler : LevelCAItemHandlerBase
{
    private readonly List<LevelCAConfig> _configs =
    [
        new("Look_Investigate", 1),
        new("Looks_At_And_Likes", 1),
        new("Check_If_Empty", 1),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "General";

    public override SpineType GetSpineType() => SpineType.Character;

    public override AvatarHandType GetHandForAnimation(LevelCAConfig config) => AvatarHandType.LeftHand;
}

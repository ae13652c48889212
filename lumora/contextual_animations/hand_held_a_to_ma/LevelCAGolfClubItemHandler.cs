/*
 * Supplies the item handler base with the data for a held golf club: a swing and a resting pose
 * from one folder, both on the character skeleton and in the right hand.
 */
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A golf club to swing, or to lean on.</summary>
public class LevelCAGolfClubItemHandler : LevelCAItemHandlerBase
{
    private readonly List<LevelCAConfig> _configs =
    [
        new("Practice_Swing_Look", 1),
        new("Resting_Idle", 0),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Golf_Club";

    public override SpineType GetSpineType() => SpineType.Character;

    public override AvatarHandType GetHandForAnimation(LevelCAConfig config) => AvatarHandType.RightHand;
}

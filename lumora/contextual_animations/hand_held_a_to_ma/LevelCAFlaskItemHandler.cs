/*
 * Offers three animations of handling a flask from a list built once per item, and names the left
 * hand for each of them, as the config passed in is not looked at.
 */
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A flask nearly dropped, examined or puzzled over.</summary>
public class LevelCAFlaskItemHandler : LevelCAItemHandlerBase
{
    private readonly List<LevelCAConfig> _configs =
    [
        new("Almost_Drops_Flask", 1),
        new("Examines_Flask", 1),
        new("Unsure_How_To_Use", 1),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Flask";

    public override SpineType GetSpineType() => SpineType.Character;

    public override AvatarHandType GetHandForAnimation(LevelCAConfig config) => AvatarHandType.LeftHand;
}

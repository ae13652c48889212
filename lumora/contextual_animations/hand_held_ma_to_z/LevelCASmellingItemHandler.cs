/*
 * Supplies the base handler with a pleasant and an unpleasant smelling animation, their folder and
 * the spine type; the left hand is the answer for both, as the config passed in is not looked at.
 */
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>Something to smell, from the left hand.</summary>
public class LevelCASmellingItemHandler : LevelCAItemHandlerBase
{
    private readonly List<LevelCAConfig> _configs =
    [
        new("Smells_Something_Good", 1),
        new("Smells_Something_Stinky", 1),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Smelling";

    public override SpineType GetSpineType() => SpineType.Character;

    public override AvatarHandType GetHandForAnimation(LevelCAConfig config) => AvatarHandType.LeftHand;
}

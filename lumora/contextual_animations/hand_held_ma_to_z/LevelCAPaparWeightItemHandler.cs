/*
 * Supplies a held item with three animations from the General folder and names the left hand as
 * its hand on attach; playing them and everything else is inherited from the base handler.
 */
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A paperweight, heavier than it looks.</summary>
public class LevelCAPaparWeightItemHandler : LevelCAItemHandlerBase
{
    private readonly List<LevelCAConfig> _configs =
    [
        new("Lifts_Heavy", 0),
        new("Look_And_Have_Idea", 0),
        new("Unsure_How_To_Use", 1),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "General";

    public override SpineType GetSpineType() => SpineType.Character;

    public override AvatarHandType GetHandOnAttach() => AvatarHandType.LeftHand;
}

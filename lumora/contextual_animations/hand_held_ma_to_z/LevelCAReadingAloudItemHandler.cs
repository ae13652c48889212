/*
 * Supplies the base handler with two fixed animations from the Reading folder and names the left
 * hand for both, holding no state beyond that list.
 */
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A book read aloud from the left hand.</summary>
public class LevelCAReadingAloudItemHandler : LevelCAItemHandlerBase
{
    private readonly List<LevelCAConfig> _configs =
    [
        new("Reading_Aloud", 0),
        new("Reading_Aloud_Hand_Motions", 0),
    ];

    /// <summary>
    /// Each call returns this same list, so a change made by a caller would stay.
    /// </summary>
    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Reading";

    public override SpineType GetSpineType() => SpineType.Character;

    public override AvatarHandType GetHandForAnimation(LevelCAConfig config) => AvatarHandType.LeftHand;
}

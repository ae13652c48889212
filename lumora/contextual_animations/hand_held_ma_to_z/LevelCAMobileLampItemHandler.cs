/*
 * Offers three reactions from the shared General folder, with the lamp in the character's left
 * hand.
 */
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A little lamp, liked, doubted and found hot.</summary>
public class LevelCAMobileLampItemHandler : LevelCAItemHandlerBase
{
    /// <summary>
    /// These names are looked up under General, not under a folder of the lamp's own, so they must
    /// match animations there.
    /// </summary>
    private readonly List<LevelCAConfig> _configs =
    [
        new("Looks_At_And_Likes", 1),
        new("Look_Investigate_Meh", 1),
        new("Touching_It_Is_Hot", 1),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "General";

    public override SpineType GetSpineType() => SpineType.Character;

    public override AvatarHandType GetHandForAnimation(LevelCAConfig config) => AvatarHandType.LeftHand;
}

/*
 * Offers two fixed animations for the left hand from different folders: reading uses the Brochure
 * folder given by GetFolderName, while the idea animation overrides it with General.
 */
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A brochure searched for an idea.</summary>
public class LevelCABrochureSearchItemHandler : LevelCAItemHandlerBase
{
    private readonly List<LevelCAConfig> _configs =
    [
        new("Read_Look_Around", 1),
        new("Look_And_Have_Idea", 1, folderNameOverride: "General"),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Brochure";

    public override SpineType GetSpineType() => SpineType.Character;

    public override AvatarHandType GetHandForAnimation(LevelCAConfig config) => AvatarHandType.LeftHand;
}

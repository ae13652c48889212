/*
 * Offers three fixed animations for a badge in the left hand, each taking its folder from its own
 * override and not from the Badge folder.
 */
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A badge nobody is quite sure how to use.</summary>
public class LevelCABadgeItemHandler : LevelCAItemHandlerBase
{
    private readonly List<LevelCAConfig> _configs =
    [
        new("Unsure_How_To_Use", 1, folderNameOverride: "General"),
        new("Look_And_Have_Idea", 1, folderNameOverride: "General"),
        new("Excited_About_Machine", 1, folderNameOverride: "Coffee_Machine_Held"),
    ];

    /// <summary>
    /// Hands out the handler's own list, so a caller that changed it would change later calls too.
    /// </summary>
    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Badge";

    public override SpineType GetSpineType() => SpineType.Character;

    public override AvatarHandType GetHandForAnimation(LevelCAConfig config) => AvatarHandType.LeftHand;
}

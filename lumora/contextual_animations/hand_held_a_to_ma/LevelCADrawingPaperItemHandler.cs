/*
 * Offers four reactions to a drawing and one gift gesture, with the left hand for each of them.
 */
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A drawing to be proud or shy of, or to give away.</summary>
public class LevelCADrawingPaperItemHandler : LevelCAItemHandlerBase
{
    /// <summary>
    /// Only the gift entry overrides its folder, with Gift_Box, yet its thumb path stays under
    /// General; the others pass no override.
    /// </summary>
    private readonly List<LevelCAConfig> _configs =
    [
        new("Looks_At_And_Gets_Excited", 1),
        new("Look_Get_Sad", 1),
        new("Showing_Item_Embaressed", 1),
        new("Look_Hide_Item_Embaressed", 1),
        new("Offer_Gift", 1, folderNameOverride: "Gift_Box", thumbPathOverride: "General/Offer_Gift"),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "General";

    public override SpineType GetSpineType() => SpineType.Character;

    public override AvatarHandType GetHandForAnimation(LevelCAConfig config) => AvatarHandType.LeftHand;
}

/*
 * Offers one left-handed slicing animation from the "Kitchen_Scraper" folder for the character
 * skeleton.
 */
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A kitchen scraper brought down on the table.</summary>
public class LevelCAKitchenScraperItemHandler : LevelCAItemHandlerBase
{
    /// <summary>
    /// The name is an asset key joined to no path here, so it must match the animation's spelling
    /// exactly.
    /// </summary>
    private readonly List<LevelCAConfig> _configs =
    [
        new("Slice_Down_Table", 1),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Kitchen_Scraper";

    public override SpineType GetSpineType() => SpineType.Character;

    public override AvatarHandType GetHandForAnimation(LevelCAConfig config) => AvatarHandType.LeftHand;
}

/*
 * Supplies a left-handed set of excitement animations for the character skeleton, handing out one
 * list built with the handler.
 */
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A jewellery box that makes its holder jump with joy.</summary>
public class LevelCAJewelryBoxItemHandler : LevelCAItemHandlerBase
{
    /// <summary>
    /// "General" from GetFolderName is the default folder; the first entry names "Bag" instead, so
    /// its folder doesn't follow a change there.
    /// </summary>
    private readonly List<LevelCAConfig> _configs =
    [
        new("Look_At_And_Jump_With_Excitement", 1, folderNameOverride: "Bag"),
        new("Looks_At_And_Gets_Excited", 1),
        new("Showing_Off_Item", 1),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "General";

    public override SpineType GetSpineType() => SpineType.Character;

    public override AvatarHandType GetHandForAnimation(LevelCAConfig config) => AvatarHandType.LeftHand;
}

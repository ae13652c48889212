/*
 * Provides four scoop animations for characters, two of cooking and two of tasting, all under the
 * folder name Cooking_Scoop with no override, and answers left hand whatever config is passed in.
 */
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A cooking scoop to stir with and taste from.</summary>
public class LevelCACookingScoopItemHandler : LevelCAItemHandlerBase
{
    private readonly List<LevelCAConfig> _configs =
    [
        new("Cooking", 0),
        new("Cooking_Burned", 1),
        new("Spoon_Taste_Bad", 1),
        new("Spoon_Taste_Good", 1),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Cooking_Scoop";

    public override SpineType GetSpineType() => SpineType.Character;

    public override AvatarHandType GetHandForAnimation(LevelCAConfig config) => AvatarHandType.LeftHand;
}

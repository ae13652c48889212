/*
 * Provides three pan animations for characters under the folder name Cooking_Pan; none of them
 * overrides that folder, and the left hand is the answer for all three because the config is
 * ignored.
 */
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A cooking pan for cooking, burning and sauteeing.</summary>
public class LevelCACookingPanItemHandler : LevelCAItemHandlerBase
{
    private readonly List<LevelCAConfig> _configs =
    [
        new("Cooking", 1),
        new("Cooking_Burn", 1),
        new("Sautes_Food_In_A_Pan", 1),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Cooking_Pan";

    public override SpineType GetSpineType() => SpineType.Character;

    public override AvatarHandType GetHandForAnimation(LevelCAConfig config) => AvatarHandType.LeftHand;
}

/*
 * Gives a character holding the bottle two outcomes of the temperature check, each played once.
 */
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A baby bottle whose milk a person checks on the wrist.</summary>
public class LevelCABabyBottleCharacterItemHandler : LevelCAItemHandlerBase
{
    private readonly List<LevelCAConfig> _configs =
    [
        new("Check_Temperature_Just_Right", 1),
        new("Check_Temperature_Too_Hot", 1),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Baby_Bottle";

    public override SpineType GetSpineType() => SpineType.Character;

    /// <summary>
    /// The config is ignored, so both outcomes use the left hand; target checks stay with the item
    /// base class.
    /// </summary>
    public override AvatarHandType GetHandForAnimation(LevelCAConfig config) => AvatarHandType.LeftHand;
}

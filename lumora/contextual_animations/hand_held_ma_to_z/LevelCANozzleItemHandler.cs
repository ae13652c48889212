/*
 * Offers three animations from the shared General folder for a character holding the nozzle.
 */
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A hose nozzle nobody quite knows how to use.</summary>
public class LevelCANozzleItemHandler : LevelCAItemHandlerBase
{
    private readonly List<LevelCAConfig> _configs =
    [
        new("Unsure_How_To_Use", 0),
        new("Look_At_And_Jump_With_Excitement", 0),
        new("Throw_And_Catch", 0),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "General";

    public override SpineType GetSpineType() => SpineType.Character;

    /// <summary>
    /// The left hand is chosen once, when the nozzle is attached, rather than for each animation as
    /// handlers overriding GetHandForAnimation do.
    /// </summary>
    public override AvatarHandType GetHandOnAttach() => AvatarHandType.LeftHand;
}

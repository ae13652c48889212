/*
 * Describes one whistle animation to the base handler through four overrides and plays no sound
 * from here.
 */
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A referee's whistle, blown from the left hand.</summary>
public class LevelCARefWhistleItemHandler : LevelCAItemHandlerBase
{
    private readonly List<LevelCAConfig> _configs =
    [
        new("Whistle_And_Raise_Arm", 1),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Whistle";

    public override SpineType GetSpineType() => SpineType.Character;

    /// <summary>
    /// The same hand is given for any config, so a right-handed animation would need a test here.
    /// </summary>
    public override AvatarHandType GetHandForAnimation(LevelCAConfig config) => AvatarHandType.LeftHand;
}

/*
 * Offers three fixed ball animations and places the ball by bone: GetBoneName returns the name of
 * a bone on the holder, and no hand is chosen here, unlike in the handlers for hand-held things.
 */
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A ball kept up on the leg, on the holder's ball bone.</summary>
public class LevelCABallBouncingItemHandler : LevelCAItemOnBoneHandlerBase
{
    public const string BONE_NAME = "Ball";

    private readonly List<LevelCAConfig> _configs =
    [
        new("Ball_Bouncing_On_Leg_1", 0),
        new("Ball_Bouncing_On_Leg_2", 0),
        new("Ball_Bouncing_On_Leg_3", 0),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Football";

    public override SpineType GetSpineType() => SpineType.Character;

    public override string GetBoneName() => BONE_NAME;
}

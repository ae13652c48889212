using System.Numerics;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;

namespace Game.Level.ContextualAnimation;

/// <summary>
/// A football, kept on the holder's ball bone while it plays: bounced on the leg and dribbled anywhere, kicked only on a
/// football ground. It comes before the holder's other things.
/// </summary>
public class LevelCASoccerBallItemHandler : LevelCAItemOnBoneHandlerBase
{
    public const string KICK_THE_BALL = "Kick_The_Ball";
    public const string LOCKED_ANIMATION = "Movement_Cycles/Standing";
    public const string BONE_NAME = "Ball";

    public override List<LevelCAConfig> GetAnimations()
    {
        var configs = new List<LevelCAConfig>
        {
            new("Ball_Bouncing_On_Leg_1", 0, ensureRequiredTextures: true),
            new("Ball_Bouncing_On_Leg_2", 0, ensureRequiredTextures: true),
            new("Ball_Bouncing_On_Leg_3", 0, ensureRequiredTextures: true),
            new("Dribble_In_Out", 0, ensureRequiredTextures: true),
            new("Dribble_Inside_Touches", 0, ensureRequiredTextures: true),
        };
        if (SceneObject.GetComponentInParent<LevelSoccerArea>(includeInactive: true) is not null)
        {
            configs.Add(new LevelCAConfig(KICK_THE_BALL, 1, ensureRequiredTextures: true));
        }

        return configs;
    }

    public override string GetFolderName() => "Football";

    public override SpineType GetSpineType() => SpineType.Character;

    public override string GetBoneName() => BONE_NAME;

    public override Vector2? GetPivotOnBone() => new Vector2(0.5f, 0.5f);

    public override int GetPriority() => 1;

    public override string? GetLockedAnimationName() => LOCKED_ANIMATION;
}

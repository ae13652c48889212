/*
 * Hands out three idle names from one shared static array and rules out sitting, though the base
 * still names sitting animations.
 */
using Trov.Avatars;

namespace Game.Level;

/// <summary>The toy robot of a place.</summary>
public sealed class LevelTechRobot : LevelTechPetBase
{
    private static readonly string[] s_idles = [LevelTechRobotAnimations.Looking_Around, LevelTechRobotAnimations.Blinking, LevelTechRobotAnimations.Thinking_Idle];

    public override string[] GetIdleAnimations() => s_idles;

    public override bool CanSit() => false;
}

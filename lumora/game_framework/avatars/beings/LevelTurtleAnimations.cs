/*
 * Names the blink that LevelTurtle returns as its single idle, and lists this table's constants.
 */
namespace Trov.Avatars;

/// <summary>The turtle's own animations.</summary>
public static class LevelTurtleAnimations
{
    public const string General_Blinking = "General/Blinking";

    public static string[] GetValues() => TrovStringConstants.GetValues(typeof(LevelTurtleAnimations));
}

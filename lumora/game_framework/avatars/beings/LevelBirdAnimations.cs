/*
 * Holds the animation name that LevelBird returns as its only idle.
 */
namespace Trov.Avatars;

/// <summary>The bird's own animations.</summary>
public static class LevelBirdAnimations
{
    public const string General_Blinking = "General/Blinking";

    public static string[] GetValues() => TrovStringConstants.GetValues(typeof(LevelBirdAnimations));
}

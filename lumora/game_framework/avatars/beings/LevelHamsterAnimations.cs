/*
 * Holds the looking-around animation name, which LevelHamster returns as its only idle.
 */
namespace Trov.Avatars;

/// <summary>The hamster's own animations.</summary>
public static class LevelHamsterAnimations
{
    public const string General_Looking_Around = "General/Looking_Around";

    public static string[] GetValues() => TrovStringConstants.GetValues(typeof(LevelHamsterAnimations));
}

/*
 * Names the lizard's blinking idle; the sleeping loop LevelLizard checks is in
 * LevelAnimalAnimations.
 */
namespace Trov.Avatars;

/// <summary>The lizard's own animations.</summary>
public static class LevelLizardAnimations
{
    public const string General_Blinking = "General/Blinking";

    public static string[] GetValues() => TrovStringConstants.GetValues(typeof(LevelLizardAnimations));
}

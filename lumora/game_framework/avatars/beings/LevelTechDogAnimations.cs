/*
 * Keeps animation names as compile-time constants, so code that uses them shares one spelling.
 */
namespace Trov.Avatars;

/// <summary>The robot dog's own animations.</summary>
public static class LevelTechDogAnimations
{
    public const string Looking_Around = "Looking_Around";
    public const string Blinking = "Blinking";
    public const string Barking = "Barking";
    public const string Picked_Up_Loop = "Picked_Up_Loop";
    public const string Standing_Idle = "Standing_Idle";
    public const string Sitting_Down = "Sitting_Down";
    public const string Sitting_Idle = "Sitting_Idle";

    /// <summary>
    /// Hands over the type itself, so no second list of names is kept here.
    /// </summary>
    public static string[] GetValues() => TrovStringConstants.GetValues(typeof(LevelTechDogAnimations));
}

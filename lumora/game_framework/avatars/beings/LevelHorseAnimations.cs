/*
 * Names the horse's three idles; the riding animations LevelHorse gives a person come from
 * LevelCharacterAnimations instead.
 */
namespace Trov.Avatars;

/// <summary>The horse's own animations.</summary>
public static class LevelHorseAnimations
{
    public const string General_Looking_Around = "General/Looking_Around";
    public const string General_Blinking = "General/Blinking";
    public const string General_Tail_Swing = "General/Tail_Swing";

    public static string[] GetValues() => TrovStringConstants.GetValues(typeof(LevelHorseAnimations));
}

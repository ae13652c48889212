/*
 * Names the chicken's animations; LevelChicken idles with blinking alone, so Hugging is not among
 * its idles.
 */
namespace Trov.Avatars;

/// <summary>The chicken's own animations.</summary>
public static class LevelChickenAnimations
{
    public const string General_Blinking = "General/Blinking";
    public const string Hugging = "Avatar_Interactions/Hugging";

    public static string[] GetValues() => TrovStringConstants.GetValues(typeof(LevelChickenAnimations));
}

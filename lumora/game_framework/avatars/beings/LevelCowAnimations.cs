/*
 * Names the cow's blinking and tail swing, both of which LevelCow returns as its idles.
 */
namespace Trov.Avatars;

/// <summary>The cow's own animations.</summary>
public static class LevelCowAnimations
{
    public const string General_Blinking = "General/Blinking";
    public const string General_Tail_Swing = "General/Tail_Swing";

    public static string[] GetValues() => TrovStringConstants.GetValues(typeof(LevelCowAnimations));
}

/*
 * Names the ear and tail animations, both of which LevelRabbit returns as its idles.
 */
namespace Trov.Avatars;

/// <summary>The rabbit's own animations.</summary>
public static class LevelRabbitAnimations
{
    public const string General_Ear = "General/Ear";
    public const string General_Tail = "General/Tail";

    public static string[] GetValues() => TrovStringConstants.GetValues(typeof(LevelRabbitAnimations));
}

/*
 * Names the dog's animations, four of which LevelDog returns as its idles.
 */
namespace Trov.Avatars;

/// <summary>The dog's own animations.</summary>
public static class LevelDogAnimations
{
    public const string General_Looking_Around = "General/Looking_Around";
    public const string General_Blinking = "General/Blinking";
    public const string General_Barking = "General/Barking";
    public const string General_Smiling = "General/Smiling";
    public const string General_Sniffing = "General/Sniffing";
    /// <summary>
    /// Separate from General_Barking, which is an idle; this one and General_Smiling are not in
    /// LevelDog's idle list.
    /// </summary>
    public const string General_Bark_Once = "General/Bark_Once";

    public static string[] GetValues() => TrovStringConstants.GetValues(typeof(LevelDogAnimations));
}

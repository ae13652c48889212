namespace Trov.Avatars;

/// <summary>The cat's own animations.</summary>
public static class LevelCatAnimations
{
    public const string General_Looking_Around = "General/Looking_Around";
    public const string General_Blinking = "General/Blinking";
    public const string General_Meowing = "General/Meowing";
    public const string General_Eating_Food = "General/Eating_Food";

    public static string[] GetValues() => TrovStringConstants.GetValues(typeof(LevelCatAnimations));
}

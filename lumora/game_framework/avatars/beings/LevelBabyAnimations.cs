namespace Trov.Avatars;

/// <summary>The baby's own animations.</summary>
public static class LevelBabyAnimations
{
    public const string General_Idle = "General/Idle";
    public const string General_Drink_Milk = "General/Drink_Milk";
    public const string General_Pooping = "General/Pooping";
    public const string CA_Emojis_Baby_Sleeping_Gesture = "CA/Emojis_Baby/Sleeping_Gesture";

    public static string[] GetValues() => TrovStringConstants.GetValues(typeof(LevelBabyAnimations));
}

namespace Trov.Avatars;

/// <summary>The toddler's own animations.</summary>
public static class LevelToddlerAnimations
{
    public const string General_Lift_Idle = "General/Lift_Idle";
    public const string General_Sit_Idle = "General/Sit_Idle";
    public const string General_Stand_Idle = "General/Stand_Idle";
    public const string General_Eat_Standing = "General/Eat_Standing";
    public const string General_Eat_Sitting = "General/Eat_Sitting";
    public const string General_Drink_Standing = "General/Drink_Standing";
    public const string General_Drink_Sitting = "General/Drink_Sitting";
    public const string Movement_Cycles_Walking_Loop = "Movement_Cycles/Walking_Loop";
    public const string Movement_Cycles_Crawling_Loop = "Movement_Cycles/Crawling_Loop";
    public const string Track_Animations_Forced_To_Walk = "Track_Animations/Forced_To_Walk";
    public const string Track_Animations_Forced_To_Crawl = "Track_Animations/Forced_To_Crawl";
    public const string Track_Animations_Forced_To_Sit = "Track_Animations/Forced_To_Sit";
    public const string Avatar_Interactions_Holding_Toddler = "Avatar_Interactions/Holding_Toddler";

    public static string[] GetValues() => TrovStringConstants.GetValues(typeof(LevelToddlerAnimations));
}

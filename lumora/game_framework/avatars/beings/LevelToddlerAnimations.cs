/*
 * Names the toddler's animations as paths, so that LevelToddler and other callers share one
 * spelling of each. LevelToddler picks among them by posture, by seat and by whether an item is
 * eaten or drunk, then passes the chosen text to its animation tracks. The names can also be had
 * as a list, read by reflection.
 */
namespace Trov.Avatars;

/// <summary>The toddler's own animations.</summary>
public static class LevelToddlerAnimations
{
    public const string Avatar_Interactions_Holding_Toddler = "Avatar_Interactions/Holding_Toddler";
    public const string CA_Seesaw_Swing_Happily = "CA/Seesaw/Swing_Happily";
    public const string General_Lift_Idle = "General/Lift_Idle";
    public const string General_Sit_Idle = "General/Sit_Idle";
    public const string General_Eat_Standing = "General/Eat_Standing";
    public const string General_Eat_Sitting = "General/Eat_Sitting";
    public const string General_Drink_Standing = "General/Drink_Standing";
    public const string General_Drink_Sitting = "General/Drink_Sitting";
    public const string Slide_Sitting_Slide_Happily = "Slide_Sitting/Slide_Happily";
    public const string General_Stand_Idle = "General/Stand_Idle";
    public const string Trampoline_Sitting_Jumping_On_Butt_Sitting = "Trampoline_Sitting/Jumping_On_Butt_Sitting";
    public const string Movement_Cycles_Walk = "Movement_Cycles/Walking_Loop";
    public const string Movement_Cycles_Crawl = "Movement_Cycles/Crawling_Loop";
    public const string Forced_To_Walk = "Track_Animations/Forced_To_Walk";
    public const string Forced_To_Crawl = "Track_Animations/Forced_To_Crawl";
    /// <summary>
    /// Looped by LevelToddler on the special track, beneath a locked handler that lets it sit
    /// without steering that track itself; with no locked handler General_Sit_Idle plays instead.
    /// </summary>
    public const string Forced_To_Sit = "Track_Animations/Forced_To_Sit";
    public const string CA_Rollerskates_Idle = "CA/Roller_Skates/Idle_In_Place";
    public const string CA_Rollerskates_Skating = "CA/Roller_Skates/Skating";
    public const string CA_Bicycle_Driving = "CA/Bicycle/Driving";
    public const string CA_Bicycle_Driving_Fast = "CA/Bicycle/Driving_Fast";
    public const string CA_Bicycle_BackDriving = "CA/Bicycle/Driving_Back";
    public const string CA_Bicycle_HittingBreak = "CA/Bicycle/Hitting_Brake";
    public const string CA_Bicycle_Standing = "CA/Bicycle/Standing";
    public const string CA_Pole_Slide = "CA/Pole/Slide_Loop";

    /// <summary>
    /// A new public string constant joins the list by itself; each call walks the fields again and
    /// returns a fresh array.
    /// </summary>
    public static string[] GetValues() => TrovStringConstants.GetValues(typeof(LevelToddlerAnimations));
}

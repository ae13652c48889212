/*
 * Names the cat's animations as group and clip joined by a slash; LevelCat takes its idles from
 * here.
 */
namespace Trov.Avatars;

/// <summary>The cat's own animations.</summary>
public static class LevelCatAnimations
{
    public const string General_Looking_Around = "General/Looking_Around";
    public const string General_Blinking = "General/Blinking";
    public const string General_Meowing = "General/Meowing";
    public const string General_Raising_Hand = "General/Raising_Hand";
    /// <summary>
    /// This and General_Sitting_Idle share the General group but are not in LevelCat's idle list,
    /// so GetIdleAnimations does not return them.
    /// </summary>
    public const string General_Sleepy = "General/Sleepy";
    public const string General_Sitting_Idle = "General/Sitting_Idle";
    /// <summary>
    /// The held animations have a group of their own, Avatar_Interactions_Held, distinct from the
    /// Avatar_Interactions group used by the chicken and fish.
    /// </summary>
    public const string Avatar_Interactions_Held_Holding_Cat = "Avatar_Interactions_Held/Holding_Cat";
    public const string Avatar_Interactions_Held_Petting_Cat_Held = "Avatar_Interactions_Held/Petting_Cat_Held";
    public const string Avatar_Interactions_Held_Climbing_Up = "Avatar_Interactions_Held/Climbing_Up";
    public const string Avatar_Interactions_Held_Climbing_Down = "Avatar_Interactions_Held/Climbing_Down";
    public const string Avatar_Interactions_Held_Looking_At_Sleepy_Cat = "Avatar_Interactions_Held/Looking_At_Sleepy_Cat";

    public static string[] GetValues() => TrovStringConstants.GetValues(typeof(LevelCatAnimations));
}

/*
 * Names the fish's animations; LevelFish idles only with looking around.
 */
namespace Trov.Avatars;

/// <summary>The fish's own animations.</summary>
public static class LevelFishAnimations
{
    public const string General_Looking_Around = "General/Looking_Around";
    /// <summary>
    /// This, the dance and the two Avatar_Interactions clips are not returned by
    /// LevelFish.GetIdleAnimations, so they need another caller to play.
    /// </summary>
    public const string General_Jump_With_Excitement = "General/Jump_With_Excitement";
    public const string General_Dancing = "General/Dancing";
    public const string Avatar_Interactions_Ask_To_Pet = "Avatar_Interactions/Ask_To_Pet";
    public const string Avatar_Interactions_Listening = "Avatar_Interactions/Listening";

    public static string[] GetValues() => TrovStringConstants.GetValues(typeof(LevelFishAnimations));
}

/*
 * Names the baby's skeleton animations as constant paths; LevelBeingBase looks a name up in the
 * rig exactly as written, and one the rig lacks is logged and yields a detached play instead of a
 * running animation.
 */
namespace Trov.Avatars;

/// <summary>The baby's own animations.</summary>
public static class LevelBabyAnimations
{
    /// <summary>
    /// LevelBaby loops this on track 0 after landing unseated or sitting down, unless a handler is
    /// locked.
    /// </summary>
    public const string General_Idle = "General/Idle";
    public const string General_Pooping = "General/Pooping";
    public const string General_Look_Up_Surprised_Laughing = "General/Look_Up_Surprised_Laughing";
    public const string CA_Emojis_Baby_Tired_Gesture = "CA/Emojis_Baby/Tired_Gesture";
    public const string CA_Emojis_Baby_Sleeping_Gesture = "CA/Emojis_Baby/Sleeping_Gesture";
    public const string CA_Emojis_Baby_Cry_Gesture = "CA/Emojis_Baby/Cry_Gesture";
    public const string CA_Emojis_Baby_Laugh_Gesture = "CA/Emojis_Baby/Laugh_Gesture";
    public const string CA_Baby_Reactions_Crying = "CA/Baby_Reactions/Crying";
    public const string CA_Baby_Reactions_Blushing = "CA/Baby_Reactions/Blushing";
    public const string CA_Baby_Reactions_Laughing = "CA/Baby_Reactions/Laughing";
    public const string CA_Baby_Reactions_Sniffs_Disgust = "CA/Baby_Reactions/Sniffs_Disgust";
    public const string CA_Baby_Reactions_Disgusted_Gesture = "CA/Emojis_Baby/Disgusted_Gesture";

    /// <summary>
    /// The array is built by TrovStringConstants from this type, so no second list is kept here.
    /// </summary>
    public static string[] GetValues() => TrovStringConstants.GetValues(typeof(LevelBabyAnimations));
}

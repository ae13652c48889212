/*
 * Names the animations LevelAnimal plays by default or compares by string; its contextual
 * SetAnimation also takes the posture from "Standing" or "Sitting" inside a name, so a rename can
 * change behaviour.
 */
namespace Trov.Avatars;

/// <summary>The animations every animal shares.</summary>
public static class LevelAnimalAnimations
{
    public const string General_Picked_Up_Loop = "General/Picked_Up_Loop";
    public const string General_Sitting_Down = "General/Sitting_Down";
    public const string General_Sitting_Idle = "General/Sitting_Idle";
    public const string General_Standing_Idle = "General/Standing_Idle";
    public const string Avatar_Interactions_Petting_Head = "Avatar_Interactions/Petting_Head";
    public const string General_Chilling = "General/Chilling";
    public const string General_Sleepy = "General/Sleepy";
    public const string General_Jumping = "General/Jumping";
    public const string General_Sleeping_Idle = "General/Sleeping_Idle";
    /// <summary>
    /// While this or General_Sleeping_Idle is current, LevelAnimal.IsSleeping is true and, by
    /// default, CanEat refuses food.
    /// </summary>
    public const string General_Falling_Asleep = "General/Falling_Asleep";
    public const string General_Walking = "General/Walking";
    public const string General_Running = "General/Running";
    /// <summary>
    /// Serves twice: LevelAnimal's default walk, in place of General_Walking, and the overlay
    /// PlayForcedWalk loops on track 1.
    /// </summary>
    public const string Forced_To_Walk = "Track_Animations/Forced_To_Walk";
    public const string Toilet_Pooping = "Toilet/Pooping";
    public const string Toilet_Peeing = "Toilet/Peeing";

    /// <summary>Not kept on the body while the animal walks.</summary>
    public static List<string> IgnoreLockedAnimation() => [General_Sleeping_Idle, General_Falling_Asleep, Toilet_Pooping, Toilet_Peeing];

    public static string[] GetValues() => TrovStringConstants.GetValues(typeof(LevelAnimalAnimations));
}

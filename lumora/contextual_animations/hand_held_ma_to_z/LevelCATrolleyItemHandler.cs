/*
 * Supplies the animations for a trolley held in the right hand, along with a locked pose for its
 * holder.
 */
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A luggage trolley pushed with the right hand: leapt over, lifted, leant on or searched.</summary>
public class LevelCATrolleyItemHandler : LevelCAItemHandlerBase
{
    /// <summary>
    /// A full animation path, unlike the names in the list, which are completed by the "Trolley"
    /// folder.
    /// </summary>
    public const string LOCKED_ANIMATION = "CA/Trolley/Idle_Trolley";

    private readonly List<LevelCAConfig> _configs =
    [
        new("Frog_Leap_Over", 1),
        new("Heavy_Lifting", 1),
        new("Lean_On_Trolley", 0),
        new("Search_Inside", 1),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Trolley";

    public override SpineType GetSpineType() => SpineType.Character;

    /// <summary>
    /// The hand is chosen on attaching, so it does not depend on the animation played.
    /// </summary>
    public override AvatarHandType GetHandOnAttach() => AvatarHandType.RightHand;

    public override string? GetLockedAnimationName() => LOCKED_ANIMATION;
}

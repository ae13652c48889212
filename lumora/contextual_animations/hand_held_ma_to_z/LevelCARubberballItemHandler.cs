/*
 * Gives the base handler three ball animations, their folder and the hand to attach to.
 */
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A bouncy ball, taken into the left hand to bounce.</summary>
public class LevelCARubberballItemHandler : LevelCAItemHandlerBase
{
    private readonly List<LevelCAConfig> _configs =
    [
        new("Bounce_Catch", 0),
        new("No_Bounce", 1),
        new("Bounce_Too_Strong", 1),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Bouncy_Ball";

    public override SpineType GetSpineType() => SpineType.Character;

    /// <summary>
    /// The hand is named for the attach, not per animation; GetHandForAnimation is left as
    /// inherited.
    /// </summary>
    public override AvatarHandType GetHandOnAttach() => AvatarHandType.LeftHand;
}

/*
 * Offers one animation on top of a locked holding pose. GetFolderName returns "Shopping_Cart"
 * while the locked pose is spelled out in full under "CA/Wheelchair/", so changing either one
 * leaves the other where it is.
 */
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A wheelchair pushed by its handles, with a wait in line.</summary>
public class LevelCAWheelChairItemHandler : LevelCAItemHandlerBase
{
    public const string LOCKED_ANIMATION = "CA/Wheelchair/Holding_Idle";

    private readonly List<LevelCAConfig> _configs =
    [
        new("Angry_In_Line", 1),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Shopping_Cart";

    public override SpineType GetSpineType() => SpineType.Character;

    public override string? GetLockedAnimationName() => LOCKED_ANIMATION;
}

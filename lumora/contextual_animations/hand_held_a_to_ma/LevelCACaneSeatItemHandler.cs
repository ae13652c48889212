/*
 * Supplies the base handler with three Cane_With_Seat animations, a right hand on attach and one
 * locked animation, and adds no behaviour of its own.
 */
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A cane with a seat, leant on or danced with.</summary>
public class LevelCACaneSeatItemHandler : LevelCAItemHandlerBase
{
    /// <summary>
    /// A full path with its folder, unlike the bare names in _configs, which go with GetFolderName.
    /// </summary>
    public const string LOCKED_ANIMATION = "CA/Cane_With_Seat/Holding_Cane_Idle";

    private readonly List<LevelCAConfig> _configs =
    [
        new("Lean_Exausted", 0),
        new("Lean_On_Cane", 0),
        new("Step_Dance", 0),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Cane_With_Seat";

    public override SpineType GetSpineType() => SpineType.Character;

    public override AvatarHandType GetHandOnAttach() => AvatarHandType.RightHand;

    public override string? GetLockedAnimationName() => LOCKED_ANIMATION;
}

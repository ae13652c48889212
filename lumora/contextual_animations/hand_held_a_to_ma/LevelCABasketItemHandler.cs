/*
 * Offers three fixed shopping animations, asks for the right hand on attach whatever the
 * animation, and names one locked animation that is not among the configs.
 */
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A shopping basket carried in the right hand while waiting in line.</summary>
public class LevelCABasketItemHandler : LevelCAItemHandlerBase
{
    /// <summary>
    /// A full path with the CA and folder parts, where the configs hold bare names.
    /// </summary>
    public const string LOCKED_ANIMATION = "CA/Shopping_Basket/Holding_Basket";

    private readonly List<LevelCAConfig> _configs =
    [
        new("Bends_Down_To_Bottom_Shelf", 1),
        new("Falling_Asleep_In_Line", 1),
        new("Angry_In_Line", 1),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Shopping_Basket";

    public override SpineType GetSpineType() => SpineType.Character;

    public override AvatarHandType GetHandOnAttach() => AvatarHandType.RightHand;

    public override string? GetLockedAnimationName() => LOCKED_ANIMATION;
}

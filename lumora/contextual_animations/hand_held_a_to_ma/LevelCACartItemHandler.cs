/*
 * Supplies the bone-based handler with the Shopping_Cart animations, the Cart bone and a locked
 * animation; its one active step comes when the cart is added to a target.
 */
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A shopping cart pushed on the holder's cart bone, always facing the way the holder walks.</summary>
public class LevelCACartItemHandler : LevelCAItemOnBoneHandlerBase
{
    public const string LOCKED_ANIMATION = "CA/Shopping_Cart/Holding_Shopping_Cart_Loop";
    public const string BONE_NAME = "Cart";

    private readonly List<LevelCAConfig> _configs =
    [
        new("Angry_In_Line", 1),
        new("Falling_Asleep_In_Line", 1),
        new("Asks_For_A_Product", 1),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Shopping_Cart";

    public override SpineType GetSpineType() => SpineType.Character;

    public override string GetBoneName() => BONE_NAME;

    public override string? GetLockedAnimationName() => LOCKED_ANIMATION;

    public override void OnAddedToTarget(ICATarget target)
    {
        base.OnAddedToTarget(target);
        // Comes after the base has handled the new target, so the facing is applied last and
        // nothing in the base call can overwrite it.
        FaceForwardOnBone();
    }
}

/*
 * Attaches a cart to the holder's Cart bone and offers three waiting animations borrowed from the
 * shopping cart. The cart names one locked animation, the shopping cart's holding loop, whichever
 * entry is picked.
 */
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A cleaning cart pushed on the holder's cart bone while waiting in line.</summary>
public class LevelCAMopCartItemHandler : LevelCAItemOnBoneHandlerBase
{
    public const string LOCKED_ANIMATION = "CA/Shopping_Cart/Holding_Shopping_Cart_Loop";
    public const string BONE_NAME = "Cart";

    /// <summary>
    /// The folder override points to the Shopping_Cart animations, while the thumbnails come from
    /// Mop_Cart, so the menu can show this cart rather than the shopping cart.
    /// </summary>
    private readonly List<LevelCAConfig> _configs =
    [
        new("Angry_In_Line", 1, folderNameOverride: "Shopping_Cart", thumbPathOverride: "Mop_Cart/Angry_In_Line"),
        new("Falling_Asleep_In_Line", 1, folderNameOverride: "Shopping_Cart", thumbPathOverride: "Mop_Cart/Falling_Asleep_In_Line"),
        new("Asks_For_A_Product", 1, folderNameOverride: "Shopping_Cart", thumbPathOverride: "Mop_Cart/Asks_For_A_Product"),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Mop_Cart";

    public override SpineType GetSpineType() => SpineType.Character;

    public override string? GetLockedAnimationName() => LOCKED_ANIMATION;

    public override string GetBoneName() => BONE_NAME;

    public override void OnAddedToTarget(ICATarget target)
    {
        base.OnAddedToTarget(target);
        // Comes after the base has handled the attachment, since the facing is set relative to the
        // bone.
        FaceForwardOnBone();
    }
}

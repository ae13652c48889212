/*
 * Offers three right-hand animations and clears the holder's left hand as one begins, so that
 * nothing is left in it during the swing.
 */
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A pillow for a pillow fight, swung with the right hand and nothing in the left.</summary>
public class LevelCAPillowItemHandler : LevelCAItemHandlerBase
{
    private readonly List<LevelCAConfig> _configs = [new("Pillow_Fight_1", 0), new("Pillow_Fight_2", 0), new("Pillow_Fight_3", 0)];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Pillow";

    public override SpineType GetSpineType() => SpineType.Character;

    public override AvatarHandType GetHandForAnimation(LevelCAConfig config) => AvatarHandType.RightHand;

    public override void OnAnimationBegin(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationBegin(target, config);
        if (target is LevelCharacter person)
        {
            // This comes after the base handler's own start; a character without an interaction
            // handler is passed over.
            person.InteractionHandler?.FreeHand(AvatarHandType.LeftHand);
        }
    }
}

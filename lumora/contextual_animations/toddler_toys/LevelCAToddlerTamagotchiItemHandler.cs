/*
 * Offers a toddler four animations with a hand-held pet and, as each begins, has the base class do
 * its part before asking for the left hand.
 */
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A pocket pet a toddler plays with from its left hand; held, the device shows its back.</summary>
public class LevelCAToddlerTamagotchiItemHandler : LevelCAHandHeldDeviceItemHandlerBase
{
    private readonly List<LevelCAConfig> _configs =
    [
        new("Playing_Loop", 0),
        new("Surprised_Tamagotchi", 1),
        new("Sick_Tamagotchi", 1),
        new("Crying_Tamagotchi", 1),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Tamagotchi";

    public override SpineType GetSpineType() => SpineType.Toddler;

    public override void OnAnimationBegin(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationBegin(target, config);
        // A target that is no toddler, or a toddler without hands, skips the hand step but still
        // gets the base call.
        if (target is LevelToddler { HasHands: true })
        {
            EnsureHand(target, AvatarHandType.LeftHand);
        }
    }
}

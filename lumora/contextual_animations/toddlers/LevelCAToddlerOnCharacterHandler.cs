/*
 * Plays matching animations on a person and the toddler in its arms. The target is the person,
 * while Item is the toddler. Adding it sets the held pose and empties its hands, and each
 * animation begun on the person starts the toddler's own counterpart.
 */
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>
/// A toddler a person holds in its arms: it lets go of what it held, and answers the person's lifting, pointing or
/// lulling with a move of its own before resting in the arms again.
/// </summary>
public sealed class LevelCAToddlerOnCharacterHandler : LevelCALittleOnCharacterHandlerBase
{
    public const string FOLDER = "Toddler_Interactions";
    public const string BONE = "Toddler_Holder";
    public const string HOLDING_ANIMATION = "CA/Toddler_Interactions/Holding_Toddler";
    public const string HELD_POSE = "Avatar_Interactions/Holding_Toddler";
    public const string HELD_FOLDER = "Avatar_Interactions/";

    private readonly List<LevelCAConfig> _configs =
    [
        new("Burps", 1),
        new("Cries", 1),
        new("Grabs_Item_On_Face", 1),
        new("Lift_In_Air", 1),
        new("Points_At_Something", 1),
        new("Toddler_Goes_To_Sleep", 1),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => FOLDER;

    public override string GetBoneName() => BONE;

    public override string? GetLockedAnimationName() => HOLDING_ANIMATION;

    public override void OnAddedToTarget(ICATarget target)
    {
        base.OnAddedToTarget(target);
        // Anything but a toddler gets the base class's treatment alone.
        if (Item is not LevelToddler toddler)
        {
            return;
        }

        toddler.IsHeldByCharacter = true;
        FaceForwardInArms();
        toddler.SetAnimation(HELD_POSE, true, 0);
        if (toddler.HasHands)
        {
            toddler.FreeHand(AvatarHandType.LeftHand);
            toddler.FreeHand(AvatarHandType.RightHand);
        }
    }

    public override void OnAnimationBegin(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationBegin(target, config);
        if (Item is LevelToddler toddler)
        {
            // The config's name serves both sides, so each entry needs a toddler animation of the
            // same name: "Burps" plays "Avatar_Interactions/Burps" on the toddler.
            toddler.SetAnimation(HELD_FOLDER + config.name, false, 0);
            // Queued behind the move rather than set, because setting the held pose here would
            // replace the move at once.
            toddler.AddAnimation(HELD_POSE, true, 0);
        }
    }
}

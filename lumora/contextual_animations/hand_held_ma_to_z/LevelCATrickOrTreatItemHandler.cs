/*
 * Builds the candy round on the gift exchange of its base class. The holder's animation raises an
 * event whose string starts the receiving sequence, and each treat that the sequence hands back is
 * dropped into the bucket's drop area. The overrides supply what the exchange needs: the giving
 * animation and the special treats.
 */
using Engine;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;

namespace Game.Level.ContextualAnimation;

/// <summary>The candy bucket: at the trick-or-treat call everyone in front of the holder tosses a treat into it.</summary>
public class LevelCATrickOrTreatItemHandler : LevelCAGiftExchangeItemHandler
{
    public const string GIVE_CANDY_ANIMATION_NAME = "CA/Audience/Donate";
    public const string TRICK_OR_TREAT_ANIMATION_NAME = "CA/Halloween/Trick_Or_Treat";
    public const string DONATE_CANDY_EVENT_STRING = "donate candy";

    /// <summary>
    /// Maps a character's ID to the name of the treat that it gives in place of an ordinary one.
    /// </summary>
    public static readonly Dictionary<int, string> SPEACIAL_TREATS_BY_CHARACTER_ID = new()
    {
        [100151] = "Box_TransformableItem_HalloweenToothBrush",
        [100189] = "Box_TransformableItem_HalloweenLipStick",
        [100179] = "Box_TransformableItem_HalloweenCursedMirror",
    };

    public LevelDropArea? _dropArea;

    /// <summary>
    /// The name is already a full path, "CA/Halloween/Trick_Or_Treat", and the flag says so,
    /// because the folder here is "Candy_Bucket".
    /// </summary>
    private readonly List<LevelCAConfig> _configs =
        [new(TRICK_OR_TREAT_ANIMATION_NAME, 1, isNameFullAnimationName: true, thumbPathOverride: "Candy_Bucket/Trick_Or_Treat")];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Candy_Bucket";

    public override string GetGiveAnimationName() => GIVE_CANDY_ANIMATION_NAME;

    public override Dictionary<int, string>? GetSpecialGiftsByCharacterIDDictionary() => SPEACIAL_TREATS_BY_CHARACTER_ID;

    public override void OnAnimationBegin(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationBegin(target, config);
        if (target is LevelCharacter)
        {
            EnsureHand(target, AvatarHandType.RightHand);
        }
    }

    // The call is the event's string, not its name: the same event name serves other animations.
    public override void OnAnimationEvent(ICATarget target, Engine.Skeletal.TrackPlay trackEntry, Engine.Skeletal.RigEvent spineEvent)
    {
        // The base flag keeps a second call during a running round from starting another one. The
        // base's own event handling is not called.
        if (!_isReceivingGift && spineEvent.String == DONATE_CANDY_EVENT_STRING)
        {
            StartReceivingSequence(DropIntoBucket, null);
        }
    }

    private void DropIntoBucket(LevelItem treat)
    {
        // Without a live drop area the treat is not dropped here.
        if (_dropArea.IsAlive())
        {
            treat.DropOnDropArea(_dropArea!, true, null);
        }
    }
}

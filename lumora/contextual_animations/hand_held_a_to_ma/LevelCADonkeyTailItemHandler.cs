/*
 * Supplies the three pinning animations for one of three tails and drops the tail when the
 * animation gives a cue. The kind set in _tailTypeEnum picks one of three lists built by Configs,
 * which share animation names and differ only in their thumb paths. A cue reaches
 * OnAnimationEvent, which runs the base first and then drops the item.
 */
using Engine.Skeletal;
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>
/// The tail (or tiara, or dinosaur tail) of the pin-the-tail game: pinned blindly, it leaves the hand at the pin, as if
/// let go; each kind has its own pictures.
/// </summary>
public class LevelCADonkeyTailItemHandler : LevelCAItemHandlerBase
{
    public enum TailTypeEnum
    {
        DonkeyTail = 0,
        Tiara = 1,
        DinosaurTail = 2,
    }

    public TailTypeEnum _tailTypeEnum;

    private readonly List<LevelCAConfig> _configsDonkeyTail = Configs(string.Empty, string.Empty);
    private readonly List<LevelCAConfig> _configsTiara = Configs("Donkey_Tail_Game/Pin_Tail_Fail_Tiara", "Donkey_Tail_Game/Pin_Tail_Success_Tiara");
    private readonly List<LevelCAConfig> _configsDinosaurTail = Configs("Donkey_Tail_Game/Pin_Tail_Fail_Dino", "Donkey_Tail_Game/Pin_Tail_Success_Dino");

    /// <summary>
    /// An undefined enum value gets the donkey tail's list, as DonkeyTail itself does.
    /// </summary>
    public override List<LevelCAConfig> GetAnimations() => _tailTypeEnum switch
    {
        TailTypeEnum.Tiara => _configsTiara,
        TailTypeEnum.DinosaurTail => _configsDinosaurTail,
        _ => _configsDonkeyTail,
    };

    public override string GetFolderName() => "Donkey_Tail_Game";

    public override SpineType GetSpineType() => SpineType.Character;

    public override AvatarHandType GetHandForAnimation(LevelCAConfig config) => AvatarHandType.LeftHand;

    public override bool AllowReturnToIdleAnimationWhenRemovedFromTarget() => false;

    /// <summary>
    /// The event's name is not checked, so any cue from a LevelCharacter drops the tail; other
    /// targets get only the base's handling.
    /// </summary>
    public override void OnAnimationEvent(ICATarget target, TrackPlay trackEntry, RigEvent spineEvent)
    {
        base.OnAnimationEvent(target, trackEntry, spineEvent);
        if (target is LevelCharacter)
        {
            MyLevelItem?.PerformBasicDrop(false, true);
        }
    }

    private static List<LevelCAConfig> Configs(string failThumb, string successThumb) =>
    [
        new("Pin_Tail_Fail", 1, thumbPathOverride: failThumb),
        new("Pin_Tail_Wrong", 1),
        new("Pin_Tail_Success", 1, thumbPathOverride: successThumb),
    ];
}

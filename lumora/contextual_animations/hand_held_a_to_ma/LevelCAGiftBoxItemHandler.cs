using Engine.Skeletal;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;

namespace Game.Level.ContextualAnimation;

/// <summary>A gift box to hold, shake and throw; one animation puts it down on the floor and walks off without it.</summary>
public class LevelCAGiftBoxItemHandler : LevelCAItemHandlerBase
{
    public const string PUT_ON_FLOOR_AND_LEAVE_EVENT = "Put_On_Floor_And_Leave";

    private readonly List<LevelCAConfig> _configs =
    [
        new("Hold_And_Happy", 1),
        new("Shake_Gift", 1),
        new("Interested", 1),
        new("Put_On_Floor_And_Leave", 1),
        new("Put_On_Floor_Pick_Up", 1),
        new("Throw_And_Celebrate", 1),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Gift_Box";

    public override SpineType GetSpineType() => SpineType.Character;

    public override AvatarHandType GetHandForAnimation(LevelCAConfig config) => AvatarHandType.RightHand;

    /// <summary>The box leaves the hand on the put-down cue, but only while it is still held.</summary>
    public override void OnAnimationEvent(ICATarget target, TrackPlay trackEntry, RigEvent spineEvent)
    {
        base.OnAnimationEvent(target, trackEntry, spineEvent);
        if (spineEvent.Name == PUT_ON_FLOOR_AND_LEAVE_EVENT && target is LevelCharacter person && MyLevelItem is { MyItemOnAvatarType: not ItemOnAvatarType.None })
        {
            DropFromHand(person);
        }
    }
}

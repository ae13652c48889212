/*
 * Offers five animations for the left hand and passes the make-up step on to
 * _makeupDragItemHandler when the running animation raises its Add_Skin event.
 */
using Engine.Skeletal;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;

namespace Game.Level.ContextualAnimation;

/// <summary>A brow pencil, used on the brows or twirled while thinking.</summary>
public class LevelCABrowPenItemHandler : LevelCAItemHandlerBase
{
    public const string ADD_SKIN_EVENT = "Add_Skin";

    public LevelMakeupDragItemHandler? _makeupDragItemHandler;

    private readonly List<LevelCAConfig> _configs =
    [
        new("Pencil_On_Ear_Thinking", 1, folderNameOverride: "Pencil"),
        new("Pencil_Trick", 1, folderNameOverride: "Pencil"),
        new("Using_Brow_Pen_And_Like", 1),
        new("Using_Brow_Pen_And_Dislike", 1),
        new("Using_Brow_Pen", 1),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Brow_Pen";

    public override SpineType GetSpineType() => SpineType.Character;

    public override AvatarHandType GetHandForAnimation(LevelCAConfig config) => AvatarHandType.LeftHand;

    public override void OnAnimationEvent(ICATarget target, TrackPlay trackEntry, RigEvent spineEvent)
    {
        base.OnAnimationEvent(target, trackEntry, spineEvent);
        // Both tests must pass: the event name is matched exactly, and the target must be a
        // LevelCharacter because the make-up handler is given one.
        if (spineEvent.Name == ADD_SKIN_EVENT && target is LevelCharacter character)
        {
            _makeupDragItemHandler?.OnSpineEventFromCAOnSelf(character);
        }
    }
}
